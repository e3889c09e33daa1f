using System.Text;

namespace LetrasViajeras.Rig;

/// <summary>What a <see cref="LoopbackServer"/> does with a request: the bytes it sends, and whether it then keeps the line open.</summary>
sealed record WebAnswer(byte[] Bytes, bool Hangs = false)
{
    /// <summary>Says nothing until the client gives up.</summary>
    public static WebAnswer Stall => new([], Hangs: true);

    /// <summary>Something that is not HTTP.</summary>
    public static WebAnswer Garbage => new([.. "\0\u0001 not a response\r\n\r\n"u8]);

    /// <param name="headers">Whole lines, such as "Date: Wed, 12 Mar 2025 10:00:00 GMT". No date is sent unless it is given.</param>
    public static WebAnswer Ok(byte[] body, params string[] headers) => Response(200, body, headers);

    public static WebAnswer Ok(string body, params string[] headers) => Ok(Encoding.UTF8.GetBytes(body), headers);

    public static WebAnswer Error(int status, params string[] headers) => Response(status, [], headers);

    /// <summary>Promises the whole body and sends half of it.</summary>
    public static WebAnswer Cut(byte[] body) => new(Ok(body).Bytes[..^((body.Length + 1) / 2)]);

    static WebAnswer Response(int status, byte[] body, string[] headers)
    {
        string[] lines = [$"HTTP/1.1 {status} Status", $"Content-Length: {body.Length}", "Connection: close", .. headers];
        return new([.. Encoding.UTF8.GetBytes($"{string.Join("\r\n", lines)}\r\n\r\n"), .. body]);
    }
}
