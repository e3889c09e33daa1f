/*
 * Runs the rating panel from opening to its outcome. Opening starts preparing an in-app review in
 * the background, so that it may be ready by the time the player sends. Four or five stars lead to
 * that review, or to the store page when none is ready or its launch fails; fewer stars just close
 * the panel. The screen to go back to is chosen on opening and used on closing.
 */
using static LetrasViajeras.Game.GameManager;

namespace LetrasViajeras.Game;

/// <summary>The rate-us panel, which sends a pleased player on to a review; also sharing, and the link to the other game.</summary>
sealed class RateController : Controller<RateController>
{
    public readonly RateView RatePanel = Layers.Panels.Add(new RateView());

    /// <summary>
    /// Null until a preparation succeeds, and again after a launch, since each prepared review is
    /// used for one launch.
    /// </summary>
    IPreparedReview? playReviewInfo;
    Screens covered = Screens.Gameplayscreen;

    /// <summary>The stars chosen; 0 until one is tapped.</summary>
    public int Rate { get; private set; }

    public bool IsReviewReadyToLunch => playReviewInfo is not null;

    static GameManager Shell => GameManager.instance;

    public void OpenRatePanel()
    {
        Run(PrepareReviewObject());
        // ReturnFrom narrows the covered screen to the finish screen or the board, so closing
        // leads to one of these two.
        covered = ReturnFrom(Shell.Cover(Screens.RatePanel));
        // Rate outlives a closing, so the button has to be matched to the stars chosen earlier.
        ShowSend();
        RatePanel.Open();
    }

    public void CloseRatePanel()
    {
        Shell.Uncover(Screens.RatePanel, covered);
        RatePanel.Close();
    }

    public void ClickStarButton(int rate)
    {
        SoundManager.instance.PlayButtonClick();
        Rate = rate;
        // A number outside 1 to 5 is still stored, but it leaves the stars as they were and turns
        // the send button off.
        if (rate is >= 1 and <= 5)
            RatePanel.ShowStars(rate);
        ShowSend();
    }

    public void Send()
    {
        // Set for every rating, so a low one also ends the asking.
        Preferences.SetInt(GameDataController.DontAskToRateKey, 1);
        if (Rate is 4 or 5)
            GotoStore();
        if (Rate is >= 1 and <= 5)
            CloseRatePanel();
    }

    public void SendMail() => ContactMail.ToPublisher();

    public void shareMessage()
    {
        Outside.Get<IOpener>().Share(Settings.Text("Links:Share"));
        // Sharing is offered from more than one place, so the panel to close is found by the
        // screen in front; elsewhere nothing closes.
        if (Shell.ActiveScreen == Screens.RatePanel)
            CloseRatePanel();
        else if (Shell.ActiveScreen == Screens.FacebookInvitePanel)
            FacebookController.instance.CloseFacebookPanel();
        RemoteConfigController.SendFirebaseData("ce_general_share_click");
    }

    public void GotoStoreForLevelButton()
    {
        SoundManager.instance.PlayButtonClick();
        OpenStorePage("Links:OtherGameStoreId");
        RemoteConfigController.SendFirebaseData("ce_crosspromo_click_level");
    }

    protected override void OnRegistered()
    {
        RatePanel.Cross.Clicked += CloseRatePanel;
        RatePanel.Send.Clicked += Send;
        RatePanel.Mail.Clicked += SendMail;
        RatePanel.Share.Clicked += shareMessage;
        // The index is fresh for each pass, so each handler keeps its own: the first star gives 1,
        // the last 5.
        foreach (var (i, star) in RatePanel.Stars.Index())
            star.Clicked += () => ClickStarButton(i + 1);
        LevelManager.instance.FinishLevelPanel.OtherGameButton.Clicked += GotoStoreForLevelButton;
    }

    // With no star chosen a send would only stop the panel from ever coming back, so it is not offered.
    void ShowSend() => RatePanel.Send.Interactable = Rate is >= 1 and <= 5;

    static void OpenStorePage(string idKey) => Outside.Get<IOpener>().Open($"market://details?id={Settings.Text(idKey)}");

    IEnumerator<Wait> PrepareReviewObject()
    {
        yield return Wait.Frame;
        var request = Outside.Get<IReviews>().Prepare();
        yield return Wait.For(request);
        // A failure is only logged: with nothing prepared, GotoStore falls back to the store page.
        if (request.Exception is { } error)
            Log.Info($"PrepareReviewObject has error {error.GetBaseException().Message}");
        else
            playReviewInfo = request.Result;
    }

    void GotoStore()
    {
        SoundManager.instance.PlayButtonClick();
        if (IsReviewReadyToLunch)
            Run(LaunchReview());
        else
            OpenStorePage("Links:StoreId");
    }

    IEnumerator<Wait> LaunchReview()
    {
        Log.Info("launchFlowOperationRoutine");
        // GotoStore starts this routine after seeing a prepared review, which the null-forgiving
        // mark relies on.
        var launch = playReviewInfo!.Launch();
        yield return Wait.For(launch);
        // Dropped whether or not the launch worked, so another review needs a new preparation.
        playReviewInfo = null;
        if (launch.Exception is not { } error)
        {
            Log.Info("finished");
            yield break;
        }

        Log.Info($"review launch error: {error.GetBaseException().Message}");
        OpenStorePage("Links:StoreId");
    }
}
