namespace LetrasViajeras.Game;

// The two stamping sequences, and the panel that follows the last stamp.
sealed partial class PassportController
{
    GameFinishedView gameoverpanel => field ??= MakeGameOverPanel();

    /// <summary>Stamps the city that has just been finished. It runs to its end whatever becomes of the caller.</summary>
    public Routine AnimateFast(string city) => Run(StampQuickly(city));

    /// <summary>Stamps a city at leisure, leafing to its page and back.</summary>
    public Routine Animate(string city) => Run(StampSlowly(city));

    public void OpenGameOverPanel()
    {
        Shell.backButtonDisabled = true;
        var lastCity = Progress.puzzleList[^1].puzzleUpperLevel;
        StampDates.setCityAsStamped(lastCity);
        var end = StampDates.FinishedOn(lastCity) ?? Clock.Now;
        gameoverpanel.finishDateText.Text = $"{Texts.Get("date")} : {end:dd.MM.yyyy}";
        gameoverpanel.okbutton.Vanish();
        gameoverpanel.Open().Then(() => gameoverpanel.okbutton.PopIn(0.4f).Delay(1).Then(() => Progress.currentPuzzleIndex = 0));
    }

    public void CloseGameoverPanel() => gameoverpanel.Close().Then(() =>
    {
        Shell.OpenWellcomeScreen();
        Progress.currentPuzzleIndex = 0;
        Shell.backButtonDisabled = false;
    });

    static IEnumerator<Wait> Leaf(int times, Action turn)
    {
        for (var i = 0; i < times; i++)
        {
            turn();
            yield return Wait.Seconds(0.5f);
        }
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// Puts the date on a stamp as it lands, and records it; but the last city's is recorded only with the panel that ends
    /// the journey, so that a game that ends before the panel offers its stamp, and then the panel, again.
    /// </summary>
    void Date(CityStamp stamp)
    {
        stamp.Date = StampDates.GetFormattedDate(stamp.City.Id);
        if (stamp.City.Id != Progress.puzzleList[^1].puzzleUpperLevel)
            StampDates.setCityAsStamped(stamp.City.Id);
    }

    GameFinishedView MakeGameOverPanel()
    {
        var panel = Layers.Panels.Add(new GameFinishedView());
        panel.okbutton.Clicked += CloseGameoverPanel;
        return panel;
    }

    /// <summary>Takes the controls away, shows every stamp earned but this city's, and answers how many turns reach its page.</summary>
    int BeginStamping(string city)
    {
        Shell.backButtonDisabled = true;
        SetCities();
        setCitiesStamps();
        if (getCityStamp(city) is { } stamp)
            PassportPage.SetShown(stamp, false);
        else
            Log.Info("getcitystapm is null in stamp page");
        Book.Controls.Active = false;
        ShowOverlay();
        return cities.IndexOf(city) / PassportPage.CitiesPerPage + 1;
    }

    IEnumerator<Wait> StampQuickly(string city)
    {
        var turns = BeginStamping(city);
        yield return Wait.Seconds(0.01f);
        yield return Wait.Seconds(1);
        Slide(0, Ease.OutBack);
        for (var i = 0; i < turns; i++)
            TurnPageNext();
        yield return Wait.Seconds(1);
        if (getCityStamp(city) is { } stamp)
        {
            Date(stamp);
            Land(stamp);
            yield return Wait.Seconds(0.75f);
        }
        yield return Wait.For(PassportOutPage());
        Shell.backButtonDisabled = false;
    }

    IEnumerator<Wait> StampSlowly(string city)
    {
        var turns = BeginStamping(city);
        yield return Wait.Seconds(1);
        yield return Wait.For(PassportIntoPage());
        yield return Wait.For(TurnPage(turns));
        yield return Wait.For(StampPage(city));
        yield return Wait.For(TurnPageBack(turns));
        yield return Wait.For(PassportOutPage());
        Shell.backButtonDisabled = false;
    }

    IEnumerator<Wait> TurnPage(int pageindex) => Leaf(pageindex, TurnPageNext);

    IEnumerator<Wait> TurnPageBack(int pageindex) => Leaf(pageindex, TurnPagePre);

    IEnumerator<Wait> StampPage(string city)
    {
        if (getCityStamp(city) is { } stamp)
        {
            Date(stamp);
            yield return Wait.Seconds(1.5f);
            Land(stamp);
            yield return Wait.Seconds(1.5f);
        }
        yield return Wait.Seconds(1.5f);
    }

    /// <summary>A huge copy drops on to the page, and the stamp rocks from the blow.</summary>
    void Land(CityStamp stamp)
    {
        var copy = Book.passport.Add(new CityStamp(stamp.City, stamp.Width) { Date = stamp.Date, Scale = 10 });
        copy.WorldPosition = stamp.WorldPosition;
        Sounds.PlaySoundFx("stamp", 0.2f);
        copy.ScaleTo(1, 0.25f, Ease.InExpo).Then(() =>
        {
            copy.Destroy();
            PassportPage.SetShown(stamp, true);
            stamp.RotateBy(-10, 0.05f, Ease.OutCubic).Delay(0.05f).AndBack();
        });
    }
}
