using System.Buffers;
using System.Text.RegularExpressions;

namespace LetrasViajeras.Platform;

/// <summary>
/// Makes one self-contained drawing of an SVG file that borrows layers from others. The defs of every file named in an href
/// are copied in, and each var(--name) becomes the colour that the first root element to declare it gives.
/// </summary>
/// <remarks>
/// A city's drawing with its borrowed layers runs to a hundred thousand characters or more. Built up as strings, each step
/// would leave one such string among the large objects, which stay until a full collection; so the files are read into
/// pooled buffers and the drawing is written out piece by piece.
/// </remarks>
public static partial class SvgLayers
{
    /// <summary>The drawing as one text.</summary>
    /// <param name="path">A file of the built-in content.</param>
    public static string Resolve(string path)
    {
        using var text = new StringWriter();
        Resolve(path, text);
        return text.ToString();
    }

    /// <summary>Writes the drawing to <paramref name="output"/>.</summary>
    /// <param name="path">A file of the built-in content.</param>
    public static void Resolve(string path, TextWriter output)
    {
        var drawing = new Drawing();
        try
        {
            var main = drawing.Read(path);
            var source = main.Text;
            var rootEnd = RootTag(source).End.Value;
            drawing.Write(source[..rootEnd], output);
            foreach (var (file, start, length) in drawing.Layers)
                drawing.Write(file.Text.Slice(start, length), output);
            drawing.Write(source[rootEnd..], output);
        }
        finally
        {
            drawing.Dispose();
        }
    }

    /// <summary>A colour that a drawing's root element declares, such as "ink" for --ink.</summary>
    public static Color? DeclaredColor(string path, string name)
    {
        var declared = Declaration().Matches(Root().Match(Content.ReadText(path + ".svg") ?? "").Value)
            .FirstOrDefault(declaration => declaration.Groups[1].Value == name);
        return declared is not null && Color.TryParse(declared.Groups[2].Value.Trim(), out var color) ? color : null;
    }

    static Range RootTag(ReadOnlySpan<char> text)
    {
        foreach (var root in Root().EnumerateMatches(text))
            return root.Index..(root.Index + root.Length);
        return 0..0;
    }

    /// <summary>A file's text in a pooled buffer.</summary>
    sealed class Source(char[] buffer, int length)
    {
        public char[] Buffer => buffer;
        public ReadOnlySpan<char> Text => buffer.AsSpan(0, length);
    }

    /// <summary>The files that one drawing reads, the layers it borrows from them, and the colours their roots declare.</summary>
    sealed class Drawing : IDisposable
    {
        readonly HashSet<string> seen = [];
        readonly List<Source> sources = [];
        readonly Dictionary<string, string> palette = [];

        public List<(Source File, int Start, int Length)> Layers { get; } = [];

        public Source Read(string file)
        {
            var source = Load(file);
            var text = source.Text;
            var root = text[RootTag(text)];
            foreach (var declaration in Declaration().EnumerateMatches(root))
                Declare(root.Slice(declaration.Index, declaration.Length));
            foreach (var reference in Reference().EnumerateMatches(text))
            {
                var name = text.Slice(reference.Index, reference.Length)["href=\"".Length..^1].ToString();
                var other = Path.GetFullPath(Path.Combine(Content.Folder, Path.GetDirectoryName(file)!, name));
                if (!seen.Add(other))
                    continue;
                var borrowed = Read(Path.GetRelativePath(Content.Folder, other));
                foreach (var defs in Defs().EnumerateMatches(borrowed.Text))
                    Layers.Add((borrowed, defs.Index, defs.Length));
            }
            return source;
        }

        /// <summary>Writes a piece of a file with its references made local and its variables filled in.</summary>
        public void Write(ReadOnlySpan<char> text, TextWriter output)
        {
            var written = 0;
            foreach (var use in Use().EnumerateMatches(text))
            {
                output.Write(text[written..use.Index]);
                var match = text.Slice(use.Index, use.Length);
                if (match.StartsWith("href="))
                    output.Write("href=\"#");
                else
                {
                    var name = match["var(--".Length..^1].ToString();
                    output.Write(palette.TryGetValue(name, out var value) ? value
                        : throw new InvalidDataException($"No root element declares --{name}."));
                }
                written = use.Index + use.Length;
            }
            output.Write(text[written..]);
        }

        public void Dispose()
        {
            foreach (var source in sources)
                ArrayPool<char>.Shared.Return(source.Buffer);
        }

        Source Load(string file)
        {
            using var stream = Content.Open(file) ?? throw new FileNotFoundException($"{file} is missing.");
            using var reader = new StreamReader(stream);
            var buffer = ArrayPool<char>.Shared.Rent((int)stream.Length + 1);
            var (length, read) = (0, 0);
            while ((read = reader.Read(buffer, length, buffer.Length - length)) > 0)
                length += read;
            var source = new Source(buffer, length);
            sources.Add(source);
            return source;
        }

        // "--name: value", as the declaration pattern finds it.
        void Declare(ReadOnlySpan<char> declaration)
        {
            var rest = declaration[2..];
            var nameLength = rest.IndexOfAny(NameEnd);
            var value = rest[nameLength..].TrimStart();
            palette.TryAdd(rest[..nameLength].ToString(), value[1..].Trim().ToString());
        }
    }

    static readonly SearchValues<char> NameEnd = SearchValues.Create(" \t\r\n:");

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex Root();

    [GeneratedRegex(@"--([\w-]+)\s*:\s*([^;""]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"href=""([^""#]+\.svg)#")]
    private static partial Regex Reference();

    [GeneratedRegex("<defs>.*?</defs>", RegexOptions.Singleline)]
    private static partial Regex Defs();

    // A reference to another file's layer, or a variable.
    [GeneratedRegex(@"href=""[^""#]+\.svg#|var\(--[\w-]+\)")]
    private static partial Regex Use();
}
