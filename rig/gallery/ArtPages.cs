/*
 * Draws the art itself rather than the game's screens, and writes the sounds out as WAV files.
 * These pages save through PathOf into folders of their own, so they skip Shoot and its check for
 * missing texts. Pictures go through a booted Sandbox and HeadlessHost.Draw. Keepsakes lays out
 * its three sheets with Sheet, while ContactSheets has BoardOver play a level for each of its
 * pictures.
 */
namespace LetrasViajeras.Rig;

/// <summary>Every section's picture, alone and under a board, and every sound.</summary>
static class ArtPages
{
    [GalleryPage]
    static void Backgrounds(Gallery gallery)
    {
        using var box = new Sandbox().Boot();
        var background = Scene.Root.Add(new SectionBackground());
        // Many levels share a section, so Distinct leaves one picture for each section name.
        foreach (var section in Player.Levels.Select(puzzle => puzzle.puzzleLevel).Distinct())
        {
            background.Show(section);
            using var frame = HeadlessHost.Draw();
            frame.Save(gallery.PathOf("backgrounds", $"{section}.png"));
        }
    }

    [GalleryPage]
    static void ContactSheets(Gallery gallery)
    {
        const int Width = 360, Height = 640;
        foreach (var city in Player.Levels.Chunk(Catalogue.LevelsPerCity))
        {
            // ToList plays all the boards of the city here, before the sheet's own sandbox is
            // booted; a lazy query would start games while the sheet is being built. section[4] is
            // the fifth level, so a section needs at least five. The scale is 360 / 1080, a third
            // of the full width.
            var boards = city.Chunk(Catalogue.LevelsPerSection).Select(section => BoardOver(section[4], Width / 1080f)).ToList();
            // The window is as wide as its boards side by side: five sections would give 5 * 360 =
            // 1800 by 640.
            using var box = new Sandbox().Boot(new(Width * boards.Count, Height));
            Scene.Root.Add(new Row().With(boards.Select(board => new Picture(board).Sized(Width, Height))));
            using var sheet = HeadlessHost.Draw(scale: 1);
            sheet.Save(gallery.PathOf("sheets", $"{city[0].puzzleUpperLevel}.png"));
        }
    }

    [GalleryPage]
    static void Keepsakes(Gallery gallery)
    {
        // The stamp files supply the city names for the banners too, so a stamp needs a banner of
        // the same name. Order is there because the file system promises no order.
        var cities = Directory.EnumerateFiles(Path.Combine(Content.Folder, "Art/stamps"), "*.svg").Select(Path.GetFileNameWithoutExtension).Order().ToList();
        // Cell sizes are chosen to fit the window with the gaps of 16: here 6 * 280 + 5 * 16 =
        // 1760 of 1800. Four rows take 1168 of 1200, so there is room for 24 stamps.
        Sheet(gallery, "stamps", new(1800, 1200), 6, new(280, 280), cities.Select(city => $"Art/stamps/{city}"));
        Sheet(gallery, "banners", new(2000, 1050), 4, new(480, 150), cities.Select(city => $"Art/banners/{city}"));
        string[] pieces = ["Art/finish/globe", "Art/finish/route", "Art/finish/plane", "Art/icon", "Art/splash/skyline",
            .. Enumerable.Range(1, 7).Select(i => $"Art/finish/building{i}")];
        // Five named pieces and seven buildings make twelve, or three rows of four: 3 * 380 + 2 *
        // 16 = 1172 of 1200. Another row would not fit.
        Sheet(gallery, "finish", new(1800, 1200), 4, new(420, 380), pieces);
    }

    static void Sheet(Gallery gallery, string name, Vector2 size, int columns, Vector2 cell, IEnumerable<string> paths)
    {
        using var box = new Sandbox().Boot(size);
        var grid = Scene.Root.Add(new Grid { Columns = columns, CellSize = cell, Spacing = new(16, 16) }.Filling(0, 0, 0, 0));
        foreach (var path in paths)
            grid.Add(new Picture(path));
        using var frame = HeadlessHost.Draw(scale: 1);
        frame.Save(gallery.PathOf("art", $"{name}.png"));
    }

    [GalleryPage]
    static void Sounds(Gallery gallery)
    {
        var library = new SoundLibrary(Content.Folder);
        // The path relative to "Sounds" drops that leading folder but keeps any subfolders, so
        // sounds of the same name in different folders stay apart.
        foreach (var path in library.Paths)
            Wav.Write(gallery.PathOf("sounds", $"{Path.GetRelativePath("Sounds", path)}.wav"), library.Load(path)!);
    }

    /// <summary>
    /// Plays the level until one word is found and one hint is used, then returns the frame as a
    /// photo. The puzzle's name must be its level number, since it is parsed as one.
    /// </summary>
    static Photo BoardOver(Puzzle puzzle, float scale)
    {
        using var game = Player.AtLevel(int.Parse(puzzle.name)).Play();
        game.Swipe(puzzle.PuzzleWords[0].word).Tap("bulb").Wait(2.5f);
        using var frame = HeadlessHost.Draw(scale);
        frame.Save(game.Box.PathOf("board.png"));
        // The bytes are read back in full before the method returns, because the game that owns
        // the box is disposed at that point.
        return Artwork.Decode(puzzle.puzzleLevel, File.ReadAllBytes(game.Box.PathOf("board.png")))!;
    }
}
