namespace Norvane.Ui;

/// <summary>Opens the windows that screens describe in code, keeps them by id, and closes the newest on Escape.</summary>
public sealed partial class CustomUIManager : SceneService<CustomUIManager>
{
    public enum Style
    {
        /// <summary>Meta on the meta and menu layers, otherwise Game.</summary>
        Auto,
        Game,
        Meta,
        Machinery,
    }

    public bool testMode;

    private readonly Dictionary<string, CustomUIWindow> windowsById = [];
    private readonly List<CustomUIWindow> windowOrder = [];

    // The kit hears Escape before the store and the item handlers, so that it can keep a press it used from them.
    public override int ExecutionOrder => -1000;

    public static CustomUIBuilder? Window(string id, string? title = null, string layerId = LAYER_OVERLAY)
    {
        if (!Exists)
            Log.Error("[CustomUI] No CustomUIManager in the scene, cannot create windows");
        return InstanceOrNull?.CreateWindow(id, title, layerId);
    }

    /// <summary>Starts a window, in place of any that has the same id.</summary>
    public CustomUIBuilder CreateWindow(
        string id,
        string? title = null,
        string layerId = LAYER_OVERLAY,
        Template? windowTemplateOverride = null,
        Style style = Style.Auto
    )
    {
        CloseWindow(id);
        var anchor = ResolveAnchor(layerId);
        var window = new CustomUIWindow
        {
            id = id,
            layerId = layerId,
            useMetaTemplates = style == Style.Auto ? IsMetaLayer(layerId) : style == Style.Meta,
            useMachineryStyle = style == Style.Machinery,
        };

        var root = window.root = CreateRoot(window, anchor?.Root ?? OverlayRoot, windowTemplateOverride);
        root.Name = "custom_window_" + id;
        window.frame = root.Get<CustomUIWindowFrame>();
        PortMainMenu.OnWindowCreated(root);
        if (anchor is { attachStoreUI: true })
            MakeStorePanel(root, anchor.isPaperUI);
        else
            root.GetOrAdd<ScreenWindow>();
        if (title is not null)
            window.SetTitle(title);
        window.frame?.closeButton?.Clicked += window.Close;

        window.openedAt = ++Openings;
        windowsById[id] = window;
        windowOrder.Add(window);
        return new CustomUIBuilder(this, window);
    }

    /// <summary>Adds elements to part of a hand-built screen. What is built is not a window that ids or Escape can reach.</summary>
    public CustomUIBuilder? BuildInto(Node? container, bool useMetaTemplates = true, string? id = null) =>
        BuildInto(container, useMetaTemplates, id, ownRecipes: null);

    /// <summary>As <see cref="BuildInto(Node?, bool, string?)"/>, of these recipes alone.</summary>
    internal CustomUIBuilder? BuildInto(Node? container, KitRecipes recipes, string id) =>
        BuildInto(container, useMetaTemplates: true, id, recipes);

    private CustomUIBuilder? BuildInto(Node? container, bool useMetaTemplates, string? id, KitRecipes? ownRecipes)
    {
        if (container is null)
        {
            Log.Error("[CustomUI] BuildInto needs a container");
            return null;
        }

        if (container.Get<LayoutGroup>() is null)
            container.Add(new ColumnLayout { Spacing = 8 });
        var window = new CustomUIWindow
        {
            id = string.IsNullOrEmpty(id) ? container.Name : id,
            root = container,
            useMetaTemplates = useMetaTemplates,
            ownRecipes = ownRecipes,
        };
        return new CustomUIBuilder(this, window, container);
    }

    public CustomUIWindow? GetWindow(string id)
    {
        PruneDeadWindows();
        return windowsById.GetValueOrDefault(id);
    }

    public bool IsOpen(string id) => GetWindow(id) is { IsVisible: true };

    /// <summary>How many windows have been opened so far: a mark to ask, later, what was opened since.</summary>
    public long Openings { get; private set; }

    /// <summary>Whether a window opened after the mark is up: one that must lie over whatever stood there before it.</summary>
    public bool IsOpenSince(long mark)
    {
        PruneDeadWindows();
        return windowOrder.Exists(window => window.openedAt > mark && window.IsVisible);
    }

    public CustomUIElement? GetElement(string windowId, string elementId) => GetWindow(windowId)?.Get(elementId);

    public void CloseWindow(string id) => GetWindow(id)?.Close();

    public void CloseAllWindows()
    {
        PruneDeadWindows();
        foreach (var window in windowOrder.ToList())
            window.Close();
    }

    public void NotifyWindowClosed(CustomUIWindow window)
    {
        windowOrder.Remove(window);
        if (windowsById.GetValueOrDefault(window.id) == window)
            windowsById.Remove(window.id);
    }

    /// <summary>Forgets the windows that died with their scene.</summary>
    public void PruneDeadWindows()
    {
        for (var index = windowOrder.Count - 1; index >= 0; index--)
        {
            if (!windowOrder[index].IsAlive)
                NotifyWindowClosed(windowOrder[index]);
        }
    }

    public bool HasEscapeTarget() => EscapeTarget is not null;

    private CustomUIWindow? EscapeTarget =>
        windowOrder.FindLast(window => window is { IsVisible: true, closeOnEscape: true });

    protected override void Awake()
    {
        Node.KeepAcrossScenes();
        BuildSpriteDict();
        EnsureOverlayCanvas();
        Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void Start()
    {
        if (testMode)
            CustomUITestWindow.Open(this);
    }

    protected override void Update()
    {
        UpdateTooltip();
        if (!GameInput.GetKeyDown(Key.Escape) || StoreUIManager.IsTextFieldFocused() || EscapeTarget is not { } window)
            return;
        Input.Consume(Key.Escape);
        window.Close();
    }

    protected override void OnDestroy() => Stage.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(string scene) => PruneDeadWindows();

    private Node CreateRoot(CustomUIWindow window, Node parent, Template? templateOverride)
    {
        if (window.useMachineryStyle && templateOverride is null)
            return CustomUIMachineryStyle.CreateFrame(parent);

        if (
            (templateOverride ?? (window.useMetaTemplates ? metaWindowTemplate : null) ?? windowTemplate)
            is not { } template
        )
        {
            Log.Error("[CustomUI] No windowPrefab assigned on CustomUIManager");
            return new Node("window", parent).Add<ColumnLayout>().Node;
        }

        var root = template.Instantiate(parent);
        if (root.Get<CustomUIWindowFrame>() is null)
            Log.Error(
                $"[CustomUI] window prefab '{template.Name}' has no CustomUIWindowFrame, content goes on the window root"
            );
        return root;
    }

    private static void MakeStorePanel(Node root, bool isPaper)
    {
        root.Add(new StoreUI { isPaperUI = isPaper });
        if (isPaper)
            root.GetOrAdd<PaperPanelFocusStamp>();
    }
}
