namespace LetrasViajeras.Platform;

/// <summary>Chainable set-up, so that a view reads like the picture it makes.</summary>
public static class NodeBuilding
{
    extension<T>(T node) where T : Node
    {
        public T At(float x, float y) => node.Apply(() => node.Position = new(x, y));

        /// <summary>Places the node relative to a point of its parent, such as <see cref="Anchor.TopLeft"/>.</summary>
        public T At(Vector2 anchor, float x, float y) => node.Apply(() => node.AnchorMin = node.AnchorMax = anchor).At(x, y);

        public T Sized(float width, float height) => node.Apply(() => node.Size = new(width, height));

        public T Sized(float side) => node.Sized(side, side);

        /// <summary>Stretches the node over its parent, less the margins.</summary>
        public T Filling(float left = 0, float bottom = 0, float right = 0, float top = 0) =>
            node.Apply(() => node.Stretch(new(left, bottom), new(right, top)));

        public T Inset(float margin) => node.Filling(margin, margin, margin, margin);

        public T Pivoted(Vector2 pivot) => node.Apply(() => node.Pivot = pivot);

        public T Scaled(float scale) => node.Apply(() => node.Scale = scale);

        public T Named(string name) => node.Apply(() => node.Name = name);

        public T Hidden() => node.Apply(() => node.Active = false);

        public T With(params IEnumerable<Node> children) => node.Apply(() => children.ToList().ForEach(child => node.Add(child)));

        /// <summary>Adds one child. Without this, a lone node would be taken for the list of its own children.</summary>
        public T With(Node child) => node.Apply(() => node.Add(child));

        public T With(Component component) => node.Apply(() => node.Attach(component));

        T Apply(Action change)
        {
            change();
            return node;
        }
    }
}
