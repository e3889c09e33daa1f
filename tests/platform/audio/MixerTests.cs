/*
 * Drives a mixer by hand, either through Advance, which lets time pass without asking for samples,
 * or through the booth's Listen and the mixer's Fill, which hand over the samples themselves.
 * Clips are short scores written to the booth's scratch folder; where exact samples matter they
 * are rehearsed first, so that Fill has them ready. Expected levels are mostly taken from the same
 * clip's exported WAV.
 */
namespace LetrasViajeras.Tests;

/// <summary>What sources do, with a device and without one.</summary>
public sealed class MixerTests : IDisposable
{
    const string OneSecond = "part sine attack=.02;| A2 |";

    readonly SoundBooth booth = new();

    public void Dispose() => booth.Dispose();

    [Fact]
    public void Without_a_device_delays_pauses_loops_and_ends_still_take_their_time()
    {
        var source = booth.Mixer.CreateSource();
        var started = new List<string>();
        booth.Mixer.Started += clip => started.Add(clip.Name);
        bool PlaysAfter(float seconds)
        {
            booth.Mixer.Advance(seconds);
            return source.IsPlaying;
        }

        source.Clip = booth.Clip(OneSecond, "hum");
        source.Play(delay: 2);
        // The delay takes 2 s of these 2.5, leaving 0.5 s played. The paused 10 s count for
        // nothing, the next 0.4 s reach 0.9 s, and the last 0.4 s would reach 1.3 s, past the end.
        Assert.True(PlaysAfter(2.5f));
        source.Pause();
        Assert.False(PlaysAfter(10));
        source.Resume();
        Assert.True(PlaysAfter(0.4f));
        Assert.False(PlaysAfter(0.4f));

        source.Loop = true;
        source.Play();
        Assert.True(PlaysAfter(10.5f));
        // Ending the loop lets the current lap run out instead of cutting it off.
        source.Loop = false;
        Assert.False(PlaysAfter(1));
        // Started fires once for each Play; neither Resume nor the many laps add an entry.
        Assert.Equal(["hum", "hum"], started);
    }

    [Fact]
    public void One_shots_layer_and_outlive_a_new_clip_but_obey_volume_and_stop()
    {
        var clip = booth.Rehearsed(OneSecond);
        var alone = booth.Export(clip).Max();
        var source = booth.Mixer.CreateSource();
        // The first 1000 samples are left out, since a change just made may still be fading in or
        // out there.
        float Loudness() => booth.Listen(0.1f)[^1000..].Max() / alone;

        source.Clip = clip;
        source.Play();
        // A second Play restarts the clip and adds no layer: one clip and two one-shots make 3,
        // not 4.
        source.Play();
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        Assert.Equal(3, Loudness(), 0.01);
        source.Clip = null;
        Assert.Equal(2, Loudness(), 0.01);
        // Volume reaches one-shots that are already sounding: 2 layers at 0.25 give 0.5.
        source.Volume = 0.25f;
        Assert.Equal(0.5, Loudness(), 0.01);
        source.Stop();
        source.Resume();
        Assert.Equal(0, Loudness());
    }

    [Fact]
    public void Pausing_resuming_restarting_and_stopping_do_not_click()
    {
        var source = booth.Mixer.CreateSource();
        source.Clip = booth.Rehearsed(OneSecond);
        var heard = new List<float>();

        foreach (var act in new[] { () => source.Play(), source.Pause, source.Resume, () => source.Play(), source.Stop })
        {
            act();
            // At 110 Hz, 0.103 s is about 11.3 cycles, so an act falls inside a wave, where an
            // abrupt cut would show as a jump.
            heard.AddRange(booth.Listen(0.103f));
        }

        // The lower bound proves that something was heard; the upper one leaves room for the slope
        // of the wave but not for a jump.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.001, 0.005);
    }

    [Fact]
    public void A_loop_lays_its_tail_over_the_next_lap()
    {
        var source = booth.Mixer.CreateSource();
        (source.Clip, source.Loop) = (booth.Rehearsed("room .5 1;part sine;| C4 E4 |"), true);
        var once = booth.Export(source.Clip);

        source.Play(delay: 1);
        var heard = booth.Listen(3);

        const int Lap = Mixer.SampleRate;
        // The room's echo runs on past the one-second bar, so the second lap is the clip's start
        // plus that tail, or plus zero once the tail has run out.
        var secondLap = once[..Lap].Select((sample, i) => sample + once.ElementAtOrDefault(Lap + i));
        float[] expected = [.. new float[Lap], .. once[..Lap], .. secondLap];
        // The export is rounded to 16 bits, in steps of about 0.00003, so exact equality can't be
        // asked for.
        Assert.Equal(expected, heard, (a, b) => Math.Abs(a - b) < 1e-4);
    }

    [Fact]
    public void A_pile_of_effects_does_not_clip_and_mixing_it_allocates_nothing()
    {
        var clip = booth.Rehearsed(OneSecond);
        var source = booth.Mixer.CreateSource();
        var output = new float[Mixer.SampleRate];
        for (var i = 0; i < 40; i++)
            source.PlayOneShot(clip);

        // The counter covers this thread alone, and the output array is made before it is read, so
        // only Fill is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        booth.Mixer.Fill(output);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.InRange(output.Max(Math.Abs), 0.7, 0.99);
    }

    [Fact]
    public void A_theme_whose_buffer_went_to_another_is_made_afresh()
    {
        // Each gain differs, so samples left over from another theme would give the wrong peak.
        // ToList keeps the same clips for both rounds, where a lazy query would write and load
        // them again.
        var themes = Enumerable.Range(1, 3).Select(n => booth.Clip($"bar 11;gain -{n};part sine;| A3 |", $"theme{n}")).ToList();

        foreach (var theme in themes.Concat(themes))
            Assert.Equal(booth.Export(theme).Max(), booth.Rehearse(theme), 0.0001);
    }
}
