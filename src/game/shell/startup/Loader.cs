namespace LetrasViajeras.Game;

/// <summary>Loads the main scene behind the splash, and lets it take over once the plane has landed.</summary>
sealed class Loader(Slider slider, SplashAnimationController splash) : Component
{
    protected override void OnStart()
    {
        slider.Value = 0;
        Run(LoadSceneAsynchronously());
    }

    IEnumerator<Wait> LoadSceneAsynchronously()
    {
        yield return Wait.Seconds(1);
        var load = Scene.LoadAsync(MainScene.Build, BuiltIn.All);
        while (!load.IsDone)
        {
            load.Held = !splash.HasLanded;
            slider.Value = load.Progress / 0.9f;
            yield return Wait.Frame;
        }
    }
}
