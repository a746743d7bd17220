using Norvane.Engine.Diagnostics;

namespace Norvane.Engine.Objects;

/// <summary>
/// A named object in the scene's tree. It has a rectangle and children; all else comes from its components.
/// Children are drawn in order, over their parent.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> children = [];

    /// <summary>
    /// How many nodes deep a tree may go, its root counted: the engine walks the tree (drawing, activity, layout) by calls
    /// nested as deep as it goes, and a deeper one would overflow the stack and take the game down.
    /// </summary>
    public const int DeepestNesting = 256;

    public Node(string name, Node? parent = null, bool active = true)
    {
        if (parent is not null && parent.Depth + 1 >= DeepestNesting)
            throw new InvalidOperationException(
                $"'{name}' would hang {DeepestNesting} nodes deep under '{parent.Root.Name}', deeper than a tree may go."
            );
        Name = name;
        Parent = parent;
        ActiveSelf = active;
        ActiveInHierarchy = active && (parent?.ActiveInHierarchy ?? true);
        IsDestroyed = parent?.IsDestroyed ?? false;
        Siblings.Add(this);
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

    internal void NoteChange()
    {
        if (HandedOver.Running() is { } changer)
            ChangedBy = changer;
    }

    /// <summary>A free label by which hit tests tell kinds of objects apart.</summary>
    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;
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
            if (from < 0 || from == to)
                return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            Parent?.Notify(NodeChange.Children);
        }
    }

    private List<Node> Siblings => Parent?.children ?? Stage.RootList;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of another node, or a root. The same parent again changes nothing.</summary>
    /// <param name="keepPlace">Keep place, size and turn on screen, instead of the values relative to the parent.</param>
    public void SetParent(Node? parent, bool keepPlace = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Path}' cannot hang under itself.");
        if (parent is not null && parent.Depth + 1 + LevelsBelow(DeepestNesting - parent.Depth - 1) >= DeepestNesting)
            throw new InvalidOperationException(
                $"'{Name}' would hang {DeepestNesting} nodes deep under '{parent.Root.Name}', deeper than a tree may go."
            );

        Placement? placement = keepPlace ? CapturePlacement() : null;
        NoteChange();
        Unlink();
        Parent = parent;
        Siblings.Add(this);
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

    /// <summary>How many nodes lie above this one.</summary>
    private int Depth
    {
        get
        {
            var depth = 0;
            for (var above = Parent; above is not null; above = above.Parent)
                depth++;
            return depth;
        }
    }

    /// <summary>How many levels of children lie below this node, counted no further than <paramref name="most"/>.</summary>
    private int LevelsBelow(int most)
    {
        if (children.Count == 0)
            return 0;
        var (level, height) = (new List<Node> { this }, 0);
        while (height < most)
        {
            var next = new List<Node>();
            foreach (var node in level)
                next.AddRange(node.children);
            if (next.Count == 0)
                break;
            (level, height) = (next, height + 1);
        }
        return height;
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

    private void Unlink()
    {
        if (SiblingIndex is >= 0 and var index)
            Siblings.RemoveAt(index);
        Parent?.Notify(NodeChange.Children);
    }
}
