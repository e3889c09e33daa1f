namespace LetrasViajeras.Game;

/// <summary>The small drawings of Art/icons.</summary>
static class Icons
{
    /// <summary>An icon in its own colours.</summary>
    public static Picture Of(string name, float size) => new Picture($"Art/icons/{name}").Sized(size).Named(name);

    /// <summary>One of the white icons, in a colour.</summary>
    public static Picture Of(string name, float size, Color color)
    {
        var icon = Of(name, size);
        icon.Color = color;
        return icon;
    }

    /// <summary>The pointing hand, placed by its fingertip.</summary>
    public static Picture Hand() => Of("hand", 170).Pivoted(new(0.35f, 0.94f)).Scaled(0);
}
