namespace LetrasViajeras.Platform;

/// <summary>The tweens of a node. Each starts from the value it finds when its delay is over.</summary>
public static class Tweens
{
    extension(Node node)
    {
        public void CancelTweens() => Tween.CancelAll(node);

        /// <summary>Hands <paramref name="set"/> a number that runs from one value to another.</summary>
        public Tween Animate(float from, float to, float seconds, Action<float> set, Ease ease = Ease.Linear) =>
            node.Change(() => from, set, to, seconds, ease);

        /// <summary>Hands <paramref name="set"/> a whole number that counts from one value to another, landing on each exactly.</summary>
        /// <remarks>A float would not do: it skips whole numbers beyond 16,777,216.</remarks>
        public Tween Count(long from, long to, float seconds, Action<long> set, Ease ease = Ease.Linear) =>
            new(node, seconds, ease, () => t => set(from + (long)Math.Round((to - from) * (double)t)));

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.Linear) => node.Change(
            () => new(node.ScaleX, node.ScaleY), value => (node.ScaleX, node.ScaleY) = (value.X, value.Y), new Vector2(scale), seconds, ease);

        public Tween ScaleXTo(float scale, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.ScaleX, value => node.ScaleX = value, scale, seconds, ease);

        public Tween ScaleYTo(float scale, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.ScaleY, value => node.ScaleY = value, scale, seconds, ease);

        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.Position, value => node.Position = value, position, seconds, ease);

        public Tween MoveXTo(float x, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.X, value => node.X = value, x, seconds, ease);

        public Tween MoveYTo(float y, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.Y, value => node.Y = value, y, seconds, ease);

        /// <summary>Moves to a position on the screen.</summary>
        public Tween FlyTo(Vector2 world, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.WorldPosition, value => node.WorldPosition = value, world, seconds, ease);

        /// <summary>Moves to wherever <paramref name="target"/> is, even if that moves meanwhile.</summary>
        public Tween FlyTo(Node target, float seconds, Ease ease = Ease.Linear) => new(node, seconds, ease, () =>
        {
            var from = node.WorldPosition;
            return t => node.WorldPosition = Vector2.Lerp(from, target.WorldPosition, t);
        });

        /// <summary>Follows a curve of screen positions.</summary>
        public Tween FlyAlong(Bezier path, float seconds, Ease ease = Ease.Linear) =>
            node.Animate(0, 1, seconds, t => node.WorldPosition = path.At(t), ease);

        public Tween RotateBy(float degrees, float seconds, Ease ease = Ease.Linear) => new(node, seconds, ease, () =>
        {
            var from = node.Rotation;
            return t => node.Rotation = from + degrees * t;
        });

        public Tween TurnTo(float degrees, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.Turn, value => node.Turn = value, degrees, seconds, ease);

        /// <summary>Fades the node and all below it.</summary>
        public Tween FadeTo(float alpha, float seconds, Ease ease = Ease.Linear) =>
            node.Change(() => node.Alpha, value => node.Alpha = value, alpha, seconds, ease);

        Tween Change(Func<float> get, Action<float> set, float to, float seconds, Ease ease) => new(node, seconds, ease, () =>
        {
            var from = get();
            return t => set(float.Lerp(from, to, t));
        });

        Tween Change(Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds, Ease ease) => new(node, seconds, ease, () =>
        {
            var from = get();
            return t => set(Vector2.Lerp(from, to, t));
        });
    }

    public static Tween ColorTo(this Visual visual, Color color, float seconds, Ease ease = Ease.Linear) => new(visual, seconds, ease, () =>
    {
        var from = visual.Color;
        return t => visual.Color = Color.Lerp(from, color, t);
    });
}
