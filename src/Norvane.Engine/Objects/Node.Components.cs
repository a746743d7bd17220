using System.Runtime.InteropServices;

namespace Norvane.Engine.Objects;

public sealed partial class Node
{
    private readonly List<Component> components = [];

    /// <summary>A view of the components, which cannot be cast back to the list and written.</summary>
    public IReadOnlyList<Component> Components => field ??= components.AsReadOnly();

    /// <summary>For what runs every frame and must not allocate.</summary>
    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>
    /// Attaches a component, which wakes at once if the node is active. While a scene is being built, waking waits
    /// until the whole scene stands.
    /// </summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        NoteChange();
        component.Attach(this);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match && !component.IsRemoved)
                return match;
        return null;
    }

    /// <summary>The nearest one on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetAllInChildren<T>(includeInactive).FirstOrDefault();

    /// <summary>Every one on this node and below it, depth first.</summary>
    public IEnumerable<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class =>
        SelfAndDescendants(includeInactive)
            .SelectMany(node => node.components)
            .Where(component => !component.IsRemoved)
            .OfType<T>();

    internal void Detach(Component component) => components.Remove(component);

    private void Notify(NodeChange change)
    {
        for (var i = 0; i < components.Count; i++)
            components[i].OnNodeChanged(change);
    }
}
