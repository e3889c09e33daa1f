/*
 * Brings the daily tasks button in and out and chooses which of three badges sits on its corner.
 * ShowButton starts a routine that waits for the day's check, pops the button in and then draws
 * the badges. Later changes come through UpdateDailyTaskButton, which reads the tasks afresh from
 * DailyTaskController each time.
 */
namespace LetrasViajeras.Game;

/// <summary>Makes a button open the daily tasks, and keeps its badge: a notice, coins to earn, or a finished mark.</summary>
sealed class DailyTaskButtonController : Component
{
    readonly Box NotiIcon = new Box(Theme.Accent, Box.Pill) { Outline = (Color.White, 4) }.Sized(50).Named(nameof(NotiIcon));
    readonly Picture Coins = Icons.Of("coin", 48).Named(nameof(Coins));
    readonly Box FinishedIcon = new Box(Theme.Green, Box.Pill) { Outline = (Color.White, 4) }.Sized(52).Named(nameof(FinishedIcon));
    readonly Node badges = new Node().At(Anchor.TopRight, -16, -16).Scaled(0);
    Routine? entrance;

    static DailyTaskController Tasks => DailyTaskController.instance;

    /// <summary>Pops the button up once the day is known.</summary>
    public void ShowButton()
    {
        entrance?.Stop();
        entrance = Run(ShowWhenReady());
    }

    public void HideButton()
    {
        // A routine still waiting for the day would otherwise pop the button in after it was
        // hidden.
        entrance?.Stop();
        badges.Vanish();
        Node.Vanish();
    }

    public void UpdateDailyTaskButton()
    {
        SetNotiIcon();
        // Must follow the notice: once all the tasks are collected, the step before has switched
        // the coins on, and this one replaces them with the finished mark.
        SetFinishIcon();
        // Pops in from hidden only, so repeated updates do not replay the entrance.
        if (badges.Scale == 0)
            badges.PopIn();
    }

    public void SetNotiIcon() => Coins.Active = !(NotiIcon.Active = Tasks.ShowNnotiIcon());

    public void SetFinishIcon()
    {
        FinishedIcon.Active = Tasks.IsDailyTaskFinished();
        if (FinishedIcon.Active)
            NotiIcon.Active = Coins.Active = false;
    }

    protected override void OnCreate()
    {
        NotiIcon.With(Labels.Light("!", 32)).With(new AnimationPunch());
        Node.Add(badges.With(Coins, NotiIcon, FinishedIcon.With(Icons.Of("check", 28))));
        ((Button)Node).Clicked += () => Tasks.OpenDailyTaskPanel();
    }

    IEnumerator<Wait> ShowWhenReady()
    {
        yield return Wait.Until(() => Tasks.isTaskReady);
        Node.CancelTweens();
        Node.PopIn().Then(UpdateDailyTaskButton);
    }
}
