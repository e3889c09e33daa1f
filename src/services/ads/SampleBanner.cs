namespace LetrasViajeras.Services;

/// <summary>A sample ad in a strip as wide as the screen. It is made hidden.</summary>
sealed class SampleBanner : Button
{
    const float StripHeight = 150;

    public readonly Box Background = new Box(Color.Clear).Filling();

    public SampleBanner(Sample sample, Vector2 position)
    {
        PressedScale = 1;
        Clicked += Samples.Explain;
        Scene.Overlay.Add(this.Hidden().Sized(Screen.Width, StripHeight).Pivoted(position).At(position, 0, 0).With(
            Background,
            new Box(SystemLook.Ink).Filling(),
            new Label(Samples.Notice, 22, Samples.NoticeColor) { Align = Anchor.TopLeft }.Filling(36, 0, 36, 16),
            new Label(sample.Headline, 40, Color.White).Filling(36, 16, 36, 40)));

        // A banner that arrives late must not cover a dialog or a full-screen ad.
        foreach (var modal in Scene.Overlay.Where(node => node is IModal).ToList())
            modal.BringToFront();
    }
}
