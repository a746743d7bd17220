/*
 * Builds Ruv's box, hands it over and judges it when he takes it back. CreateToyBox tags the
 * contents as toys and stores on the box how many fitted, and GiveToyBox puts it on the counter or
 * records that it found no place. CollectBox compares the toys still inside with the stored number
 * and looks at whether the box was opened. PlantRealBomb is a separate step that places a bomb and
 * triggers the ending it is given.
 */
namespace Norvane.Behaviours;

/// <summary>
/// The box of "toys" that Ruv leaves on the counter for safe keeping: the weapons and tools he bought here, and his old
/// orders. When he collects it he knows what was looked at and what is missing.
/// </summary>
public static class RuvToyBoxHelper
{
    public const string TOY_BOX_TAG = "RUV_TOY_BOX_TAG";
    public const string TOY_TAG = "RUV_TOY_TAG";
    public const string TOY_COUNT_INT = "RUV_TOY_COUNT_INT";
    public const string OLD_ORDERS_ID = "ruv_old_orders";
    public const string RUV_BOMBED_ENDING = "ruv_bombed";
    public const string RUV_DEBT_ENDING = "ruv_bombed_debt";
    public const string BOX_FULL = "Ruv's box of toys is full";

    public static readonly List<string> DEFAULT_TOYS = ["wire_cutter", "welder", "tazer", "kitchen_knife"];

    public enum Outcome
    {
        Untouched = 0,
        Peeked = 1,
        Taken = 2,
    }

    private static StoreClientData Story => PlayerStore.Instance.storeClientData;
    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    public static GameItem CreateOldOrders() =>
        Recipe
            .Plain(LocHelper.GetLocalizedItem("item_ruv_old_orders_name"), Sheet.Misc, "aug_id_guide")
            .DescribedAs(LocHelper.GetLocalizedItem("item_ruv_old_orders_desc"))
            .WithFlavour("item_ruv_old_orders_flavor")
            .AsDocument();

    public static GameItem CreateToyBox()
    {
        var box = DirectoryMaster.Item("evidence_box", isOwned: true);
        // The default toys stand in when Ruv has bought nothing here.
        var toys = Story.ruvBoughtItemIds.Count > 0 ? Story.ruvBoughtItemIds : DEFAULT_TOYS;
        var placed = 0;
        // The old orders come first, so they get their place before the toys can fill the box.
        // They are tagged as a toy too and count towards the total.
        foreach (var id in (string[])[OLD_ORDERS_ID, .. toys])
        {
            // An id with no item behind it is skipped and not counted, so it can't be held against
            // the player later.
            if (!DirectoryMaster.Has<GameItem>(id))
                continue;
            var toy = DirectoryMaster.Item(id, isOwned: true).Tagged(TOY_TAG).Important();
            // A toy counts as placed if nothing was left over and it really has a parent
            // inventory. One that doesn't fit isn't counted, so CollectBox won't report it as
            // taken.
            if (GraphUtils.TryAcceptAll(box, toy) == 0 && toy.parentInventory != null)
                placed++;
            else
                GraphUtils.DestroyIfUnplaced(toy, BOX_FULL);
        }

        LockHelper.UnlockContainer(box, force: true);
        box.SetName(LocHelper.GetLocalizedItem("item_ruv_toy_box_name"));
        box.shortDescription = "";
        box.flavorText = LocHelper.GetLocalizedItem("item_ruv_toy_box_flavor");
        // The first tag is how CollectBox finds the box again. Tracking is turned on for the sake
        // of OPENED_TAG, which CollectBox reads to tell Peeked from Untouched.
        box.Tagged(TOY_BOX_TAG, GeneralHelper.IMPORTANT_TAG, ContainerHelper.TRACK_OPENED_TAG);
        box.SetTag(TOY_COUNT_INT, placed);
        return box;
    }

    public static void GiveToyBox()
    {
        var box = CreateToyBox();
        GeneralHelper.SetItemOwned(box, own: true);
        if (GraphUtils.TryAcceptAllMid(Entry.frontInvinvElement, box) == 0 && box.parentInventory != null)
            return;
        // A second way of adding the box, tried when the first leaves it without a place. If this
        // fails too, the story flag tells CollectBox that a missing box isn't the player's doing.
        GraphUtils.NorvaneTryAdd(Entry.frontInvinvElement, box);
        if (box.parentInventory == null)
            Story.isRuvBoxNotPlaced = true;
    }

    /// <summary>Takes the box back, returns whatever of the player's went into it, and answers what Ruv makes of it.</summary>
    public static Outcome CollectBox()
    {
        var box = Entry.GetAllItems().Find(item => item.IsTag(TOY_BOX_TAG));
        // No box found means it was taken, unless it never reached the counter.
        if (box == null)
            return Story.isRuvBoxNotPlaced ? Outcome.Untouched : Outcome.Taken;

        // The count, the toys present and the opened mark are all read while the box still exists.
        var placed = box.GetTagInt(TOY_COUNT_INT);
        var present = GraphUtils.FindChildrenType<GameItem>(box, IsToy, static _ => true).Count;
        var opened = box.IsTag(ContainerHelper.OPENED_TAG);
        // Whatever isn't a toy is moved to the counter before the box is destroyed, so it doesn't
        // go with it.
        foreach (var own in GraphUtils.FindChildrenType<GameItem>(box, item => !IsToy(item)))
            GraphUtils.NorvaneTryAdd(Entry.frontInvinvElement, own);
        box.Destroy();

        // A missing toy outweighs a look inside: with 5 placed and 4 present the answer is Taken,
        // whether or not the box was opened.
        if (present < placed)
            return Outcome.Taken;
        return opened ? Outcome.Peeked : Outcome.Untouched;
    }

    public static void PlantRealBomb(string ending)
    {
        var bomb = DirectoryMaster.Item("c4_set", isOwned: true);
        // If the first attempt leaves something over or no parent, the bomb is offered to the
        // counter by the other method. The ending is triggered whatever comes of that, as long as
        // the store's UI exists.
        if (GraphUtils.TryAcceptAllMid(Entry.frontInvinvElement, bomb) > 0 || bomb.parentInventory == null)
            GraphUtils.TryAcceptAll(Entry.frontInvinvElement, bomb);
        StoreUIManager.InstanceOrNull?.TriggerBombing(ending);
    }

    private static bool IsToy(GameItem item) => item.IsTag(TOY_TAG);
}
