/*
 * Turns the scene tree into a flat list of draw items and works out which pixels have to be
 * painted again. Rebuild keeps the last items by visual, walks the tree from the stage, and
 * compares old with new; Spoil gathers the differences into Damage. Walk passes matrix, tint, clip
 * and moves down to the children, and Add turns a visual into an item if it can show.
 */
using SkiaSharp;

namespace LetrasViajeras.Platform;

/// <summary>One visual as a frame shows it. Two equal items give the same pixels.</summary>
readonly record struct DrawItem(Visual Visual, SKMatrix Matrix, Color Tint, SKRectI Clip, SKRectI Bounds, SKRect Area, int Revision)
{
    public bool Hides(SKRectI region) =>
        Visual is { IsOpaque: true, Fill: >= 1 } && Tint.A >= 1 && Matrix.SkewX == 0
        && SKRectI.Intersect(SKRectI.Round(Matrix.MapRect(Area)), Clip).Contains(region);
}

/// <summary>The scene flattened into what shows, back to front, and the areas in which that differs from the frame before.</summary>
sealed class DrawList
{
    const int MostRegions = 12;

    /// <summary>
    /// Applied before the node's matrix, in the visual's own space, since nodes count y upward and
    /// drawings count it downward.
    /// </summary>
    static readonly Matrix3x2 Flip = Matrix3x2.CreateScale(1, -1);

    readonly Dictionary<Visual, DrawItem> previous = [];
    float pixelsPerUnit;

    public List<DrawItem> Items { get; } = [];

    /// <summary>The areas to paint again; they never overlap. They pile up until the painter clears them.</summary>
    public List<SKRectI> Damage { get; } = [];

    /// <summary>The frontmost background.</summary>
    public Picture? Background { get; private set; }

    public void Rebuild(Viewport viewport)
    {
        foreach (var item in Items)
            previous[item.Visual] = item;
        Items.Clear();
        (Background, pixelsPerUnit) = (null, viewport.PixelsPerUnit);
        Layout.ArrangePending();
        Walk(Scene.Stage, viewport.ScreenToPixels, Color.White, SKRectI.Create(viewport.Width, viewport.Height), 0);

        // A visual that changed spoils both its old and its new place. For a new one, before is
        // the default, whose empty bounds Spoil ignores. What stays in previous has vanished from
        // the scene.
        foreach (var item in Items)
        {
            if (previous.Remove(item.Visual, out var before) && before == item)
                continue;
            Spoil(before.Bounds);
            Spoil(item.Bounds);
        }
        foreach (var gone in previous.Values)
            Spoil(gone.Bounds);
        previous.Clear();
    }

    public void Spoil(SKRectI area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;
        // Absorbs each region the area touches and starts over after each merge, because the grown
        // area may reach regions already passed. With 12 regions held, even a distant area is
        // merged with the last one, leaving 11 before the add, so the list stays at 12 or fewer.
        for (var i = Damage.Count - 1; i >= 0; i--)
        {
            if (!Damage[i].IntersectsWith(area) && Damage.Count < MostRegions)
                continue;
            area = SKRectI.Union(area, Damage[i]);
            Damage.RemoveAt(i);
            i = Damage.Count;
        }
        Damage.Add(area);
    }

    /// <summary>
    /// Matrix3x2 multiplies row vectors and Skia column vectors, so the terms are transposed.
    /// </summary>
    static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    void Walk(Node node, Matrix3x2 parent, Color tint, SKRectI clip, int moves)
    {
        if (!node.Active || node.Alpha <= 0)
            return;
        var look = node.StateLook;
        var matrix = Matrix3x2.CreateScale(look.Scale) * node.LocalMatrix * parent;
        // A matrix this flat has no area to show, and it would flatten the children too.
        if (MathF.Abs(matrix.GetDeterminant()) < 1e-7f)
            return;
        tint *= node.Tint * look.Tint * Color.White.WithAlpha(MathF.Min(node.Alpha, 1));
        moves += node.Moves;

        var outline = SKRect.Create(-node.Pivot.X * node.Width, -node.Pivot.Y * node.Height, node.Width, node.Height);
        var box = SKRectI.Round(ToSkia(matrix).MapRect(outline));
        if (node.Clips && (clip = SKRectI.Intersect(clip, box)).IsEmpty)
            return;

        // A picture out of view is not even rasterised.
        if (node is Visual visual && (visual is not Picture || box.IntersectsWith(SKRectI.Inflate(clip, 0, clip.Height / 2))))
            Add(visual, ToSkia(Flip * matrix), tint, clip, moves);
        for (var i = 0; i < node.Children.Count; i++)
            Walk(node.Children[i], matrix, tint, clip, moves);
    }

    void Add(Visual visual, SKMatrix matrix, Color tint, SKRectI clip, int moves)
    {
        var area = visual.Prepare(pixelsPerUnit);
        if (visual is Picture { IsBackground: true } picture)
            Background = picture;
        // Two pixels of margin cover what rounding and smoothed edges paint outside the exact
        // area.
        var bounds = SKRectI.Intersect(clip, SKRectI.Inflate(SKRectI.Round(matrix.MapRect(area)), 2, 2));
        if (area is { Width: > 0, Height: > 0 } && !bounds.IsEmpty && (visual.Color.A > 0 || visual is Box { Outline.Width: > 0 } or Box { BottomColor: not null }))
        {
            visual.Place(matrix, tint);
            // Adding moves makes the item unequal, and so repainted, when the count of any node
            // above it changes.
            Items.Add(new(visual, matrix, tint, clip, bounds, area, visual.Revision + moves));
        }
    }
}
