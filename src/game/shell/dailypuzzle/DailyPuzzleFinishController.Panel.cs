namespace LetrasViajeras.Game;

// The panel, and the calendar that it shows once today's puzzle is solved.
sealed partial class DailyPuzzleFinishController
{
    public readonly DailyFinishView DailyPuzzleFinishPanel = Layers.Panels.Add(new DailyFinishView());

    DailyFinishView View => DailyPuzzleFinishPanel;

    public void OpenDailyGiftFinishPanel()
    {
        Shell.ActiveScreen = GameManager.Screens.DailyPuzzleFinsihScreen;
        OpenPanel(closable: true, DailyMonth.TotalStars);
        SetCalendar();
        View.Calendar.Scale = 1;
        View.PlayDailyGift.Active = GetDailyPuzzleState() == DailyPuzzleState.Solved;
        View.FinishedButtonDayText.Text = $"{currdate.Day}";
    }

    public void CloseDailyGiftFinishPanel()
    {
        Shell.ActiveScreen = GameManager.Screens.WelcomeScreen;
        View.Close();
    }

    /// <summary>After a finish there is no welcome screen behind the panel, and the only way on is its button.</summary>
    public void Back()
    {
        if (Welcome.Active)
            CloseDailyGiftFinishPanel();
    }

    public void ContinueClick()
    {
        CloseDailyGiftFinishPanel();
        if (!Progress.isAdsRemoved(StaticGameDataController.InterstitialAds))
            AdsController.ShowInterstitialAds(null);
        Shell.Play();
    }

    public void PlayOnDailyScreenClick()
    {
        if (GetDailyPuzzleState() == DailyPuzzleState.Solved)
        {
            OpenComeBackPanel();
            return;
        }

        CloseDailyGiftFinishPanel();
        Shell.PlayDailyPuzzle();
    }

    public void OpenComeBackPanel() => DailyFinishView.ShowPopUp(View.ComeBackPanel);

    public void CloseComeBackPanel() => DailyFinishView.HidePopUp(View.ComeBackPanel);

    void BindPanel()
    {
        View.Cross.Clicked += CloseDailyGiftFinishPanel;
        View.Continue.Clicked += ContinueClick;
        View.PlayDailyGift.Clicked += PlayOnDailyScreenClick;
        View.ComeBackButton.Clicked += CloseComeBackPanel;
        View.CollectButton.Clicked += Collect;
        View.DoubleCollectButton.Clicked += OnDailyPuzzleWatch2XButtonClicked;
    }

    /// <summary>Opens the panel with the month's name and slider, and nothing below them yet.</summary>
    /// <param name="stars">The month's total to show, which a finish counts up from.</param>
    void OpenPanel(bool closable, int stars)
    {
        foreach (var part in new[] { View.Calendar, View.Today, View.GiftPanel, View.ComeBackPanel })
            part.Vanish();
        (View.Cross.Active, View.Continue.Active, View.PlayDailyGift.Active) = (closable, false, false);
        View.MonthText.Text = $"{DailyMonth.NameOf(currdate)} {currdate.Year}";
        SetStampPercentage(stars);
        View.Open();
    }

    void SetStampPercentage(int stars)
    {
        View.ShowTotal(stars);
        View.TotalGainedStarText.Active = stars < DailyMonth.FullStars;
    }

    void SetCalendar() => View.SetCalendar(currdate, DailyMonth.StarsByDay());
}
