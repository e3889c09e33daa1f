/*
 * Turns linear progress from 0 to 1 into eased progress. At splits a curve's number into family
 * and form, then has In evaluate the family, with time mirrored for the out form and each half
 * rescaled for in-out. This rests on the enum's order: Linear first, then In, Out and InOut of
 * each family.
 */
namespace LetrasViajeras.Platform;

/// <summary>The standard easing curves.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InSine, OutSine, InOutSine,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

/// <summary>Evaluates the curves. Each family is written once, as its ease-in; the other two forms are its mirror images.</summary>
public static class Easing
{
    const float Overshoot = 1.70158f;

    public static float At(this Ease ease, float t)
    {
        // The ends are returned exactly, since some formulas miss them: InExpo gives 2^-10 at 0.
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);
        // OutCubic is 5, so form is (5 - 1) % 3 = 1 and family is 5 - 1 = 4, InCubic.
        var form = (int)(ease - 1) % 3;
        var family = ease - form;
        var overshoot = form == 2 ? Overshoot * 1.525f : Overshoot;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot) / 2 : 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        Ease.InElastic => -MathF.Pow(2, 10 * (t - 1)) * MathF.Sin((t - 1.075f) * MathF.Tau / 0.3f),
        _ => 1 - Bounce(1 - t),
    };

    static float Bounce(float t)
    {
        // At t = 0.8 the scaled time is 2.2, which is 0.05 short of 2.25: 0.0025 + 0.9375 = 0.94.
        var (peak, height) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var fromPeak = t * 2.75f - peak;
        return fromPeak * fromPeak + height;
    }
}
