/*
 * Builds the lootable crates, the seed packet and the beer case, the containers that are not worn.
 * The five locked boxes share Crate, which gives them the same grid and a lock. The seed packet
 * and the beer case instead limit what may be put in, and the beer case changes its sprite as its
 * contents change.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class ContainerItemDirectory
{
    private const string StorableTag = "STORABLE_PACKAGE_TAG";

    /// <summary>
    /// Shares its lock id with the evidence box but is contraband of level 3 rather than 2.
    /// </summary>
    public static GameItem SecLootBox() => Crate("sec_box", value: 200, "LOCK_ID_SEC", contraband: 3);

    public static GameItem EvidenceLootBox() =>
        Crate("evidence_box", value: 200, "LOCK_ID_SEC", contraband: 2).WithFlavour();

    public static GameItem MedLootBox() => Crate("med_box", value: 200, "LOCK_ID_MED").WithFlavour();

    public static GameItem EngLootBox() => Crate("eng_box", value: 200, "LOCK_ID_ENG").WithFlavour();

    public static GameItem ServiceLootBox() => Crate("service_box", value: 175, "LOCK_ID_SER").WithFlavour();

    /// <summary>
    /// Has no inventory of its own. It is sold whole, as stolen goods with the heat forced to 100.
    /// </summary>
    public static GameItem LuxurySupplyCrate() =>
        Goods("luxury_supply_crate", Sheet.Containers, "zozuzoz_box", value: 300)
            .WithDescription()
            .OfTypes("LUXURY_ITEM", "HOUSEHOLD_GOOD")
            .With(crate => StolenHelper.InitStolenItem(crate, forcedHeat: 100));

    /// <summary>
    /// The storable tag is set once on creation and again on load, so a packet from a save has it
    /// whatever tags were saved.
    /// </summary>
    public static GameItem NutrifruitSeedPacket() =>
        Goods("nutrifruit_seed_packet", Sheet.Plants, "nutrifruit_seed_packet", value: 1)
            .MadeBy("pastel")
            .OfTypes("SEED")
            .Holding(3, 3, OwnGoods, Only("SEED", ownedOnly: true, excludeContainers: true))
            .Tagged(StorableTag)
            .OnLoaded(packet => packet.Tagged(StorableTag));

    /// <summary>Not marked as a container, so that it goes into bags and bays.</summary>
    public static GameItem BeerCase() =>
        Goods("beer_case", Sheet.BeerCase, "beer_case_0", value: 1)
            .MadeBy("spacer")
            .OfTypes("SUBSTANCE", "ALCOHOL", "BREVAGE")
            .Tagged("PRE_CONTAINER_TAG")
            .Holding(8, 4, Only("RED_IMP_BEER_TAG", ownedOnly: true), ShowBottles);

    /// <summary>
    /// The sprite name is built from the count, so two bottles give beer_case_2. Each count the
    /// case can reach needs a sprite of that name.
    /// </summary>
    public static void UpdateBeerCaseSprite(GameItem gameItem, GameInventory itemInventory) =>
        gameItem.SetSpriteAndShape(Sheet.BeerCase, $"beer_case_{itemInventory.childItems.Count}");

    /// <summary>
    /// Both hooks recount the contents instead of adding or subtracting one, so the sprite can't
    /// drift from what is inside.
    /// </summary>
    private static void ShowBottles(GameInventory bottles, GameItem beerCase)
    {
        bottles.onSlotAddItemEndFunc += (_, _, _) => UpdateBeerCaseSprite(beerCase, bottles);
        bottles.onSlotRemoveItemEndFunc += (_, _, _) => UpdateBeerCaseSprite(beerCase, bottles);
    }

    /// <summary>
    /// The stem serves as both identifier and sprite name. The lock is fitted in the Holding
    /// callback because it needs the inventory as well as the crate.
    /// </summary>
    private static GameItem Crate(string stem, int value, string lockId, int? contraband = null)
    {
        var crate = Goods(stem, Sheet.Containers, stem, value).WithDescription();
        if (contraband is { } level)
            crate.AsContraband(level);
        return crate.Holding(7, 5, (inside, self) => LockHelper.InitLockedContainerItem(self, lockId, inside));
    }
}
