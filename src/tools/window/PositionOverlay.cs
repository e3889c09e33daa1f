namespace LetrasViajeras.Tools;

/// <summary>Shows the position tester over the window, with a marker to move and a stand-in for the shop button.</summary>
sealed class PositionOverlay : Box, IModal
{
    /// <summary>The log stays in view beside the overlay, since the tester writes to it.</summary>
    const float LogRoom = 560;

    PositionOverlay() : base(Theme.Navy)
    {
        Solid = true;
        var shopButton = Add(new Box(Theme.Gold, Pill).InRect(820, 60, 160, 64).With(Labels.Dark("shop", 26)));
        Add(new Box(Theme.Accent, 8).InRect(800, 700, 48, 48)).Attach(new PositionTester(this, shopButton));
        Add(Controls.Button("Close", Destroy, color: Theme.Muted).InRect(10, 60, 100, 50));
    }

    public static void Show()
    {
        Keyboard.Focus = null;
        Scene.Overlay.Add(new PositionOverlay().Filling(right: LogRoom));
    }

    public void OnBack() => Destroy();
}
