namespace LetrasViajeras.Game;

/// <summary>The short way to a text. The table is loaded behind the splash, so every view of the main scene can use it.</summary>
static class Texts
{
    public static string Get(string key) => LocalizationController.instance.GetLocalizedValue(key);
}
