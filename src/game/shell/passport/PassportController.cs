/*
 * Runs the stamp book from opening to closing. Opening refreshes the list of cities, remembers the
 * covered screen, fills in the earned stamps and slides the book in; closing gives the screen back
 * and slides it out. Page turns are tracked by two indices, which the next and back buttons move
 * before the animation starts. The book's sheets must lie shut whenever those indices are zero,
 * and so the exit ends by shutting it.
 */
using static LetrasViajeras.Game.PassportView;

namespace LetrasViajeras.Game;

/// <summary>The passport, with one stamp for each finished city. This file opens it, turns its pages and closes it.</summary>
sealed partial class PassportController : Component
{
    /// <summary>
    /// The book enters from this X and leaves towards its negative, so it crosses the screen in one
    /// direction.
    /// </summary>
    const float OffScreen = 1200;
    const float HalfTurnSeconds = 0.25f;

    List<string> cities = [];
    /// <summary>
    /// Count of finished cities; at -1, before SetCities has run, Take yields no city.
    /// </summary>
    int openedcityindex = -1;
    /// <summary>
    /// The page that the next button turns, while turningrightpageindex is the one that the back
    /// button returns. They differ by one, except at the ends: with three sheets (left, right) goes
    /// (0,0), (1,0), (2,1), (2,2).
    /// </summary>
    int turningleftpageindex;
    int turningrightpageindex;
    /// <summary>
    /// Holds the screen that the passport covered, which closing restores.
    /// </summary>
    GameManager.Screens currentScreen;
    Routine? entrance;

    /// <summary>Made at its first use, since most runs never open it.</summary>
    public PassportView Book => field ??= MakeBook();

    static GameDataController Progress => GameDataController.instance;

    static GameManager Shell => GameManager.instance;

    static SoundManager Sounds => SoundManager.instance;

    public void OpenPassPortPanel()
    {
        // The first read of Book builds it. The book stays active while it slides out, so a tap in
        // that time is ignored.
        if (Book.Active)
            return;
        SetCities();
        if (Shell.ActiveScreen == GameManager.Screens.WelcomeScreen)
            RemoteConfigController.SendFirebaseData("ce_passport_click_main");
        else if (Shell.ActiveScreen == GameManager.Screens.MainLevelScreen)
            RemoteConfigController.SendFirebaseData("ce_passport_click_level");
        (currentScreen, Shell.ActiveScreen) = (Shell.ActiveScreen, GameManager.Screens.PassportPanel);
        setCitiesStamps();
        entrance = Run(PassportIntoPage());
    }

    public void ClosePassPortPanel()
    {
        Shell.ActiveScreen = currentScreen;
        // An entrance still in its first wait would otherwise slide the book back in over the
        // exit.
        entrance?.Stop();
        Run(PassportOutPage());
    }

    public void TurnPageNext()
    {
        var (p, isLast) = (turningleftpageindex, turningleftpageindex == Book.pages.Count - 1);
        (turningrightpageindex, turningleftpageindex) = (p, isLast ? p : p + 1);
        (Book.PreButton.Interactable, Book.NextButton.Interactable) = (true, !isLast);
        // Page p + 1 was uncovered a turn earlier, or by Shut, so this readies the one beneath it
        // for the next turn.
        Book.Uncover(p + 2);
        Turn(Book.pages[p], Book.LeafOf(p), TurnedOver, buttonsStayOn: isLast);
    }

    public void TurnPagePre()
    {
        var (q, isCover) = (turningrightpageindex, turningrightpageindex == 0);
        (turningleftpageindex, turningrightpageindex) = (q, isCover ? 0 : q - 1);
        (Book.PreButton.Interactable, Book.NextButton.Interactable) = (!isCover, true);
        // LeftPage2 stands for each sheet from index 2 on and is parked edge on between turns, so
        // it must lie flat on the left again before it can rise. The cover's leaf is never parked
        // by a turn and keeps its angle.
        if (!isCover)
            Book.LeafOf(q).Turn = TurnedOver;
        Turn(Book.LeafOf(q), Book.pages[q], Flat, buttonsStayOn: isCover);
    }

    protected override void OnStart() => SetCities();

    PassportView MakeBook()
    {
        var book = Layers.Panels.Add(new PassportView(City.AllOf(Progress.puzzleList)));
        book.NextButton.Clicked += TurnPageNext;
        book.PreButton.Clicked += TurnPagePre;
        book.closebutton.Clicked += ClosePassPortPanel;
        return book;
    }

    void SetCities()
    {
        cities = City.AllOf(Progress.puzzleList).ConvertAll(city => city.Id);
        // Whole division drops a city that is only begun: if a city had 20 levels, index 45 would
        // give 2 finished cities.
        openedcityindex = Progress.highestPuzzleIndex / Catalogue.LevelsPerCity;
    }

    /// <summary>
    /// Searches page by page and stops at the first match; OfType drops the nulls of pages without
    /// that city, so the result is null when none has it.
    /// </summary>
    CityStamp? getCityStamp(string city) => Book.pages.Select(page => page.Find(city)).OfType<CityStamp>().FirstOrDefault();

    void setCitiesStamps()
    {
        foreach (var city in cities.Take(openedcityindex))
        {
            // A city without a stamp is logged and passed over, so that the ones after it still
            // get theirs.
            if (getCityStamp(city) is not { } stamp)
            {
                Log.Info($"city not found {city}");
                continue;
            }
            stamp.Date = StampDates.Shown(city);
            PassportPage.SetShown(stamp, true);
        }
    }

    /// <summary>One sheet rises until it is edge on, and its other side goes on from there.</summary>
    void Turn(Node rising, Node falling, float angle, bool buttonsStayOn)
    {
        // At either end of the book a turn can be reversed halfway, and only the newer one may finish.
        rising.CancelTweens();
        falling.CancelTweens();
        // Off for the turn, so that a second tap cannot move the indices on while a sheet is in
        // the air.
        Book.PreButton.Clickable = Book.NextButton.Clickable = buttonsStayOn;
        Sounds.PlaySoundFx("pageturn");
        rising.TurnTo(EdgeOn, HalfTurnSeconds).Then(() => falling.TurnTo(angle, HalfTurnSeconds).Then(() =>
        {
            // LeftPage1 is an identical blank sheet lying turned beneath, so parking LeftPage2
            // changes nothing in view and frees it for the next turn.
            Book.LeftPage2.Turn = EdgeOn;
            Book.PreButton.Clickable = Book.NextButton.Clickable = true;
        }));
    }

    /// <summary>Shows the backdrop, with the shut book waiting outside the screen.</summary>
    void ShowOverlay()
    {
        Book.BringToFront();
        (Book.Active, Book.passport.X) = (true, OffScreen);
        (turningleftpageindex, turningrightpageindex) = (0, 0);
        (Book.PreButton.Interactable, Book.NextButton.Interactable) = (false, true);
    }

    Tween Slide(float x, Ease ease)
    {
        Sounds.PlaySoundFx("shuffleorposcard");
        // Entrance and exit move the same node, so the earlier slide has to end before the new one
        // starts.
        Book.passport.CancelTweens();
        return Book.passport.MoveXTo(x, 0.5f, ease);
    }

    IEnumerator<Wait> PassportIntoPage()
    {
        ShowOverlay();
        yield return Wait.Seconds(0.01f);
        Slide(0, Ease.OutBack);
        yield return Wait.Seconds(0.3f);
    }

    IEnumerator<Wait> PassportOutPage()
    {
        // Keeps the buttons from being pressed during the slide; Shut lets them take the pointer
        // again.
        Book.Controls.TakesPointer = false;
        yield return Wait.For(Slide(-OffScreen, Ease.InBack));
        Book.Hidden().Shut();
    }
}
