using System.Globalization;

namespace LetrasViajeras.Platform;

/// <summary>Values set from afar. A key that is absent gives the fallback; so does one of the wrong type, which is logged.</summary>
public sealed class RemoteValues(IReadOnlyDictionary<string, object> values)
{
    public static readonly RemoteValues None = new(new Dictionary<string, object>());

    public int Get(string key, int fallback) =>
        Read(key, fallback, text => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null);

    public float Get(string key, float fallback) => Read(key, fallback, text =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number) ? number : null);

    public bool Get(string key, bool fallback) => Read(key, fallback, text => bool.TryParse(text, out var flag) ? flag : null);

    public string Get(string key, string fallback) =>
        values.GetValueOrDefault(key) switch
        {
            null => fallback,
            string text => text,
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => Refuse(key, fallback),
        };

    /// <summary>Logs that a key's value is of no use, and answers the fallback.</summary>
    public static T Refuse<T>(string key, T fallback)
    {
        Log.Warning($"The remote value of {key} has the wrong form and is ignored");
        return fallback;
    }

    T Read<T>(string key, T fallback, Func<string?, T?> parse) where T : struct => values.TryGetValue(key, out var value)
        ? parse(Convert.ToString(value, CultureInfo.InvariantCulture)) ?? Refuse(key, fallback)
        : fallback;
}
