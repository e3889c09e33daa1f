/*
 * Works through the authoring window tab by tab, from solving and validating to import, export and
 * batch, with a picture at each. One Author carries its state through the whole page, so a later
 * step finds the window as the earlier one left it. Finish waits for work that a click has
 * started, while Wait counts frames.
 */
namespace LetrasViajeras.Rig;

/// <summary>
/// The authoring window, on a copy of the shipped catalogues: the window keeps its unsaved records beside the catalogues
/// it works on, which would otherwise be offered back to the next gallery.
/// </summary>
static class ToolsPages
{
    /// <summary>
    /// Larger than Shoot's default of 0.5, which keeps the window's small text readable.
    /// </summary>
    const float WindowScale = 0.9f;

    [GalleryPage]
    static void Authoring(Gallery gallery)
    {
        using var box = new Sandbox();
        var content = Path.Combine(box.Folder, "content");
        // The copy must be complete before the Author is created, since it opens the catalogues in
        // that folder.
        CopyFolder(Content.Folder, content);
        var author = new Author(box, new(new(content), new(box.Folder))).Select(first: 401, last: 454);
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
        // Waits only 30 frames instead of calling Finish, so the picture shows the batch still
        // running. The Finish after the picture lets it end before the window is closed.
        author.Click("Batch").Click("City set-up").Wait(frames: 30);
        gallery.Shoot("tools-batch", WindowScale);
        author.Finish();
        Engine.Close();
        gallery.Shoot("tools-close", WindowScale);
    }

    static void CopyFolder(string from, string to)
    {
        foreach (var folder in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        // The search does not return the root itself, so a source without subfolders would
        // otherwise have nowhere to go.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
