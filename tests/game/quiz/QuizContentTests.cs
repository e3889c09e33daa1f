/*
 * Loads the questions of each LanguageCode and shows them on the real card, then checks what the
 * quiz does when a language is missing or is changed at the wrong time. The quiz comes from a
 * launched Player, because fitting a text needs the laid-out view. Most checks go through
 * SetLanguage, which switches the text table that GetLocalizedValue reads.
 */
using static Pelka.TestPuzzle.TestPuzzleLocalizationController;

namespace LetrasViajeras.Tests;

/// <summary>The quiz's questions and text tables.</summary>
public sealed class QuizContentTests
{
    [Fact]
    public void Every_language_has_all_its_texts_and_questions_that_fit_the_card()
    {
        using var game = Player.AtLevel(14).Launch();
        var view = game.Quiz.View;
        foreach (var language in Enum.GetValues<LanguageCode>())
        {
            game.Quiz.SetLanguage(language);
            var tests = TestPuzzleData.Load(language);
            // Questions are counted by their distinct text, so repeating one does not help a
            // language reach its minimum of 100 for ES or 20 for the others.
            Assert.True(tests.DistinctBy(test => test.question).Count() >= (language == LanguageCode.ES ? 100 : 20));
            Assert.All(tests, test =>
            {
                // The pattern allows exactly one run of underscores: "a __ b" passes, while a
                // sentence with no blank or with two separate blanks fails.
                Assert.Matches("^[^_]*_+[^_]*$", test.question);
                Assert.NotEqual(test.correctAnswer, test.wrongAnswer);

                // A sentence that had to shrink would no longer match the size of the word in its blank.
                view.ShowQuestion(test.question, Math.Max(test.correctAnswer.Length, test.wrongAnswer.Length) + 6);
                // What is left of the label after the text is measured; a negative width or height
                // means the sentence overflows.
                var spare = view.questionText.Size - view.questionText.TextSize;
                Assert.True(spare is { X: >= 0, Y: >= 0 });
            });
        }

        Assert.DoesNotContain(game.Box.LogEntries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void A_language_that_is_not_there_keeps_the_texts_and_makes_no_offer()
    {
        using var game = Player.AtLevel(14).WithQuiz().Launch();

        // 99 is no defined LanguageCode, so there is nothing to load for it.
        game.Quiz.SetLanguage((LanguageCode)99);

        Assert.Equal("SALTAR", game.Quiz.GetLocalizedValue("skip"));
        Assert.Equal("", game.Quiz.GetLocalizedValue("nothing"));
        Assert.False(game.Play().SeesQuiz);
        // With no entry written, the level has not used up its offer and can still make it once a
        // language is there.
        Assert.False(Preferences.HasKey(TestPuzzleManager.AlreadyShownLevelsKey));
    }

    [Fact]
    public void The_language_changes_only_while_the_quiz_is_away()
    {
        using var game = Player.AtLevel(14).WithQuiz().Launch();

        game.Quiz.SetLanguage(LanguageCode.EN);
        // Play opens the quiz before SetLanguage runs, so the change to DE comes too late and both
        // the button and the question stay English.
        game.Play().Quiz.SetLanguage(LanguageCode.DE);

        Assert.True(game.Sees("SKIP"));
        Assert.Equal(LanguageCode.EN, game.Question.languageCode);
    }

    [Fact]
    public void Of_two_equal_keys_the_first_wins() =>
        Assert.Equal("1", ReadTable("""{"pairs":[{"key":"a","value":"1"},{"key":"a","value":"2"}]}""")["a"]);
}
