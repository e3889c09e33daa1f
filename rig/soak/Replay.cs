namespace LetrasViajeras.Rig;

/// <summary>The last things that a player did, to be read when a run fails.</summary>
sealed class Replay
{
    const int Kept = 40;

    readonly Queue<string> lines = [];

    /// <summary>A node's caption or name, and the view that it is part of.</summary>
    public static string Describe(Node node)
    {
        var caption = node.Descendants().OfType<Label>().FirstOrDefault(label => label.IsVisible && label.Text.Length > 0)?.Text;
        var view = node.Parent;
        while (view is not null && view.GetType().Assembly == typeof(Node).Assembly)
            view = view.Parent;
        return $"{node}{(caption is null ? "" : $" \"{caption}\"")}{(view is null ? "" : $" in {view.GetType().Name}")}";
    }

    public void Add(string action, Node? target = null)
    {
        if (lines.Count == Kept)
            lines.Dequeue();
        var shell = GameManager.instance;
        var state = $"{shell.ActiveScreen}{(shell.backButtonDisabled ? ", no back" : "")}";
        lines.Enqueue($"{Clock.RealTime,9:0.00} s  {state,-34}{action} {(target is null ? "" : Describe(target))}");
    }

    public override string ToString() => string.Join('\n', lines);
}
