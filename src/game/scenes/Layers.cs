namespace LetrasViajeras.Game;

/// <summary>The main scene's layers, back to front. Each covers the screen; a feature adds its views to the one they belong in.</summary>
static class Layers
{
    static Layers() => PerRun.Track(typeof(Layers));

    public static Node Background { get; private set; } = null!;

    /// <summary>The board, the wheel and the toolbar. Its bottom edge rises when room is made for the banner.</summary>
    public static Node gameplaypanel { get; private set; } = null!;
    public static Node Finish { get; private set; } = null!;

    /// <summary>The welcome screen and the level map.</summary>
    public static Node Menus { get; private set; } = null!;
    public static Node settingandshoppanel { get; private set; } = null!;

    /// <summary>Whatever pops up over a screen. A child is active only while it shows.</summary>
    public static Node Panels { get; private set; } = null!;

    /// <summary>The coin counter, which stays in sight above every panel.</summary>
    public static Node Wallet { get; private set; } = null!;

    /// <summary>Things in flight. It takes no input.</summary>
    public static Node canvas { get; private set; } = null!;

    /// <summary>The quiz, which covers all that a board start may bring up.</summary>
    public static Node Quiz { get; private set; } = null!;

    /// <summary>What the player must know whatever is open, such as a save that fails. It takes no input.</summary>
    public static Node Alerts { get; private set; } = null!;

    public static void Build(Node root)
    {
        Background = Layer();
        gameplaypanel = Layer();
        Finish = Layer();
        Menus = Layer();
        settingandshoppanel = Layer();
        Panels = Layer();
        Wallet = Layer();
        canvas = Layer();
        canvas.TakesPointer = false;
        Quiz = Layer();
        Alerts = Layer();
        Alerts.TakesPointer = false;

        Node Layer() => root.Add(new Node().Filling());
    }
}
