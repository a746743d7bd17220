using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Objects;

/// <summary>
/// A named object in the scene's tree. It has a rectangle and children; all else comes from its components.
/// Children are drawn in order, over their parent.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];

    public Node(string name, Node? parent = null, bool active = true)
    {
        // Making a node inside what keeps it whole changes that as surely as moving one in: the node is made, but
        // stands on its own.
        if (parent is { IsDestroyed: false } && (parent.KeptWhole(except: null) || parent.KeptFromAbove()))
            parent = null;
        if (parent is not null && LevelsAbove(parent) + 1 > MaxDepth)
            throw TooDeep(name, parent);
        Name = name;
        Parent = parent;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.ActiveInHierarchy ?? true);
        IsDestroyed = parent?.IsDestroyed ?? false;
        Siblings.Add(this);
        parent?.Joined(this, MadeBy);
        parent?.Notify(NodeChange.Children);
    }

    public string Name { get; set; }

    /// <summary>Whose code made this node, as the host tells owners apart; none where the host does not.</summary>
    public object? MadeBy { get; } = HandedOver.Take();

    /// <summary>Whose code last showed this node after it was hidden, as <see cref="MadeBy"/> tells them apart.</summary>
    public object? ShownBy { get; private set; }

    /// <summary>Whether this node has been shown again after it was hidden, by whoever <see cref="ShownBy"/> names.</summary>
    public bool ShownAgain { get; private set; }

    /// <summary>Whose code last hid this node or destroyed it, of the code the host tells apart at a glance.</summary>
    public object? TakenBy { get; private set; }

    /// <summary>
    /// Whose code last moved, sized, turned or re-hung this node, added to it, or changed how its graphics are drawn or
    /// hit, of the code the host tells apart at a glance; the engine's and the game's own layout leave it as it was.
    /// </summary>
    public object? ChangedBy { get; private set; }

    /// <summary>
    /// Whose code last added to this node or changed how its graphics are drawn or hit, apart from where it lies (that
    /// is <see cref="PlacedBy"/>), of the code the host tells apart at a glance.
    /// </summary>
    public object? RestyledBy { get; private set; }

    internal void NoteChange()
    {
        if (HandedOver.Running() is { } changer)
            ChangedBy = RestyledBy = changer;
    }

    /// <summary>Notes that other code than the game's widened where a graphic of this node takes the pointer.</summary>
    internal void NoteWidened(object changer) => ChangedBy = changer;

    /// <summary>A free label by which hit tests tell kinds of objects apart.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>A view of the children, which cannot be cast back to the list and written.</summary>
    public IReadOnlyList<Node> Children => field ??= children.AsReadOnly();
    public Node Root => Parent?.Root ?? this;

    /// <summary>The names from the root down to this node, with slashes between.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public int SiblingIndex
    {
        get => Siblings.LastIndexOf(this);
        set
        {
            var siblings = Siblings;
            var (from, to) = (SiblingIndex, Numbers.Clamp(value, 0, siblings.Count - 1));
            // What keeps a node whole keeps the order of all inside it, and its own place among its siblings.
            if (from < 0 || from == to || KeptWhole(except: null) || KeptFromAbove())
                return;
            // The host's own code that another's call set going puts its own nodes in its own order.
            var by = HandedOver.Running() is null ? null : HandedOver.Calling();
            Parent?.BeginMoving(by);
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.EndMoving(by, this);
            Parent?.Notify(NodeChange.Children);
        }
    }

    private List<Node> Siblings => Parent?.children ?? Stage.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of another node, or a root. The same parent again changes nothing.</summary>
    /// <remarks>A component of the node, above it or below it may keep the code running now from it; then it stays.</remarks>
    /// <param name="keepPlace">Keep place, size and turn on screen, instead of the values relative to the parent.</param>
    public void SetParent(Node? parent, bool keepPlace = false)
    {
        if (parent == Parent || IsDestroyed || KeptFromMoving(parent))
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Path}' cannot hang under itself.");
        if (parent is not null && MaxDepth - LevelsAbove(parent) - 1 is var room && LevelsBelow(room) > room)
            throw TooDeep(Name, parent);

        Placement? placement = keepPlace ? CapturePlacement() : null;
        var laying = BeginLaying();
        Unlink();
        Parent = parent;
        EndLaying(laying);
        Siblings.Add(this);
        parent?.Joined(this, laying.By);
        InvalidateGeometry();
        if (placement is { } kept)
            RestorePlacement(kept);
        parent?.Notify(NodeChange.Children);
        Notify(NodeChange.Parent);

        if (parent?.IsDestroyed == true)
            MarkDestroyed();
        else
            RefreshActivity();
    }

    /// <summary>Whether this is the given node or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Follows child names, with slashes between, active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name && !child.IsDestroyed);
        return node;
    }

    /// <summary>The first node of that name at or below this one, depth first, active or not.</summary>
    public Node? FindDeep(string name) => SelfAndDescendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Depth first, which is the order of drawing. Destroyed nodes are left out.</summary>
    public IEnumerable<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var pending = new Stack<Node>([this]);
        while (pending.TryPop(out var node))
        {
            if (node.IsDestroyed)
                continue;
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                if (includeInactive || node.children[i].ActiveSelf)
                    pending.Push(node.children[i]);
        }
    }

    public override string ToString() => Path;

    /// <summary>
    /// How many levels a node may hang below its root. Drawing, layout, hit tests and switching a branch on or off go
    /// one call down per level: a tree deeper than this would run the stack out, which nothing can catch.
    /// </summary>
    public const int MaxDepth = 512;

    /// <summary>
    /// Raised, with whose code it was as the host tells owners apart, each time a node is refused for hanging deeper
    /// than <see cref="MaxDepth"/>.
    /// </summary>
    public static event Action<object?>? MadeTooDeep;

    // Counts no further than one past the deepest a node may hang.
    private static int LevelsAbove(Node node)
    {
        var levels = 0;
        for (var above = node.Parent; above is not null && levels <= MaxDepth; above = above.Parent)
            levels++;
        return levels;
    }

    // How many levels this node's branch goes down below it, counted no further than one past the room there is.
    private int LevelsBelow(int room)
    {
        var deepest = 0;
        var pending = new Stack<(Node Node, int Level)>([(this, 0)]);
        while (pending.TryPop(out var each))
        {
            deepest = Math.Max(deepest, each.Level);
            if (deepest > room)
                break;
            foreach (var child in each.Node.children)
                pending.Push((child, each.Level + 1));
        }
        return deepest;
    }

    private static InvalidOperationException TooDeep(string name, Node parent)
    {
        RunningCode.Raise(MadeTooDeep, HandedOver.Take());
        return new InvalidOperationException(
            $"'{name}' cannot hang under '{parent.Name}': a node hangs at most {MaxDepth} levels below its root."
        );
    }

    private void Unlink()
    {
        Parent?.Left(this);
        if (SiblingIndex is >= 0 and var index)
            Siblings.RemoveAt(index);
        Parent?.Notify(NodeChange.Children);
    }
}
