namespace Norvane.Inventory;

// The outing's bag slot shows the bag's inside: a second bag let go on the first bag's picture or anywhere down the
// slot's column is meant for the slot. It takes the first bag's place, and the first comes out whole to where the
// second came from, or else to the ground or a pocket. Refused with no word, a keeper found the satchel back on the
// ground and had to guess that the fanny pack must come out first. A bag let go in the first bag's grid, or on what
// lies there, is meant to be carried in it: taking the slot then had sent the satchel and its finds back to the ground.
public partial class ItemMouseDragHandler
{
    /// <summary>The bag in the outing's slot that the load, a bag too, is held over.</summary>
    GameItem? BagHeldOver(GameItem load) =>
        (lastInventory ?? lastItem?.parentInventory) is { } under ? BagInItsPlace(under, load) : null;

    /// <summary>The bag in the outing's slot whose grid, or something lying in it, the load, a bag too, is held over.</summary>
    GameItem? BagGridHeldOver(GameItem load) =>
        (lastInventory ?? lastItem?.parentInventory) is { } under ? BagInItsPlace(under, load, inside: true) : null;

    static GameItem? BagInItsPlace(GameInventory under, GameItem load, bool inside = false)
    {
        if (!load.IsTag(ContainerHelper.BACKPACK_TAG) || NorvaneEntry.InstanceOrNull is not { } entry)
            return null;
        var slot = entry.afterhourPocketSlotInvBackpack;
        var bag = (under == slot, inside) switch
        {
            (true, false) => slot.childItems.FirstOrDefault(),
            (false, true) => under.GetParentItem(),
            _ => null,
        };
        return bag is not null && bag.parentInventory == slot && bag != load ? bag : null;
    }

    /// <summary>Where the bag in the slot comes out to when the load takes its place; none where nothing has room.</summary>
    static GameInventory? ComingOutTo(GameItem bag, GameItem load)
    {
        if (!GeneralHelper.IsItemOwned(load) || NorvaneEntry.InstanceOrNull is not { } entry)
            return null;
        GameInventory?[] places =
        [
            load.parentInventory,
            entry.afterhourInventory,
            entry.afterhourPocketSlotInvRight,
            entry.afterhourPocketSlotInvLeft,
        ];
        return places
            .OfType<GameInventory>()
            .FirstOrDefault(place =>
                place != bag.parentInventory
                && !GraphUtils.FindParentEquals(place, bag)
                && place.TryFindOneValidInventorySlot(bag)?.IsValid() == true
            );
    }

    static bool SwapBag(GameItem load, GameItem bag)
    {
        if (ComingOutTo(bag, load) is not { } place || bag.parentInventory is not { } slot)
            return false;
        if (GraphUtils.TryAcceptAll(place, bag) > 0)
            return false;
        if (GraphUtils.TryAcceptAll(slot, load) == 0)
            return true;
        GraphUtils.TryAcceptAll(slot, bag);
        return false;
    }

    /// <summary>A bag goes in no other bag: the words say so, and where to let it go to take the slot.</summary>
    RichText BagInBagWords(GameItem load, GameItem bag) => BagRefusal("mech_drag_bag_in_bag", load, bag);

    /// <summary>A bag let go on another lying in the stock: the same rule, with no slot to point to.</summary>
    RichText BagOnBagWords(GameItem load, GameItem bag) => BagRefusal("mech_drag_bag_on_bag", load, bag);

    RichText BagRefusal(string key, GameItem load, GameItem bag) =>
        builder
            .Clear()
            .Add(
                LocHelper.GetLocalizedMechanic(key, RichTextGenerator.NameOf(load), RichTextGenerator.NameOf(bag)),
                ColorPalette.Red
            )
            .Build();

    RichText BagSwapWords(GameItem load, GameItem bag)
    {
        var (name, held) = (RichTextGenerator.NameOf(load), RichTextGenerator.NameOf(bag));
        return ComingOutTo(bag, load) is null
            ? builder
                .Clear()
                .Add(LocHelper.GetLocalizedMechanic("mech_drag_bag_holds_place", name, held), ColorPalette.Red)
                .Build()
            : builder
                .Clear()
                .Add(LocHelper.GetLocalizedMechanic("mech_drag_bag_swap", name, held), ColorPalette.LightGreen)
                .Build();
    }
}
