/*
 * Checks rules that are plain calculations, calling them directly without starting a game: sizes
 * of cells and wheel letters, level colours, swipe directions and titles.
 */
namespace LetrasViajeras.Tests;

public class RulesTests
{
    /// <summary>
    /// The sides 145.45 and 111.11 equal 800 / 5.5 and 500 / 4.5, the height over the rows and a
    /// half. For three rows that would give 228.57, but 200 is expected.
    /// </summary>
    [Theory]
    [InlineData(900, 800, 5, 6, 145.45, 3)]
    [InlineData(900, 800, 3, 3, 200, 6)]
    [InlineData(1000, 500, 4, 5, 111.11, 4)]
    public void Cells_take_the_larger_size_that_still_fits(float width, float height, int rows, int columns, double side, int gap)
    {
        var sizing = GridSizing.For(new(width, height), rows, columns);

        Assert.Equal(side, sizing.Side, precision: 2);
        Assert.Equal(new(2 * gap, gap), sizing.Spacing);
    }

    /// <summary>
    /// In each row the radius is half of what the button leaves of the side: (300 - 75) / 2 =
    /// 112.5.
    /// </summary>
    [Theory]
    [InlineData(300, 6, 75, 112.5)]
    [InlineData(600, 7, 138.46, 230.77)]
    [InlineData(600, 3, 200, 200)]
    public void Wheel_letters_grow_smaller_as_there_are_more_of_them(float side, int letters, double button, double radius)
    {
        var sizing = UILetterController.Sizing(side, letters);

        Assert.Equal((button, radius), (Math.Round(sizing.Button, 2), Math.Round(sizing.Radius, 2)));
    }

    [Theory]
    [InlineData("#FF0000", 1)]
    [InlineData("FF0000", 1)]
    [InlineData("FF000", 0)]
    public void A_level_colour_may_lack_its_hash_and_is_black_when_it_does_not_parse(string text, float red) =>
        Assert.Equal(new(red, 0, 0), new Puzzle { LevelColor = text }.AccentColor());

    /// <summary>
    /// Exactly 110 is not beyond the threshold, downwards means a negative y, and a diagonal beyond
    /// it on both axes counts as neither.
    /// </summary>
    [Theory]
    [InlineData(111, 20, "Horizontal")]
    [InlineData(110, 0, "None")]
    [InlineData(20, -111, "Vertical")]
    [InlineData(-200, 0, "None")]
    [InlineData(0, 200, "None")]
    [InlineData(150, -150, "None")]
    public void A_board_swipe_counts_rightwards_or_downwards_beyond_the_threshold(float x, float y, string direction) =>
        Assert.Equal(direction, $"{GridCellClickController.DirectionOf(new(x, y), threshold: 110)}");

    /// <summary>
    /// EL stays capitalised as the first word, while DEL inside a name becomes small.
    /// </summary>
    [Theory]
    [InlineData("MAR DE LUCES 7", "Mar de Luces 7")]
    [InlineData("MUELLE DEL SUR 3", "Muelle del Sur 3")]
    [InlineData("EL SENA 1", "El Sena 1")]
    [InlineData("FARO DEL CABO 2", "Faro del Cabo 2")]
    [InlineData("ÁGUILA Y LEÓN 4", "Águila y León 4")]
    [InlineData("CÓRDOBA", "Córdoba")]
    public void A_title_keeps_its_small_words_small_after_the_first(string name, string title) =>
        Assert.Equal(title, LevelLook.TitleOf(name));
}
