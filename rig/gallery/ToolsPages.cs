namespace LetrasViajeras.Rig;

/// <summary>The authoring window, on the shipped catalogues. Nothing is saved.</summary>
static class ToolsPages
{
    const float WindowScale = 0.9f;

    [GalleryPage]
    static void Authoring(Gallery gallery)
    {
        using var box = new Sandbox();
        var author = new Author(box, new(new(Content.Folder), new(box.Folder))).Select(first: 401, last: 454);
        author.Type("Word lines", "camino, mano, cima, mina, oca, amo\nniñera, reina, niña, aire, era").Click("Solve").Finish();
        gallery.Shoot("tools-generate", WindowScale);
        author.Click("Validate").Click("Next record").Finish().Click("Run All Tests").Finish();
        gallery.Shoot("tools-validate", WindowScale);
        author.Click("Position overlay").Click("get").Click("go").Wait(frames: 60);
        gallery.Shoot("tools-position-overlay", WindowScale);
        author.Click("Close").Click("Import").Type("Import file", "lisboa.txt").Click("Add levels").Finish();
        gallery.Shoot("tools-import", WindowScale);
        author.Click("Export").Click("Export JSON").Finish();
        gallery.Shoot("tools-export", WindowScale);
        author.Click("Batch").Click("City set-up").Wait(frames: 30);
        gallery.Shoot("tools-batch", WindowScale);
        author.Finish();
        Engine.Close();
        gallery.Shoot("tools-close", WindowScale);
    }
}
