using System.Buffers;
using System.Text.Unicode;

namespace LetrasViajeras.Tools;

/// <summary>Every text that the tools read is UTF-8. Any other encoding is refused, since guessing turns letters into "�".</summary>
static class TextFiles
{
    const char ByteOrderMark = '\uFEFF';

    /// <summary>The text of a file, without a byte order mark.</summary>
    /// <param name="shownAs">What a refusal calls the file.</param>
    public static string Read(string path, string shownAs) => Decode(File.ReadAllBytes(path), shownAs).TrimStart(ByteOrderMark);

    /// <summary>Bytes as text, byte order mark and all, or a refusal that names the line of the first byte that is not UTF-8.</summary>
    public static string Decode(byte[] bytes, string shownAs)
    {
        var text = new char[bytes.Length];
        if (Utf8.ToUtf16(bytes, text, out var read, out var written, replaceInvalidSequences: false) == OperationStatus.Done)
            return new(text, 0, written);
        var line = bytes.AsSpan(0, read).Count((byte)'\n') + 1;
        throw new InputException($"{shownAs}:{line}: not UTF-8; save it as UTF-8 and try again.");
    }
}
