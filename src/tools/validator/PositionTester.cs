namespace LetrasViajeras.Tools;

/// <summary>A developer overlay that reads out where its own node and a shop button are, and can move one to the other.</summary>
sealed class PositionTester : Component
{
    const float FontSize = 40;
    const float MoveSeconds = 2;

    static readonly Vector2[] Corners = [Anchor.BottomLeft, Anchor.TopLeft, Anchor.TopRight, Anchor.BottomRight];

    public readonly Node shopButton;

    readonly Label ownReadout = Readout();
    readonly Label shopReadout = Readout();

    /// <param name="overlay">Where the labels and buttons go; as large as the screen.</param>
    public PositionTester(Node overlay, Node shopButton)
    {
        this.shopButton = shopButton;
        overlay.With(
            ownReadout.InRect(100, 200, 600, 200),
            shopReadout.InRect(100, 500, 600, 600),
            Controls.Button("get", LogCorners).InRect(10, 200, 100, 50),
            Controls.Button("go", GoToShopButton).InRect(10, 400, 100, 50));
    }

    protected override void OnFrame()
    {
        ownReadout.Text = Describe(Node, "lp :");
        shopReadout.Text = Describe(shopButton, "slp :");
    }

    // The camera looks at the middle of the screen, so its world is measured from there.
    static string Describe(Node node, string lastLabel) =>
        $"  p :{Text(node.WorldPosition)}\n  lp :{Text(node.Position)}\n"
        + $"  {lastLabel}{Text(Scene.Stage.ToLocal(node.WorldPosition))}";

    static string Text(Vector2 point) => FormattableString.Invariant($"({point.X:0.0}, {point.Y:0.0})");

    static float RightEdge(Node node) => node.WorldPosition.X + node.Width * (1 - node.Pivot.X);

    static Label Readout() => new("", FontSize, Color.White) { Align = Anchor.TopLeft };

    void LogCorners()
    {
        foreach (var node in new[] { Node, shopButton })
        {
            foreach (var (number, corner) in Corners.Index())
                Log.Info($"World Corner {number} : {Text(node.ToWorld(node.Size * (corner - node.Pivot)))}");
        }
        Log.Info(FormattableString.Invariant($"World Corner {RightEdge(Node)} : {RightEdge(shopButton)}"));
    }

    void GoToShopButton()
    {
        Log.Info(Text(shopButton.Size));
        Node.CancelTweens();
        Node.FlyTo(shopButton.WorldPosition - new Vector2(shopButton.Width / 2), MoveSeconds);
    }
}
