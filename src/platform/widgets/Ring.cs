namespace LetrasViajeras.Platform;

/// <summary>Sets its children evenly on a circle, clockwise.</summary>
public sealed class Ring : Layout
{
    public float Distance { get; set => Change(ref field, value); }

    /// <summary>Where the first child stands, in degrees anticlockwise from the right: 90 is the top.</summary>
    public float StartAngle { get; set => Change(ref field, value); } = 90;

    /// <summary>The arc that the children take up. On less than a full circle the last one stands at its end.</summary>
    public float Spread { get; set => Change(ref field, value); } = 360;

    private protected override void Place(List<Node> items)
    {
        var step = Spread / Math.Max(1, Spread < 360 ? items.Count - 1 : items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(StartAngle - i * step));
            items[i].Position = Distance * new Vector2(cos, sin);
        }
    }
}
