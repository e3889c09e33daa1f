/*
 * Builds the level menu as one node with two layers, the map and a section's puzzle grid, under a
 * shared back button and title. Show turns on one layer and the node itself, and fits the map's
 * height to the passport button. GameManager fills the grid, sets the title and decides which
 * layer is wanted.
 */
namespace LetrasViajeras.Game;

/// <summary>The level menu, whose two halves share a header: the map of cities, and one section's puzzles.</summary>
sealed class LevelMenuView : Node
{
    const float HeaderHeight = 190;

    /// <summary>
    /// The strip below the map that holds the passport button above the banner's room, so that the button never covers a
    /// section.
    /// </summary>
    const float FooterHeight = 360;

    public readonly Button BackButton = Buttons.Glyph("back").At(Anchor.TopLeft, 90, Theme.TopRow);
    public readonly Label headerText = Labels.Light(Texts.Get("game_name"), 50).Sized(450, 70).At(Anchor.Top, -12, Theme.TopRow);
    /// <summary>
    /// Creating the list reads the puzzle list, so the game's data must be there before this view
    /// is made.
    /// </summary>
    public readonly CityList MainLevelContent = new();
    public readonly ScrollView scrollRect;
    public readonly RoundButton passportbuttononlevelscreen = Buttons.Round("passport", 144).At(Anchor.BottomRight, -110, 270);
    public readonly SectionBackground GridLayoutBG = new();
    public readonly Grid GridLayout = new Grid { Columns = 3, CellSize = new(290), Spacing = new(46, 150) }.Sized(1000, 1180);

    readonly Picture MainLevel = new Picture("Art/welcome") { IsBackground = true }.Filling();
    readonly Node SubLevel = new Node().Filling();
    readonly Box footerEdge = new Box(Theme.Gold).Sized(Screen.Width, 6).At(Anchor.Bottom, 0, FooterHeight);

    public LevelMenuView()
    {
        scrollRect = new ScrollView(MainLevelContent).Filling(top: HeaderHeight);
        passportbuttononlevelscreen.Face.Outline = (Theme.Gold, 7);
        // Starts hidden, and GameManager takes an inactive menu as the sign that the player comes
        // from elsewhere.
        this.Filling().Hidden().Solid = true;
        this.With(
            MainLevel.With(
                new Box(Theme.Navy).Filling(top: HeaderHeight),
                scrollRect,
                new Box(Theme.Gold).Sized(Screen.Width, 6).At(Anchor.Top, 0, -HeaderHeight),
                footerEdge,
                passportbuttononlevelscreen),
            SubLevel.With(GridLayoutBG, new Box(Theme.Shadow).Filling(), GridLayout.At(0, 30)),
            BackButton,
            headerText);
    }

    public void Show(bool map)
    {
        (MainLevel.Active, SubLevel.Active, Active) = (map, !map, true);
        // The edge follows the passport button. Without the button, the bottom margin is 0 and the
        // map runs down to the screen's end.
        footerEdge.Active = passportbuttononlevelscreen.Active;
        scrollRect.Filling(top: HeaderHeight, bottom: footerEdge.Active ? FooterHeight : 0);
    }
}
