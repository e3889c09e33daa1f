namespace LetrasViajeras.Rig;

/// <summary>
/// The data folder as a power cut would leave it between any two writes of a run: copied when the recording begins and
/// again each time the game has replaced one of its files, while the game goes on. The player's last action is noted
/// with each copy, so that a copy that breaks a rule can say where it was taken.
/// </summary>
sealed class PowerCuts : IDisposable
{
    readonly Sandbox box;
    readonly string root = Directory.CreateTempSubdirectory("letras-cuts-").FullName;
    readonly List<Cut> cuts = [];

    public PowerCuts(Player game)
    {
        box = game.Box;

        // What the writer still holds would otherwise land after the states written from here on.
        if (box.IsRunning)
            Preferences.FlushAndWait();
        Take("the start");
        box.Replaced = path => Take(Path.GetFileName(path));
        (Files.Replaced, Preferences.WritesEachHandOver) = (box.Replaced, true);
    }

    /// <summary>One folder as the cut left it, the clock's time then, and what had been done.</summary>
    public sealed record Cut(string Folder, DateTime Time, string After)
    {
        /// <summary>Starts the game on a copy of this folder, and sits through the splash.</summary>
        public Player Launch() => Player.CopyOf(Folder, Time).Launch();

        public override string ToString() => $"a cut after {After}";
    }

    /// <summary>What the player is doing, for the copies taken from now on.</summary>
    public string Doing { get; set; } = "nothing yet";

    public List<Cut> Cuts
    {
        get
        {
            lock (cuts)
                return [.. cuts];
        }
    }

    public void Dispose()
    {
        box.Replaced = null;
        (Files.Replaced, Preferences.WritesEachHandOver) = (null, false);
        Directory.Delete(root, recursive: true);
    }

    void Take(string replaced)
    {
        lock (cuts)
        {
            var folder = Directory.CreateDirectory(Path.Combine(root, $"{cuts.Count}")).FullName;
            foreach (var file in Directory.GetFiles(box.Folder).Where(file => !file.EndsWith(".tmp") && !file.EndsWith(".lock")))
            {
                try
                {
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
                }
                catch (FileNotFoundException)
                {
                    // Another file replaced in the meantime is copied at its own turn.
                }
            }
            cuts.Add(new(folder, box.Time.Now, $"{Doing}, when {replaced} was written"));
        }
    }
}
