namespace LetrasViajeras.Game;

/// <summary>A task's card: what to do, its bar, its reward, and a button or the finished mark.</summary>
sealed class DailyTaskRow : Box
{
    public readonly Button Play;
    public readonly Button Collect = Buttons.Primary(Texts.Get("collect"), 38);

    readonly DailyTask task;
    readonly Label description;
    readonly Slider slider = new Slider(Theme.DeepSand, Theme.Gold).Sized(440, 56).At(-155, -38);
    readonly Label SliderText = Labels.Dark("", Theme.SmallText);
    readonly Node reward = new Node().At(280, 58);
    readonly Box Finish = new Box(Theme.Green, Pill) { Lip = (Theme.EdgeOf(Theme.Green), 8) }.Sized(124).At(290, 4);

    /// <param name="text">The key of the task's description, in which XXX stands for its target.</param>
    /// <param name="action">The key of the caption that invites the player to work on it.</param>
    public DailyTaskRow(DailyTask task, string text, string action) : base(Theme.Sand, 40)
    {
        (this.task, Play, slider.Max) = (task, Buttons.Secondary(Texts.Get(action), 38), task.Target);
        description = new Label(Texts.Get(text).Replace("XXX", $"{task.Target}"), 39, Theme.Navy) { Align = Anchor.Left };
        this.Sized(830, 230).With(
            description.Sized(590, 60).At(-80, 58),
            reward.With(Icons.Of("coin", 56).Named("CoinIcon"), Labels.Dark($"x{task.Gift}", 38).Sized(80, 50).At(70, 0)),
            slider.With(SliderText),
            Play.Sized(270, 90).At(250, -36),
            Collect.Sized(270, 90).At(250, -36),
            Finish.With(Icons.Of("check", 72)));
    }

    /// <summary>What the task asks for.</summary>
    public string Description
    {
        get => description.Text;
        set => description.Text = value;
    }

    public void SetLevelTaskPanel()
    {
        (slider.Value, SliderText.Text) = (task.Progress, $"{task.Progress}/{task.Target}");
        Finish.Active = task.IsComplete && task.IsCollected;
        (Play.Active, Collect.Active, reward.Active) = (!task.IsComplete, task.AwaitsCollection, !Finish.Active);
        if (!Finish.Active || task.State != DailyTask.Reward.Collected)
            return;
        SoundManager.instance.PlaySoundFx("hintletterappear");
        task.State = DailyTask.Reward.Marked;
        Finish.Scaled(0).PopIn();
    }
}
