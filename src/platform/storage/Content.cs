namespace LetrasViajeras.Platform;

/// <summary>The built-in files that ship beside the program.</summary>
public static class Content
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    public static bool Exists(string path) => File.Exists(Path.Combine(Folder, path));

    /// <summary>A file's text; null when there is no such file.</summary>
    public static string? ReadText(string path) => Exists(path) ? File.ReadAllText(Path.Combine(Folder, path)) : null;

    /// <summary>A file too large to be worth holding as text; null when there is no such file.</summary>
    public static Stream? Open(string path) => Exists(path) ? File.OpenRead(Path.Combine(Folder, path)) : null;
}
