namespace LetrasViajeras.Tests;

/// <summary>The ways of painting that a large area takes give the pixels of the general ones.</summary>
public sealed class QuickPaintTests : IDisposable
{
    const int Width = 540, Height = 960;

    readonly Sandbox box = new Sandbox().Boot();

    public void Dispose() => box.Dispose();

    // Moved and sized by parts of a pixel (half a pixel a unit here), and stretched.
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(3.5f, -7.25f, 1, 1)]
    [InlineData(0.49f, 10.51f, 0.75f, 1.3f)]
    [InlineData(-41, 2.3f, 1.25f, 0.6f)]
    public void An_upright_gradient_shades_and_covers_what_the_general_way_does(float x, float y, float across, float down)
    {
        var backdrop = Scene.Root.Add(new Box(Color.Grey(0.4f)).Filling());
        var gradient = Scene.Root.Add(new Box(Color.Hex(0x2C4A86)) { BottomColor = Color.Hex(0xF0C040).WithAlpha(0.8f) }.Sized(701, 1333).At(x, y));
        (gradient.ScaleX, gradient.ScaleY) = (across, down);

        var quick = Painted();
        gradient.Radius = 2;
        var general = Painted();
        (gradient.Radius, gradient.BottomColor) = (0, null);
        var solid = Painted();

        // Round corners are smoothed, so the shading is compared away from the edges, and what it covers with a plain fill's.
        var inside = Inside(solid, Painted(backdrop), margin: 4);
        Assert.True(inside.Count > 100_000);
        Assert.All(inside, pixel => Assert.InRange(Difference(quick, general, pixel), 0, 1));
        Assert.Equal(Covered(solid, Painted(backdrop)), Covered(quick, Painted(backdrop)));
    }

    [Theory]
    [InlineData(0.52f)]
    [InlineData(0.1f)]
    public void A_background_under_a_grey_tint_looks_as_its_tinted_copy_does(float grey)
    {
        var group = Scene.Root.Add(new Node().Filling());
        var background = group.Add(new Picture("Prefabs/istanbul1") { IsBackground = true }.Filling());
        var mover = Scene.Root.Add(new Box(Color.White).Sized(4).At(-500, 900));
        group.Tint = Color.Grey(grey);
        using var direct = new Offscreen(Width, Height);
        direct.Renderer.DrawComplete();
        Assert.False(background.IsCopied);

        // A second frame in the same place asks for the copy, which is tinted the general way.
        mover.X += 1;
        direct.Renderer.DrawComplete();
        using var copied = new Offscreen(Width, Height);
        copied.Renderer.Draw();
        Assert.True(background.IsCopied);

        var (before, after) = (direct.Pixels.ToArray(), copied.Pixels.ToArray());
        Assert.InRange(Enumerable.Range(0, before.Length).Max(i => Math.Abs(before[i] - after[i])), 0, 1);
    }

    byte[] Painted(Node? only = null)
    {
        var hidden = only is null ? [] : Scene.Root.Children.Where(node => node != only && node.Active).ToList();
        hidden.ForEach(node => node.Active = false);
        using var frame = new Offscreen(Width, Height);
        frame.Renderer.DrawComplete();
        hidden.ForEach(node => node.Active = true);
        return frame.Pixels.ToArray();
    }

    static int Difference(byte[] one, byte[] other, int pixel) => Enumerable.Range(4 * pixel, 4).Max(i => Math.Abs(one[i] - other[i]));

    static HashSet<int> Covered(byte[] frame, byte[] backdrop) =>
        [.. Enumerable.Range(0, frame.Length / 4).Where(pixel => Difference(frame, backdrop, pixel) > 0)];

    // The covered pixels whose neighbours, so far on every side, are covered too.
    static List<int> Inside(byte[] frame, byte[] backdrop, int margin)
    {
        var covered = Covered(frame, backdrop);
        return [.. covered.Where(pixel => new[] { -margin, margin, -margin * Width, margin * Width }.All(step => covered.Contains(pixel + step)))];
    }
}
