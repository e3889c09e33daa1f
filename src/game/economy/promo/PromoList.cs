using System.Globalization;
using System.Text.RegularExpressions;

namespace LetrasViajeras.Game;

/// <summary>One of the maker's other games.</summary>
sealed record PromotedGame(string Name, string StoreId, string VideoFile);

/// <summary>The server's list: a count, then three lines a game. It is not whole when it ends before the count is reached.</summary>
sealed partial record PromoList(List<PromotedGame> Games, bool IsWhole)
{
    // The name is joined to the player's folder, so it may be neither a path, nor a device, nor one of the game's own files.
    [GeneratedRegex(@"\A(?!(con|prn|aux|nul|com\d|lpt\d) *\.)\w[\w .()+-]{0,99}\.(mp4|m4v|mov|webm|mkv)\z", RegexOptions.IgnoreCase)]
    static partial Regex PlainVideoName { get; }

    /// <summary>Null when the text does not begin with a count.</summary>
    public static PromoList? Parse(string text)
    {
        var lines = text.TrimStart('\uFEFF').Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (!int.TryParse(lines.FirstOrDefault(), CultureInfo.InvariantCulture, out var count))
            return null;

        var entries = lines.Skip(1).Chunk(3).Where(entry => entry.Length == 3).Take(count).ToList();
        var games = new List<PromotedGame>();
        foreach (var (i, entry) in entries.Index())
        {
            if (PlainVideoName.IsMatch(entry[2].Trim()))
                games.Add(new(entry[0].Trim(), entry[1].Trim(), entry[2].Trim()));
            else
                Log.Warning($"Promotion {i + 1} is skipped: its video is not a plain video file name");
        }
        return new(games, entries.Count >= count);
    }
}
