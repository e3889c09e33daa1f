namespace LetrasViajeras.Game;

/// <summary>How large a board's cells are and how far apart.</summary>
static class GridSizing
{
    public static (float Side, Vector2 Spacing) For(Vector2 area, int rows, int columns)
    {
        var pad = Math.Min(rows, columns) == 3 ? 1.5f : 0.5f;
        var (across, down) = (area.X / (columns + pad), area.Y / (rows + pad));

        // The larger candidate, whenever the other direction still holds it.
        var side = across > down
            ? across * rows < area.Y ? across : down
            : down * columns < area.X ? down : across;
        var gap = 20 / columns;
        return (side, new(2 * gap, gap));
    }
}
