namespace LetrasViajeras.Rig;

// Taking the correct-word quiz.
sealed partial class Player
{
    public TestPuzzleManager Quiz => TestPuzzleManager.Instance;
    public TestPuzzleData Question => Quiz._activeTestData!;
    public bool SeesQuiz => Quiz.View.Active;

    /// <summary>Switches the quiz on, with a prize for so many correct answers.</summary>
    public Player WithQuiz(string answersPerPrize = "3,3,5") =>
        WithRemoteConfig(TestPuzzleRemoteConfigController.IsEnabledKey, true)
            .WithRemoteConfig(TestPuzzleRemoteConfigController.CorrectCountsForPrizeKey, answersPerPrize);

    public Player OpenQuestion() => Press(Quiz.View.playButton).WaitUntil(() => Quiz.View.questionPanel.Active, "the question");

    public Player Choose(bool correctly) => Tap(correctly ? Question.correctAnswer : Question.wrongAnswer);

    public Player ConfirmAnswer() =>
        Press(Quiz.View.yesButton).WaitUntil(() => Quiz.View.correctIcon.Active || Quiz.View.wrongIcon.Active, "the result");

    /// <summary>Plays from the intro to the moment the result shows.</summary>
    public Player Answer(bool correctly) => OpenQuestion().Choose(correctly).ConfirmAnswer();

    /// <summary>Taps one of the quiz's buttons once it has finished growing.</summary>
    public Player Press(ButtonBase button) =>
        WaitUntil(() => button.Node.IsReachable && button.Interactable, $"{button}").Tap(button.Node);
}
