/*
 * Draws one star in layers and switches between them. A mark starts pale with its number, and is
 * turned golden either at once by SetStarForSavedState or with an animation by PopulatePhase.
 */
namespace LetrasViajeras.Game;

/// <summary>A star on the stamp slider: pale with the stamps that it asks for, golden once it is earned.</summary>
sealed class StarMark : Node
{
    const float Side = 60;

    public readonly Label Count = Labels.Dark("", 28).At(0, -1);

    readonly Picture earned = Icons.Of("star", Side).Hidden();
    /// <summary>
    /// Starts at scale 0 so that PopulatePhase can grow it from nothing.
    /// </summary>
    readonly Picture whitestar = Icons.Of("sparkle", Side, Color.White).Scaled(0).Hidden();
    readonly Picture yellowstar = Icons.Of("star", Side).Hidden();

    public StarMark(int stamps)
    {
        Count.Text = $"{stamps}";
        this.With(Icons.Of("star-empty", Side), earned, whitestar, yellowstar, Count);
    }

    public void SetStarForSavedState() => (Count.Text, earned.Active, Scale) = ("", true, 1.3f);

    public void PopulatePhase()
    {
        (Count.Text, whitestar.Active) = ("", true);
        whitestar.ScaleTo(1, 0.25f);
        SoundManager.instance.PlaySoundFx("hintletterappear");
        // The golden star appears only when the mark has finished growing, under a copy that
        // swells to four times its size, fades to half and is then hidden.
        this.ScaleTo(1.25f, 0.25f).Then(() =>
        {
            (whitestar.Active, yellowstar.Active, earned.Active) = (false, true, true);
            yellowstar.FadeTo(0.5f, 0.35f);
            yellowstar.ScaleTo(4, 0.35f).Then(() => yellowstar.Active = false);
        });
    }
}
