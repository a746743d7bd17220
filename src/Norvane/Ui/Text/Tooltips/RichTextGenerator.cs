namespace Norvane.Ui;

/// <summary>The hints shown while one item is dragged over another.</summary>
public static class RichTextGenerator
{
    const int HintWidth = 60;

    static RichTextBuilder? _builder;

    public static RichTextBuilder builder => _builder ??= new RichTextBuilder(HintWidth);

    public static string Underline(string text) => $"<u>{text}</u>";

    public static RichText InsertItemInOtherItem(
        GameItem sourceItem,
        GameItem targetItem,
        bool canInsert,
        RichTextBuilder? customBuilder = null
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        if (canInsert)
            Offer(hint, "mech_drag_insert_into", sourceItem, targetItem);
        else if (GridInside(targetItem) is { } grid)
            RefuseForRoom(hint, sourceItem, targetItem, grid);
        // Let go on a member, another member was refused as kit that did not fit, and the player was left guessing.
        else if (sourceItem is GameCharacterItem newcomer && targetItem is GameCharacterItem holder)
            hint.Add(SeatTaken(newcomer, holder), ColorPalette.Red);
        else
        {
            Refuse(hint, "mech_drag_cant_insert", sourceItem, targetItem);
            // Let go on the lockers round a member's kit, a gun with nowhere to go there stayed where it was, and the
            // refusal alone read as the lockers taking nothing: it is the kit that is full.
            if (targetItem is GameCharacterItem member)
                hint.NextLine().Add(NoRoomInKit(member), ColorPalette.Red);
        }
        return hint.Build();
    }

    public static string SeatTaken(GameCharacterItem newcomer, GameCharacterItem holder) =>
        $"{holder.GetDisplayName()} already sits there: drop {newcomer.GetDisplayName()} on an empty seat, "
        + $"or move {holder.GetDisplayName()} out first.";

    public static string NoRoomInKit(GameCharacterItem member) =>
        $"None of {member.GetDisplayName()}'s slots or bags has room for it: free one first, or leave it where it is.";

    // A bag refused a find with no reason and showed nothing of its size, and the keeper guessed how much it held.
    static void RefuseForRoom(RichTextBuilder hint, GameItem source, GameItem target, GameGridInventory grid)
    {
        object[] told = [NameOf(source), NameOf(target), grid.inventoryShape.width, grid.inventoryShape.height];
        // Only a find too big for the bag either way is told the keys that turn it: a full bag has no room to turn in.
        var words = grid.IsTooSmallFor(source)
            ? LocHelper.GetLocalizedMechanic("mech_drag_cant_insert_too_big", [.. told, TurnKeys])
            : LocHelper.GetLocalizedMechanic("mech_drag_cant_insert_full", told);
        hint.Add(words, ColorPalette.Red);
    }

    // Only a container with one grid, as a bag is: a machine's several trays have sizes of their own.
    static GameGridInventory? GridInside(GameItem container) =>
        GraphUtils.FindChildrenType<GameGridInventory>(container) is [var only] ? only : null;

    public static RichText UseItemOnOtherItem(
        GameItem sourceItem,
        GameItem targetItem,
        SlotMarker? targetSlot,
        bool canInsert,
        RichTextBuilder? customBuilder = null
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        if (!canInsert)
            Refuse(hint, "mech_drag_cant_use_on", sourceItem, targetItem);
        else if (TooltipUseHelper.HasUseTooltip(sourceItem, targetItem))
            TooltipUseHelper.HandleUseTooltip(sourceItem, targetItem, hint);
        else
            Offer(hint, "mech_drag_use_on", sourceItem, targetItem);
        return hint.Build();
    }

    /// <summary>
    /// Said over a place that would refuse the drop, so that a refusal never comes without a word, and with the reason
    /// where the cells give one: a grid with shut cells takes a piece only where it clears all of them.
    /// </summary>
    public static RichText WontGoThere(
        GameItem sourceItem,
        RichTextBuilder? customBuilder = null,
        Obstacle obstacle = default,
        bool turnWouldFit = false
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        var name = SubjectNameOf(sourceItem);
        var words = obstacle switch
        {
            // Held the long way in a grid that takes it only across, it was refused as if no turn could help.
            { Kind: ObstacleKind.PastTheEdge } when turnWouldFit => LocHelper.GetLocalizedMechanic(
                "mech_drag_wont_go_edge_turn",
                name,
                TurnKeys
            ),
            { Kind: ObstacleKind.PastTheEdge } => LocHelper.GetLocalizedMechanic("mech_drag_wont_go_edge", name),
            { Kind: ObstacleKind.ShutCell } => LocHelper.GetLocalizedMechanic("mech_drag_wont_go_shut", name),
            // A note of Hesper's is named after its title: "Food is in the way" sent the keeper looking for food.
            { Kind: ObstacleKind.Taken, Item: { identifier: "tutorial_page" } page } => LocHelper.GetLocalizedMechanic(
                "mech_drag_wont_go_taken_note",
                name,
                NameOf(page)
            ),
            // Ore laid on ore under Buy said that "Metal Ore is in the way", though the trader's shelf piles it up.
            { Kind: ObstacleKind.Taken, Item: { } held } when IsSingleOfItsKind(held, sourceItem) =>
                LocHelper.GetLocalizedMechanic("mech_drag_wont_go_single", name),
            { Kind: ObstacleKind.Taken, Item: { } held } => LocHelper.GetLocalizedMechanic(
                "mech_drag_wont_go_taken",
                name,
                NameOf(held)
            ),
            _ => LocHelper.GetLocalizedMechanic("mech_drag_wont_go", name),
        };
        hint.Add(words, ColorPalette.Red);
        if (
            obstacle is { Kind: ObstacleKind.Taken, Item: { } under }
            && UsableFromInside(sourceItem, under) is { } tool
        )
            hint.NextLine()
                .Add(LocHelper.GetLocalizedMechanic("mech_drag_open_first", name, NameOf(under), NameOf(tool)));
        return hint.Build();
    }

    // A piece of the same kind lying alone where it takes nothing on top of it: its place holds one.
    static bool IsSingleOfItsKind(GameItem held, GameItem moving) =>
        held.identifier == moving.identifier && held.unitCount == 1 && held.MaxNumAdd() <= 0;

    /// <summary>Said where her binder has no free place left that the note fits.</summary>
    public static RichText HasNoRoomLeft(GameItem note, GameItem binder, RichTextBuilder? customBuilder = null) =>
        (customBuilder ?? builder)
            .Clear()
            .Add(
                LocHelper.GetLocalizedMechanic(
                    note.IsID("tutorial_page") ? "mech_drag_no_room_left_note" : "mech_drag_no_room_left",
                    NameOf(binder),
                    NameOf(note)
                ),
                ColorPalette.Red
            )
            .Build();

    // Refused, a note of Hesper's was named by its title alone: "Food won't go there" read as if food were moved.
    static string SubjectNameOf(GameItem item) =>
        item.IsID("tutorial_page")
            ? LocHelper.GetLocalizedMechanic("mech_drag_note_named", NameOf(item))
            : NameOf(item);

    // A case of strips let go on a bottle was only "in the way": what it holds works on the bottle, the case does not.
    static GameItem? UsableFromInside(GameItem container, GameItem target) =>
        container.contentWindow is null || container.MayTarget(target)
            ? null
            : GraphUtils.FindChildType<GameItem>(container, item => item.MayTarget(target));

    /// <summary>Said over a place whose own rules keep the dragged item out, wherever in it the item is held.</summary>
    public static RichText DoesNotGoIn(
        GameItem sourceItem,
        RichTextBuilder? customBuilder = null,
        GameInventory? refusing = null
    )
    {
        var hint = (customBuilder ?? builder).Clear();
        var key =
            GeneralHelper.IsItemOwned(sourceItem) ? "mech_drag_not_taken"
            : WeighedOnTheBackCounter(sourceItem) ? "mech_drag_not_yours_weigh"
            : "mech_drag_not_yours";
        var words = (GeneralHelper.IsItemOwned(sourceItem) ? refusing?.refusalWords?.Invoke(sourceItem) : null)
            ?? LocHelper.GetLocalizedMechanic(key, NameOf(sourceItem));
        hint.Add(words, ColorPalette.Red);
        return hint.Build();
    }

    /// <summary>Said over a grid that the dragged item is larger than, however it is turned.</summary>
    /// <remarks>
    /// The sizes are given: a bottle four cells tall, held over the free column of a bag three deep, looked as if it
    /// would stand in it.
    /// </remarks>
    public static RichText TooBig(GameItem sourceItem, CellInventory grid, RichTextBuilder? customBuilder = null)
    {
        var hint = (customBuilder ?? builder).Clear();
        hint.Add(LocHelper.GetLocalizedMechanic("mech_drag_too_big", NameOf(sourceItem), TurnKeys), ColorPalette.Red);
        var (columns, rows) = grid.Size;
        hint.NextLine()
            .Add(
                LocHelper.GetLocalizedMechanic(
                    "mech_drag_too_big_sizes",
                    sourceItem.shape.width,
                    sourceItem.shape.height,
                    columns,
                    rows
                ),
                ColorPalette.Red
            );
        return hint.Build();
    }

    // A seller's goods lie on the front counter until laid on the back counter, where the tablet weighs them up.
    static bool WeighedOnTheBackCounter(GameItem item) =>
        NorvaneEntry.InstanceOrNull is { } entry
        && item.parentInventory == entry.frontInvinvElement
        && entry.backInvinvElement.MayHaveValidInventorySlot(item);

    // Named as the controls card names them, whatever they are bound to.
    static string TurnKeys => KeyBindHelper.KeyNames(KeyBindHelper.ROTATE_CCW, KeyBindHelper.ROTATE_CW);

    internal static string NameOf(GameItem item) => item.GetDisplayName(preferCustomName: true);

    static void Offer(RichTextBuilder hint, string key, GameItem source, GameItem target) =>
        hint.Add(
            LocHelper.GetLocalizedMechanic(key, NameOf(source), Underline(NameOf(target))),
            ColorPalette.LightGreen
        );

    static void Refuse(RichTextBuilder hint, string key, GameItem source, GameItem target) =>
        hint.Add(LocHelper.GetLocalizedMechanic(key, NameOf(source), NameOf(target)), ColorPalette.Red);
}
