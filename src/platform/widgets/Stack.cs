/*
 * Measures its children along one axis, resizes itself to fit them, then centres each in turn from
 * the leading end.
 */
namespace LetrasViajeras.Platform;

/// <summary>Lines its children up along one direction and takes their total size.</summary>
public abstract class Stack(Vector2 direction, float gap, float padding) : Layout
{
    private protected override void Place(List<Node> items)
    {
        var along = Vector2.Abs(direction);
        var length = items.Sum(item => Vector2.Dot(item.Size, along)) + gap * Math.Max(0, items.Count - 1);
        var largest = items.Aggregate(Vector2.Zero, (size, item) => Vector2.Max(size, item.Size));
        // Padding counts along the direction only: heights 10 and 20 in a column with gap 5 and
        // padding 3 give 35 + 6 = 41.
        var size = along * (length + 2 * padding) + (Vector2.One - along) * largest;
        if (size != Size)
        {
            // An enclosing stack measures this size, so a change means it has to be placed again.
            Size = size;
            (Parent as Stack)?.OnChildrenChanged();
        }

        var edge = -length / 2;
        foreach (var item in items)
        {
            var extent = Vector2.Dot(item.Size, along);
            // A column's direction is negative, so its first child lands at the top.
            Centre(item, direction * (edge + extent / 2));
            edge += extent + gap;
        }
    }
}

/// <summary>Children side by side, left to right.</summary>
public sealed class Row(float gap = 0, float padding = 0) : Stack(Vector2.UnitX, gap, padding);

/// <summary>Children one under another.</summary>
public sealed class Column(float gap = 0, float padding = 0) : Stack(-Vector2.UnitY, gap, padding);
