/*
 * Reads a score line by line, then lays it out as timed notes. Read makes a fresh reader whose
 * ReadLine gathers settings and a staff for each part; only after the last line does Finish repeat
 * the staffs and have Play turn their cells into notes. Positions stay in bars until Play
 * multiplies them by the bar length, and chords are looked up just as late, so they may be written
 * below the parts that use them.
 */
namespace LetrasViajeras.Platform;

/// <summary>Turns the text described in docs/sound.md into notes. Any mistake is a <see cref="FormatException"/>.</summary>
sealed class ScoreReader
{
    const float LongestScore = 120;

    readonly List<(Voice Voice, Staff Staff)> parts = [];
    readonly Staff chords = new();
    readonly List<Note> notes = [];

    // Seeded, so that a score sounds the same every time.
    readonly Random touch = new(1);
    /// <summary>
    /// The staff that lines of bars are added to: the latest part's or the chords', and null until
    /// one of them is named.
    /// </summary>
    Staff? staff;
    /// <summary>
    /// bar is in seconds. Nothing is timed before Finish, so the last value read holds for the
    /// whole score.
    /// </summary>
    float bar = 1, gain = 1, room, echo = 0.6f;

    public static Dictionary<string, Voice> ReadVoices(IEnumerable<string> lines)
    {
        var voices = new Dictionary<string, Voice>();
        // A repeated name builds on the voice read before it, so a later line changes only the
        // settings it gives.
        foreach (var words in Meaningful(lines).Select(Words))
            voices[words[0]] = Configure(voices.GetValueOrDefault(words[0]) ?? new Voice(), words[1..]);
        return voices;
    }

    public static Score Read(IEnumerable<string> lines, Dictionary<string, Voice> voices)
    {
        var reader = new ScoreReader();
        foreach (var line in Meaningful(lines))
            reader.ReadLine(line, voices);
        return reader.Finish();
    }

    static IEnumerable<string> Meaningful(IEnumerable<string> lines) =>
        lines.Select(line => line.Trim()).Where(line => line is not ("" or ['#', ..]));

    static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    static Voice Configure(Voice voice, string[] settings) => settings.Aggregate(voice, (so, setting) => so.With(setting));

    void ReadLine(string line, Dictionary<string, Voice> voices)
    {
        if (line[0] == '|')
        {
            (staff ?? throw new FormatException("there are bars before any part")).Add(line);
            return;
        }

        switch (Words(line))
        {
            case ["bar", var seconds]:
                bar = Notation.Number(seconds, 0.01f, 20);
                break;
            case ["gain", var decibels]:
                gain = Notation.Decibels(decibels);
                break;
            case ["room", var amount, var seconds]:
                (room, echo) = (Notation.Number(amount, 0, 1), Notation.Number(seconds, 0.1f, 6));
                break;
            case ["chords"]:
                staff = chords;
                break;
            case ["part", var name, .. var settings]:
                var voice = voices.GetValueOrDefault(name) ?? throw new FormatException($"\"{name}\" is not a voice");
                parts.Add((Configure(voice, settings), staff = new Staff()));
                break;
            default:
                throw new FormatException($"cannot read \"{line}\"");
        }
    }

    Score Finish()
    {
        // A staff without bars would also keep the loop below from ever advancing.
        if (parts.Count == 0 || parts.Any(part => part.Staff.Bars == 0))
            throw new FormatException("a score needs parts, and every part needs bars");
        var bars = Math.Max(chords.Bars, parts.Max(part => part.Voice.Enter - 1 + part.Staff.Bars));
        if (bars * bar > LongestScore)
            throw new FormatException($"it lasts more than {LongestScore} s");

        // Each staff repeats from its entry to the end. In a score of 8 bars, a staff of 3 that
        // enters at bar 2 starts at offsets 1, 4 and 7, the last time with its first bar only.
        foreach (var (voice, written) in parts)
            for (var offset = voice.Enter - 1; offset < bars; offset += written.Bars)
                foreach (var cell in written.Cells)
                    if (cell.Word != "." && offset + cell.Start < bars)
                        Play(voice, cell with { Start = offset + cell.Start });
        // Strums, rolls and overlapping parts leave the notes out of order, but the synthesiser
        // stops looking at the first one that is not yet due.
        return new Score([.. notes.OrderBy(note => note.Start)], bars * bar, gain, room, echo);
    }

    void Play(Voice voice, Staff.Cell cell)
    {
        var strength = cell.Word switch { [.., '!'] => 1.4f, [.., '?'] => 0.55f, _ => 1 };
        var (start, length) = (cell.Start * bar, cell.Length * bar);
        var tones = cell.Word.TrimEnd('!', '?').Split('+').SelectMany(word => Tones(word, voice, cell.Start)).ToList();
        // Roll counts strokes per second: 0.5 s at 12 gives 6 strokes, and a roll of 0 still gives
        // one.
        var strokes = Math.Max(1, (int)(length * voice.Roll));
        // Keeps a chord about as loud as a single note: each of four tones gets half the strength.
        strength /= MathF.Sqrt(tones.Count);

        foreach (var (index, (from, to)) in tones.Index())
            for (var stroke = 0; stroke < strokes; stroke++)
            {
                // No player strikes twice alike, and a roll is lighter than the stroke that opens it.
                var weight = (0.9f + 0.2f * touch.NextSingle()) * (stroke == 0 ? 1 : 0.55f);
                var time = start + index * voice.Strum + stroke * length / strokes;
                notes.Add(new Note(voice, time, length / strokes, from, to, strength * weight));
            }
    }

    IEnumerable<(float From, float To)> Tones(string word, Voice voice, float time)
    {
        if (word.Split('>') is [var from, var to])
            return [(Notation.Pitch(from), Notation.Pitch(to))];
        IEnumerable<float> pitches = word switch
        {
            "x" => [voice.Base],
            "*" => ChordAt(time).Voicing(voice.Base),
            ['-' or (>= '0' and <= '9'), ..] => [ChordAt(time).Degree(word, voice.Base)],
            _ => [Notation.Pitch(word)],
        };
        return pitches.Select(pitch => (pitch, pitch));
    }

    /// <summary>
    /// The time is in bars from the start of the score. A chord staff without bars has no word to
    /// give, as a time modulo 0 is not a number.
    /// </summary>
    Chord ChordAt(float time) =>
        chords.Bars > 0 ? Notation.Chord(chords.WordAt(time)) : throw new FormatException("a part needs chords, but has none");
}
