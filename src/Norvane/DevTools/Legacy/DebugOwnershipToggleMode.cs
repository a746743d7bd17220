/*
 * Runs a pointer mode that flips an item's ownership on left-click and ends on right-click.
 * Activate builds a canvas carrying the mode and its label, and Deactivate destroys that node and
 * everything on it. In between, Update finds the hovered item each frame, refreshes the label
 * beside the pointer and handles the clicks.
 */
namespace Norvane.DevTools;

/// <summary>
/// A pointer mode in which a click makes an item the player's or nobody's. While it runs the store's item handlers
/// are off, so a click reaches no item.
/// </summary>
public sealed class DebugOwnershipToggleMode : SceneService<DebugOwnershipToggleMode>
{
    public const string LABEL_TEXT = "Toggle Item Ownership";
    public const float CURSOR_OFFSET_X = 18;

    private const int Order = 950;
    private static readonly Color LabelColor = new(1, 0.92156863f, 0.015686275f, 1);

    public Canvas canvas = null!;
    public Node labelRect = null!;
    public Label label = null!;

    /// <summary>
    /// Does nothing if the mode is already running, so a second call cannot stack labels or change
    /// the font. The canvas and label are set here because UpdateLabel relies on them.
    /// </summary>
    public static void Activate(Font? font)
    {
        if (Exists)
            return;

        var node = Widgets.CreateCanvas(nameof(DebugOwnershipToggleMode), Order);
        var mode = node.Add<DebugOwnershipToggleMode>();
        mode.canvas = node.Get<Canvas>()!;
        mode.BuildLabel(font);
        Debug.Log("[Debug] Toggle Item Ownership mode ON: left-click an item to flip ownership, right-click to exit.");
    }

    public static void Deactivate()
    {
        if (InstanceOrNull is not { } mode)
            return;

        mode.Node.Destroy();
        Debug.Log("[Debug] Toggle Item Ownership mode OFF.");
    }

    /// <summary>
    /// Gives null over the store screen, during a drag and for debug menu items, so none of these
    /// can be toggled. Missing item handlers count as no drag.
    /// </summary>
    public static GameItem? HoveredItem()
    {
        if (PlayerHand.IsOverStoreScreen || ItemHandlers.InstanceOrNull?.Drag.isDragging == true)
            return null;

        return PlayerHand.Item is { isDebugMenu: false } item ? item : null;
    }

    public void UpdateLabel(GameItem? hovered)
    {
        label.Text = hovered is null
            ? LABEL_TEXT
            : $"{LABEL_TEXT}\n{hovered.GetDisplayName()}: "
                + (
                    GeneralHelper.IsItemOwned(hovered)
                        ? "<color=#8FE38F>Owned</color>"
                        : "<color=#FF7A7A>Not owned</color>"
                );
        // Scales the gap with the canvas: at a factor of 2 the label sits 36 pixels right of the
        // pointer.
        var offset = CURSOR_OFFSET_X * (canvas?.ScaleFactor ?? 1);
        labelRect.WorldPosition = GameInput.mousePosition + new Vector2(offset, 0);
    }

    public void BuildLabel(Font? font)
    {
        labelRect = new Node("label", Node) { Pivot = new Vector2(0, 0.5f), Size = new Vector2(320, 60) };
        // The label follows the pointer, so it must not catch pointer events itself.
        labelRect.Add(new FadeGroup { BlocksPointer = false, Interactable = false });
        label = labelRect.AddLabel(LABEL_TEXT, size: 16, color: LabelColor, alignment: Alignment.MiddleLeft);
        if (font is not null)
            label.Font = font;
        label.Style = TextStyle.Bold;
        // Needed for the colour tags that UpdateLabel writes.
        label.Markup = true;
        label.Wrap = false;
        label.RaycastTarget = false;
    }

    protected override void Update()
    {
        // Checked first, so a right-click leaves the mode without toggling anything in that frame.
        if (GameInput.GetMouseButtonDown(1))
        {
            Deactivate();
            return;
        }

        var hovered = HoveredItem();
        // Drawn before the click is handled, so a new ownership appears in the label on the next
        // frame.
        UpdateLabel(hovered);
        if (hovered is null || !GameInput.GetMouseButtonDown(0))
            return;

        // Kept from before the change, because both the new value and the log text are derived
        // from it.
        var wasOwned = GeneralHelper.IsItemOwned(hovered);
        GeneralHelper.SetItemOwned(hovered, !wasOwned);
        Debug.Log($"[Debug] {hovered.GetDisplayName()} ({hovered.identifier}) -> {(wasOwned ? "NOT OWNED" : "OWNED")}");
    }
}
