namespace Norvane.Inventory;

// Carrying the selection. At home, or elsewhere with Shift held, it lands in formation; otherwise wherever each fits.
public partial class ItemMultiSelectHandler
{
    readonly Dictionary<GameItemElement, Vector2> dragOffsets = [];
    readonly List<TreeNodeRender> hoverHighlightNodes = [];
    bool precisePlacementActive;

    void StartGroupDrag()
    {
        Deselect(item => !item.IsLiftable());
        if (selection.Count == 0)
        {
            OnEventReset();
            return;
        }

        // Held by the point that was pressed, so that a group carried two cells lands exactly two cells on.
        var grip = PlayerHand.InOverlay(pressPosition);
        foreach (var item in selection)
        {
            item.Lift(item.MaxNumRemove());
            item.fakeBackground.image.RaycastTarget = false;
            dragOffsets[item] = item.GetCenteredPosition() - grip;
        }
        Begin(State.GroupDragging);
        PlayerHand.PlayPickUp(selection[0]);
    }

    void UpdateGroupDrag()
    {
        foreach (var (item, offset) in dragOffsets)
            item.GlideTowards(PlayerHand.PositionInOverlay + offset, dragSnapAnimationSpeed);

        ClearDropTarget();
        var (hoverItem, hoverInventory) = DropTarget();
        if (hoverItem is not null)
        {
            hoverHighlightNodes.Light(hoverItem, PlayerHand.Verdict(selection.Exists(hoverItem.IsDropTargetFor)));
        }
        else if (FormationFor(hoverInventory) is { } formation)
        {
            precisePlacementActive = true;
            formation.Preview(hoverHighlightNodes);
        }
        else if (hoverInventory is not null)
        {
            var takesAny =
                GeneralHelper.MayPlayerInsertInto(hoverInventory)
                && selection.Exists(hoverInventory.MayHaveValidInventorySlot);
            hoverHighlightNodes.AddRange(hoverInventory.HighlightWholeInventory(PlayerHand.Verdict(takesAny)));
        }
    }

    void EndGroupDrag()
    {
        // Let go where the pointer is now, not where the twins had glided to by the last frame.
        foreach (var (item, offset) in dragOffsets)
            item.SetCenteredPosition(
                PlayerHand.PositionInOverlay.X + offset.X,
                PlayerHand.PositionInOverlay.Y + offset.Y
            );
        var (target, inventory) = DropTarget();
        var anchor = selection[0];
        var homes = selection.Where(item => item.parentInventory is not null).ToLookup(item => item.parentInventory!);
        if (FormationFor(inventory) is { } formation)
        {
            formation.CommitPrecisePlacement();
        }
        else
        {
            if (target is null)
                inventory ??= MachineryTabs.FindDropInventoryAt(PlayerHand.Position);
            var sent = selection.ToList().Where(item => item.IsLiftable() && item.parentInventory != inventory);
            var left = new List<GameItem>();
            foreach (var (item, from) in sent.Select(item => (item, PlaceOf(item))).ToList())
            {
                DropOne(item, target, inventory);
                if (PlaceOf(item) == from && (inventory is not null || target is not null && !item.IsUsableOn(target)))
                    left.Add(item);
            }
            leftBehind = left;
            leftBehindAt = (inventory as DrawnInventory)?.background.rectangle
                ?? (target as GameItemElement)?.rectangle;
        }

        NoteWhereFrom(homes);
        OnEventReset();
        SayWhatWasLeftBehind();
        if (inventory is not null)
            PlayerHand.RaiseWindowsShowing(inventory);
        PlayerHand.PlayPutDown(anchor);
    }

    // Goods carried together under a trader's Sell, or out from under it, are known to come from where each was
    // taken, as one carried alone is.
    static void NoteWhereFrom(ILookup<GameInventory, GameItemElement> homes)
    {
        if (OverlayHandler.InstanceOrNull is not { } overlay)
            return;
        foreach (var home in homes)
            overlay.NoteWhereFrom(home.Key, homes.Count == 1 ? null : home.ToList<GameItem>());
    }

    static (GameInventory?, int, int, int) PlaceOf(GameItem item) =>
        (item.parentInventory, item.modifiedShape.minX, item.modifiedShape.minY, item.unitCount);

    // Seconds that the word on goods that found no room stays beside the pointer once the group is let go.
    const float LeftBehindStands = 2.5f;

    // What of the group let go into another place found no room there, and went back where it lay.
    List<GameItem> leftBehind = [];

    // The place they were let go in: the words about them keep off it, to be read beside it.
    Node? leftBehindAt;

    // Where some of a group find no room, they go back to where they lay without a word, and were taken for moved.
    void SayWhatWasLeftBehind()
    {
        if (leftBehind is not [var first, .. var others])
            return;
        leftBehind = [];
        var words =
            others.Count == 0
                ? LocHelper.GetLocalizedMechanic("mech_drag_group_one_left", RichTextGenerator.NameOf(first))
                : LocHelper.GetLocalizedMechanic(
                    "mech_drag_group_some_left",
                    RichTextGenerator.NameOf(first),
                    others.Count
                );
        PlayerHand.ShowHint(
            new RichTextBuilder(PlayerHand.HintWidth).Add(words, ColorPalette.Red).Build(),
            PlayerHand.TooltipOffset,
            about: leftBehindAt
        );
        ItemTooltipHandler.current?.LeaveHintStanding(LeftBehindStands);
    }

    static void DropOne(GameItem item, GameItem? target, GameInventory? inventory)
    {
        if (inventory is not null)
        {
            if (item.parentInventory != inventory && GeneralHelper.MayPlayerInsertInto(inventory))
                inventory.TryAcceptAll(item);
        }
        else if (!target.IsGone())
        {
            if (target.TakesFromPlayer(item))
                target.TryAcceptAll(item);
            else if (target.GetStackSlot(item) is { } stack)
                stack.TryAcceptOnce();
            else if (item.IsUsableOn(target))
                PlayerHand.Apply(item, target);
        }
    }

    /// <summary>An item outside the selection or, failing that, the inventory around the pointer. Never both.</summary>
    (GameItem? item, GameInventory? inventory) DropTarget() =>
        PlayerHand.Item is { } item && !IsSelected(item) ? (item, null) : (null, PlayerHand.Around<GameInventory>());

    Formation? FormationFor(GameInventory? inventory)
    {
        var home = selection[0].parentInventory;
        if (
            inventory is not { SupportsGroupPlacement: true }
            || home is null
            || selection.Exists(item => item.parentInventory != home)
        )
            return null;
        var isPrecise = inventory == home || GameInput.GetKey(Key.LeftShift) || GameInput.GetKey(Key.RightShift);
        return isPrecise ? new Formation(selection, inventory) : null;
    }

    void RestoreGhosts()
    {
        foreach (var item in selection.ToList())
        {
            item.SetDown();
            PlayerHand.DestroyIfMerged(item);
        }
        dragOffsets.Clear();
    }

    void ClearDropTarget()
    {
        hoverHighlightNodes.PutOut();
        precisePlacementActive = false;
    }
}
