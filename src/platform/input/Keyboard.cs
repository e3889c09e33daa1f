namespace LetrasViajeras.Platform;

/// <summary>The keys and shortcuts that edit text. What a key types comes separately, already composed with its accent.</summary>
public enum EditKey { Left, Right, Up, Down, Home, End, Backspace, Delete, Enter, Tab, SelectAll, Copy, Cut, Paste }

/// <summary>Hands typing to the text field that has the focus.</summary>
public static class Keyboard
{
    static TextField? focus;

    static Keyboard() => PerRun.Track(typeof(Keyboard));

    /// <summary>Null when no field wants typing, as when the one that did is hidden.</summary>
    public static TextField? Focus
    {
        get => focus is { ActiveInScene: true } ? focus : null;
        set
        {
            (var before, focus) = (focus, value);
            before?.Refresh();
            value?.Refresh();
        }
    }

    public static void Type(string text) => Engine.Guard(Focus, field => field?.Type(text));

    /// <param name="shift">Extends the selection, and turns Tab round.</param>
    public static void Press(EditKey key, bool shift = false)
    {
        if (key == EditKey.Tab)
            FocusNeighbour(shift ? -1 : 1);
        else
            Engine.Guard(Focus, field => field?.Press(key, shift));
    }

    static void FocusNeighbour(int direction)
    {
        if (Focus is not { } current)
            return;
        var fields = Scene.Stage.Descendants().OfType<TextField>().Where(field => field.ActiveInScene).ToList();
        Focus = fields[(fields.IndexOf(current) + direction + fields.Count) % fields.Count];
        Press(EditKey.SelectAll);
    }
}
