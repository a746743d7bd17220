namespace Norvane.Engine.Objects;

public sealed partial class Node
{
    // Goes up by one each time any node is made or shown again, to tell which of two came later.
    private static long clock;

    /// <summary>When this node was made, on a count that goes up each time any node is made or shown again.</summary>
    public long MadeAt { get; } = Interlocked.Increment(ref clock);

    /// <summary>When this node was last shown again, on the count of <see cref="MadeAt"/>; 0 if never.</summary>
    public long ShownAt { get; private set; }

    /// <summary>The node's own switch.</summary>
    public bool ActiveSelf { get; private set; }

    /// <summary>Whether the node and all above it are switched on.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>True from the call to <see cref="Destroy"/> on. A destroyed node stays safe to read.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool IsKept { get; private set; }

    private static Func<Node, object, bool>? keepsShown;

    /// <summary>
    /// Sets which nodes are kept shown, and standing, against the code of an owner other than the host's: hiding or
    /// taking down such a node from that code does nothing. Only the first call counts, made before any other code runs.
    /// </summary>
    public static void KeepShownWhere(Func<Node, object, bool> keeps) =>
        Interlocked.CompareExchange(ref keepsShown, keeps, null);

    private bool KeptShown() =>
        Volatile.Read(ref keepsShown) is { } keeps && HandedOver.Running() is { } owner && keeps(this, owner);

    /// <summary>Wake, enable and disable callbacks run inside this call; the same state again runs none.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !active && KeptShown())
            return;
        ActiveSelf = active;
        if (active)
            (ShownBy, ShownAgain, ShownAt) = (HandedOver.Take(), true, Interlocked.Increment(ref clock));
        else
            TakenBy = HandedOver.Running();
        Parent?.Notify(NodeChange.Children);
        RefreshActivity();
    }

    /// <summary>Makes this a root that outlives scene loads.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null, keepPlace: true);
        // A node that is kept where it is (see SetParent) is not made a kept root either.
        IsKept = Parent is null;
    }

    /// <summary>The node and all below it count as gone at once, and are taken apart at the frame's end.</summary>
    /// <remarks>A component of the node or below it may keep the code running now from it; then nothing is taken down.</remarks>
    public void Destroy()
    {
        if (IsDestroyed || KeptFromAbove() || KeptFromDestroying() || KeptShown())
            return;
        TakenBy = HandedOver.Running();
        MarkDestroyed();
        Parent?.Notify(NodeChange.Children);
        Lifecycle.Condemn(this);
    }

    /// <summary>Destroys every child and takes it out of <see cref="Children"/> now, ready for a refill.</summary>
    /// <remarks>A component below may keep the code running now from it; then nothing is taken down.</remarks>
    public void DestroyChildren()
    {
        if (KeptWhole(except: null) || KeptFromAbove())
            return;
        foreach (var child in children)
            if (!child.IsDestroyed && (child.KeptFromDestroying() || child.KeptShown()))
                return;
        foreach (var child in children)
            child.Destroy();
        children.Clear();
        orderByTheGame?.Clear();
    }

    internal void TakeApart()
    {
        var doomed = new List<Component>();
        Deactivate(doomed);
        foreach (var component in doomed)
            component.Refresh();
        foreach (var component in doomed)
            component.Finish();
        Unlink();
    }

    /// <summary>
    /// Whether a component of this node (other than the one named) keeps the code running now from taking the node
    /// apart: its children, or its other components, as if the node itself were taken down.
    /// </summary>
    internal bool KeptWhole(Component? except)
    {
        foreach (var component in components)
            if (component != except && !component.IsDestroyed && component.KeepsFromDestroying())
                return true;
        return false;
    }

    /// <summary>
    /// Whether a node above keeps the code running now from taking it apart: what keeps a node whole keeps all inside
    /// it, however deep, as a part of it.
    /// </summary>
    internal bool KeptFromAbove()
    {
        for (var above = Parent; above is not null; above = above.Parent)
            if (!above.IsDestroyed && above.KeptWhole(except: null))
                return true;
        return false;
    }

    /// <summary>
    /// Whether the code running now is kept from moving this node: moving a node out of what keeps it whole takes it
    /// apart as surely as taking it down, moving a branch under a destroyed node takes the branch down, and moving a
    /// node into what keeps it whole changes that as surely as taking a part of it out.
    /// </summary>
    private bool KeptFromMoving(Node? parent) =>
        KeptWhole(except: null)
        || KeptFromAbove()
        || parent?.IsDestroyed == true && KeptFromDestroying()
        || parent is { IsDestroyed: false } && (parent.KeptWhole(except: null) || parent.KeptFromAbove());

    private bool KeptFromDestroying()
    {
        if (KeptWhole(except: null))
            return true;
        foreach (var child in children)
            if (!child.IsDestroyed && child.KeptFromDestroying())
                return true;
        return false;
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var child in children)
            child.MarkDestroyed();
    }

    private void Deactivate(List<Component> affected)
    {
        ActiveInHierarchy = false;
        affected.AddRange(components);
        foreach (var child in children)
            child.Deactivate(affected);
    }

    // The flags of the whole branch are settled before any callback runs, since callbacks may change the tree.
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        var affected = new List<Component>();
        SettleActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive => ActiveSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    private void SettleActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive)
            return;
        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.SettleActivity(affected);
    }
}
