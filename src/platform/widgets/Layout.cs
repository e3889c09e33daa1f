namespace LetrasViajeras.Platform;

/// <summary>A node that places its active children whenever they, or its own settings, change.</summary>
public abstract class Layout : Node
{
    static readonly List<Layout> Pending = [];

    bool isPending;

    static Layout() => PerRun.Track(typeof(Layout), Pending.Clear);

    private protected Layout()
    {
    }

    /// <summary>While false, the children stay where they are.</summary>
    public bool Enabled { get; set => Change(ref field, value); } = true;

    /// <summary>Places the children now instead of at the end of the frame.</summary>
    public void Arrange()
    {
        foreach (var inner in this.OfType<Layout>().Where(inner => inner.isPending))
            inner.Arrange();
        if (Enabled)
            Place([.. this.Where(child => child.Active)]);
        isPending = false;
    }

    internal static void ArrangePending()
    {
        for (var i = 0; i < Pending.Count; i++)
        {
            if (Pending[i].isPending)
                Pending[i].Arrange();
        }
        Pending.Clear();
    }

    /// <summary>Puts a child's middle at a point measured from the layout's middle.</summary>
    private protected static void Centre(Node child, Vector2 point) => child.Position = point - child.LocalCentre;

    private protected abstract void Place(List<Node> items);

    private protected void Change<T>(ref T store, T value)
    {
        if (Set(ref store, value))
            OnChildrenChanged();
    }

    private protected override void OnChildrenChanged()
    {
        if (!isPending)
            Pending.Add(this);
        isPending = true;
    }
}
