namespace Pelka.TestPuzzle;

/// <summary>Confirms the chosen answer.</summary>
sealed class YesButton : PlayButton;
