/*
 * Draws the perk picker and keeps it in step with the device. OpenWindow stores the device and the
 * scroll area's node in two static fields, and RebuildList fills that node from them. A row's
 * button calls Apply and then rebuilds the list; AddCharge and OnNight rebuild it too, since
 * charge and cooldown decide which buttons work. Perk tooltips are left to a small component that
 * follows the pointer's entering and leaving.
 */
namespace Norvane.Behaviours;

// The device's window: a row for each perk that the player has or could have.
public static partial class MindReprogrammerHelper
{
    public const string WINDOW_ID = "mind_reprogrammer";
    public const float WINDOW_WIDTH = 560;
    public const float WINDOW_HEIGHT = 480;
    public const float LIST_HEIGHT = 340;
    public const float PERK_ICON_SIZE = 32;
    public const float PERK_CELL_SIZE = 40;

    /// <summary>
    /// Set together with listHost when the window opens and cleared with it on close; RebuildList
    /// takes a null in either to mean that there is nothing to draw.
    /// </summary>
    private static GameItem? openItem;
    private static Node? listHost;

    public static void OpenWindow(GameItem item)
    {
        if (CustomUIManager.InstanceOrNull is not { } kit)
        {
            Debug.LogError("[MindReprogrammer] No CustomUIManager, cannot open the picker");
            return;
        }
        // Read before CreateWindow is called with the same ID, so that a window still registered
        // under it hands its position on to the new one. With none, the position is zero.
        var place = kit.GetWindow(WINDOW_ID)?.Rect?.AnchoredPosition ?? Vector2.Zero;
        var window = kit.CreateWindow(
                WINDOW_ID,
                LocHelper.GetLocalizedItem("item_mind_reprogrammer_name"),
                CustomUIManager.LAYER_PAPER
            )
            .SetSize(WINDOW_WIDTH, WINDOW_HEIGHT)
            .SetDraggable(true)
            .SetCloseOnEscape()
            .OnClose(() => (openItem, listHost) = (null, null))
            .BeginScroll(LIST_HEIGHT);
        (openItem, listHost) = (item, window.CurrentParent);
        // The list's node is taken above, before End leaves the scroll area. RebuildList comes
        // last because it returns at once unless both fields are set.
        window.End().SetPosition(place).Show();
        RebuildList();
    }

    public static void CloseWindow() => CustomUIManager.InstanceOrNull?.CloseWindow(WINDOW_ID);

    public static void RebuildList()
    {
        // Callers need not know whether the picker is open. The node is also tested for
        // destruction, because a reference can outlive the node it points to.
        if (
            CustomUIManager.InstanceOrNull is null
            || openItem is not { } device
            || listHost is not { IsDestroyed: false }
        )
            return;
        // The old rows must go first, or the new ones would be added below them.
        listHost.DestroyChildren();
        var list = CustomUIManager.Instance.BuildInto(listHost, useMetaTemplates: false)!;
        // A perk that is not positive is listed only while active, so a negative one can be
        // removed here but not picked.
        foreach (var perk in GetEditablePerks())
            if (StartingPerk.IsPerkActive(perk.id) || perk.type == StartingPerk.StartingPerkType.POSITIVE)
                AddRow(list, device, perk);
    }

    public static Sprite? GetPerkIcon(StartingPerk definition) => StartingPerkIconLoader.IconOf(definition);

    public static Color GetPerkIconColor(StartingPerk definition) => NewGameStyle.PerkColor(definition.type);

    public static Sprite GetPerkBackground(bool active) =>
        active ? PerkUIController.Instance.normalBackground : PerkUIController.Instance.disabledBackground;

    /// <summary>
    /// The 32-unit icon is pinned to the middle of a 40-unit cell, which leaves 4 on each side. The
    /// tooltip goes on the cell, so it answers on that margin too.
    /// </summary>
    public static void AddPerkIcon(CustomUIBuilder builder, StartingPerk definition, bool active)
    {
        var cell = builder.AddImage(GetPerkBackground(active), PERK_CELL_SIZE, PERK_CELL_SIZE).Last!;
        new Node("icon", cell.Rect)
            .Pin(Anchor.Center, Vector2.Zero, new Vector2(PERK_ICON_SIZE))
            .Add(new Image { Sprite = GetPerkIcon(definition), Color = GetPerkIconColor(definition) });
        AttachPerkTooltip(cell, definition);
    }

    public static void AttachPerkTooltip(CustomUIElement? element, StartingPerk definition) =>
        element?.Rect?.CatchPointer().Add(new PerkHoverTooltip(definition));

    private static void AddRow(CustomUIBuilder list, GameItem device, StartingPerk perk)
    {
        var isActive = StartingPerk.IsPerkActive(perk.id);
        var mark = isActive ? "  " + LocHelper.GetLocalizedUI("ui_mind_reprogrammer_active") : "";
        AddPerkIcon(list.BeginRow(spacing: 4, Alignment.MiddleLeft), perk, isActive);
        AttachPerkTooltip(list.AddLabel($"{perk.GetLocalizedDisplayName()} ({GetCost(perk)}){mark}").Last, perk);
        list.AddFlexibleSpace()
            .AddButton(
                LocHelper.GetLocalizedUI(isActive ? "ui_mind_reprogrammer_remove" : "ui_mind_reprogrammer_add"),
                Change
            );
        if (GetBlockTooltip(perk) is { } reason)
            list.WithTooltip(reason);
        // Last must still be the button here, so add nothing else to the row between AddButton and
        // this line.
        list.Last?.SetInteractable(CanApply(device, perk));
        list.End();

        // Apply checks CanApply again by itself. The whole list is rebuilt, not just this row,
        // because the payment changes what the other rows can afford and starts a cooldown for
        // them as well.
        void Change()
        {
            Apply(device, perk);
            RebuildList();
        }
    }

    /// <summary>Shows the perk screen's own tooltip, which follows the pointer by itself.</summary>
    public sealed class PerkHoverTooltip(StartingPerk perk) : Component, IPointerEnterHandler, IPointerExitHandler
    {
        /// <summary>
        /// True while this component is the one that showed the shared tooltip, so that Release
        /// does not hide a tooltip which another element put up.
        /// </summary>
        private bool hovered;

        public void OnPointerEnter(PointerEvent pointer)
        {
            if (PerkUIController.InstanceOrNull is not { } perkScreen)
                return;
            hovered = StartingPerkElement.showTooltip = true;
            StartingPerkElement.SetTooltipContent(perk);
            perkScreen.ShowTooltip();
        }

        public void OnPointerExit(PointerEvent pointer) => Release();

        public void Release()
        {
            if (!hovered)
                return;
            hovered = StartingPerkElement.showTooltip = false;
            PerkUIController.InstanceOrNull?.HideTooltip();
        }

        /// <summary>
        /// RebuildList can destroy a row while the pointer is on it, so the tooltip is let go on
        /// disabling as well as on a pointer exit.
        /// </summary>
        protected override void OnDisable() => Release();
    }
}
