namespace LetrasViajeras.Rig;

/// <summary>What can be seen and pressed on the screen.</summary>
static class Sight
{
    extension(Node node)
    {
        /// <summary>Whether it is drawn large and solid enough to notice. Something may still cover it.</summary>
        public bool IsVisible => node.ActiveInScene && node.Lineage.All(n => MathF.Abs(n.ScaleX) > 0.3f && n.ScaleY > 0.3f && n.Alpha > 0.3f);

        public Vector2 Middle => node.ToWorld(node.LocalCentre);

        /// <summary>Whether a press on its middle would reach it, or the button that it is part of.</summary>
        public bool IsReachable => node.IsVisible && Input.TargetAt(node.Middle) is { } target && node.Lineage.Contains(target);

        IEnumerable<Node> Lineage => node.Parent is null ? [node] : node.Parent.Lineage.Prepend(node);
    }

    public static IEnumerable<T> Visible<T>() where T : Node => Scene.Stage.Descendants().OfType<T>().Where(node => node.IsVisible);

    public static List<string> Texts => [.. Visible<Label>().Select(label => label.Text)];

    /// <summary>Everything on which a press would do something now, however small or faint it still is.</summary>
    public static List<Node> Pressables => [.. TakingPointer(Scene.Stage).Where(node => node.Pressable && Input.TargetAt(node.Middle) == node)];

    /// <summary>The frontmost reachable thing with that text or name; round buttons are named after their icons.</summary>
    public static Node? Pressable(string textOrName) =>
        Scene.Stage.Descendants().LastOrDefault(node => (node.Name == textOrName || (node as Label)?.Text == textOrName) && node.IsReachable);

    static IEnumerable<Node> TakingPointer(Node parent) =>
        parent.Where(node => node is { Active: true, TakesPointer: true, ScaleX: not 0 }).SelectMany(node => TakingPointer(node).Prepend(node));
}
