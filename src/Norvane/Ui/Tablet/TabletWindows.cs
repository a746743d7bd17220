namespace Norvane.Ui;

/// <summary>Puts the store's tablets and their panels on the paper layer.</summary>
public static class TabletWindows
{
    /// <param name="owner">The screen that any error is logged under.</param>
    /// <param name="what">What such an error calls the window.</param>
    /// <returns>The window, still shown, and its frame; or neither.</returns>
    public static (CustomUIWindow? Window, TFrame? Frame) Create<TFrame>(
        Component owner,
        string what,
        string id,
        Template? template,
        bool draggable
    )
        where TFrame : TabletSkin
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
            return Fail($"No CustomUIManager in the scene, the {what} cannot be created");
        if (template is null)
            return Fail($"The template of the {what} is not assigned; the store scene must build one");

        var builder = kit.CreateWindow(id, title: null, CustomUIManager.LAYER_PAPER, template);
        if (draggable)
            builder.SetDraggable(true);
        if (builder.Handle.root?.Get<TFrame>() is { } frame)
            return (builder.Handle, frame);

        builder.Handle.Close();
        return Fail($"The template of the {what} has no {typeof(TFrame).Name} on its root and must be built anew");

        (CustomUIWindow?, TFrame?) Fail(string reason)
        {
            Debug.LogError($"[{owner.GetType().Name}] {reason}");
            return default;
        }
    }

    /// <summary>A template whose root carries a frame, which builds everything else.</summary>
    public static Template TemplateOf(string name, Func<Node, TabletSkin> newFrame) => new(name, parent =>
        {
            var root = new Node(name, parent);
            var frame = root.Add(newFrame(root));
            root.Add(new CustomUIWindowFrame { contentRoot = (frame as TabletFrame)?.content });
            return root;
        });
}
