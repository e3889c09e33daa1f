/*
 * Keeps the state of one trace, from the press on a letter to the release. Letter buttons call
 * StartCollecting, AddMe and ReleaseCollecting in that order, and mouseState makes the last two do
 * nothing outside a drag. On release the word goes to LevelManager, and the line and colours
 * linger for a moment before a routine clears them.
 */
namespace LetrasViajeras.Game;

/// <summary>Follows a drag over the wheel, and hands the traced word to the judge when the finger lifts.</summary>
sealed class TraceManager : Controller<TraceManager>
{
    readonly List<LetterButtonController> SelectedLetterButtons = [];
    /// <summary>
    /// Letters of the finished trace, still coloured until the delayed clear or the next press
    /// resets them.
    /// </summary>
    List<LetterButtonController> ClearedSelectedLetterButtons = [];
    Routine? pendingClear;

    public enum MouseStates { Clicked, Released }

    public MouseStates mouseState { get; private set; } = MouseStates.Released;

    /// <summary>The word being traced; empty between traces.</summary>
    public string CollectedString { get; private set; } = "";

    static WheelView Wheel => LevelManager.instance.ControlsPanel;
    static Polyline lineRenderer => Wheel.Line;

    /// <summary>Readies the wheel for a new board. A drag begun on the last one comes to nothing.</summary>
    public void InitTraceManger()
    {
        // Emptied before the release, so that a drag still under way takes the short-word path and
        // no word is looked up on the new board.
        CollectedString = Wheel.Word = "";
        ReleaseCollecting();
        lineRenderer.Color = LevelManager.instance.LevelColor.WithAlpha(0.85f);
        Wheel.CollectedStringPanel.Color = LevelManager.instance.LevelColor;
    }

    public void StartCollecting()
    {
        mouseState = MouseStates.Clicked;
        Wheel.HideBubble();
        // Otherwise the last trace's clear could wipe the new line. Its other task, resetting the
        // colours, is done here at once.
        pendingClear?.Stop();
        setDefaultColorsLetterButtons();
        Wheel.ShuffleButtonCentered.Active = false;
    }

    public void AddMe(LetterButtonController g)
    {
        if (mouseState != MouseStates.Clicked)
            return;
        if (!SelectedLetterButtons.Contains(g))
        {
            SelectedLetterButtons.Add(g);
            SoundManager.instance.PicupLetter();
            // Going back to the last letter but one undoes the last: after C, A, S, entering A
            // again leaves CA. Entering any other letter already in the trace changes nothing.
            g.Select();
        }
        else if (SelectedLetterButtons is [.., var previous, var last] && previous == g)
        {
            SelectedLetterButtons.Remove(last);
            SoundManager.instance.ReleaseLetter();
            last.Deselect();
        }

        Wheel.CollectedStringPanel.Active = true;
        CollectedString = Wheel.Word = string.Concat(SelectedLetterButtons.Select(button => button.Name));
        DrawLine();
    }

    public void ReleaseCollecting()
    {
        if (mouseState != MouseStates.Clicked)
            return;
        mouseState = MouseStates.Released;
        checkCollectedString();
        Wheel.ShuffleButtonCentered.Active = !LevelManager.instance.Hud.ShuffleButton.Active;
    }

    protected override void OnFrame()
    {
        if (mouseState == MouseStates.Clicked)
            DrawLine();
    }

    // The line runs on to the finger while it is down and a letter is left to reach.
    void DrawLine()
    {
        var points = SelectedLetterButtons.ConvertAll(button => button.Position);
        // With all letters taken there is nowhere left to go, so the line ends at the last one.
        if (mouseState == MouseStates.Clicked && points.Count < UILetterController.instance.LettersInTableString.Length)
            points.Add(lineRenderer.ToLocal(Input.Position));
        lineRenderer.Points = points;
    }

    void checkCollectedString()
    {
        if (CollectedString.Length < 2)
            Wheel.HideBubble();
        else
            LevelManager.instance.LookUpWordInPuzzle(CollectedString);
        // The state is already Released, so this redraw drops the stretch to the finger.
        DrawLine();
        // A copy, because the selection is emptied below while its letters must stay coloured
        // until the clear.
        ClearedSelectedLetterButtons = [.. SelectedLetterButtons];
        pendingClear = Run(AnimateLineRenderer());
        SelectedLetterButtons.Clear();
        CollectedString = "";
    }

    IEnumerator<Wait> AnimateLineRenderer()
    {
        yield return Wait.Seconds(0.15f);
        lineRenderer.Points = [];
        setDefaultColorsLetterButtons();
    }

    void setDefaultColorsLetterButtons()
    {
        ClearedSelectedLetterButtons.ForEach(button => button.Deselect());
        ClearedSelectedLetterButtons.Clear();
    }
}
