/*
 * Drives the authoring window through a fixed sequence of clicks and typing, and saves a picture
 * after each stage. The stages share one Author, so each picture shows the window as the earlier
 * steps left it, and reordering them changes the later pictures. The work folder is a temporary
 * one, deleted at the end.
 */
using LetrasViajeras.Tools;

namespace LetrasViajeras.Rig;

/// <summary>The gallery's pictures of the authoring window, on the shipped catalogues. Nothing is saved.</summary>
static class ToolsGallery
{
    const float WindowScale = 0.9f;

    public static void Draw(string folder)
    {
        var data = Directory.CreateTempSubdirectory("letras-gallery-");
        using (var author = new Author(new(new(Content.Folder), new(data.FullName))))
        {
            author.Select(first: 401, last: 454);
            author.Type("Word lines", "camino, mano, cima, mina, oca, amo\nniñera, reina, niña, aire, era");
            author.Click("Solve").Finish();
            Shoot("generate");
            author.Click("Validate").Click("Next record").Finish().Click("Run All Tests").Finish();
            Shoot("validate");
            // Click and Finish differ: Click waits for no frames, so a chain of clicks needs a
            // Wait or Finish before the picture.
            author.Click("Position overlay").Click("get").Click("go").Wait(frames: 60);
            Shoot("position-overlay");
            author.Click("Close").Click("Import").Type("Import file", "lisboa.txt").Click("Add levels").Finish();
            Shoot("import");
            author.Click("Export").Click("Export JSON").Finish();
            Shoot("export");
            author.Click("Batch").Click("City set-up").Wait(frames: 30);
            Shoot("batch");
            Engine.Close();
            author.Finish();
            Shoot("close");
        }
        data.Delete(recursive: true);

        void Shoot(string name)
        {
            using var frame = HeadlessHost.Draw(WindowScale);
            frame.Save(Path.Combine(folder, $"tools-{name}.png"));
        }
    }
}
