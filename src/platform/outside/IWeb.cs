namespace LetrasViajeras.Platform;

/// <summary>What a request came to. <paramref name="Error"/> is null when it succeeded, and never holds the address.</summary>
/// <param name="Headers">The response's headers by case-insensitive name; an error status has them too.</param>
public sealed record WebReply(string? Error, byte[] Body, IReadOnlyDictionary<string, string> Headers)
{
    /// <summary>The HTTP status; 0 when no response came.</summary>
    public int Status { get; init; }

    public string Text => System.Text.Encoding.UTF8.GetString(Body);
}

/// <summary>How long a request may take in all, and how large its body may be.</summary>
public readonly record struct WebLimits(TimeSpan Time, long Bytes);

/// <summary>HTTP. The tasks never fault: every failure is a reply with an error.</summary>
public interface IWeb
{
    bool IsReachable { get; }

    Task<WebReply> Get(string address, WebLimits limits);

    /// <summary>Writes the body to a file, which only appears once it is whole.</summary>
    Task<WebReply> Download(string address, string path, WebLimits limits);
}
