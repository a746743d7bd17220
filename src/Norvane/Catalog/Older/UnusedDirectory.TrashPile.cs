/*
 * Builds a junk pile that can be searched once a day for one random item and is used up after 20
 * searches. TrashPile hooks the window's search control to Search, which does nothing while
 * today's tag is set or an item still lies in the output slot. Otherwise it spends a use, takes an
 * item from DrawFind and puts it in the slot, or, on the last search, in the inventory that holds
 * the pile. The nightly hook clears the tag. The slot refuses items except while Produce is
 * filling it.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    private const string SearchedTag = "PILE_SEARCHED_TODAY";

    /// <summary>Rolled in order until one comes up, so a later find is rarer than its chance says.</summary>
    private static readonly (int Chance, string Identifier)[] PileFinds =
    [
        (18, "scrap_metal"),
        (8, "flux_agent"),
        (8, "cat_bar"),
        (8, "common_electronic"),
        (8, "red_beer"),
        (8, "birth_control_pill"),
        (8, "processed_meat"),
        (8, "toilet_paper"),
        (8, "kitchen_knife"),
        (1, "scav_token"),
        (1, "module_extractor"),
        (2, "energy_credit"),
        (8, "nuts_metal"),
        (4, "small_pistol_ammo_nl"),
        (4, "caffeine_pill"),
        (4, "box_cutter"),
        (6, "pipe_weapon"),
    ];

    public static GameItem TrashPile()
    {
        var (window, loot, search) = DirectoryUtils.CreateTrashPileWindow();
        var pile = Plain("Trash Pile", Sheet.Atlas, "trash_pile")
            .SetContentWindow(window)
            .DescribedAs(
                "A massive pile of junk from your days as a scavenger. Can't be moved. You can search it once per day."
            )
            .Tagged("CONTAINER_TAG")
            .Important()
            .Immovable()
            .Nightly(self => self.DisableTag(SearchedTag));
        OutputOnly(loot);
        UseCountHelper.InitUseCountItem(pile, maxUseCount: 20, destroyOnEmpty: true);
        search.SetCallback(() => Search(pile, loot));
        return pile;
    }

    private static void Search(GameItem pile, GameSlotInventory loot)
    {
        if (pile.IsTag(SearchedTag) || loot.currentItem != null)
            return;

        // Read before the use is spent, since the last use destroys the pile and its parent may be
        // gone by then.
        var ground = pile.parentInventory;
        // Asked before spending: with 2 uses left a charge of 2 still fits, with 1 left it does
        // not. This search then empties the pile, and the slot inside it can no longer hold the
        // find.
        var isLastSearch = !UseCountHelper.CanUse(pile, charge: 2);
        pile.EnableTag(SearchedTag);
        UseCountHelper.Use(pile);

        var find = DrawFind();
        if (isLastSearch)
            GraphUtils.NorvaneTryAdd(ground, find);
        else
            Produce(loot, () => GraphUtils.TryAcceptAll(loot, find));
    }

    private static GameItem DrawFind()
    {
        // Days 1 and 2 have fixed finds and roll nothing. On other days, if no roll succeeds,
        // FirstOrDefault gives a default tuple whose Identifier is null, and the pile yields scrap
        // metal.
        var identifier = StoreStation.Instance.dayCounter switch
        {
            1 => "scrap_metal",
            2 => "pink_injector",
            _ => PileFinds.FirstOrDefault(find => RNG.Roll(find.Chance)).Identifier ?? "scrap_metal",
        };
        return identifier == "energy_credit"
            ? PreBuiltItemHelper.EnergyCredit(RNG.GetRandomInt(0, 100))
            : DirectoryMaster.Item(identifier, isOwned: true);
    }

    private static void OutputOnly(GameInventory output) => output.mayInventoryAddItemFunc = (_, _) => false;

    /// <summary>Opens an output for as long as its own machine is filling it.</summary>
    private static void Produce(GameInventory output, Action fill)
    {
        output.mayInventoryAddItemFunc = (_, _) => true;
        fill();
        OutputOnly(output);
    }
}
