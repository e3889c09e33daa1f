/*
 * Draws a booster's state, while Booster decides it. ShowTerms picks one of three marks, and
 * HideTerms clears them all.
 */
namespace LetrasViajeras.Game;

/// <summary>A booster's button, with its price, its badge of free uses or its lock.</summary>
sealed class BoosterButton : RoundButton
{
    static readonly Color LockedTint = Color.Grey(175 / 255f);

    readonly Label CostText = Labels.Light("", 30).Filling(44, 2, 12, 2);
    readonly Label FreeCountText = Labels.Light("", 28).Inset(5);
    readonly Box priceTag = new Box(Theme.Chip, Box.Pill).Sized(124, 44).At(Anchor.Bottom, 0, -18);
    readonly Box RedCircle = new Box(Theme.Accent, Box.Pill).Sized(58).At(46, 46);
    readonly Box Lock = new Box(Theme.Navy, Box.Pill) { Icons.Of("lock", 32) }.Sized(56).At(46, 46);

    public BoosterButton(string icon) : base(Icons.Of(icon, 78))
    {
        // Booster sets Clickable every frame, and this makes the button look switched off whenever
        // that is false.
        DimsUnclickable = true;
        this.Scaled(0).With(priceTag.With(Icons.Of("coin", 32).At(Anchor.Left, 24, 0), CostText), RedCircle.With(FreeCountText), Lock);
    }

    /// <summary>
    /// The lock wins over free uses, and those over the price: unlocked with 2 free shows "x2",
    /// with 0 the price tag.
    /// </summary>
    public void ShowTerms(bool locked, int free, int cost)
    {
        (CostText.Text, FreeCountText.Text, Face.Color) = ($"{cost}", $"x{free}", locked ? LockedTint : Color.White);
        (Lock.Active, RedCircle.Active, priceTag.Active) = (locked, !locked && free > 0, !locked && free <= 0);
    }

    public void HideTerms() => Lock.Active = RedCircle.Active = priceTag.Active = false;
}
