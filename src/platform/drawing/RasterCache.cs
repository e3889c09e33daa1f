namespace LetrasViajeras.Platform;

/// <summary>
/// Rasterises artwork off the main thread, once per size, and forgets what was used longest ago. It also keeps the copies
/// of rasters placed on the window (<see cref="PlacedRaster"/>), under the same budget.
/// </summary>
static class RasterCache
{
    const long LargeBytes = 100_000;

    static readonly Dictionary<RasterKey, Raster> Rasters = [];
    static readonly Dictionary<PlacedKey, PlacedRaster> Copies = [];

    // Two queues, so that an icon never waits behind a whole scene.
    static readonly Task[] Lanes = [Task.CompletedTask, Task.CompletedTask];
    static long bytes;
    static int finished;

    /// <summary>Counts the frames drawn.</summary>
    public static long Generation { get; private set; }

    /// <summary>Goes up each time a raster becomes ready.</summary>
    public static int Finished => Volatile.Read(ref finished);

    public static Raster? Get(RasterKey key)
    {
        if (key.Width <= 0 || key.Height <= 0)
            return null;
        if (!Rasters.TryGetValue(key, out var raster))
            raster = Rasters[key] = Begin(new Raster(key));
        raster.Touch();
        return raster;
    }

    /// <summary>The copy of a raster placed that way, which is begun here when there is none.</summary>
    public static PlacedRaster Copy(PlacedKey key)
    {
        if (!Copies.TryGetValue(key, out var placed))
            placed = Copies[key] = Begin(new PlacedRaster(key));
        placed.Touch();
        return placed;
    }

    public static void WaitForAll() => Task.WaitAll(Lanes);

    /// <summary>Ends a frame, dropping the oldest images that it did not use until the rest fit.</summary>
    public static void Trim(long budget)
    {
        if (bytes > budget)
            bytes = Drop(Rasters, Copies, bytes, budget, Generation);
        Generation++;
    }

    /// <summary>
    /// Runs the trimming on empty tables of the same kinds. The first trim, in whatever frame the cache first outgrows its
    /// budget, would otherwise compile the tables' code for its keys there: some three milliseconds. Any thread may call it.
    /// </summary>
    public static void Rehearse()
    {
        var (rasters, copies) = (new Dictionary<RasterKey, Raster>(), new Dictionary<PlacedKey, PlacedRaster>());
        Drop(rasters, copies, bytes: 1, budget: 0, generation: 1);
        (_, _) = (rasters.Remove(default), copies.Remove(default));
    }

    static long Drop(Dictionary<RasterKey, Raster> rasters, Dictionary<PlacedKey, PlacedRaster> copies, long bytes, long budget, long generation)
    {
        var unused = rasters.Values.Where(raster => !raster.IsCopying).Concat<CachedImage>(copies.Values)
            .Where(image => image.IsDone && image.LastUsed < generation)
            .OrderBy(image => image.LastUsed);
        foreach (var image in unused)
        {
            _ = image is Raster raster ? rasters.Remove(raster.Key) : copies.Remove(((PlacedRaster)image).Key);
            image.Release();
            if ((bytes -= image.Bytes) <= budget)
                break;
        }
        return bytes;
    }

    static T Begin<T>(T image) where T : CachedImage
    {
        bytes += image.Bytes;
        ref var lane = ref Lanes[image.Bytes > LargeBytes ? 1 : 0];
        lane = lane.ContinueWith(
            _ =>
            {
                image.Draw();
                Interlocked.Increment(ref finished);
            },
            TaskScheduler.Default);
        return image;
    }
}
