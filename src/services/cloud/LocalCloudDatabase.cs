using System.Text;

namespace LetrasViajeras.Services;

/// <summary>One JSON file a record, in a folder that several machines may share.</summary>
sealed class LocalCloudDatabase : ICloudDatabase
{
    const int MostBytes = 65_536;

    /// <summary>May change during a run, as a service that was fine begins to fail or stall.</summary>
    public Health Health { get; set; } = Healths.Of("CloudDatabase");
    readonly string folder = Files.InDataFolder(Settings.Text("Cloud:Folder"));

    public Task<string?> Read(string collection, string id) => Health.Answer(() => new FileInfo(PathOf(collection, id)) switch
    {
        var file when !file.Exists || Health == Health.Empty => null,
        { Length: > MostBytes } => throw new ServiceException("The record is too large."),
        var file => File.ReadAllText(file.FullName),
    });

    /// <summary>Ends once the record is on disk: it is written behind the frame, which never waits for the disk.</summary>
    public Task Write(string collection, string id, string json) =>
        Health.Answer(() => Files.WriteBehind(PathOf(collection, id), Encoding.UTF8.GetBytes(json))).Unwrap();

    static string Plain(string name) => name.Length > 0 && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_')
        ? name
        : throw new ServiceException("A record's name may only hold letters, digits, '-' and '_'.");

    string PathOf(string collection, string id) => Path.Combine(folder, Plain(collection), $"{Plain(id)}.json");
}
