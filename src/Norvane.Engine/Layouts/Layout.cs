namespace Norvane.Engine.Layouts;

/// <summary>Runs the layouts. Changes only mark them; the work is done before drawing, or at once on request.</summary>
public static class Layout
{
    /// <summary>Enough for layouts inside layouts to settle, and an end to two that fight over one size.</summary>
    const int MaxPasses = 8;

    static readonly List<LayoutDriver> drivers = [];

    /// <summary>Brings every visible layout up to date.</summary>
    public static void Flush()
    {
        var changed = true;
        for (var pass = 0; changed && pass < MaxPasses; pass++)
        {
            changed = false;
            for (var index = 0; index < drivers.Count; index++)
            {
                if (!drivers[index].IsStale)
                    continue;
                Rebuild(OutermostGroupAround(drivers[index].Node));
                changed = true;
            }
        }
    }

    /// <summary>Lays out the node and all below it now, even while it is hidden.</summary>
    public static void Rebuild(Node root)
    {
        Arrange(root, Axis.Horizontal);
        Arrange(root, Axis.Vertical);
        root.Parent?.Get<LayoutGroup>()?.Invalidate();
    }

    /// <summary>The room a node asks for: the most that any of its components wants, unless a <see cref="LayoutSize"/> says otherwise.</summary>
    public static SizeRequest SizeOf(Node node, Axis axis)
    {
        SizeRequest size = default;
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is not ({ Enabled: true } and ISizeSource source))
                continue;
            var request = source.Measure(axis);
            size = new SizeRequest(
                Math.Max(size.Min, request.Min),
                Math.Max(size.Preferred, request.Preferred),
                Math.Max(size.Flexible, request.Flexible)
            );
        }

        if (node.Get<LayoutSize>() is { Enabled: true } given)
            size = given.Overrule(size, axis);
        return size with { Preferred = Math.Max(size.Min, size.Preferred) };
    }

    /// <summary>Says that the node now wants another size.</summary>
    public static void Invalidate(Node node)
    {
        node.Get<LayoutDriver>()?.Invalidate();
        node.Parent?.Get<LayoutGroup>()?.Invalidate();
    }

    /// <summary>Stores a setting that bears on its owner's size.</summary>
    /// <returns>Whether the value is a new one.</returns>
    /// <param name="name">The setting's name, for one whose changes by code the host tells apart are kept.</param>
    internal static bool Change<T>(Component owner, ref T setting, T value, string? name = null)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return false;
        if (name is not null)
            LayoutSettings.Note(owner, name, setting, value);
        setting = value;
        if (owner.IsAttached)
            Invalidate(owner.Node);
        return true;
    }

    internal static void Watch(LayoutDriver driver)
    {
        drivers.Add(driver);
        Invalidate(driver.Node);
    }

    internal static void Forget(LayoutDriver driver)
    {
        drivers.Remove(driver);
        Invalidate(driver.Node);
    }

    static Node OutermostGroupAround(Node node)
    {
        while (node.Parent?.Get<LayoutGroup>() is { Enabled: true })
            node = node.Parent;
        return node;
    }

    static void Arrange(Node node, Axis axis)
    {
        // A node takes its own size before it shares that size out.
        ArrangeWith(node, axis, groups: false);
        ArrangeWith(node, axis, groups: true);
        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index].ActiveSelf)
                Arrange(node.Children[index], axis);
        }

        if (axis == Axis.Horizontal)
            return;
        for (var index = 0; index < node.Components.Count; index++)
            (node.Components[index] as LayoutDriver)?.MarkArranged();
    }

    static void ArrangeWith(Node node, Axis axis, bool groups)
    {
        for (var index = 0; index < node.Components.Count; index++)
        {
            if (node.Components[index] is not LayoutDriver { Enabled: true } driver || driver is LayoutGroup != groups)
                continue;
            // What a layout places lies where the settings it was given, and the nodes it lays in their order, put
            // it: the nodes are laid for whoever set one of those otherwise than the game did, or changed which nodes
            // it lays or their order, and for the game's own code otherwise.
            var was = Node.BeginLayingFor(
                LayoutSettings.Any || Node.OthersTouched ? LayoutSettings.SetterOf(driver) : null
            );
            try
            {
                driver.Arrange(axis);
            }
            finally
            {
                Node.EndLayingFor(was);
            }
        }
    }
}
