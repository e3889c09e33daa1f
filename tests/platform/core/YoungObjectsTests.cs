/*
 * Allocates known amounts of small arrays to check how YoungObjects measures them and when
 * BetweenFrames collects them. The second test holds a Room open on another thread, using two
 * events to fix the order of steps.
 */
namespace LetrasViajeras.Tests;

public sealed class YoungObjectsTests
{
    const long Megabyte = 1 << 20;

    // Small arrays, since large ones are not young objects.
    static readonly List<byte[]> Kept = [];

    static void Allocate(long bytes)
    {
        // A 1000-byte array takes 1024 bytes with its header and length in a 64-bit process.
        for (long made = 0; made < bytes; made += 1024)
            Kept.Add(new byte[1000]);
        Kept.Clear();
    }

    [Fact]
    public void Counts_what_was_allocated_from_a_collection_that_it_did_not_ask_for()
    {
        // Called before the forced collection, so that the collection comes as news to the next
        // call.
        _ = YoungObjects.IsBeyond(0);
        GC.Collect(0);
        GC.WaitForPendingFinalizers();
        Allocate(2 * Megabyte);

        Assert.True(YoungObjects.IsBeyond(Megabyte));
    }

    [Fact]
    public void The_loop_leaves_the_young_objects_alone_while_a_drawing_is_parsed_and_collects_them_after()
    {
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var parse = new Thread(() =>
        {
            using (YoungObjects.Room(long.MaxValue / 2))
            {
                holding.Set();
                release.Wait();
            }
        });
        parse.Start();
        // Allocation must not begin until the other thread holds its room.
        holding.Wait();
        Allocate(5 * Megabyte);

        var before = YoungObjects.Collections;
        YoungObjects.BetweenFrames(TimeSpan.FromSeconds(1));
        var during = YoungObjects.Collections;
        release.Set();
        parse.Join();
        YoungObjects.BetweenFrames(TimeSpan.FromSeconds(1));

        Assert.Equal(before, during);
        Assert.Equal(during + 1, YoungObjects.Collections);
    }
}
