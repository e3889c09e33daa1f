/*
 * Builds the quiz's node tree and holds the changes that touch many of its parts at once. The
 * fields create the parts, and the constructor nests them and leaves the view hidden. From there
 * the manager drives it: ShowQuestion fills the card, ShowMark gives the verdict, and Reset
 * restores the state that the next intro starts from. The marks, counters and prize slider hang
 * from the question card, while the buttons stand beside it in Controls and are switched one by
 * one.
 */
namespace Pelka.TestPuzzle;

/// <summary>The quiz's screen: the intro, the question card with its answers, and the prize.</summary>
sealed class TestPuzzleView : Node
{
    const float CardHeight = 500;
    /// <summary>
    /// Shared by the marks and both counters, which makes one row of them at -280, 0 and 280. It
    /// lies below the card's 500 units and inside the 1000 that the card has after Judge doubles
    /// it.
    /// </summary>
    const float MarkRow = -630;

    public readonly Picture backgroundImage = new Picture { IsBackground = true }.Filling();

    /// <summary>All that can be pressed. The view itself keeps the pointer from the board until it has faded.</summary>
    public readonly Node Controls = new Node().Filling();

    public readonly Node challengeText = new Node
    {
        Labels.Light("", 104).Sized(940, 270).Localized("challenge_title"),
        Labels.Light("", 46).Sized(900, 130).At(0, -215).Localized("challenge_hint"),
    }.At(0, 630);

    public readonly Picture challengeGlow = new Picture("Art/ui/rays").Sized(760).At(0, -10);

    public readonly Node challengePrizeBox = new Node
    {
        new Picture("Art/ui/gift-box").Sized(360, 288).At(0, -60),
        new Picture("Art/ui/gift-lid").Sized(396, 180).At(0, 160),
    }.At(0, -30);

    /// <summary>
    /// The pivot at the top makes the card grow downwards, so the sentence stays where it is. Its
    /// lower edge goes from 140 to -360, across the places of the answer buttons, which
    /// OnYesButtonClicked puts away first.
    /// </summary>
    public readonly Box questionPanel = new Box(Theme.Cream, 60) { Lip = (Theme.DeepSand, 14) }
        .Sized(Theme.PanelWidth, CardHeight).Pivoted(Anchor.Top).At(0, 640);

    public readonly Label questionText = new Label("", 60, Color.White) { Wraps = true }.Filling(36, 20, 36, 20);
    public readonly AnswerText answerText = new();
    public readonly Node questionMarkImage = Mark(Theme.Blue, Labels.Light("?", 130));
    public readonly Node correctIcon = Mark(Theme.Green, Icons.Of("check", 120));
    public readonly Node wrongIcon = Mark(Theme.Accent, Icons.Of("close", 104));
    public readonly AnswerCounter correctAnswerCounter = new AnswerCounter("correct", Theme.Green).At(Anchor.Top, -280, MarkRow);
    public readonly AnswerCounter wrongAnswerCounter = new AnswerCounter("wrong", Theme.Accent).At(Anchor.Top, 280, MarkRow);
    public readonly PrizeSlider prizeSlider = new PrizeSlider().At(Anchor.Top, -30, -890);
    public readonly AreYouSureContainer areYouSureContainer = new AreYouSureContainer().At(0, -385);
    public readonly PrizePanelController prizePanelController = new();

    /// <summary>
    /// Neither button is the right one by its place: StartTest deals the two words out by chance
    /// each time.
    /// </summary>
    public readonly AnswerButton answerButton1 = AnswerButton.Blank().At(0, -10).Attach(new AnswerButton());
    public readonly AnswerButton answerButton2 = AnswerButton.Blank().At(0, -190).Attach(new AnswerButton());
    public readonly PlayButton playButton = MainButton("play").Attach(new PlayButton());
    public readonly YesButton yesButton = MainButton("yes").Attach(new YesButton());
    public readonly ContinueButton continueButton = MainButton("continue").Attach(new ContinueButton());
    public readonly SkipButton skipButton =
        Buttons.Secondary("", 40).Sized(380, 96).At(0, -730).Localized("skip").Attach(new SkipButton());

    public TestPuzzleView()
    {
        // A dark slate, because the answer shows in pure green or red.
        var slate = new Box(Theme.Navy * Color.Grey(0.6f), 40)
            .Sized(Theme.PanelWidth - 80, CardHeight - 130).Pivoted(Anchor.Top).At(Anchor.Top, 0, -90);
        var ribbon = new Box(Theme.Accent, Box.Pill) { Lip = (Theme.EdgeOf(Theme.Accent), 10) }
            .Sized(700, 122).At(Anchor.Top, 0, 6);
        // The marks sit in a clipping layer as large as the card. It hides their row while the
        // card is short and uncovers the question mark as the card grows, so nothing has to switch
        // that mark on. The counters and the slider are outside the layer and are activated only
        // after the growth.
        questionPanel.With(
            slate.With(questionText.With(answerText)),
            new Node { Clips = true }.Filling().With(questionMarkImage, correctIcon, wrongIcon),
            correctAnswerCounter,
            wrongAnswerCounter,
            prizeSlider,
            ribbon.With(Labels.Light("", Theme.TitleText).Filling(40, 6, 40, 6).Localized("question_title")));

        Controls.With(challengeGlow, challengePrizeBox, challengeText, questionPanel, areYouSureContainer, prizePanelController);
        Controls.With(answerButton1.Node, answerButton2.Node, playButton.Node, yesButton.Node, continueButton.Node, skipButton.Node);
        var shade = new Box(Theme.Shadow.WithAlpha(0.68f)) { Solid = true }.Filling();
        // The shade stays out of Controls, so it is unaffected when StopTest turns off the pointer
        // there.
        this.Filling().Hidden().With(backgroundImage, shade, Controls);
    }

    /// <summary>Shows the sentence with a blank of that many characters, and puts the answer's place over the blank.</summary>
    public void ShowQuestion(string question, int blankLength)
    {
        // The question must contain a '_', or Insert throws. Taking out the run leaves the text
        // before it in place, so its first index still fits: "El ___ ladra." with the answers
        // "perro" and "gato" gets 5 + 6 = 11 characters at index 3.
        var blank = new string('_', blankLength);

        // The tag also makes the blank a word of its own, apart from any punctuation beside it.
        questionText.Text = question.Replace("_", "").Insert(question.IndexOf('_'), $"<color=#8F9BC4>{blank}</color>");
        questionPanel.Active = true;
        // Size and place are read only once the sentence is set, because the place of the blank
        // depends on the text around it.
        answerText.FontSize = questionText.FontSize;
        answerText.WorldPosition = questionText.PositionOfWord(blank);
    }

    /// <summary>
    /// The chosen icon has the size and place of the question mark, which stays active. Both icons
    /// are off only after a reset.
    /// </summary>
    public void ShowMark(bool isCorrect) => (correctIcon.Active, wrongIcon.Active) = (isCorrect, !isCorrect);

    /// <summary>Hides the quiz and sets it up for the next intro.</summary>
    public void Reset()
    {
        (Active, Alpha, Controls.TakesPointer) = (false, 1, true);
        foreach (var part in (Node[])[challengeGlow, challengePrizeBox, challengeText])
        {
            // The glow turns endlessly, and a skip can catch the others while they shrink; a tween
            // left running would go on changing what is restored here.
            part.CancelTweens();
            part.Scale = 1;
        }

        foreach (var answer in (AnswerButton[])[answerButton1, answerButton2])
        {
            answer.Deselect();
            answer.Deactivate();
        }

        // Play and skip are the only buttons that the intro needs; the rest wait for their step of
        // the quiz.
        playButton.Activate();
        skipButton.Activate();
        yesButton.Deactivate();
        continueButton.Deactivate();
        areYouSureContainer.Deactivate();
        correctAnswerCounter.Deactivate();
        wrongAnswerCounter.Deactivate();
        prizeSlider.Deactivate();
        prizePanelController.Deactivate();
        answerText.DestroyChildren();
        // The background comes back through SetBackgroundImage, which the game calls when the next
        // intro is shown.
        questionPanel.Active = correctIcon.Active = wrongIcon.Active = backgroundImage.Active = false;
    }

    /// <summary>
    /// Play, yes and continue share this one place, so no two of them may be active together: each
    /// is deactivated, by its click or by Reset, before the next appears.
    /// </summary>
    static PillButton MainButton(string key) => Buttons.Primary("", 62).Sized(560, 148).At(0, -540).Scaled(0).Localized(key);

    static Box Mark(Color color, Node sign) =>
        new Box(color, Box.Pill) { Lip = (Theme.EdgeOf(color), 10) }.Sized(200).At(Anchor.Top, 0, MarkRow).With(sign);
}
