namespace LetrasViajeras.Game;

/// <summary>Gives its label a text once the table is loaded: for labels that are made before it is.</summary>
sealed class LocalizedText(string key) : Component
{
    protected override void OnStart() => Run(ShowWhenReady());

    IEnumerator<Wait> ShowWhenReady()
    {
        yield return Wait.Until(() => LocalizationController.instance.isdictready);
        ((Label)Node).Text = Texts.Get(key);
    }
}
