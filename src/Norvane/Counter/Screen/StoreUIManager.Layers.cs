namespace Norvane.Counter;

// The canvases between the room and the menus, and what lies on them.
public sealed partial class StoreUIManager
{
    /// <summary>Over every store panel, for hints and bubbles.</summary>
    public const int HintOrder = 10;

    /// <summary>Under the menus, so that an ending can be read against it.</summary>
    public const int BlackscreenOrder = 15;

    public Canvas primaryCanvas = null!;
    public Canvas secondaryCanvas = null!;
    public Canvas additionalCanvas = null!;
    public Node paperUICanvasObject = null!;
    public Node inventoryCanvas = null!;

    /// <summary>Hangs in the room and carries what the fixtures display, in the room's pixels.</summary>
    public Node worldInteractCanvas = null!;

    public Node darknessPanel = null!;
    public Node backgroundBlocking = null!;
    public Image blackscreen = null!;
    public Node savingText = null!;
    public Node tutorialGroup = null!;
    public Node controlHintOverlay = null!;
    public Node closeShutterConfirmationPanel = null!;
    public ConfirmPanelUIManager confirmPanelUIManager = null!;

    /// <summary>Kept in the escape menu, out of the way of the room.</summary>
    public Label versionText => escapeUIManager!.versionLine;

    /// <summary>Over the room and its windows, under the panels.</summary>
    Node veils = null!;

    public void EnableBackingBlock() => backgroundBlocking.SetActive(true);

    public void DisableBackingBlock() => backgroundBlocking.SetActive(false);

    public void ToggleControlHintOverlay()
    {
        controlHintOverlay.SetActive(!controlHintOverlay.ActiveSelf);
        if (!controlHintOverlay.ActiveSelf)
            TutorialUIManager.InstanceOrNull?.OnHintClosed();
    }

    internal void BuildLayers()
    {
        inventoryCanvas = RenderHandler.current.windowUICanvas.Node;
        paperUICanvasObject = KitLayer(CustomUIManager.LAYER_PAPER);
        primaryCanvas = paperUICanvasObject.Get<Canvas>()!;
        secondaryCanvas = KitLayer(CustomUIManager.LAYER_REAR).Get<Canvas>()!;
        BuildReadoutCanvas();
        BuildVeils();
        BuildHints();
        BuildBlackscreen();
        confirmPanelUIManager = ConfirmPanelUIManager.Create();
    }

    static Node KitLayer(string id) => Stage.FindAll<CustomUICanvasAnchor>().First(layer => layer.layerId == id).Root;

    static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    void BuildReadoutCanvas()
    {
        worldInteractCanvas = new Node("Readouts");
        worldInteractCanvas.Add(new Canvas { InWorld = true, SortingOrder = RoomPlan.LampLight.Order - 1 });
        worldInteractCanvas.Size = new Vector2(RoomPlan.Width, RoomPlan.Height);
        worldInteractCanvas.Scale = Vector2.One / Sprite.DefaultPixelsPerUnit;
    }

    void BuildVeils()
    {
        veils = Widgets.CreateCanvas("Veils", PixelStage.WindowOrder);
        darknessPanel = Hidden(veils.AddFill("Darkness", Theme.Night.WithAlpha(0.55f)).Node.Stretch());

        // A panel itself, and the rearmost, because only a panel keeps the player's hand off the goods.
        backgroundBlocking = Hidden(secondaryCanvas.Node.AddBackdrop("Backing block")).Add(new StoreUI()).Node;
    }

    void BuildHints()
    {
        var hints = Widgets.CreateCanvas("Hints", HintOrder);
        additionalCanvas = hints.Get<Canvas>()!;
        tutorialGroup = new Node("Tutorial", hints).Stretch();
        controlHintOverlay = new Node("Control hints", hints, active: false).Stretch();
    }

    void BuildBlackscreen()
    {
        var canvas = Widgets.CreateCanvas("Transitions", BlackscreenOrder);
        blackscreen = new Node("Black screen", canvas, active: false).Stretch().Add(new Image());
        var saving = canvas.AddLabel(size: Theme.TitleText, alignment: Alignment.LowerRight, name: "Saving");
        savingText = Hidden(saving.Localized("UI", "store_saving").Node.Stretch(new Insets(2 * Theme.Margin)));
    }
}
