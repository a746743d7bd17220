/*
 * Opens, fills and closes the network window, and holds the state its other parts share. Open
 * creates the window and its frame, clears the last visit's selection, then builds the tabs and,
 * through SelectTab, the first grid. From then on changes go through RefreshAll, which redresses
 * slots, info pane and stats from the run's current state. Closing runs OnWindowClosed, which
 * drops the references to the window and ends the browsing begun by Open. All of it is static, so
 * one network screen exists at a time.
 */
using System.Diagnostics.CodeAnalysis;
using static Norvane.Store.ZozaNetworkStyle;

namespace Norvane.Store;

/// <summary>The screen on which the player browses Zoza's network and buys upgrades.</summary>
public static partial class ZozaNetworkUI
{
    public const string WINDOW_ID = "zoza_network";

    private static readonly List<TabView> tabViews = [];
    private static CustomUIWindow? window;
    private static ZozaNetworkFrame? frame;
    private static List<NetworkUpgradeLayout.Tab> tabs = [];
    private static int currentTab;

    public static bool IsOpen => window is { IsVisible: true };

    /// <summary>
    /// Turns use of the screen outside its life into a clear error, where a null would fail
    /// somewhere further on.
    /// </summary>
    private static ZozaNetworkFrame Frame => frame ?? throw new InvalidOperationException("The network is not open.");

    /// <param name="debug">Opened by a developer's tool, which analytics should not hear of.</param>
    public static void Open(bool debug = false)
    {
        // Opening again keeps the tab and selection and does not begin a second browsing.
        if (IsOpen)
        {
            RefreshAll();
            return;
        }
        if (!TryCreateWindow(out var created))
            return;

        created.SetTitle(LocHelper.GetLocalizedUI("inte_zoza_network"));
        Frame.useButton.Clicked += OnUseClicked;
        // Both calls must precede BuildTabs, which reads the definitions and lists only those with
        // a record in the run.
        NetworkUpgrade.InvalidateDefinitions();
        NetworkUpgrade.AddMissingAfterLoad();

        (selectedId, hoveredId, lastPurchase) = (null, null, null);
        // Must come before RefreshAll, which does nothing while the window is not visible.
        created.Show();
        BuildTabs();
        SelectTab(0);
        // SelectTab has dressed the slots already; this is what first fills the info pane and the
        // stats.
        RefreshAll();
        UpgradeSale.BeginBrowsing(debug);
    }

    /// <summary>
    /// Lays the screen back over a tablet or panel that came up while it was open: the next client's tablet, coming up
    /// by itself, hid the labels of the credits and the favour.
    /// </summary>
    public static void KeepInFront()
    {
        if (IsOpen)
            PaperPanelFocusStamp.BumpPanel(window?.Rect);
    }

    public static void Close()
    {
        // A living window reaches Forget through its close handler. One already destroyed is not
        // asked to close, so its references are dropped here.
        if (window is { IsAlive: true })
            window.Close();
        else
            Forget();
    }

    public static void RefreshAll()
    {
        if (!IsOpen)
            return;

        slots.ForEach(RefreshSlot);
        ShowInfo(selectedId);
        RefreshStats();
    }

    /// <summary>
    /// The checks run before a window is made, so a refusal there leaves nothing behind. On success
    /// both window and frame are set, which the rest of Open relies on.
    /// </summary>
    private static bool TryCreateWindow([NotNullWhen(true)] out CustomUIWindow? created)
    {
        created = null;
        if (CustomUIManager.InstanceOrNull is not { } kit)
            return Refuse("No CustomUIManager in the scene, cannot open Zoza's Network");
        if (kit.networkUITemplate is not { } template)
            return Refuse("CustomUIManager.networkUITemplate is not assigned.");
        // HasInstance is asked first so that Instance is not touched without a run; a run with no
        // upgrades is refused as well.
        if (!PlayerStore.HasInstance || PlayerStore.Instance.networkUpgrade is not { Count: > 0 })
            return Refuse("No run loaded, cannot open Zoza's Network");

        // On the paper layer with the tablets, so that it lies over a slate opened before it and under one after.
        window = created = kit.CreateWindow(WINDOW_ID, title: null, CustomUIManager.LAYER_PAPER, template)
            .OnClose(OnWindowClosed)
            .GetWindow();
        frame = created.root?.Get<ZozaNetworkFrame>();
        if (frame is not null)
            return true;

        // The window exists by now, so it has to be closed rather than merely refused.
        created.Close();
        return Refuse("networkUITemplate has no ZozaNetworkFrame on its root");
    }

    /// <summary>
    /// Returns false so that a failed check can log and leave in one statement.
    /// </summary>
    private static bool Refuse(string reason)
    {
        Debug.LogError($"[ZozaNetworkUI] {reason}");
        return false;
    }

    private static void OnWindowClosed()
    {
        Forget();
        UpgradeSale.EndBrowsing();
    }

    /// <summary>
    /// The tabs, the current tab and the selection are left as they are, since Open sets them
    /// afresh.
    /// </summary>
    private static void Forget()
    {
        (window, frame) = (null, null);
        tabViews.Clear();
        slots.Clear();
    }

    private static void BuildTabs()
    {
        // Set before the views are made, because BuildTab divides the width by the number of tabs.
        // Views and tabs keep the same order, and SelectTab uses one index for both.
        tabs = NetworkUpgradeLayout.Build(NetworkUpgrade.AllInOrder.Where(IsListed));
        ClearChildren(Frame.tabBar);
        tabViews.Clear();
        tabViews.AddRange(tabs.Select(BuildTab));
    }

    private static bool IsListed(NetworkUpgrade definition) =>
        !definition.hidden
        && NetworkUpgrade.RunRecord(definition.id) is not null
        && !NetworkUpgrade.IsHiddenForRun(definition.id);

    /// <summary>
    /// Four tabs get (1060 + 12) / 4 - 12 = 256 each, the full width, while five get 202.4. Fewer
    /// than four stay at 256.
    /// </summary>
    private static TabView BuildTab(NetworkUpgradeLayout.Tab tab, int index)
    {
        // Mods may add more tabs than fit at full width.
        float width = Math.Min(TAB_W, (TABS_W + TAB_GAP) / tabs.Count - TAB_GAP);
        var node = NewImage(
            Frame.tabBar,
            $"tab_{index}",
            (width + TAB_GAP) * index,
            0,
            width,
            TAB_H,
            Frame.tabNormal,
            Color.White
        ).Node;
        // SelectTab disables the button of the chosen tab, so the disabled look has to be the
        // active one.
        var states = new StateSprites(Frame.tabHover, Frame.tabActive, Disabled: Frame.tabActive);
        var label = AddCaption(node, "label", NetworkUpgrade.GetTabLabel(tab.tab), TAB_H, TAB_TEXT_SIZE, TAB_TEXT);
        // Serves for hover alone; clicks go to the button. The handler reads currentTab when the
        // pointer moves, so the chosen tab keeps its plain colour even after a switch.
        node.Add(
            new ZozaNetworkSlot
            {
                id = $"{index}",
                onHover = (_, entering) => label.Color = entering && index != currentTab ? TAB_TEXT_HOVER : TAB_TEXT,
            }
        );
        return new TabView(node.AsButton(states, () => SelectTab(index)), label);
    }

    private static void SelectTab(int index)
    {
        currentTab = index;
        // Resets the labels too, as the tab just clicked still wears its hover colour.
        foreach (var (position, view) in tabViews.Index())
            (view.button.Interactable, view.label.Color) = (position != index, TAB_TEXT);
        BuildGrid(tabs[index]);
    }

    /// <summary>
    /// Spans the plate's full width, so the plate must have its size before this is called. Long
    /// names shrink towards TEXT_SIZE_MIN.
    /// </summary>
    private static Label AddCaption(Node plate, string name, string text, float height, float size, Color color)
    {
        var caption = NewText(
            plate,
            name,
            0,
            0,
            plate.Width,
            height,
            FontLoader.FontRole.Lubrifont,
            size,
            color,
            Alignment.MiddleCenter
        );
        (caption.Text, caption.Style) = (text, TextStyle.Capitals);
        AutoSize(caption, TEXT_SIZE_MIN);
        return caption;
    }

    private sealed record TabView(Button button, Label label);
}
