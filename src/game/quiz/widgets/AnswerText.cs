namespace Pelka.TestPuzzle;

/// <summary>The chosen word, centred over the blank. Each letter is a label, so that it can pop by itself.</summary>
sealed class AnswerText : Node
{
    const float RevealSeconds = 0.3f;

    public float FontSize { get; set; }

    /// <summary>Spells the word out; without a colour, in the one that marks an answer not yet judged.</summary>
    public IEnumerator<Wait> Reveal(string word, Color? color)
    {
        DestroyChildren();
        var letters = word.Select(letter => new Label($"{letter}", FontSize, Color.White.WithAlpha(0))).ToList();
        var left = -letters.Sum(WidthOf) / 2;
        foreach (var letter in letters)
        {
            Add(letter.At(left + WidthOf(letter) / 2, 0));
            left += WidthOf(letter);
        }

        foreach (var letter in letters)
        {
            letter.Color = color ?? Theme.Gold;
            letter.Punch(1.4f, 0.15f);
            yield return Wait.Seconds(RevealSeconds / word.Length);
        }
    }

    // A lone space measures nothing.
    float WidthOf(Label letter) => letter.Text == " " ? FontSize * 0.26f : letter.TextSize.X;
}
