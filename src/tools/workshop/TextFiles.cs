using System.Buffers;
using System.Text.Unicode;

namespace LetrasViajeras.Tools;

/// <summary>
/// Every text that the tools read is UTF-8 text. Any other encoding is refused, since guessing turns letters into "�", and so
/// is a control character other than a tab or a line end: a list saved as UTF-16 without its byte order mark decodes as
/// UTF-8 with a NUL after every letter.
/// </summary>
static class TextFiles
{
    const char ByteOrderMark = '\uFEFF';

    // Tabs and line ends are the only control characters of a text.
    static readonly SearchValues<char> Controls = SearchValues.Create(
        [.. Enumerable.Range(0, 0x20).Concat(Enumerable.Range(0x7F, 0x21)).Select(code => (char)code).Except("\t\n\r")]);

    /// <summary>The text of a file, without a byte order mark.</summary>
    /// <param name="shownAs">What a refusal calls the file.</param>
    public static string Read(string path, string shownAs) => Decode(File.ReadAllBytes(path), shownAs).TrimStart(ByteOrderMark);

    /// <summary>Bytes as text, byte order mark and all, or a refusal that names the line of the first byte that is not UTF-8 text.</summary>
    public static string Decode(byte[] bytes, string shownAs)
    {
        var text = new char[bytes.Length];
        if (Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false) != OperationStatus.Done)
            throw new InputException($"{shownAs}:{LineAt(bytes, read)}: not UTF-8; save it as UTF-8 and try again.");
        var decoded = text.AsSpan(0, written);
        if (decoded.IndexOfAny(Controls) is var at and >= 0)
        {
            var hint = decoded[at] == '\0' ? " (as UTF-16 does)" : "";
            throw new InputException($"{shownAs}:{decoded[..at].Count('\n') + 1}: not text: it holds {Describe(decoded[at])}{hint}; "
                + "save it as UTF-8 and try again.");
        }
        return new(decoded);
    }

    /// <summary>How a refusal names a character that is not to be in a text.</summary>
    public static string Describe(char control) => control == '\0' ? "a NUL character" : $"the control character U+{(int)control:X4}";

    static int LineAt(byte[] bytes, int index) => bytes.AsSpan(0, index).Count((byte)'\n') + 1;
}
