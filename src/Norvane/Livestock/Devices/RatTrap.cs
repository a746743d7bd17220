/*
 * Builds a one-slot trap whose picture follows what the slot holds. The slot takes cheese or an
 * animal, and each night Catch may replace the cheese, or the emptiness, with a new rat. The slot
 * is both bait holder and cage, so a trap with an animal in it catches nothing until it is
 * emptied.
 */
namespace Norvane.Livestock;

/// <summary>A trap with one slot. Baited with processed cheese it catches a rat on about every other night.</summary>
public static class RatTrap
{
    public const string MOUSE_TRAP_TAG = "MOUSE_TRAP_TAG";

    private const string Cheese = "processed_cheese";
    private const string EmptySprite = "mouse_trap";
    private const int BaitedCatchChance = 50;
    /// <summary>
    /// An unbaited trap can still catch, at one chance in a hundred a night.
    /// </summary>
    private const int EmptyCatchChance = 1;
    /// <summary>
    /// Rolled only after a failed catch, so bait disappears without a rat on about 50% x 25% =
    /// 12.5% of nights.
    /// </summary>
    private const int BaitEatenChance = 25;
    private const int YoungestCatch = 3;
    private const int OldestCatch = 7;

    /// <summary>One slot alone is too narrow for the window's title.</summary>
    private const int TitleRoom = 96;

    public static GameItem CreateMouseTrap()
    {
        var (window, slot) = CreateMouseTrapWindow();
        var trap = Recipe
            .Plain(LocHelper.GetLocalizedItem("husbandry_mouse_trap_name"), Sheet.Husbandry, EmptySprite, value: 50)
            .FlavouredAs(LocHelper.GetLocalizedItem("husbandry_mouse_trap_flavor"))
            .SetContentWindow(window)
            .Tagged(MOUSE_TRAP_TAG, ContainerHelper.CONTAINER_TAG, ContainerHelper.NESTABLE_DEVICE_TAG)
            .With(AudioHelper.InitPlasticMachinery);
        // Assigned after the trap is made because the test needs its owner. Any animal item may be
        // put in by hand, not just rats, while containers and backpacks are refused.
        slot.mayInventoryAddItemFunc = (item, _) =>
            Recipe.Owned(trap)
            && Recipe.Owned(item)
            && !item.IsOneOfTags("BACKPACK_TAG", ContainerHelper.CONTAINER_TAG)
            && ((item.IsGameItemType("FOOD") && item.IsID(Cheese)) || item.IsTag(HusbandryHelper.ANIMAL_ITEM_TAG));
        slot.onSlotAddItemEndFunc += (item, _, _) => ShowContent(trap, item);
        // Whatever is taken out, the slot is then empty, so the plain picture is right without
        // looking at the item.
        slot.onSlotRemoveItemEndFunc += (_, _, _) => trap.SetSpriteAndShape(Sheet.Husbandry, EmptySprite);
        trap.Nightly(self => Catch(self, slot));
        return trap.OnLoaded(self => self.EnableTag(ContainerHelper.NESTABLE_DEVICE_TAG));
    }

    public static (PixelWindow window, GameSlotInventory slot) CreateMouseTrapWindow()
    {
        var slot = new GameSlotInventory();
        slot.EnableTag(MOUSE_TRAP_TAG);
        slot.SetBackgroundFadeSprite(Sheet.Food, "cheese", 0.5f, 0.5f);
        var panel = MachineHelper.Panel(null, slot, "trap").SetMinWidth(TitleRoom);
        return (MachineHelper.CreateMachineryWindow(canMove: true, panel), slot);
    }

    public static GameSlotInventory? GetTrapSlot(GameItem? trap) =>
        MachineHelper.GetBodyStorage(trap, 0) as GameSlotInventory;

    /// <summary>Nothing calls this: the trap's picture already says what it holds.</summary>
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    /// <summary>
    /// Cheese and rats have their own pictures. Another kind of animal leaves the trap's picture as
    /// it was, and a rat whose sex tag isn't male gets the female one.
    /// </summary>
    private static void ShowContent(GameItem trap, GameItem item)
    {
        if (item.IsID(Cheese))
            trap.SetSpriteAndShape(Sheet.Husbandry, "mouse_trap_cheese");
        else if (item.GetTagString(HusbandryHelper.ANIMAL_SPECIES_TAG) == HusbandryHelper.ANIMAL_RAT)
        {
            var male = item.GetTagString(HusbandryHelper.ANIMAL_SEXE_TAG) == HusbandryHelper.MALE;
            trap.SetSpriteAndShape(Sheet.Husbandry, male ? "mouse_trap_m" : "mouse_trap_f");
        }
    }

    private static void Catch(GameItem trap, GameSlotInventory slot)
    {
        var bait = slot.currentItem;
        // Anything other than cheese blocks the catch, which protects an animal already in the
        // slot.
        if (bait is not null && !bait.IsID(Cheese))
            return;
        if (!RNG.Roll(bait is null ? EmptyCatchChance : BaitedCatchChance))
        {
            if (bait is not null && RNG.Roll(BaitEatenChance))
                bait.Destroy();
            return;
        }
        // The cheese has to go first, since the rat needs the only slot. A catch therefore always
        // costs the bait, if there was any.
        bait?.Destroy();
        var sex = RNG.Roll(50) ? HusbandryHelper.MALE : HusbandryHelper.FEMALE;
        var rat = PreBuiltItemHelper.CreateRat(sex, RNG.GetRandomInt(YoungestCatch, OldestCatch), defaultStats: false);
        GraphUtils.TryAcceptAllOrDestroy(slot, rat, "mouse trap catch");
    }
}
