/*
 * Twinkles its node's children from a pool, glows, that holds the ones at rest. OnEnable hides the
 * children, refills the pool and starts the Twinkle loop, which OnDisable stops. The loop takes a
 * child out of the pool, and the end of its animation puts it back.
 */
namespace LetrasViajeras.Game;

/// <summary>Lets its node's children twinkle, one at a time and at random.</summary>
sealed class PariltiController : Component
{
    const int SparklesBetweenRests = 7;

    readonly List<Node> glows = [];
    Routine? cycle;
    int k;

    /// <summary>A node with a sparkle at each of the points.</summary>
    public static Node Sparkles(params (float X, float Y)[] points) => new Node { Name = "PS" }
        .With(points.Select(point => new Node { Icons.Of("sparkle", 56).Scaled(0.25f) }.At(point.X, point.Y).Scaled(0)))
        .With(new PariltiController());

    protected override void OnEnable()
    {
        glows.Clear();
        foreach (var glow in Node.Children)
        {
            glow.Vanish();
            glows.Add(glow.Hidden());
        }
        cycle = Run(Twinkle());
    }

    protected override void OnDisable() => cycle?.Stop();

    IEnumerator<Wait> Twinkle()
    {
        while (true)
        {
            if (glows.Count == 0)
            {
                Log.Info("glows is emptiy bekle");
                yield return Wait.Seconds(Chance.Between(1f, 3f));
                continue;
            }

            var glow = Chance.Pick(glows);
            glows.Remove(glow);
            (glow.Active, glow.Scale) = (true, 0);
            // This lasts two seconds, longer than the usual pause, so several can show together;
            // being out of the pool keeps a glow from being picked again meanwhile.
            glow.ScaleTo(3.5f, 1).AndBack().Then(() => glows.Add(glow.Hidden()));
            glow.RotateBy(Chance.Between(30, 60), 1, Ease.OutBack);
            // Every seventh sparkle brings k back to 0 and earns the long rest.
            k = (k + 1) % SparklesBetweenRests;
            yield return Wait.Seconds(k == 0 ? Chance.Between(4.5f, 5f) : Chance.Between(0.5f, 1f));
        }
    }
}
