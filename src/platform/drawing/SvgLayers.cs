using System.Text.RegularExpressions;

namespace LetrasViajeras.Platform;

/// <summary>
/// Makes one self-contained drawing of an SVG file that borrows layers from others. The defs of every file named in an href
/// are copied in, and each var(--name) becomes the colour that the first root element to declare it gives.
/// </summary>
public static partial class SvgLayers
{
    /// <param name="path">A file of the built-in content.</param>
    public static string Resolve(string path)
    {
        var (seen, layers, palette) = (new HashSet<string>(), new List<string>(), new Dictionary<string, string>());
        var text = Read(path);
        var root = Root().Match(text);
        return Variable().Replace(text.Insert(root.Index + root.Length, string.Concat(layers)), use => palette[use.Groups[1].Value]);

        string Read(string file)
        {
            var source = Content.ReadText(file) ?? throw new FileNotFoundException($"{file} is missing.");
            foreach (Match declaration in Declaration().Matches(Root().Match(source).Value))
                palette.TryAdd(declaration.Groups[1].Value, declaration.Groups[2].Value.Trim());
            return Reference().Replace(source, reference =>
            {
                var other = Path.GetFullPath(Path.Combine(Content.Folder, Path.GetDirectoryName(file)!, reference.Groups[1].Value));
                if (seen.Add(other))
                    layers.AddRange(Defs().Matches(Read(Path.GetRelativePath(Content.Folder, other))).Select(defs => defs.Value));
                return "href=\"#";
            });
        }
    }

    /// <summary>A colour that a drawing's root element declares, such as "ink" for --ink.</summary>
    public static Color? DeclaredColor(string path, string name)
    {
        var declared = Declaration().Matches(Root().Match(Content.ReadText(path + ".svg") ?? "").Value)
            .FirstOrDefault(declaration => declaration.Groups[1].Value == name);
        return declared is not null && Color.TryParse(declared.Groups[2].Value.Trim(), out var color) ? color : null;
    }

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex Root();

    [GeneratedRegex(@"--([\w-]+)\s*:\s*([^;""]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"href=""([^""#]+\.svg)#")]
    private static partial Regex Reference();

    [GeneratedRegex("<defs>.*?</defs>", RegexOptions.Singleline)]
    private static partial Regex Defs();

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Variable();
}
