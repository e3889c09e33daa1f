namespace LetrasViajeras.Game;

/// <summary>A section's picture: the downloaded one where there is one, else the built-in drawing.</summary>
sealed class SectionBackground : Node
{
    const int PlaceholderSide = 8;

    readonly Picture picture = new Picture { IsBackground = true }.Filling();
    string? shown;

    public SectionBackground() => this.Filling().With(picture);

    public Artwork? Artwork => picture.Artwork;

    /// <summary>The last section whose downloaded picture has been read, whether or not it is shown.</summary>
    internal string? Read { get; private set; }

    public static string FileName(string section) => $"{section}.jpg";

    /// <summary>Changes nothing when the section is the one already showing.</summary>
    public void Show(string section)
    {
        if (section == shown)
            return;
        shown = section;
        picture.Artwork = Artwork.Load($"Prefabs/{section}") ?? picture.Artwork;
        if (RemoteImageDownloader.isImagedSavedToPreferences(FileName(section)))
            Run(ShowDownloaded(section));
    }

    IEnumerator<Wait> ShowDownloaded(string section)
    {
        var path = Files.InDataFolder(FileName(section));
        var read = Task.Run(() => Artwork.Decode(section, Files.Read(path)) ?? throw new InvalidDataException("Not a picture"));
        yield return Wait.For(read);
        if (read.Exception?.InnerException is { } error)
            Log.Error($"{error.Message} with {section}");
        else if (section == shown && read.Result is not { Width: PlaceholderSide, Height: PlaceholderSide })
            picture.Artwork = read.Result;
        Read = section;
    }
}
