/*
 * Runs one promotion card. OnEnable hides the card, takes the next index from CrossPromoController
 * and starts Show, which reveals the card, waits for the video and then plays it. The index is
 * kept in showIndex so that ButtonDownload opens the store page of the game on display.
 */
namespace LetrasViajeras.Game;

/// <summary>Shows the next promoted game on a card each time the card becomes active.</summary>
sealed class CrossPromoScript(CrossPromoView card, string firebaseShowEventName, string firebaseClickEventName) : Component
{
    readonly bool isLogFirebaseEvent = Settings.Flag("CrossPromo:SendsEvents");
    Routine? showing;
    int showIndex;

    static CrossPromoController Promotions => CrossPromoController.instance;

    public void ButtonDownload()
    {
        // Without a list, or with an empty id, no store page opens, but the click event is still
        // sent.
        if (Promotions.AndroidAppBundleID?.ElementAtOrDefault(showIndex) is { Length: > 0 } id)
            Outside.Get<IOpener>().Open($"market://details?id={Uri.EscapeDataString(id)}");
        Send(firebaseClickEventName);
    }

    protected override void OnCreate() => card.PlayButton.Clicked += ButtonDownload;

    protected override void OnEnable()
    {
        card.bg.Active = false;
        if (Promotions?.Names is not { } names)
            return;
        showIndex = Promotions.GetShowIndex();
        // For an empty list GetShowIndex gives 0, which is not below a count of 0, so the card
        // stays hidden.
        if (showIndex < names.Count)
            showing = Run(Show(names[showIndex], Promotions.VideoClipLocalURL![showIndex]));
    }

    /// <summary>
    /// Stopping the routine also ends the wait for the video.
    /// </summary>
    protected override void OnDisable() => showing?.Stop();

    IEnumerator<Wait> Show(string name, string videoFile)
    {
        (card.bg.Active, card.nameText.Text, card.PlayButton.Caption.Text) = (true, name, "JUGAR");
        card.videoPlayer.Prepare(videoFile);
        while (!card.videoPlayer.IsPrepared)
            yield return Wait.Seconds(0.1f);
        card.videoPlayer.Play();
        // Sent only after playback was started, not when the card appears.
        Send(firebaseShowEventName);
    }

    void Send(string eventName)
    {
        // An error in the analytics is logged here, so it does not break off the button press or
        // the routine that sent the event.
        try
        {
            if (isLogFirebaseEvent)
                RemoteConfigController.SendFirebaseData(eventName);
        }
        catch (Exception error)
        {
            Log.Error($"Firebase log event exception: {error}");
        }
    }
}
