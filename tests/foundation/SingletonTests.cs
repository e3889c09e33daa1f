/*
 * Compares two kinds of singleton. KettoSingleton searches the scene when asked, tolerates
 * duplicates and never creates an object, while SingletonBehaviour registers the first component
 * and destroys later ones. Two small nested classes stand in for real users of each.
 */
using LetrasViajeras.Foundation;

namespace LetrasViajeras.Tests;

public sealed class SingletonTests : IDisposable
{
    readonly Sandbox box = new Sandbox().Boot();

    public void Dispose() => box.Dispose();

    [Fact]
    public void A_looked_up_singleton_is_found_in_the_scene_even_when_hidden_and_never_made()
    {
        Assert.Null(Tuning.Instance);
        // A failed search is not remembered: asking again searches and logs again, hence two
        // lines.
        Assert.Null(Tuning.Instance);
        Assert.Equal(2, box.LogLines.Count(line => line == "The singleton object could not found! : Tuning"));

        var hidden = Scene.Root.Add(new Node().Hidden()).Attach(new Tuning());
        var second = Scene.Spawn(new Tuning());
        Assert.Same(hidden, Tuning.Instance);
        Assert.False(second.IsDestroyed);

        // Destroying the found object must also drop the stored reference, so that the next access
        // searches again and finds the second.
        hidden.Node.Destroy();
        Assert.Same(second, Tuning.Instance);
    }

    [Fact]
    public void A_looked_up_singleton_outlives_its_scene_only_when_asked()
    {
        Scene.Spawn(new Tuning());
        var kept = Scene.Spawn(new Tuning { dontDestroyOnLoad = true });
        Scene.Load(_ => { });

        Assert.Same(kept, Tuning.Instance);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void A_second_registered_singleton_loses_only_its_component()
    {
        var first = Scene.Spawn(new Sender());
        var second = Scene.Spawn(new Sender());

        Assert.Same(first, Sender.instance);
        Assert.True(second.IsDestroyed);
        Assert.False(second.Node.IsDestroyed);
        Assert.Null(second.Node.Get<Sender>());

        // The destroyed instance gives up its place; otherwise the third would be removed as a
        // duplicate.
        first.Destroy();
        var third = Scene.Spawn(new Sender());
        Assert.Same(third, Sender.instance);
    }

    sealed class Tuning : KettoSingleton<Tuning>;

    sealed class Sender : SingletonBehaviour<Sender>;
}
