namespace LetrasViajeras.Platform;

/// <summary>Gives its children one size and sets them in rows, left to right, centred under its top edge.</summary>
public sealed class Grid : Layout
{
    public int Columns { get; set => Change(ref field, value); } = 1;
    public Vector2 CellSize { get; set => Change(ref field, value); }
    public Vector2 Spacing { get; set => Change(ref field, value); }

    private protected override void Place(List<Node> items)
    {
        var pitch = CellSize + Spacing;
        var first = new Vector2(-pitch.X * (Columns - 1) / 2, (Height - CellSize.Y) / 2);
        for (var i = 0; i < items.Count; i++)
        {
            var (row, column) = Math.DivRem(i, Columns);
            items[i].Size = CellSize;
            Centre(items[i], first + pitch * new Vector2(column, -row));
        }
    }
}
