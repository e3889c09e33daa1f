/*
 * Plays the quiz in one game from intro to prize, and then opens the longest question in each
 * language to show whether it fits. Choose marks an answer and leaves the confirmation open, so
 * the yes button has to be pressed before the verdict. Quiz jumps to set questions with
 * ShowTestChallenge, while QuizLanguages steers a fresh quiz through its counter. The static
 * import supplies LanguageCode.
 */
using static Pelka.TestPuzzle.TestPuzzleLocalizationController;

namespace LetrasViajeras.Rig;

/// <summary>The correct-word quiz, from its intro to its prize.</summary>
static class QuizPages
{
    [GalleryPage]
    static void Quiz(Gallery gallery)
    {
        // With two answers to a prize, the right answers to the first and the third question bring
        // the box; the wrong one between them does not stop it.
        using var game = Player.AtLevel(14).WithQuiz(answersPerPrize: "2").Play();
        var view = game.Quiz.View;
        gallery.Shoot("quiz-intro");
        game.OpenQuestion().Wait(0.3f);
        gallery.Shoot("quiz-question");
        game.Choose(correctly: true).Wait(0.8f);
        gallery.Shoot("quiz-confirm");
        game.Press(view.yesButton).Wait(1.4f);
        gallery.Shoot("quiz-judging");
        game.Wait(2.5f);
        gallery.Shoot("quiz-correct");

        // The result is closed before the jump, so that the next question does not open under it.
        game.Press(view.continueButton).Wait(0.6f).Quiz.ShowTestChallenge(18);
        game.Answer(correctly: false).Wait(0.8f);
        gallery.Shoot("quiz-wrong");

        game.Press(view.continueButton).Wait(0.6f).Quiz.ShowTestChallenge(23);
        game.Answer(correctly: true).Wait(2.2f);
        gallery.Shoot("quiz-prize-box");
        game.Wait(4);
        gallery.Shoot("quiz-prize");
    }

    [GalleryPage]
    static void QuizLanguages(Gallery gallery)
    {
        foreach (var language in Enum.GetValues<LanguageCode>())
        {
            // A new game for each language keeps the counters of one quiz from moving the next.
            using var game = Player.AtLevel(29).WithQuiz().Launch();
            game.Quiz.SetLanguage(language);
            var longest = TestPuzzleData.Load(language).Index().MaxBy(test => test.Item.question.Length);
            // The position of the longest question is written into the counter that decides which
            // one comes next: if it stands at index 40, the count becomes 40. This has to happen
            // before OpenQuestion.
            game.Quiz.TotalWrongAnswerCount = longest.Index;
            game.Play().OpenQuestion().Choose(correctly: true).Wait(0.8f);
            gallery.Shoot($"quiz-longest-{language}");
        }
    }
}
