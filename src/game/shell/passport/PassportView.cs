namespace LetrasViajeras.Game;

/// <summary>The passport and its buttons over a backdrop. Every sheet hangs from the spine, which is what it turns about.</summary>
sealed class PassportView : Box
{
    public const float Flat = 0, EdgeOn = 90, TurnedOver = 180;

    static readonly Vector2 Sheet = new(800, 1116);
    static readonly Color Lining = Color.Hex(0x761B37);

    public readonly Node passport = new Node().Sized(Sheet.X, Sheet.Y).At(0, 90);

    /// <summary>The right-hand sheets, the cover first.</summary>
    public readonly List<Node> pages;

    /// <summary>The backs of the turned sheets, which take over once a sheet is edge on.</summary>
    public readonly Node LeftPageCover = Hinged(new Box(Lining, 42)), LeftPage1 = BlankSheet(), LeftPage2 = BlankSheet();

    public readonly Button PreButton = Buttons.Glyph("back", 136), NextButton = Buttons.Glyph("next", 136);
    public readonly Button closebutton = Buttons.Glyph("close").At(400, 730);

    /// <summary>The three buttons, which a stamping does without.</summary>
    public readonly Node Controls = new();

    public PassportView(IReadOnlyList<City> cities) : base(Theme.Shadow.WithAlpha(0.94f))
    {
        var title = new Label(Texts.Get("passport_title"), 84, Theme.Gold, Weight.ExtraBold).Sized(580, 110).At(0, 350);
        pages =
        [
            Hinged(new Picture("Art/ui/passport-cover").With(title)),
            .. cities.Chunk(PassportPage.CitiesPerPage).Select((group, i) => Hinged(new PassportPage(i + 1, group), margin: 14)),
        ];
        var backCover = Hinged(new Box(Lining, 42) { Icons.Of("plane-stamp", 260) });
        this.Filling().Hidden().Solid = true;
        PreButton.DimsUnclickable = NextButton.DimsUnclickable = true;
        this.With(
            passport.With(backCover).With(pages.AsEnumerable().Reverse()).With(LeftPageCover, LeftPage1, LeftPage2),
            Controls.With(closebutton, new Row(gap: 120) { PreButton, NextButton }.At(0, -610)));
        Shut();
    }

    /// <summary>The leaf that follows a page over.</summary>
    public Node LeafOf(int page) => page switch { 0 => LeftPageCover, 1 => LeftPage1, _ => LeftPage2 };

    /// <summary>Draws the pages down to this one; those under it cannot be seen anyway.</summary>
    public void Uncover(int page)
    {
        for (var i = 0; i < pages.Count; i++)
            pages[i].Active = i <= page;
    }

    public void Shut()
    {
        foreach (var sheet in pages.Concat([LeftPageCover, LeftPage1, LeftPage2]))
        {
            sheet.CancelTweens();
            sheet.Turn = pages.Contains(sheet) ? Flat : EdgeOn;
        }
        Uncover(1);
        Controls.Active = Controls.TakesPointer = PreButton.Clickable = NextButton.Clickable = true;
    }

    static Node BlankSheet() => Hinged(new Picture("Art/ui/passport-page") { Color = Color.Grey(0.93f) }, margin: 14);

    static Node Hinged(Node sheet, float margin = 0)
    {
        sheet.Size = Sheet * (1 - margin / Sheet.X);
        return sheet.Pivoted(Anchor.Left).At(Anchor.Left, 0, 0);
    }
}
