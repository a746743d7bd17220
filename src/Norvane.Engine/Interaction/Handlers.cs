namespace Norvane.Engine.Interaction;

/// <summary>Finds and calls the components that handle a pointer event.</summary>
internal static class Handlers
{
    /// <summary>The object itself or its nearest ancestor that handles the event.</summary>
    public static Node? Nearest<THandler>(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            if (node.Components.Any(component => Listens<THandler>(component)))
                return node;
        }
        return null;
    }

    public static void Send<THandler>(Node? node, Action<THandler> call, bool evenHidden = false)
    {
        if (node == null)
            return;

        // A handler may add or remove components.
        foreach (var component in node.Components.ToArray())
        {
            if (component is THandler handler && Listens<THandler>(component, evenHidden))
                Log.Guard(handler, call, context: component);
        }
    }

    private static bool Listens<THandler>(Component component, bool evenHidden = false) =>
        component is THandler
        && !component.IsDestroyed
        && (evenHidden || component.IsActiveAndEnabled)
        && (component is not PointerEvents callbacks || callbacks.Handles<THandler>());
}
