using System.Collections;

namespace LetrasViajeras.Platform;

/// <summary>An object of the scene: a rectangle with children and components. Later children draw over earlier ones.</summary>
public partial class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];
    List<Component>? components;

    public string Name { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
    public bool IsDestroyed { get; private set; }

    /// <summary>An inactive node and all below it are not drawn, take no input and get no frames.</summary>
    public bool Active
    {
        get;
        set
        {
            if (!Set(ref field, value))
                return;
            Parent?.OnChildrenChanged();
            RefreshActiveInScene();
        }
    } = true;

    /// <summary>Whether this node and all above it are active, up to the scene.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>Counts the moves within the tree, which change what is drawn over what.</summary>
    internal int Moves { get; private set; }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local position.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.SetParent(this);
        return child;
    }

    /// <summary>Makes <paramref name="child"/> the last child, leaving it where it is on the screen.</summary>
    public T Adopt<T>(T child) where T : Node
    {
        var position = child.WorldPosition;
        Add(child).WorldPosition = position;
        return child;
    }

    public void Detach() => SetParent(null);

    public void BringToFront() => SetParent(Parent);

    /// <summary>The child of that name, or the descendant at a path such as "page1/PARIS".</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        if (slash >= 0)
            return Find(path[..slash])?.Find(path[(slash + 1)..]);
        foreach (var child in children)
        {
            if (child.Name == path)
                return child;
        }
        return null;
    }

    /// <summary>Everything below this node in drawing order, inactive nodes included.</summary>
    public IEnumerable<Node> Descendants() => children.SelectMany(child => child.Descendants().Prepend(child));

    public T Attach<T>(T component) where T : Component
    {
        (components ??= []).Add(component);
        component.Create(this);
        return component;
    }

    public T? Get<T>() where T : Component => components?.OfType<T>().FirstOrDefault();

    /// <summary>Removes the node for good, with its children, components, routines and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        Detach();
        DestroyChildren();
        foreach (var component in components?.ToArray() ?? [])
            component.Destroy();
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Starts a routine, whose first step runs before this returns. It goes on while the node is inactive.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Routine.Start(steps, this, null);

    public Routine After(float seconds, Action action) => Run(Routine.Delayed(seconds, action));

    public IEnumerator<Node> GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;

    internal void Remove(Component component) => components?.Remove(component);

    internal void RefreshActiveInScene()
    {
        var active = Active && !IsDestroyed && (Parent?.ActiveInScene ?? this == Scene.Stage);
        if (active == ActiveInScene)
            return;
        ActiveInScene = active;
        for (var i = 0; i < children.Count; i++)
            children[i].RefreshActiveInScene();
        for (var i = 0; i < components?.Count; i++)
            components[i].RefreshEnabled();
    }

    private protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Stores a property that shows on the screen, and answers whether it changed.</summary>
    private protected bool Set<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value))
            return false;
        store = value;
        if (ActiveInScene || Parent is { ActiveInScene: true })
            Scene.Changes++;
        return true;
    }

    void SetParent(Node? parent)
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = parent;
        parent?.children.Add(this);
        parent?.OnChildrenChanged();
        Moves++;
        Scene.Changes++;
        RefreshActiveInScene();
    }
}
