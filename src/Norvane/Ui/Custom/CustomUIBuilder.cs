namespace Norvane.Ui;

/// <summary>
/// Fills a window by a chain of calls. Every element goes into the container that was begun last; the chain ends with
/// <see cref="Show"/> or <see cref="GetWindow"/>.
/// </summary>
public sealed partial class CustomUIBuilder
{
    private readonly CustomUIManager manager;
    private readonly CustomUIWindow window;
    private readonly Stack<Node> parents = [];

    public CustomUIBuilder(CustomUIManager manager, CustomUIWindow window, Node? container = null)
    {
        this.manager = manager;
        this.window = window;
        parents.Push(
            container ?? window.ContentRoot ?? throw new ArgumentException($"Window '{window.id}' is closed.")
        );
    }

    public CustomUIWindow Handle => window;
    public Node CurrentParent => parents.Peek();
    public Node CurrentContainer => CurrentParent;

    /// <summary>The element or panel that was added last.</summary>
    public CustomUIElement? Last { get; private set; }

    public static void ConfigureGroup(LineLayout group, float spacing, Alignment alignment = Alignment.UpperLeft)
    {
        (group.Spacing, group.ChildAlignment) = (spacing, alignment);
        group.ControlWidth = group.ControlHeight = true;
        group.ExpandWidth = group.ExpandHeight = false;
    }

    /// <summary>Empties a list at once, so that it can be refilled and measured in the same frame.</summary>
    public static void ClearContainer(Node? container)
    {
        foreach (var child in container?.Children.Reverse().ToList() ?? [])
            child.SetActive(false);
        container?.DestroyChildren();
    }

    public static void RebuildLayout(Node? root)
    {
        if (root is not null)
            Layout.Rebuild(root);
    }

    public CustomUIBuilder SetSize(float width, float height) => Then(() => window.SetSize(width, height));

    public CustomUIBuilder SetPosition(Vector2 anchoredPosition) => Then(() => window.SetPosition(anchoredPosition));

    public CustomUIBuilder Center() => Then(window.Center);

    public CustomUIBuilder OnClose(Action? callback) => Then(() => window.onClose = callback);

    public CustomUIBuilder SetCloseOnEscape(bool value = true) => Then(() => window.closeOnEscape = value);

    public CustomUIBuilder UseMetaTemplates(bool meta = true) => Then(() => window.useMetaTemplates = meta);

    public CustomUIBuilder UseMachineryStyle(bool machinery = true) => Then(() => window.useMachineryStyle = machinery);

    /// <summary>Builds what is added from here on of these recipes alone.</summary>
    internal CustomUIBuilder UseRecipes(KitRecipes recipes) => Then(() => window.ownRecipes = recipes);

    public CustomUIBuilder SetDraggable(bool draggable)
    {
        if (window.frame?.dragHandle is { } handle)
            handle.Enabled = draggable;
        else if (draggable)
            window.Rect?.GetOrAdd<UIDragHandler>();
        return this;
    }

    public CustomUIWindow Show()
    {
        window.Show();
        return window;
    }

    /// <summary>Ends the chain with the window hidden, for showing later.</summary>
    public CustomUIWindow GetWindow()
    {
        window.Hide();
        return window;
    }

    public Node NewChild(string name) => new(name, CurrentParent);

    public CustomUIElement Spawn(ElementKind kind, string? id)
    {
        var kindName = kind.ToString().ToLowerInvariant();
        var node = manager.SpawnElement(kind, CurrentParent, window, NameOf(kindName, id));
        if (node is null)
            Log.Error(
                $"[CustomUI] No prefab assigned for '{Norvane.Mods.ModLoader.OneLine(kindName)}' on CustomUIManager, element skipped"
            );
        return Adopt(node, id);
    }

    private static string NameOf(string kindName, string? id) =>
        string.IsNullOrEmpty(id) ? kindName : $"{kindName}_{id}";

    private CustomUIElement Adopt(Node? node, string? id)
    {
        Last = CustomUIElement.Bind(node, id);
        window.RegisterElement(Last);
        return Last;
    }

    private CustomUIBuilder Then(Action step)
    {
        step();
        return this;
    }
}
