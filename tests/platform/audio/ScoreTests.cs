/*
 * Judges scores by their sound: each is written to the booth's folder, loaded as a clip and then
 * exported or played. Pitch is found by counting waves in the exported samples, and failures by
 * reading what the booth collected from the log. The shipped sounds come from a separate library
 * over the real content folder and are held to limits of length and level.
 */
namespace LetrasViajeras.Tests;

/// <summary>How scores are read, and the state of the ones that the game ships.</summary>
public sealed class ScoreTests : IDisposable
{
    readonly SoundBooth booth = new();

    public void Dispose() => booth.Dispose();

    /// <summary>
    /// In the chord cases a number is a step of the current chord: 3 over F#m is A, and 5 over D is
    /// A too, the single bar being repeated under the second chord.
    /// </summary>
    [Theory]
    [InlineData("part sine;| C4 A4 |", 440)]
    [InlineData("part sine;| C4,Bb3 - |", 233)]
    [InlineData("part sine;| Ed5 |", 640)]
    [InlineData("chords;| C F#m |;part sine base=C4;| 1 3 |", 440)]
    [InlineData("bar .5;chords;| C | D |;part sine base=C4;| 5 |", 440)]
    [InlineData("bar .5;part sine base=A5 enter=2;| x |", 880)]
    public void The_second_half_second_has_the_written_pitch(string score, int hertz)
    {
        // Takes 0.7 s to 0.95 s, well inside the second half second and clear of the note's start.
        var quarterSecond = booth.Export(booth.Clip(score)).Skip(Mixer.SampleRate * 7 / 10).Take(Mixer.SampleRate / 4).ToList();

        // Each rise through zero is one cycle. 440 Hz gives about 110 in a quarter second, and a
        // miscount by one shifts the result by 4 Hz, hence the tolerance.
        var cycles = quarterSecond.Zip(quarterSecond.Skip(1)).Count(pair => pair is ( < 0, >= 0));

        Assert.InRange(4 * cycles, hertz - 4, hertz + 4);
    }

    [Theory]
    [InlineData("")]
    [InlineData("| C4 |")]
    [InlineData("part kazoo;| C4 |")]
    [InlineData("part sine;| H4 |")]
    [InlineData("part sine;| C4,,D4 |")]
    [InlineData("part sine;| 1 |")]
    [InlineData("part sine attack=0;| C4 |")]
    public void A_broken_score_is_logged_and_silent(string score)
    {
        // A broken score still loads as a clip that plays to an end, so callers need no special
        // case for it.
        Assert.Equal(0, booth.Rehearse(booth.Clip(score)));
        Assert.Contains("clip.score", Assert.Single(booth.Logged));
    }

    [Fact]
    public void A_missing_clip_is_logged_once()
    {
        Assert.Null(booth.Library.Load("Sounds/nothing"));
        Assert.Null(booth.Library.Load("Sounds/nothing"));
        Assert.Single(booth.Logged);
    }

    [Fact]
    public void Every_shipped_sound_is_audible_unclipped_and_silent_at_both_ends_and_the_themes_are_even()
    {
        var library = new SoundLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        // Without this, an empty library would pass, as Assert.All accepts an empty list.
        Assert.Contains("Sounds/bgmusics/SAN FRANCISCO", library.Paths);

        Assert.All(library.Paths.AsParallel().Select(path => (path, booth.Export(library.Load(path)!))), sound =>
        {
            var (path, samples) = sound;
            var seconds = (float)samples.Length / Mixer.SampleRate;
            Assert.InRange(samples.Max(Math.Abs), 0.08, 0.8);
            Assert.Equal((0, 0), (samples[0], samples[^1]));
            if (path.Contains("bgmusic"))
            {
                Assert.InRange(seconds, 40, 60);
                // The mean square in decibels: an average of 0.01 gives -20. The band of 5 dB
                // keeps one theme from being much louder than another.
                Assert.InRange(10 * Math.Log10(samples.Average(sample => sample * sample)), -23.5, -18.5);
            }
            else
                Assert.InRange(seconds, 0.05, 6);
        });
    }
}
