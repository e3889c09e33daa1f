/*
 * Runs the splash as one routine of about 2.5 seconds: a pause, the titles, the skyline, then the
 * flight. The plane is put at the curve's start on creation. HasLanded turns true only at the end,
 * and Loader holds the main scene back until it does.
 */
namespace LetrasViajeras.Game;

/// <summary>Plays the splash: the title slides in, the skyline springs up and the plane flies over.</summary>
sealed class SplashAnimationController(SplashView view) : Component
{
    readonly Bezier pos = new(view.planepositons[0], view.planepositons[1], view.planepositons[2], view.planepositons[3]);

    public bool HasLanded { get; private set; }

    protected override void OnCreate() => (view.plane.Rotation, view.plane.Position) = (0, pos.Start);

    protected override void OnStart()
    {
        SoundManager.instance.PlaySplash();
        Run(AnimateText1());
    }

    IEnumerator<Wait> AnimateText1()
    {
        yield return Wait.Seconds(0.5f);
        SoundManager.instance.PlayMove();
        // Not waited for, so both words slide together; they take the same 0.5 seconds, and
        // waiting for the second covers both.
        view.titleFirstText.MoveXTo(-120, 0.5f, Ease.OutBack);
        yield return Wait.For(view.titleSecondText.MoveXTo(82, 0.5f, Ease.OutBack));
        yield return Wait.For(view.buildings.ScaleTo(1, 0.5f, Ease.OutBounce));

        SoundManager.instance.PlaySoundFx("flyby");
        // The delay of 0.2 and the turn of 0.8 add up to the flight's 1 second, so the plane
        // levels out as it arrives.
        view.plane.RotateBy(-90, 0.8f, Ease.OutQuad).Delay(0.2f);
        yield return Wait.For(view.plane.Animate(0, 1, 1, t => view.plane.Position = pos.At(t), Ease.OutQuad));
        SoundManager.instance.StopSoundFx();
        HasLanded = true;
    }
}
