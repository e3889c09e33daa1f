namespace Pelka.TestPuzzle;

// From the play button to the result.
sealed partial class TestPuzzleManager
{
    const int BlankMargin = 6;

    static readonly Color CorrectColor = Theme.Green;
    static readonly Color WrongColor = Theme.Accent;

    AnswerButton? _selectedAnswerButton;
    Routine? _displayAnswerRoutine;
    Routine? step;

    /// <summary>The answer counted at its confirmation, whose result has not shown yet: the counters show the totals without it.</summary>
    (int Correct, int Wrong) unshown;

    /// <summary>The correct answers that the counters and the slider show.</summary>
    public int ShownCorrectAnswerCount => TotalCorrectAnswerCount - unshown.Correct;

    void OnPlayButtonClicked()
    {
        View.playButton.Deactivate();
        Audio.PlaySound(Audio.ClickSound);
        step = Run(LeaveIntro());
    }

    IEnumerator<Wait> LeaveIntro()
    {
        View.challengeText.ScaleTo(0, 0.2f);
        View.challengePrizeBox.ScaleTo(0, 0.3f);
        yield return Wait.For(View.challengeGlow.ScaleTo(0, 0.3f));

        StartTest(_activeTestData!);
        Audio.PlaySound(Audio.StartSound);
        View.challengeGlow.CancelTweens();
    }

    void StartTest(TestPuzzleData test)
    {
        View.ShowQuestion(test.question, Math.Max(test.correctAnswer.Length, test.wrongAnswer.Length) + BlankMargin);
        var (correct, wrong) = Chance.Between(0, 2) == 1
            ? (View.answerButton2, View.answerButton1)
            : (View.answerButton1, View.answerButton2);
        correct.SetConfigs(isCorrect: true, test.correctAnswer);
        wrong.SetConfigs(isCorrect: false, test.wrongAnswer);
        correct.Activate();
        wrong.Activate();
        OnTestStarted?.Invoke(questionIndex);
    }

    void OnAnswerButton1Clicked() => Choose(View.answerButton1, other: View.answerButton2);

    void OnAnswerButton2Clicked() => Choose(View.answerButton2, other: View.answerButton1);

    void Choose(AnswerButton chosen, AnswerButton other)
    {
        _selectedAnswerButton = chosen;
        chosen.Select();
        other.Deselect();
        View.areYouSureContainer.Activate();
        View.yesButton.Activate();
        DisplayWord(color: null);
        Audio.PlaySound(Audio.ClickSound);
    }

    void DisplayWord(Color? color)
    {
        _displayAnswerRoutine?.Stop();
        _displayAnswerRoutine = Run(View.answerText.Reveal(_selectedAnswerButton!.Word, color));
    }

    void OnYesButtonClicked()
    {
        View.answerButton1.Deactivate();
        View.answerButton2.Deactivate();
        View.areYouSureContainer.Deactivate();
        View.yesButton.Deactivate();
        View.skipButton.Deactivate();
        Audio.PlaySound(Audio.ClickSound);
        var isCorrect = _selectedAnswerButton!.IsCorrect;
        CountAnswer(isCorrect);
        step = Run(Judge(isCorrect));
    }

    /// <summary>
    /// Counts the answer the moment it is confirmed, with the prize it wins, so that whatever ends the game while the result
    /// is still to come counts it once; and since the level's offer was recorded with the offer, its quiz is not asked again.
    /// </summary>
    void CountAnswer(bool isCorrect)
    {
        if (isCorrect)
            TotalCorrectAnswerCount++;
        else
            TotalWrongAnswerCount++;
        unshown = isCorrect ? (1, 0) : (0, 1);

        // Saved with the answer that wins it: that answer is counted, and would never win again.
        if (isCorrect && View.prizeSlider.IsWonAt(TotalCorrectAnswerCount))
            Preferences.SetInt(UnclaimedPrizeKey, Preferences.GetInt(UnclaimedPrizeKey) + TestPuzzleRemoteConfigController.PrizeAmount);
    }

    IEnumerator<Wait> Judge(bool isCorrect)
    {
        var (panel, height) = (View.questionPanel, _questionPanelInitSizeDelta.Y);
        yield return Wait.For(panel.Animate(height, 2 * height, 0.5f, value => panel.Height = value, Ease.OutQuad));

        ShowTotals();
        View.correctAnswerCounter.Activate();
        View.wrongAnswerCounter.Activate();
        View.prizeSlider.Activate();
        yield return Wait.For(View.questionMarkImage.Punch(1.2f, 0.4f).AndBack(times: 3));

        ShowResult(isCorrect);
        if (!View.prizeSlider.IsWon)
            yield break;

        yield return Wait.RealSeconds(0.7f);
        panel.Active = false;
        View.prizePanelController.Activate();
    }

    void ShowResult(bool isCorrect)
    {
        unshown = (0, 0);
        View.ShowMark(isCorrect);
        DisplayWord(isCorrect ? CorrectColor : WrongColor);
        Audio.PlaySound(isCorrect ? Audio.CorrectSound : Audio.WrongSound);

        ShowTotals();
        if (!View.prizeSlider.IsWon)
            View.continueButton.Activate();
        View.prizeSlider.UpdateValue(fromZero: false);
    }

    void ShowTotals()
    {
        View.correctAnswerCounter.SetCount(ShownCorrectAnswerCount);
        View.wrongAnswerCounter.SetCount(TotalWrongAnswerCount - unshown.Wrong);
    }
}
