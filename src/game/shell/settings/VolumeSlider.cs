/*
 * Puts two icons on the slider's handle and shows one of them, switching as the value changes.
 */
namespace LetrasViajeras.Game;

/// <summary>A slider whose handle shows whether there is anything to hear.</summary>
sealed class VolumeSlider : Slider
{
    readonly Picture on;
    readonly Picture off;

    public VolumeSlider(string onIcon, string offIcon) : this(new Box(Theme.Blue, Pill).Sized(88), onIcon, offIcon)
    {
    }

    /// <summary>
    /// Takes the handle as a parameter so that it can go to the base and still be at hand here to
    /// receive the icons.
    /// </summary>
    VolumeSlider(Box handle, string onIcon, string offIcon) : base(Theme.DeepSand, Theme.Gold, handle)
    {
        (on, off) = (handle.Add(Icons.Of(onIcon, 48)), handle.Add(Icons.Of(offIcon, 48)));
        handle.Lip = (Theme.EdgeOf(Theme.Blue), 6);
        this.Sized(420, 30).Changed += Show;
    }

    /// <summary>
    /// Only exactly 0 counts as silent: 0.01 still shows the first icon.
    /// </summary>
    public void Show(float volume) => (Value, on.Active, off.Active) = (volume, volume != 0, volume == 0);
}
