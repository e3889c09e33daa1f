namespace LetrasViajeras.Platform;

/// <summary>Rasterises artwork off the main thread, once per size, and forgets what was used longest ago.</summary>
static class RasterCache
{
    const long LargeBytes = 100_000;

    static readonly Dictionary<RasterKey, Raster> Rasters = [];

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
            raster = Begin(key);
        raster.Touch();
        return raster;
    }

    public static void WaitForAll() => Task.WaitAll(Lanes);

    /// <summary>Ends a frame, dropping the oldest rasters that it did not use until the rest fit.</summary>
    public static void Trim(long budget)
    {
        if (bytes > budget)
        {
            foreach (var raster in Rasters.Values.Where(raster => raster.IsDone && raster.LastUsed < Generation).OrderBy(raster => raster.LastUsed))
            {
                Rasters.Remove(raster.Key);
                raster.Release();
                if ((bytes -= raster.Bytes) <= budget)
                    break;
            }
        }
        Generation++;
    }

    static Raster Begin(RasterKey key)
    {
        var raster = Rasters[key] = new(key);
        bytes += raster.Bytes;
        ref var lane = ref Lanes[raster.Bytes > LargeBytes ? 1 : 0];
        lane = lane.ContinueWith(
            _ =>
            {
                raster.Draw();
                Interlocked.Increment(ref finished);
            },
            TaskScheduler.Default);
        return raster;
    }
}
