namespace LetrasViajeras.Platform;

/// <summary>A switch whose knob sits on the right while it is on.</summary>
public sealed class Toggle : Button
{
    readonly Box track = new Box(Color.Clear, Box.Pill).Filling();
    readonly Box knob = new Box(Color.White, Box.Pill).Sized(60);
    readonly (Color On, Color Off) colors;

    public Toggle(Color on, Color off)
    {
        colors = (on, off);
        this.Sized(140, 76).With(track, knob);
        IsOn = false;
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>Raised when the player flips the switch, not when code does.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            track.Color = value ? colors.On : colors.Off;
            knob.X = value ? 32 : -32;
        }
    }
}
