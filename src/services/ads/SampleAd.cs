namespace LetrasViajeras.Services;

/// <summary>
/// A sample ad that fills the screen. Nothing behind it takes input, and the game stands still under it, as an app does
/// under a phone's full-screen ad; its button or the back key closes it.
/// </summary>
sealed class SampleAd : Box, IModal
{
    public const int VideoSeconds = 5;

    public readonly Button CloseButton = new Button().Sized(560, 120).At(0, -560);

    readonly Action<bool> ended;

    SampleAd(Sample sample, string closeText, Action<bool> ended) : base(Color.Hex(0x2C4A86))
    {
        (this.ended, BottomColor, Solid) = (ended, SystemLook.Ink, true);
        CloseButton.Clicked += OnBack;
        var halo = Color.White.WithAlpha(0.07f);
        Scene.Overlay.Add(this.Filling().With(
            new Label(Samples.Notice, 32, Samples.NoticeColor).At(Anchor.Top, 0, -100),
            new Box(halo, Pill).Sized(640).At(0, 340).With(
                new Box(halo, Pill).Sized(520),
                new Box(SystemLook.Paper, Pill).Sized(400),
                new Picture($"Art/icons/{sample.Icon}").Sized(240)),
            new Label(sample.Headline, 54, Color.White, Weight.ExtraBold).Sized(960, 90).At(0, -80),
            new Label(sample.Line, 38, SystemLook.Quiet, Weight.SemiBold).Sized(960, 70).At(0, -165),
            CloseButton.With(new Box(SystemLook.Paper, Pill).Filling(), new Label(closeText, 40, SystemLook.Ink).Inset(16))));
        Input.Cancel();
        Engine.StandStillUnder(this);
    }

    public bool IsVideo { get; private init; }

    /// <summary>A video closes by itself at its end, so that the player sees the reward arrive.</summary>
    /// <param name="ended">Hears, once the ad has gone, whether it was a video that was watched to the end.</param>
    public static void Show(Sample sample, bool isVideo, Action<bool> ended)
    {
        var ad = new SampleAd(sample, isVideo ? "Salir sin premio" : "Cerrar", ended) { IsVideo = isVideo };
        if (isVideo)
            ad.CountDown();
    }

    public void OnBack() => Close(watched: false);

    void CountDown()
    {
        var bar = Add(Samples.ProgressBar().Sized(760, 24).At(0, -310));
        var left = Add(new Label("", 38, Color.White).At(0, -375));
        this.Animate(0, VideoSeconds, VideoSeconds, Update).Then(() => Close(watched: true));
        Update(0);

        void Update(float seconds) =>
            (bar.Value, left.Text) = (seconds / VideoSeconds, $"Tu premio llega en {VideoSeconds - (int)seconds} s");
    }

    void Close(bool watched)
    {
        Destroy();
        ended(watched);
    }
}
