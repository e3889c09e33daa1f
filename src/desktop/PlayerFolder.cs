namespace LetrasViajeras.Desktop;

/// <summary>The folder that holds a player's save.</summary>
static class PlayerFolder
{
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "letras-viajeras");

    /// <summary>Takes the folder for this process. The system lets go of it however the process ends.</summary>
    public static IDisposable Claim(string folder)
    {
        var lockFile = Path.Combine(folder, "game.lock");
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, $"{Guid.NewGuid():N}.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception error) when (Files.IsFailure(error) || error is ArgumentException)
        {
            throw new LaunchException($"The data folder {folder} cannot be written.");
        }

        try
        {
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new LaunchException($"Another copy of the game is already using {folder}.");
        }
    }
}
