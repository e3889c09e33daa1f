using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace LetrasViajeras.Platform;

/// <summary>Something a <see cref="Picture"/> can show at any size: a built-in drawing, or a photo.</summary>
public abstract class Artwork
{
    static readonly ConcurrentDictionary<string, Artwork?> Drawings = [];

    private protected Artwork(string name) => Name = name;

    /// <summary>The file's name without folder or extension.</summary>
    public string Name { get; }

    /// <summary>The built-in drawing at a path such as "Prefabs/paris1"; null, and logged, when there is none.</summary>
    public static Artwork? Load(string path)
    {
        var drawing = Drawings.GetOrAdd(path, path => Content.Exists(path + ".svg") ? new Drawing(path) : null);
        if (drawing is null)
            Log.Error($"There is no picture {path}");
        return drawing;
    }

    /// <summary>Decodes a JPEG or PNG; null when the bytes are not a whole picture. Any thread may call this.</summary>
    public static Photo? Decode(string name, byte[] bytes) => Photo.From(name, bytes);

    /// <summary>Draws the artwork into the rectangle that <paramref name="place"/> gives for its natural size.</summary>
    internal abstract void Draw(SKCanvas canvas, Func<SKSize, SKRect> place);

    sealed class Drawing(string path) : Artwork(Path.GetFileName(path))
    {
        // What parsing a scene with its layers allocates: three to five megabytes, much of it alive until the parse ends.
        const long ParsedBytes = 6 << 20;

        // One drawing is parsed at a time, in the room held for it, so its text is written into the same memory each time.
        static readonly MemoryStream Text = new();
        static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

        internal override void Draw(SKCanvas canvas, Func<SKSize, SKRect> place)
        {
            using var picture = Parse();
            var target = place(picture.CullRect.Size);
            canvas.ClipRect(target);
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / picture.CullRect.Width, target.Height / picture.CullRect.Height);
            canvas.DrawPicture(picture);
        }

        /// <summary>The drawing's picture, apart from the parser's objects: those are let go before it is drawn, which at a
        /// large size takes long enough for a collection to come and find them alive.</summary>
        SKPicture Parse()
        {
            using var svg = new SKSvg();
            using (YoungObjects.Room(ParsedBytes))
            {
                Text.SetLength(0);
                using (var writer = new StreamWriter(Text, Utf8, leaveOpen: true))
                    SvgLayers.Resolve(path + ".svg", writer);
                Text.Position = 0;
                svg.Load(Text);
            }
            var parsed = svg.Picture ?? throw new InvalidDataException("It draws nothing.");
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
            return recorder.EndRecording();
        }
    }
}
