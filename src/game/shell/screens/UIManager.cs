/*
 * Adds a notice and a letter grid to shared layers as it is constructed, and measures the screen
 * at start. The notice is filled and popped in by one call and shrunk away by another; the grid is
 * rebuilt from nothing at each call.
 */
namespace LetrasViajeras.Game;

/// <summary>The screen's scale against the reference layout, a "coming soon" notice, and a plain view of a working grid.</summary>
sealed class UIManager : Controller<UIManager>
{
    readonly Label notice = Labels.Body("").Inset(40);
    readonly Box comingSoonPanel = Layers.Panels.Add(new Box(Theme.Cream, 48).Sized(760, 280).Hidden());
    readonly Grid grid = Layers.Menus.Add(new Grid { CellSize = new(90), Spacing = new(6) }.Sized(1000));

    public Vector2 resolution { get; private set; }
    public float x { get; private set; }
    public float y { get; private set; }

    /// <summary>
    /// A screen of 1080 by 1920 gives 1 and 1; one of 1440 by 2560 gives about 1.33 for both.
    /// </summary>
    public void setResolution() => (x, y) = (Screen.Width / 1080f, Screen.Height / 1920f);

    public void OpenComingSoonPanel(string s)
    {
        comingSoonPanel.Vanish();
        (notice.Text, comingSoonPanel.Active) = (s, true);
        comingSoonPanel.PopIn(0.4f);
    }

    public void CloseComingSoonPanel() => comingSoonPanel.ScaleTo(0, 0.3f, Ease.InBack).Then(() => comingSoonPanel.Active = false);

    public void setGrid(IReadOnlyList<BoardItem> items)
    {
        grid.DestroyChildren();
        // Column indexes count from 0, so columns 0 to 4 make 5. An empty list falls back to 0 and
        // yields 1 column, where Max alone would throw.
        grid.Columns = items.Select(item => item.column).DefaultIfEmpty().Max() + 1;
        grid.With(items.Select(item => new Button { new Box(Color.White, 12).Filling(), Labels.Dark($"{item.character}", 48) }));
    }

    protected override void OnStart()
    {
        resolution = Screen.Size;
        setResolution();
        comingSoonPanel.With(notice).Scale = 0;
    }
}
