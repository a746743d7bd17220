namespace Norvane.Scenes;

/// <summary>Gives a scene everything that pixel windows need: their canvases, their services and their input.</summary>
public static class PixelStage
{
    /// <summary>Under the paper panels, which in turn lie under the floating windows that have the focus.</summary>
    public const int WindowOrder = 1;

    /// <summary>Over the store's own screens, so that a fade darkens them too.</summary>
    public const int OverlayOrder = 500;

    /// <summary>Escape and buttons are answered before any handler of items.</summary>
    public const int CancelKeyPriority = 1000;
    const int ButtonPriority = 900;

    public static void Build()
    {
        Add(new GraphHandler());
        var windows = AddCanvas("WindowCanvas", WindowOrder);
        var overlay = AddCanvas("OverlayCanvas", OverlayOrder);
        var waitingRoom = new Node("TempRoot", windows, active: false).Stretch();
        new Node("RenderHandler").Add(
            new RenderHandler(
                windows,
                new Node("WindowRoot", windows).Stretch(),
                waitingRoom,
                new Node("OverlayRoot", overlay).Stretch()
            )
        );

        Add(new UISettings());
        Add(new PixelScale());
        Add(new WindowsHandler());
        Add(new OverlayHandler());
        if (!TooltipManager.Exists)
            TooltipManager.Create();
        AddInput();
    }

    static void AddInput()
    {
        if (!InputActionManager.Exists)
            Add(new InputActionManager());
        Add(new CustomEventHandler());
        Add(new QuickChooseHandler { priority = CancelKeyPriority });
        Add(new SelectableElementHandler { priority = ButtonPriority });
    }

    static Node AddCanvas(string name, int order) => new Node(name).Add(new Canvas { SortingOrder = order }).Node;

    static void Add(Component service) => new Node(service.GetType().Name).Add(service);
}
