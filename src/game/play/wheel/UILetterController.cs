/*
 * Builds a ring of letter buttons for each board and remembers where they stand.
 * InitLettersForGame reads the level, so LevelManager must have taken it first. Both shuffle
 * buttons lead to ShuffleLetters, which deals the remembered places out again.
 */
namespace LetrasViajeras.Game;

/// <summary>Lays the level's letters out on the wheel, and shuffles them.</summary>
sealed class UILetterController : Controller<UILetterController>
{
    List<Vector2> positons = [];

    public string LettersInTableString { get; private set; } = "";

    static Ring LetterContainer => LevelManager.instance.ControlsPanel.LetterContainer;

    public static (float Button, float Radius) Sizing(float side, int letters)
    {
        // Button and radius together fill the side exactly. For a side of 600 and 6 letters the
        // button is 150 and the radius 225, and 225 + 75 reaches the edge at 300.
        var button = side / (letters / 3f + 2);
        return (button, (side - button) / 2);
    }

    public void InitLettersForGame()
    {
        LettersInTableString = LevelManager.instance.level.LettersInPuzzle;
        clearLetterContainer();
        setLetterContainer();
        // Read only after the ring has been arranged.
        positons = [.. LetterContainer.Select(letter => letter.Position)];
    }

    public void ShuffleLetters()
    {
        // Places are drawn from a copy of the resting places, not from where letters are now, so a
        // shuffle during another still ends on the ring. Removing each drawn place keeps two
        // letters from sharing one.
        var free = positons.ToList();
        SoundManager.instance.PlaySoundFx("shuffleorposcard");
        foreach (var letter in LetterContainer)
        {
            var place = Chance.Pick(free);
            free.Remove(place);
            letter.CancelTweens();
            letter.MoveTo(place, 0.2f, Ease.InCubic);
        }
        RemoteConfigController.SendFirebaseData("ce_booster_shuffle_click");
    }

    protected override void OnRegistered()
    {
        LevelManager.instance.Hud.ShuffleButton.Clicked += ShuffleLetters;
        LevelManager.instance.ControlsPanel.ShuffleButtonCentered.Clicked += ShuffleLetters;
    }

    static void clearLetterContainer() => LetterContainer.DestroyChildren();

    void setLetterContainer()
    {
        var (button, radius) = Sizing(MathF.Min(LetterContainer.Width, LetterContainer.Height), LettersInTableString.Length);
        LetterContainer.Distance = radius;
        LetterContainer.With(LettersInTableString.Select(letter => new LetterButtonController(letter, button))).Arrange();
    }
}
