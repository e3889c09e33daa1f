namespace LetrasViajeras.Tools;

/// <summary>The content folder that the tools read and write.</summary>
sealed class ContentFolder(string root)
{
    public string Root => root;
    public string Sources => Path.Combine(root, "Sources");

    /// <summary>The checkout's folder when the program runs from one, since the copy beside the program is rebuilt from it.</summary>
    public static string DefaultRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "Sources")))
                return Path.Combine(folder.FullName, "content");
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    public void Write(string name, string text)
    {
        var path = Path.Combine(root, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path + ".tmp", text);
        File.Move(path + ".tmp", path, overwrite: true);
    }
}
