namespace Pelka.TestPuzzle;

/// <summary>Trades the prize for a video that pays twice as much.</summary>
sealed class RewardDoubleButton : RewardClaimButton;
