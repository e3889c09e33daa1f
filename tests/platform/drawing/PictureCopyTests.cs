/*
 * Compares a picture painted directly with the same picture painted from a cached copy, and checks
 * when such a copy is made. The constructor builds a backdrop, a picture inside a group and a
 * small box whose only job is to move. Tests draw into offscreen frames, and IsCopied tells which
 * way the picture was painted.
 */
namespace LetrasViajeras.Tests;

public sealed class PictureCopyTests : IDisposable
{
    const int Width = 540, Height = 960;

    readonly Sandbox box = new Sandbox().Boot();
    /// <summary>
    /// Takes the tint and alpha, so the copy is tested with effects inherited from a parent.
    /// </summary>
    readonly Node group;
    readonly Picture picture;
    readonly Box mover = new(Color.White);

    public PictureCopyTests()
    {
        Scene.Root.Add(new Box(Color.Hex(0x3A6EA5)).Filling());
        group = Scene.Root.Add(new Node().Filling());
        // The fractional position makes a copy placed on whole pixels show up as a difference.
        picture = group.Add(new Picture("Art/finish/building3").Sized(108, 162).At(13.3f, -7.6f));
        Scene.Root.Add(mover.Sized(10).At(-500, 900));
    }

    public void Dispose() => box.Dispose();

    [Theory]
    [InlineData(30, 1, 1, 1)]
    [InlineData(-75, 1.15f, 1, 1)]
    [InlineData(0, 0.73f, 1, 1)]
    [InlineData(0, 1, 0.52f, 1)]
    [InlineData(12, 0.9f, 0.4f, 0.6f)]
    public void A_still_picture_painted_from_its_copy_looks_as_it_does_painted_directly(float rotation, float scale, float grey, float alpha)
    {
        (picture.Rotation, picture.Scale, group.Tint, group.Alpha) = (rotation, scale, Color.Grey(grey), alpha);
        using var direct = new Offscreen(Width, Height);
        direct.Renderer.DrawComplete();
        Assert.False(picture.IsCopied);

        // A second frame in the same place asks for the copy, and a fresh window paints everything again from it.
        NextFrame(direct);
        direct.Renderer.DrawComplete();
        using var copied = new Offscreen(Width, Height);
        copied.Renderer.Draw();

        Assert.True(picture.IsCopied);

        // Edges may be smoothed a shade differently at another offset; anything misplaced or mistinted differs widely.
        var (before, after) = (direct.Pixels.ToArray(), copied.Pixels.ToArray());
        // Pixels are four bytes each; a pixel counts by its most different channel, and
        // differences of 2 or less are ignored.
        var differences = Enumerable.Range(0, before.Length / 4)
            .Select(pixel => Enumerable.Range(4 * pixel, 4).Max(i => Math.Abs(before[i] - after[i])))
            .Where(difference => difference > 2)
            .ToList();
        Assert.True(differences.Count <= 40 && differences.DefaultIfEmpty().Max() <= 32,
            $"{differences.Count} pixels differ, by up to {differences.DefaultIfEmpty().Max()}.");
    }

    [Fact]
    public void A_picture_that_turns_or_moves_by_part_of_a_pixel_every_frame_is_never_copied()
    {
        using var frame = new Offscreen(Width, Height);
        frame.Renderer.DrawComplete();
        // The rotation runs 0, 20, 0, 40, 0, 60 while X grows by 0.3 each time, so no two frames
        // find the picture in the same place.
        for (var i = 1; i <= 6; i++)
        {
            (picture.Rotation, picture.X) = (i % 2 == 0 ? 10 * i : 0, picture.X + 0.3f);
            frame.Renderer.DrawComplete();
            Assert.False(picture.IsCopied);
        }
    }

    /// <summary>
    /// Draws a frame in which only the mover has changed, so the picture counts as still.
    /// </summary>
    void NextFrame(Offscreen frame)
    {
        mover.X += 1;
        frame.Renderer.Draw();
    }
}
