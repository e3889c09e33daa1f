/*
 * Keeps the log as wrapped rows and draws them with a small set of labels that are reused as the
 * pane scrolls. Add hears each message and only changes the rows and sets grew. OnFrame then
 * resizes the content, scrolls on if the end was in view, and moves the labels and the thumb.
 */
namespace LetrasViajeras.Tools;

/// <summary>The log in a scrolling pane that follows its end. Only the rows in view have a label.</summary>
sealed class LogView : Component
{
    const int MostRows = 50_000;
    const int RowLength = 64;
    const float RowHeight = 21;

    public readonly ScrollView Pane = new(new Node());

    readonly List<(string Text, LogLevel Level)> rows = [];
    readonly List<Label> labels = [];
    readonly Box thumb = new(Theme.DeepSand, Box.Pill);
    (string Message, int Times, int FirstRow) last = ("", 0, 0);
    /// <summary>
    /// Set by every change to the rows, since a repeated message can alter them and leave their
    /// number as it was.
    /// </summary>
    bool grew;
    int firstShown;

    public void Clear()
    {
        rows.Clear();
        (last, grew) = (("", 0, 0), true);
    }

    protected override void OnCreate()
    {
        Log.Written += Add;
        Pane.Add(thumb.Pivoted(Anchor.TopRight).At(Anchor.TopRight, 0, 0));
        // A pane ten rows high gets twelve labels: scrolled part of a row, it shows pieces of
        // eleven.
        for (var i = 0; i <= Pane.Height / RowHeight + 1; i++)
        {
            var label = new Label("", Controls.SmallText, Theme.Navy, Weight.SemiBold) { IsPlain = true, Align = Anchor.Left };
            labels.Add(Pane.Content.Add(label.Pivoted(Anchor.Top).At(Anchor.Top, -6, 0).Sized(Pane.Width - 12, RowHeight)));
        }
    }

    protected override void OnDestroy() => Log.Written -= Add;

    protected override void OnFrame()
    {
        if (grew)
        {
            // Must be worked out before the content grows, from the old height. Within one row of
            // the end counts as being there.
            var follows = Pane.Offset >= Pane.Content.Height - Pane.Height - RowHeight;
            Pane.Content.Height = rows.Count * RowHeight;
            Pane.Offset = follows ? Pane.Content.Height : Pane.Offset;
        }

        var first = (int)(Pane.Offset / RowHeight);
        if (grew || first != firstShown)
            ShowRowsFrom(first);
        (grew, firstShown) = (false, first);

        thumb.Active = Pane.Content.Height > Pane.Height;
        // A 400 high pane over 1600 of content gets a thumb of 100. The inner Max keeps an empty
        // log from dividing by zero.
        thumb.Size = new(6, Math.Max(24, Pane.Height * Pane.Height / Math.Max(Pane.Height, Pane.Content.Height)));
        thumb.Y = (Pane.Level - 1) * (Pane.Height - thumb.Height);
    }

    void ShowRowsFrom(int first)
    {
        foreach (var (index, label) in labels.Index())
        {
            var (text, level) = first + index < rows.Count ? rows[first + index] : ("", LogLevel.Info);
            (label.Text, label.Y) = (text, -(first + index) * RowHeight);
            label.Color = level == LogLevel.Info ? Theme.Navy : Theme.Accent;
        }
    }

    /// <summary>A message that repeats is shown once, with a count.</summary>
    void Add(LogEntry entry)
    {
        // The last message's rows are the final ones, so they can be cut off and written again
        // with the new count.
        if (entry.Message == last.Message && last.Times > 0)
            rows.RemoveRange(last.FirstRow, rows.Count - last.FirstRow);
        else
        {
            // Trims before FirstRow is taken, so that index stays right. Past 50,000 rows the
            // newest 25,000 remain, so trimming is rare.
            if (rows.Count > MostRows)
                rows.RemoveRange(0, rows.Count - MostRows / 2);
            last = (entry.Message, 0, rows.Count);
        }

        var text = ++last.Times > 1 ? $"{entry.Message} (×{last.Times})" : entry.Message;
        rows.AddRange(WordLists.Lines(text.TrimEnd('\n')).SelectMany(Wrapped).Select(row => (row, entry.Level)));
        grew = true;
    }

    static IEnumerable<string> Wrapped(string line)
    {
        var start = 0;
        while (line.Length - start > RowLength)
        {
            // The gap counts from start. If the last space is at 60, the row takes 61 characters,
            // space included; with no gap, or one only at 0, it is cut at 64. An empty line still
            // gives one row.
            var gap = line.AsSpan(start, RowLength).LastIndexOfAny(' ', ',');
            var length = gap > 0 ? gap + 1 : RowLength;
            yield return line.Substring(start, length);
            start += length;
        }
        yield return line[start..];
    }
}
