namespace Norvane.Inventory;

// What the load is over, whether dropping it there would work, and the drop itself.
public partial class ItemMouseDragHandler
{
    const int MostPlacementsInOneDrop = 40;

    readonly RichTextBuilder builder = new(PlayerHand.HintWidth);
    readonly List<TreeNodeRender> highlightedMayNodes = [];
    readonly HighlightManager highlightManager = new();
    GameItem? lastItem;
    GameInventory? lastInventory;
    SlotMarker? lastSlot;

    void LightPossibleTargets(GameItem load)
    {
        foreach (var item in PlayerHand.VisibleItems().Where(item => item != load && item.IsDropTargetFor(load)))
            highlightedMayNodes.Light(item, BackgroundColor.Blue);
    }

    /// <summary>
    /// Runs every frame, not only when the pointer moves: the twin goes on gliding under a still pointer, and the lit
    /// cells must always be the ones a drop would take.
    /// </summary>
    void Drag(GameItemElement load)
    {
        GameInventory? inventory = null;
        var target = PlayerHand.Under<GameItem>(ignore: load.fakeBackground);
        if (target == load)
            target = null;
        if (target is not null && FiledInHerBinder(target, load) is { } binderGrid)
            (target, inventory) = (null, binderGrid);
        inventory ??= target is null
            ? PlayerHand.Around<GameInventory>(ignore: load.fakeBackground) ?? GridWithBlockedCellUnder(load)
            : null;
        var ofPanel = target is null && inventory is null ? InventoryOfPanelUnder() : null;
        slotOfPanel = ofPanel as GameSlotInventory;
        inventory ??= ofPanel;
        if (target is null && inventory is null)
            target = catcher = CatcherUnder(load);
        else
            catcher = null;

        if (target != lastItem)
        {
            highlightManager.Clear();
            if (lastItem?.IsDropTargetFor(load) == true)
                highlightedMayNodes.Light(lastItem, BackgroundColor.Blue);
            if (target is not null)
                LightTarget(load, target);
        }
        if (target is null)
            LightLanding(load, inventory);

        (lastItem, lastInventory) = (target, inventory);
        var pastTheLoad = new Vector2(load.tempShape.globalWidth * UISettings.current.gridSize / 2, 0);
        var place = target is null ? inventory as DrawnInventory : InMachine(target.parentInventory as DrawnInventory);
        ShowWordsBeside(Hint(load), tooltipTranslation + pastTheLoad, place);
    }

    static DrawnInventory? InMachine(DrawnInventory? place) =>
        place?.handler.FindParentElement<MachineryPanel>() is null ? null : place;

    /// <summary>
    /// Words about a place lie beside it: over a machine's bay they hid the very squares the load would fit, and over
    /// the machine's other panels those the player had still to fill. They keep off the machine's whole window where
    /// they can, and off the place itself in any case.
    /// </summary>
    static void ShowWordsBeside(RichText? words, Vector2 offset, DrawnInventory? place)
    {
        var machine = InMachine(place)?.handler.FindParentWindow();
        PlayerHand.ShowHint(
            words,
            offset,
            about: machine?.outsideBorder.rectangle ?? place?.background.rectangle,
            least: machine is null ? null : place!.background.rectangle
        );
    }

    /// <summary>
    /// A blocked cell catches no pointer, yet its grid is where the load is being held over: found, it lights the
    /// landing red and says why nothing happens, where else the drop would pass without a word.
    /// </summary>
    static GameGridInventory? GridWithBlockedCellUnder(GameItemElement load)
    {
        if (PlayerHand.Around<PixelWindow>(ignore: load.fakeBackground) is not { } window)
            return null;
        return GraphUtils
            .FindChildrenType<GameGridInventory>(window)
            .Find(grid =>
                grid.handler.FindParentWindow() == window
                && grid.inner.rectangle.ActiveInHierarchy
                && grid.inner.rectangle.ScreenRect().Contains(PlayerHand.Position)
            );
    }

    /// <summary>
    /// What a load held over the bare background of a window is dropped onto, as the member whose kit a raid's panel
    /// shows: loot let go on the lockers round the kit went back to the floor without a word, and the whole wall
    /// looked like the place to put it. Nothing for what that member already carries.
    /// </summary>
    static GameItem? CatcherUnder(GameItemElement load) =>
        WindowUnder(load)?.dropsOnto?.Invoke() is { } catcher
        && catcher != load
        && !GraphUtils.FindParentEquals(load, catcher)
        && catcher.TakesFromPlayer(load)
            ? catcher
            : null;

    // A fixed window's background catches no pointer: the frontmost shown where the pointer is.
    static PixelWindow? WindowUnder(GameItemElement load) =>
        PlayerHand.Around<PixelWindow>(ignore: load.fakeBackground)
        ?? WindowsHandler.current.visibleWindows.LastOrDefault(window =>
            window.dropsOnto is not null && window.outsideBorder.rectangle.ScreenRect().Contains(PlayerHand.Position)
        );

    /// <summary>The item a load held over a bare background would go into, which it is put into and never used on.</summary>
    GameItem? catcher;

    /// <summary>A slot whose panel, not whose cell, the load is held over.</summary>
    GameSlotInventory? slotOfPanel;

    /// <summary>Where the load would land: in a slot held over by its panel, wherever over the panel it is.</summary>
    SlotMarker Landing(GameItemElement load, GameInventory inventory) =>
        inventory == slotOfPanel
            ? slotOfPanel.TryInventorySlot(
                load,
                currentRemove,
                itemGraphicsCenterPosition: null,
                load.tempShape,
                load.modifiedState
            )
            : ToOpening(load, inventory, load.LandingIn(inventory, currentRemove));

    /// <summary>
    /// Refused by the shut cells or the edge of a grid such as a machine's bay, the load is offered the nearest place
    /// there that takes it, lit green where it will land.
    /// </summary>
    SlotMarker ToOpening(GameItemElement load, GameInventory inventory, SlotMarker landing)
    {
        if (landing.IsValid() || inventory is not CellInventory grid || landing.itemGridShape is not { } shape)
            return landing;
        var obstacle = grid.ObstacleTo(load, shape, currentRemove).Kind;
        // Let go on a note already filed in her binder, a note was refused with a binder that had room all round it.
        if (obstacle == ObstacleKind.Taken && IsHerBinder(grid))
            return grid.NearestFreePlace(
                load,
                currentRemove,
                load.GetFakeRotatorCenteredPosition(),
                load.tempShape,
                load.modifiedState,
                reach: float.PositiveInfinity
            ) ?? landing;
        if (obstacle is not (ObstacleKind.ShutCell or ObstacleKind.PastTheEdge))
            return landing;
        return grid.NearestOpening(
            load,
            currentRemove,
            load.GetFakeRotatorCenteredPosition(),
            load.tempShape,
            load.modifiedState
        ) ?? landing;
    }

    /// <summary>
    /// A machine's or an outing's panel is drawn as the place of the one inventory under its label: a pocket's column,
    /// a bay's frame. Let go anywhere on it, the load is meant for that inventory, and lands there or is told why not,
    /// where it went back to where it came from without a word.
    /// </summary>
    static DrawnInventory? InventoryOfPanelUnder() =>
        WindowsHandler
            .current.visibleWindows.SelectMany(window =>
                GraphUtils
                    .FindChildrenType<DrawnInventory>(window)
                    .Where(inventory => inventory.handler.FindParentWindow() == window)
            )
            .FirstOrDefault(inventory =>
                inventory.handler.FindParentElement<MachineryPanel>() is { } panel
                && Holds(panel, inventory)
                && panel.IsDrawnAt(PlayerHand.Position)
            );

    // A machine's bay sits in an intake inside its panel: a module let go on the frame round the squares went back to
    // the stock without a word.
    static bool Holds(MachineryPanel panel, DrawnInventory inventory) =>
        panel.content == inventory || panel.content is MachineryIntake { content: var inner } && inner == inventory;

    void LightTarget(GameItem load, GameItem target)
    {
        var isContainer = target.TakesFromPlayer(load);
        lastSlot = isContainer ? target.TryFindOneValidInventorySlot(load) : target.GetStackSlot(load);
        if (isContainer || lastSlot is not null)
            highlightedMayNodes.Light(target, PlayerHand.Verdict(lastSlot?.IsValid() == true));
        else if (load.IsUsableOn(target))
            highlightedMayNodes.Light(target, BackgroundColor.Green);
        else
            highlightManager.Try(target.GetIncompleteSlotInInventory(), BackgroundColor.Red);
    }

    void LightLanding(GameItemElement load, GameInventory? inventory)
    {
        var isOpen =
            inventory is not null
            && GeneralHelper.MayPlayerInsertInto(inventory)
            && inventory.MayHaveValidInventorySlot(load);
        lastSlot = isOpen ? Landing(load, inventory!) : null;
        highlightManager.Try(lastSlot, PlayerHand.Verdict(lastSlot?.IsValid() == true));
    }

    RichText? Hint(GameItem load)
    {
        if (BagHeldOver(load) is { } bag)
            return BagSwapWords(load, bag);
        if (BagGridHeldOver(load) is { } holder)
            return BagInBagWords(load, holder);
        if (lastItem?.TakesFromPlayer(load) == true)
            return RichTextGenerator.InsertItemInOtherItem(
                load,
                lastItem,
                canInsert: lastSlot?.IsValid() == true,
                builder
            );
        if (lastItem is not null && load.IsUsableOn(lastItem))
            return RichTextGenerator.UseItemOnOtherItem(load, lastItem, lastSlot, canInsert: true, builder);
        if (MachineHelper.GetLockedModuleBayMachine(load, lastItem, lastInventory) is { } locked)
            return MachineHelper.CreateLockedModuleBayDragTooltip(builder, load, locked);
        if (
            MachineDnaManipulator.GetIncompatibleDragTarget(load, lastItem, lastInventory, out var reason) is
            { } refusing
        )
            return MachineDnaManipulator.CreateIncompatibleDragTooltip(builder, load, refusing, reason);
        if ((lastItem is not null || lastInventory is not null) && lastSlot?.IsValid() != true)
            return Refused(load);
        return maxRemove > 1 ? HowMany() : null;
    }

    // A player dragged 99 of a trader's 500 fuel and found no way to carry fewer: nothing said that the wheel counts.
    (int Carried, int Most, RichText Words)? howMany;

    RichText HowMany()
    {
        if (howMany is not { } said || said.Carried != currentRemove || said.Most != maxRemove)
            howMany = said = (
                currentRemove,
                maxRemove,
                new RichTextBuilder(PlayerHand.HintWidth)
                    .AddLine(
                        $"{currentRemove} carried, of at most {maxRemove}: turn the mouse wheel for fewer or more, with Left Shift by tens.",
                        color: ColorPalette.LightGray
                    )
                    .Build()
            );
        return said.Words;
    }

    /// <summary>
    /// Seconds that the reason for a refused drop stays beside the pointer once the item is let go, while the pointer
    /// rests there: a player who let a looted bottle go on a full column of a satchel looked up at the bag two or
    /// three seconds later and found the bottle back on the body, with nothing said.
    /// </summary>
    const float RefusalStands = 8;

    /// <summary>The red words of a drop that would do nothing where the load is now held; none for one that would.</summary>
    RichText? Refusal(GameItemElement load)
    {
        if (lastSlot?.IsValid() == true || lastItem is { } target && load.IsUsableOn(target))
            return null;
        if (BagHeldOver(load) is { } bag && ComingOutTo(bag, load) is not null)
            return null;
        return Hint(load);
    }

    /// <param name="refusing">The place that said no: the words keep off it, to be read beside it.</param>
    void LeaveRefusalStanding(RichText refusal, DrawnInventory? refusing)
    {
        ShowWordsBeside(refusal, tooltipTranslation, refusing);
        ItemTooltipHandler.current?.LeaveHintStanding(RefusalStands);
    }

    RichText Refused(GameItem load)
    {
        // Her binder puts a note in the nearest free place: refused, it has none left that the note fits. Anything else
        // is refused for what it is, not for want of room.
        if (lastInventory is { } binderGrid && IsHerBinder(binderGrid) && binderGrid.GetParentItem() is { } binder)
        {
            if (!binderGrid.MayHaveValidInventorySlot(load))
                return RichTextGenerator.DoesNotGoIn(load, builder, binderGrid);
            if (binderGrid.TryFindOneValidInventorySlot(load) is null)
                return RichTextGenerator.HasNoRoomLeft(load, binder, builder);
        }
        // The medic's assist, which is for another of the crew, let go on the medic herself said "Charlotte is in the
        // way", as if it were to be laid down there.
        if (
            lastInventory is null
            && lastItem is { } person
            && person.IsTag("humanoid")
            && load.mayItemTargetItemFunc is not null
        )
            return RichTextGenerator.UseItemOnOtherItem(load, person, lastSlot, canInsert: false, builder);
        // Held over what already lies in a bag, it once blamed that for the room that the bag never had.
        if (
            (lastInventory ?? lastItem?.parentInventory) is CellInventory cells
            && GeneralHelper.IsItemOwned(load)
            && cells.IsTooSmallFor(load)
        )
            return RichTextGenerator.TooBig(load, cells, builder);
        // Let go in an open bag with no room left anywhere, a find was told only of what lay in its way there.
        if (BagWithNoRoomFor(load) is { } full)
            return RichTextGenerator.InsertItemInOtherItem(load, full, canInsert: false, builder);
        // Let go on a furnace lying shut in the stock, junk meant for its tray was told the furnace was in the way.
        if (lastInventory is null && lastItem is { } container && InsideRefusing(container, load) is { } shutInside)
            return RichTextGenerator.DoesNotGoIn(load, builder, shutInside);
        // Let go on an empty fanny pack lying in the stock, a satchel was told the pack had no room left for it.
        if (lastInventory is null && lastItem is { } lying && IsBagOnBag(load, lying))
            return BagOnBagWords(load, lying);
        // Let go on a fanny pack lying in the stock, a bottle too big for it was told the pack was in the way, as if it
        // were to be laid beside it: the bag says how much it holds.
        if (lastInventory is null && lastItem is { } tooSmall && IsBagWithNoRoomFor(tooSmall, load))
            return RichTextGenerator.InsertItemInOtherItem(load, tooSmall, canInsert: false, builder);
        if (lastInventory is not { } inventory)
            return RichTextGenerator.WontGoThere(
                load,
                builder,
                lastItem is { } held ? new(ObstacleKind.Taken, held) : default
            );
        // Let go in the bag's column rather than on the bag, a find said only that it "won't go anywhere in there".
        if (
            inventory is GameSlotInventory { currentItem: { } bag } slot
            && bag != load
            && GeneralHelper.IsItemOwned(load)
            && GraphUtils.FindChildType<GameGridInventory>(bag) is { } inside
            && inside.TryFindOneValidInventorySlot(load) is null
            && !slot.MayHaveValidInventorySlot(load)
        )
            return RichTextGenerator.InsertItemInOtherItem(load, bag, canInsert: false, builder);
        if (!GeneralHelper.MayPlayerInsertInto(inventory) || !inventory.MayHaveValidInventorySlot(load))
            return RichTextGenerator.DoesNotGoIn(load, builder, inventory);
        var obstacle =
            inventory is CellInventory grid && lastSlot?.itemGridShape is { } shape
                ? grid.ObstacleTo(load, shape, currentRemove)
                : default;
        return RichTextGenerator.WontGoThere(
            load,
            builder,
            obstacle,
            turnWouldFit: inventory is CellInventory cellsHere && cellsHere.FitsOnlyTurned(load)
        );
    }

    static bool IsBagOnBag(GameItem load, GameItem bag) =>
        bag != load
        && load.IsTag(ContainerHelper.BACKPACK_TAG)
        && bag.IsTag(ContainerHelper.BACKPACK_TAG)
        && !bag.MayHaveValidInventorySlot(load);

    static bool IsBagWithNoRoomFor(GameItem bag, GameItem load) =>
        bag != load
        && GeneralHelper.IsItemOwned(load)
        && GeneralHelper.MayPlayerInsertInto(bag)
        && GraphUtils.FindChildrenType<GameGridInventory>(bag) is [_]
        && !bag.MayHaveValidInventorySlot(load);

    /// <summary>The place inside a shut container that says what it takes instead of the load, its grids first.</summary>
    static GameInventory? InsideRefusing(GameItem container, GameItem load) =>
        container == load || !GeneralHelper.IsItemOwned(load) || !GeneralHelper.MayPlayerInsertInto(container)
            ? null
            : GraphUtils
                .FindChildrenType<GameInventory>(container)
                .OrderBy(inside => inside is not GameGridInventory)
                .FirstOrDefault(inside =>
                    !inside.MayHaveValidInventorySlot(load) && inside.refusalWords?.Invoke(load) is not null
                );

    /// <summary>The bag whose one grid the load is held over, where the bag has room for it nowhere.</summary>
    GameItem? BagWithNoRoomFor(GameItem load) =>
        (lastInventory ?? lastItem?.parentInventory) is GameGridInventory grid
        && grid.GetParentItem() is { } bag
        && GraphUtils.FindChildrenType<GameGridInventory>(bag) is [var only]
        && only == grid
        && GeneralHelper.IsItemOwned(load)
        && grid.MayHaveValidInventorySlot(load)
        && grid.TryFindOneValidInventorySlot(load) is null
            ? bag
            : null;

    void Drop(GameItemElement load)
    {
        if (BagHeldOver(load) is { } bag && SwapBag(load, bag))
            return;
        if (lastInventory is { } inventory && GeneralHelper.MayPlayerInsertInto(inventory))
            DropInto(inventory, load);
        else if (!lastItem.IsGone())
            DropOnto(lastItem, load, use: lastItem != catcher);
    }

    void DropInto(GameInventory inventory, GameItemElement load)
    {
        var landing = Landing(load, inventory);

        // Taken out and put back, the stack would only be merged again; it is slid to the new place instead.
        var isOwnStackingList =
            inventory is GameGridScrollableInventory { alwaysStack: true } && inventory == load.parentInventory;
        if (!isOwnStackingList)
            LayTheRest(inventory, load, landing.TryAcceptOnce());
        else if (landing.IsValid())
            landing.AcceptUnchecked();
        PlayerHand.RaiseWindowsShowing(inventory);
    }

    /// <summary>
    /// A list of goods where each place holds one took one unit of all the pointer lifted, and the rest went back
    /// unseen; what is left goes into the list's next free places, as into a container.
    /// </summary>
    void LayTheRest(GameInventory inventory, GameItem load, int moved)
    {
        if (inventory is not GameGridScrollableInventory || moved <= 0)
            return;
        var units = currentRemove - moved;
        for (var round = 1; round < MostPlacementsInOneDrop && units > 0 && !load.IsGone(); round++)
        {
            var more = inventory.TryFindOneValidInventorySlot(load)?.TryAcceptOnce(units) ?? 0;
            if (more == 0)
                break;
            units -= more;
        }
    }

    /// <summary>Fills the target, stacks what is left onto it and then acts on it, as far as each applies.</summary>
    void DropOnto(GameItem target, GameItem load, bool use = true)
    {
        var units = currentRemove;
        using var handing = PlayerHand.HandingOver(GraphUtils.FindParentType<GameCharacterItem>(load));
        if (use && load.IsTag(GeneralHelper.USED_BEFORE_STORED_TAG) && load.IsUsableOn(target))
        {
            PlayerHand.Apply(load, target);
            return;
        }
        if (target.TakesFromPlayer(load))
        {
            for (var round = 0; round < MostPlacementsInOneDrop && units > 0; round++)
            {
                var moved = target.TryFindOneValidInventorySlot(load)?.TryAcceptOnce(units) ?? 0;
                if (moved == 0)
                    break;
                units -= moved;
            }
            if (units < currentRemove)
                SayWentIn(load, target);
        }
        target.GetStackSlot(load)?.TryAcceptOnce(units);
        if (use && load.IsUsableOn(target))
            PlayerHand.Apply(load, target);
        else if (use && target is GameCharacterItem member && units < currentRemove)
            Norvane.Space.KitHandedOver.Tell(load, member);
    }

    // Let go on the papers tray, a read note went in with no sign: the tray's picture fills only by thirds. A note of
    // Hesper's is named as a note: "Food went into the Papers Tray" read as if food had gone in. A container named for
    // its owner takes no article: "went into the Hesper's Binder".
    static void SayWentIn(GameItem load, GameItem container)
    {
        if (container.contentWindow?.IsVisible() == true || container is not GameItemElement { } shown)
            return;
        var key = load.IsID("tutorial_page") ? "mech_drag_note_went_in" : "mech_drag_went_in";
        var words = LocHelper.GetLocalizedMechanic(
            IsNamedForItsOwner(container) ? key + "_owned" : key,
            RichTextGenerator.NameOf(load),
            RichTextGenerator.NameOf(container)
        );
        StoreUIManager.InstanceOrNull?.NotifyBeside(words, shown.rectangle);
    }

    /// <summary>
    /// The grid of her binder, where the item under the pointer is filed there and has no use for the load: a note let
    /// go on another in the binder is meant for the binder.
    /// </summary>
    static GameInventory? FiledInHerBinder(GameItem under, GameItem load) =>
        under.parentInventory is { } grid
        && IsHerBinder(grid)
        && !under.TakesFromPlayer(load)
        && under.GetStackSlot(load) is null
        && !load.IsUsableOn(under)
            ? grid
            : null;

    static bool IsHerBinder(GameInventory inventory) => inventory.GetParentItem()?.IsID("tutorial_book") == true;

    static bool IsNamedForItsOwner(GameItem container) =>
        container.IsID("tutorial_book") || container.IsTag(RuvToyBoxHelper.TOY_BOX_TAG);

    void ForgetTarget()
    {
        (lastItem, lastInventory, lastSlot, slotOfPanel, catcher) = (null, null, null, null, null);
        highlightedMayNodes.PutOut();
        highlightManager.Clear();
    }
}
