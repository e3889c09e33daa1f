namespace LetrasViajeras.Tests;

public class SvgLayersTests
{
    // A scene borrows its sky from one file and its city from another, which borrows again: every layer comes along, and
    // every colour is filled in from the scene's own root.
    [Theory]
    [InlineData("Prefabs/paris1.svg", "id=\"sky-clouds\"", "id=\"park-lamp\"")]
    [InlineData("Prefabs/istanbul3.svg", "id=\"istanbul-galata\"", null)]
    public void A_scene_comes_out_whole_with_its_borrowed_layers_and_colours(string path, string sky, string? twiceBorrowed)
    {
        var drawing = SvgLayers.Resolve(path);

        Assert.Contains(sky, drawing);
        if (twiceBorrowed is not null)
            Assert.Contains(twiceBorrowed, drawing);
        Assert.DoesNotContain("var(--", drawing);
        Assert.DoesNotContain(".svg#", drawing);
        Assert.Equal(1, drawing.Split("<svg").Length - 1);

        // Drawn twice through the same buffer, the second drawing is the first one's equal.
        var artwork = Artwork.Load(path[..^".svg".Length])!;
        var (first, second) = (Offscreen.Rasterise(artwork, 48), Offscreen.Rasterise(artwork, 48));
        Assert.Contains(first, value => value != 0);
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_layer_file_alone_names_the_colour_that_nothing_declares_and_leaves_the_next_drawing_whole()
    {
        var error = Assert.Throws<InvalidDataException>(() => SvgLayers.Resolve("Art/cities/sanfrancisco.svg"));
        Assert.Contains("--", error.Message);

        // Each drawing is parsed from the same buffer: a small one after a large scene and a failed one is drawn as alone.
        var icon = Artwork.Load("Art/icon")!;
        var alone = Offscreen.Rasterise(icon, 32);
        Assert.Contains(alone, value => value != 0);
        Assert.Contains(Offscreen.Rasterise(Artwork.Load("Prefabs/paris1")!, 32), value => value != 0);
        Assert.All(Offscreen.Rasterise(Artwork.Load("Art/cities/sanfrancisco")!, 32), value => Assert.Equal(0, value));
        Assert.Equal(alone, Offscreen.Rasterise(icon, 32));
    }
}
