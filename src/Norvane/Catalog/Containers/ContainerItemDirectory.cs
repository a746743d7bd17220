/*
 * Registers all containers by key and builds the bags that are worn on the back. Each wearable bag
 * starts as a Goods entry with its own name, sprite and value, and then passes through Backpack,
 * which makes it equippable, sets its sounds and gives it a grid. The size is columns by rows, so
 * a bag's room is the product of the two.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Bags, crates and cases.</summary>
public sealed partial class ContainerItemDirectory : ItemDirectory
{
    public override void InitDirectory()
    {
        // These five factories are private, so code outside the class can't call them directly and
        // has to go through the key.
        Add("save_bag", SaveBag);
        Add("back_inv_save_bag", BackInvSaveBag);
        Add("hidden_save_bag", HiddenInvSaveBag);
        Add("showcase_save_bag", ShowcaseInvSaveBag);
        Add("sold_save_bag", SoldInvSaveBag);
        Add("fanny_pack", FannyPack);
        Add("satchel", Satchel);
        Add("kids_backpack", KidsBackpack);
        Add("kids_backpack_large", KidsBackpackLarge);
        Add("backpack_small", BackpackSmall);
        Add("backpack_medium", BackpackMedium);
        Add("backpack_medium_military", BackpackMediumMilitary);
        Add("backpack_large", BackpackLarge);
        Add("backpack_large_military", BackpackLargeMilitary);
        Add("nutrifruit_seed_packet", NutrifruitSeedPacket);
        Add("sec_box", SecLootBox);
        Add("evidence_box", EvidenceLootBox);
        Add("med_box", MedLootBox);
        Add("eng_box", EngLootBox);
        Add("service_box", ServiceLootBox);
        Add("beerCase", BeerCase);
        Add("luxury_supply_crate", LuxurySupplyCrate);
    }

    /// <summary>
    /// Holds 9 cells against the satchel's 18. These two are the only bags here that can be reached
    /// in combat, a step added after Backpack returns.
    /// </summary>
    public static GameItem FannyPack() =>
        Backpack(Goods("fanny_pack", Sheet.Backpacks, "fanny_pack", value: 50), 3, 3).ReachableInCombat();

    public static GameItem Satchel() =>
        Backpack(Goods("satchel", Sheet.Backpacks, "satchel", value: 150), 6, 3).ReachableInCombat();

    public static GameItem KidsBackpack() =>
        Backpack(Goods("kids_backpack", Sheet.Backpacks, "junor_backpack1", value: 200), 5, 5);

    public static GameItem KidsBackpackLarge() =>
        Backpack(Goods("kids_backpack_large", Sheet.Backpacks, "junor_backpack2", value: 250), 5, 6);

    public static GameItem BackpackSmall() =>
        Backpack(Goods("backpack_small", Sheet.Backpacks, "simple_backpack", value: 300).WithDescription(), 6, 6);

    public static GameItem BackpackMedium() =>
        Backpack(Goods("backpack_medium", Sheet.Backpacks, "simple_backpack_medium", value: 450), 6, 9);

    public static GameItem BackpackLarge() =>
        Backpack(Goods("backpack_large", Sheet.Backpacks, "simple_backpack_large", value: 650), 8, 9);

    /// <summary>
    /// The same 6 by 9 grid as the civilian medium pack, with armor added at a cost of 3 accuracy
    /// and 2 dodge.
    /// </summary>
    public static GameItem BackpackMediumMilitary() =>
        Backpack(
            Goods("backpack_medium_military", Sheet.Backpacks, "simple_backpack_medium_military", value: 130)
                .WithDescription()
                .AsArmor(200, efficiency: 5, mitigation: 50, accuracy: -3, dodge: -2),
            6,
            9
        );

    /// <summary>
    /// At 7 by 11 it has 77 cells against the 72 of the civilian large pack. It is narrower but
    /// taller, so an item 8 cells wide fits only the civilian one.
    /// </summary>
    public static GameItem BackpackLargeMilitary() =>
        Backpack(
            Goods("backpack_large_military", Sheet.Backpacks, "simple_backpack_large_military", value: 280)
                .WithDescription()
                .AsArmor(200, efficiency: 10, mitigation: 50, accuracy: -4, dodge: -3),
            7,
            11
        );

    // Last of an entry's steps, so that an armoured one is still first of all a backpack.
    private static GameItem Backpack(GameItem bag, int columns, int rows) =>
        bag.EquippableBack().With(AudioHelper.InitBackpack).Holding(columns, rows, ContainerHelper.InitBackpackItem);
}
