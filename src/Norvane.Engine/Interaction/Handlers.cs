namespace Norvane.Engine.Interaction;

/// <summary>Finds and calls the components that handle a pointer event.</summary>
internal static class Handlers
{
    /// <summary>The object itself or its nearest ancestor that handles the event.</summary>
    public static Node? Nearest<THandler>(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (AnyListens<THandler>(node))
                return node;
        }
        return null;
    }

    public static void Send<THandler>(Node? node, Action<THandler> call, bool evenHidden = false)
    {
        if (node == null || !AnyListens<THandler>(node, evenHidden))
            return;

        // A handler may add or remove components.
        foreach (var component in node.Components.ToArray())
        {
            if (component is THandler handler && Listens<THandler>(component, evenHidden))
                Log.Guard(handler, call, context: component);
        }
    }

    private static bool AnyListens<THandler>(Node node, bool evenHidden = false)
    {
        foreach (var component in node.ComponentSpan)
        {
            if (Listens<THandler>(component, evenHidden))
                return true;
        }
        return false;
    }

    private static bool Listens<THandler>(Component component, bool evenHidden) =>
        component is THandler
        && !component.IsDestroyed
        && (evenHidden || component.IsActiveAndEnabled)
        && (component is not PointerEvents callbacks || callbacks.Handles<THandler>());
}
