/*
 * Builds the main menu once, in its constructor, and exposes its buttons and nodes as fields for
 * other code to wire up, since no click is handled here. The view starts hidden and several of its
 * pieces also start at scale 0, so showing the whole menu takes both revealing the view and
 * scaling those pieces up. All the pieces hang from one panel laid over the background picture.
 */
namespace LetrasViajeras.Game;

/// <summary>The main menu: the title, the score, Play, and a row of round buttons.</summary>
sealed class WelcomeView : Picture
{
    public readonly ScoreBadge ScoreTextInMainScreen = new ScoreBadge().At(Anchor.Top, 0, -560).Scaled(0);
    public readonly Button PlayButtonInMainScreen = Buttons.Primary(Texts.Get("play"), 78).Sized(600, 160).Scaled(0);
    public readonly RoundButton LevelsButton = Buttons.Glyph("levels", 136).Captioned(Texts.Get("levels"));
    public readonly DailyButton DailyPuzzleButtonInMainScreen = new DailyButton().Scaled(0);
    /// <summary>
    /// Holds the daily button's place in the bottom row: the slot has the button's full diameter,
    /// even while the button inside it is at scale 0.
    /// </summary>
    public readonly Node DailySlot = new Node().Sized(DailyButton.Diameter);
    public readonly RoundButton DailyTaskButton = Shortcut("tasks", "tasks").Scaled(0);
    public readonly RoundButton passportbuttononmainscreen = Shortcut("passport", "passport");
    public readonly RoundButton leaderBoardButton = Shortcut("trophy", "records");
    public readonly CrossPromoView CrossPromoOnMainScreen = new CrossPromoView("welcome").At(Anchor.TopRight, -176, -930).Scaled(0);
    public readonly Button FacebookConnectButtonOnMainmenu = Buttons.Glyph("cloud");
    public readonly Button InviteButton = Buttons.Glyph("people");
    public readonly Node FreeCoinImageInWelcomeScreen = Icons.Of("heart", 46, Theme.Accent).At(Anchor.TopRight, -12, -12);

    /// <summary>The social buttons, under the settings button.</summary>
    public readonly Column FaceBookInviteButtonInWelcomeScreen = new Column(gap: 24).Pivoted(Anchor.Top).Scaled(0);

    /// <summary>Everything but the picture. Its bottom edge rises when room is made for the banner.</summary>
    public readonly Node welcomepanel = new Node().Filling();

    public WelcomeView() : base("Art/welcome")
    {
        // Kept in a local because its colour is set apart from the chain that places it. It sits
        // 140 below the first word, at -430 against -290.
        var secondWord = Labels.Light(Texts.Get("title_second"), 124).At(Anchor.Top, 0, -430);
        (IsBackground, Solid, secondWord.Color) = (true, true, Theme.Gold);
        DailySlot.Add(DailyPuzzleButtonInMainScreen);
        this.Filling().Hidden().With(welcomepanel.With(
            Labels.Light(Texts.Get("title_first"), 152).At(Anchor.Top, 0, -290),
            secondWord,
            ScoreTextInMainScreen,
            CrossPromoOnMainScreen,
            FaceBookInviteButtonInWelcomeScreen.At(Anchor.TopLeft, 90, -178)
                .With(FacebookConnectButtonOnMainmenu, InviteButton.With(FreeCoinImageInWelcomeScreen)),
            PlayButtonInMainScreen.At(Anchor.Top, 0, -1220),
            new Row(gap: 64) { LevelsButton, DailySlot, DailyTaskButton, passportbuttononmainscreen, leaderBoardButton }
                .At(Anchor.Bottom, 0, 236)));
    }

    /// <summary>
    /// The icon is passed by name, while the caption is a key looked up in the texts, so the two
    /// can differ, as "trophy" and "records" do.
    /// </summary>
    static RoundButton Shortcut(string icon, string caption) => Buttons.Round(icon, 136).Captioned(Texts.Get(caption));
}
