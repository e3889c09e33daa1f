namespace LetrasViajeras.Tools;

/// <summary>The content folder that the tools read and write.</summary>
sealed class ContentFolder(string root)
{
    public string Root => root;
    public string Sources => Path.Combine(root, "Sources");
    public string DictionaryPath => Path.Combine(root, TDKSozluk.FileName);

    public string CataloguePath(string catalogue) => Path.Combine(root, Catalogue.FileName(catalogue));

    /// <summary>The checkout's folder when the program runs from one, since every build copies from it.</summary>
    public static string DefaultRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "Sources")))
                return Path.Combine(folder.FullName, "content");
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
