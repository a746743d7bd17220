/*
 * Builds the older developer panel and keeps its event readout current. Create makes the canvas,
 * adds the component and calls Lay, which fills the node, label and template fields; Start then
 * calls AddProceduralDebugFunction. Buttons come from AddNewDebugAction, which copies the shared
 * template into a given parent, such as one of the five groups. While the event panel is switched
 * on, Update rewrites its two labels from the station's event manager.
 */
using System.Text;

namespace Norvane.DevTools;

/// <summary>The older panel of cheats, kits and screenshot switches, made with the store scene for the full set.</summary>
public partial class DebugPanel : SceneService<DebugPanel>
{
    // Over the screens that its buttons open, so that it can be used with them.
    private const int Order = KitLayers.DialogOrder + 10;
    private const float ButtonWidth = 200;
    private const float ButtonHeight = 24;
    private const float ButtonText = 14;
    private const float SubPanelWidth = 360;

    public Node debugEventPanel = null!;
    public Label currentEventText = null!;
    public Label cooldownEventText = null!;
    public Node? debugPricePanel;
    public Label priceDebugText = null!;
    public Label priceDebugText2 = null!;
    public Label priceDebugText3 = null!;
    public Template debugButtonTemplate = null!;
    public Node spawnGroup = null!;
    public Node kitGroup = null!;
    public Node uiGroup = null!;
    public Node cmdGroup = null!;
    public Node marketingGroup = null!;

    /// <summary>Lays the panel out hidden; only the full developer set has one.</summary>
    public static DebugPanel? Create()
    {
        // Callers must expect null here: without the full set no canvas is made and Instance has
        // no panel from this method.
        if (!DevTools.IsFullEnabled)
            return null;

        var canvas = Widgets.CreateCanvas("Legacy debug panel", Order);
        var panel = canvas.Add<DebugPanel>();
        // Lay assigns the fields declared with null!, so it has to come before anything that reads
        // them, such as Update or AddNewDebugAction.
        panel.Lay(canvas);
        StoreUIManager.InstanceOrNull?.debugPanel = canvas;
        canvas.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Needs a panel that has been laid out, since the template is read from Instance. Markup is
    /// switched on for the caption, so tags in buttonName are rendered and not shown as text.
    /// </summary>
    public static void AddNewDebugAction(string buttonName, Action action, Node parent)
    {
        var copy = Instance.debugButtonTemplate.Instantiate(parent, buttonName);
        if (copy.GetInChildren<Label>() is { } caption)
        {
            caption.Markup = true;
            caption.Text = buttonName;
        }
        // One new object per button: the copy is marked with it and the click handler returns the
        // same reference, so both sides can be matched by identity.
        var door = new object();
        ModLoader.MarkDoor(copy, door);
        copy.Get<Button>()?.Clicked += CustomUIDebugPanel.ForThePlayer(buttonName, action, () => door);
    }

    public void OpenDebugSpawnMenu()
    {
        // Node is the canvas itself, so this hides the event and price panels along with the main
        // one.
        Node.SetActive(false);
        DebugHandler.ToggleSpawnMenu();
    }

    public void OpenDebugEventPanel() => debugEventPanel.SetActive(true);

    public void OpenDebugPricePanel() => debugPricePanel?.SetActive(true);

    protected override void Start() => AddProceduralDebugFunction();

    /// <summary>
    /// The text is rebuilt on each update, but only while the event panel is switched on and a
    /// station exists; otherwise the labels keep their last content.
    /// </summary>
    protected override void Update()
    {
        if (debugEventPanel.ActiveSelf && StoreStation.HasInstance)
            WriteEvents(StoreStation.Instance.storeEventManager);
    }

    /// <summary>
    /// Both texts are built in full and then assigned, with a fixed sentence when the list is
    /// empty. An event with identifier x and duration 2 gives "x : Duration 2".
    /// </summary>
    private void WriteEvents(StoreEventManager events)
    {
        var cooldowns = new StringBuilder();
        foreach (var (identifier, days) in events.eventTracker)
            cooldowns.Append(identifier).Append(" : Cooldown").Append(days).Append('\n');
        cooldownEventText.Text = cooldowns.Length == 0 ? "No events on cooldown." : cooldowns.ToString();

        var active = new StringBuilder();
        foreach (var running in events.GetActiveEvents())
        {
            var line = $"{running.identifier} : Duration {running.duration}";
            // Bold marks the NORMALE type and relies on the Markup switch that Lay sets on
            // currentEventText; the cooldown label gets no tags and no such switch.
            active.Append(running.eventType == StoreEvent.EventType.NORMALE ? $"<b>{line}</b>" : line).Append('\n');
        }
        currentEventText.Text = active.Length == 0 ? "No events are active." : active.ToString();
    }

    private void Lay(Node canvas)
    {
        debugButtonTemplate = new Template("debug_button", parent =>
        {
            var button = parent.AddButton(Skin.Meta, name: "debug_button");
            button.Node.Sized(ButtonWidth, ButtonHeight).Get<LayoutSize>()?.MinHeight = ButtonHeight;
            // The null-forgiving mark relies on AddButton having created a label inside the
            // button.
            var caption = button.Node.GetInChildren<Label>()!;
            caption.FontSize = ButtonText;
            caption.OneLine(smallest: 8);
            return button.Node;
        });

        var body = canvas.AddPanel(Skin.Meta, "legacy_debug_panel", padding: Theme.Gap);
        body.Get<ColumnLayout>()?.Spacing = Theme.SmallGap;
        body.Pin(Anchor.Center).Fitted(width: true);
        var heading = body.AddRow(Theme.Gap);
        heading.AddHeading(Skin.Meta, "Legacy Debug Panel", size: Theme.BodyText);
        heading.AddSpring();
        heading.AddCloseButton(Skin.Meta, () => Node.SetActive(false));

        var groups = body.AddRow(Theme.Gap, Alignment.UpperLeft);
        spawnGroup = Group(groups, "Spawn");
        kitGroup = Group(groups, "Kits");
        uiGroup = Group(groups, "UI");
        cmdGroup = Group(groups, "Commands");
        marketingGroup = Group(groups, "Marketing");

        debugEventPanel = SubPanel(canvas, "debug_event_panel", "Station Events", Anchor.Left);
        currentEventText = debugEventPanel.AddLabel(size: ButtonText);
        currentEventText.Markup = true;
        debugEventPanel.AddHeading(Skin.Meta, "Cooldowns", size: ButtonText);
        cooldownEventText = debugEventPanel.AddLabel(size: ButtonText);

        debugPricePanel = SubPanel(canvas, "debug_price_panel", "Item Prices", Anchor.Right);
        priceDebugText = debugPricePanel.AddLabel(size: ButtonText);
        priceDebugText2 = debugPricePanel.AddLabel(size: ButtonText);
        priceDebugText3 = debugPricePanel.AddLabel(size: ButtonText);
    }

    /// <summary>
    /// Returns the column below which buttons are later added, so the heading stays on top as the
    /// first child.
    /// </summary>
    private static Node Group(Node groups, string title)
    {
        var group = groups.AddColumn(2);
        group.Name = title;
        group.AddHeading(Skin.Meta, title, size: ButtonText);
        return group;
    }

    /// <summary>Beside the panel, at an edge of the screen.</summary>
    private static Node SubPanel(Node canvas, string name, string title, Vector2 edge)
    {
        var panel = canvas.AddPanel(Skin.Meta, name, padding: Theme.Gap);
        // Pushes the panel inwards from either side: an edge.X of 0 gives plus WideGap, 1 gives
        // minus WideGap, and 0.5 gives no shift.
        var inset = (0.5f - edge.X) * 2 * Theme.WideGap;
        panel.Pin(edge, new Vector2(inset, 0), new Vector2(SubPanelWidth, 0)).Fitted();
        var heading = panel.AddRow(Theme.Gap);
        heading.AddHeading(Skin.Meta, title, size: Theme.BodyText);
        heading.AddSpring();
        // Closes this side panel alone, whereas the close button made in Lay hides the whole
        // canvas.
        heading.AddCloseButton(Skin.Meta, () => panel.SetActive(false));
        panel.SetActive(false);
        return panel;
    }
}
