namespace LetrasViajeras.Platform;

/// <summary>A row of written bars. The words of a bar share it equally, and commas split a word's share again.</summary>
sealed class Staff
{
    /// <summary>A word with its start and length, in bars.</summary>
    public readonly record struct Cell(string Word, float Start, float Length);

    public List<Cell> Cells { get; } = [];

    public int Bars { get; private set; }

    public void Add(string line)
    {
        foreach (var bar in line.Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var beats = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (var beat = 0; beat < beats.Length; beat++)
            {
                var words = beats[beat].Split(',');
                var length = 1f / (beats.Length * words.Length);
                for (var i = 0; i < words.Length; i++)
                    Add(words[i], Bars + (beat * words.Length + i) * length, length);
            }
            Bars++;
        }
    }

    /// <summary>The word in force at a time, with the staff repeating for ever.</summary>
    public string WordAt(float time)
    {
        // The nudge keeps rounding from putting a note just before the change that it falls on.
        time = (time + 0.001f) % Bars;
        return Cells.FindLast(cell => cell.Start <= time).Word;
    }

    void Add(string word, float start, float length)
    {
        if (word == "-" && Cells.Count > 0)
            Cells[^1] = Cells[^1] with { Length = Cells[^1].Length + length };
        else
            Cells.Add(new Cell(word, start, length));
    }
}
