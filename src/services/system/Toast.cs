namespace LetrasViajeras.Services;

/// <summary>A short notice that fades by itself and takes no input.</summary>
sealed class Toast : Box
{
    Toast(string text) : base(SystemLook.Ink.WithAlpha(0.95f), Pill)
    {
        var label = Add(new Label(text, 38, Color.White));
        this.Sized(label.TextSize.X + 100, 100).At(Anchor.Bottom, 0, 280);
        this.FadeTo(0, 0.3f).Delay(2.2f).Then(Destroy);
    }

    public static void Show(string text)
    {
        Scene.Overlay.OfType<Toast>().FirstOrDefault()?.Destroy();
        Scene.Overlay.Add(new Toast(text));
    }
}
