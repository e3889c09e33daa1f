/*
 * Lays out the authoring window at fixed coordinates and wires its buttons straight to the scene,
 * the editor and the log. The constructor builds the whole tree once. After that, ShowUnsaved and
 * ShowJob write into the labels and the bar it placed; they watch nothing themselves, so they must
 * be called again whenever the count or the job moves on.
 */
using static LetrasViajeras.Tools.Controls;

namespace LetrasViajeras.Tools;

/// <summary>The authoring window: the selection, the tools' pages, the preview, the log and the status line.</summary>
sealed class ToolsView : Box
{
    const float CardsTop = 72;
    const float CardsHeight = 772;
    const float Margin = 16;

    readonly Label unsaved = new("", Text, Theme.Gold) { Align = Anchor.Right };
    readonly Label status = new("", Text, Theme.Navy, Weight.SemiBold) { Align = Anchor.Left, IsPlain = true, Wraps = true };
    readonly Box progressFill = new(Theme.Green, Pill);
    readonly Box progressBar = new(Theme.Cream, Pill);

    public ToolsView(ToolsScene scene) : base(Theme.DeepSand)
    {
        // The cards stand 16 apart and 16 from the sides: 16 + 500 + 16 + 500 + 16 + 536 + 16
        // makes the top bar's 1600. They end at 72 + 772 = 844, just above the status line at 850.
        this.Filling().With(
            TopBar(scene).InRect(0, 0, 1600, 58),
            Tabs(ToolPages.All(scene)).InRect(16, CardsTop, 500, CardsHeight),
            Preview(scene.Editor).InRect(532, CardsTop, 500, CardsHeight),
            LogCard(scene.LogView).InRect(1048, CardsTop, 536, CardsHeight),
            status.InRect(20, 850, 1290, 44),
            progressBar.InRect(1324, 864, 260, 16).With(progressFill.Pivoted(Anchor.Left).At(Anchor.Left, 0, 0)));
    }

    public void ShowUnsaved(int records) =>
        unsaved.Text = records == 0 ? "" : records == 1 ? "1 record changed" : $"{records} records changed";

    public void ShowJob(Jobs jobs)
    {
        (status.Text, status.Color) = (jobs.Status.Text, jobs.Status.IsProblem ? Theme.EdgeOf(Theme.Accent) : Theme.Navy);
        progressBar.Active = jobs.Running is not null;
        // Grows from the bar's height to its width, so that an empty bar still shows a fill as
        // wide as it is tall: at 260 by 16, a fraction of 0 gives 16, 0.5 gives 138 and 1 gives
        // 260.
        progressFill.Size = new(float.Lerp(progressBar.Height, progressBar.Width, jobs.Progress.Fraction), progressBar.Height);
    }

    Box TopBar(ToolsScene scene) => new Box(Theme.Navy).With(
        new Label("Level authoring", 24, Color.White, Weight.ExtraBold) { Align = Anchor.Left }.InRect(32, 0, 400, 58),
        new Row(Gap)
        {
            scene.Selection.Levels,
            scene.Selection.Daily,
            new Label("from", Text, Color.White).Sized(64, Controls.Height),
            scene.Selection.From.Sized(72, Controls.Height),
            new Label("to", Text, Color.White).Sized(32, Controls.Height),
            scene.Selection.To.Sized(72, Controls.Height),
        }.At(-18, 0),
        unsaved.InRect(1140, 0, 310, 58),
        Button("Save", () => scene.Save(), color: Theme.Green).InRect(1464, 12, 120, Controls.Height));

    static Box Tabs((string Title, Column Page)[] pages)
    {
        var card = Card();
        var tabs = card.Add(new Row(gap: 4).At(Anchor.Top, 0, -Margin - Controls.Height / 2));
        foreach (var (title, page) in pages)
        {
            // The gaps of 4 come off first: four pages have three gaps, so each button gets a
            // quarter of the width less 12.
            tabs.Add(Button(title, () => Open(title), (Controls.Width - 4 * (pages.Length - 1)) / pages.Length));
            card.Add(page.Pivoted(Anchor.Top).At(Anchor.Top, 0, -56));
        }
        // Must follow the loop, since Open looks up the buttons added there. It needs at least one
        // page.
        Open(pages[0].Title);
        return card;

        // Buttons and pages are matched by title alone, so two pages with the same title would
        // show together.
        void Open(string chosen)
        {
            // Drops the focus before the switch, so that a field on the page being hidden does not
            // keep it.
            Keyboard.Focus = null;
            Choose((Button)tabs.Find(chosen)!, tabs.OfType<Button>());
            foreach (var (title, page) in pages)
                page.Active = title == chosen;
        }
    }

    static Box Preview(LevelCreatorUI editor) => Card().With(
        editor.caption.InRect(Margin, 12, Controls.Width, 50),
        editor.glg.InRect(40, 72, 420, 400),
        new Column(Gap)
        {
            new Row(Gap)
            {
                Edge("Left", editor.EnBasaSatirEkle, editor.EnBastanSatirSil),
                Edge("Right", editor.EnSonaSatirEkle, editor.EnSondanSatirsil),
            },
            new Row(Gap)
            {
                Edge("Top", editor.EnBasaSutunEkle, editor.EnBastanSutunSil),
                Edge("Bottom", editor.EnSonaSutunEkle, editor.EnSondanSutunSil),
            },
            new Row(Gap)
            {
                Button("Show", editor.ShowPuzzle, 80),
                Button("Next record", editor.NextPuzzle, 124),
                Button("Word use", editor.PrintPuzlesInfoUI, 116),
                Button("Solve again", editor.SolveAgain, 124),
            },
        }.At(Anchor.Bottom, 0, 180),
        editor.infoText.InRect(Margin, 662, Controls.Width, 98));

    static Row Edge(string side, Action add, Action remove) =>
        new(gap: 2) { Button($"{side} +", add, 114, Theme.Muted), Button($"{side} −", remove, 114, Theme.Muted) };

    /// <summary>
    /// The pane starts at 60 and is 76 shorter than the card, which leaves 16 below it, as much as
    /// Margin.
    /// </summary>
    static Box LogCard(LogView log) => Card().With(
        Heading("Log and reports").InRect(Margin, 14, 300, 28),
        Button("Clear", log.Clear, color: Theme.Muted).InRect(440, Margin, 80, Controls.Height),
        log.Pane.InRect(Margin, 60, 510, CardsHeight - 76));
}
