namespace LetrasViajeras.Game;

/// <summary>Why a rewarded video was asked for, which decides what it pays.</summary>
enum RewardedVideoSource { DailyGift2X, FinishPuzzle2X, AfterShopPanelClosed, InGame, Wheel, None, DailyTask, DailyPuzzle2X, TestPuzzle }
