/*
 * Ties string identifiers of the older catalogue to the methods that build the items.
 * InitDirectory hands Add the factory itself, not a finished item. Items are asked for by
 * identifier, as the trash pile's DrawFind does through DirectoryMaster.Item, so the strings are
 * what callers depend on, while the method names can change freely along with their entries here.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>
/// The older catalogue, from before texts had tables. What it registers is live, mostly on the voyage; its other
/// factories are kept, but no identifier leads to them.
/// </summary>
public sealed partial class UnusedDirectory : ItemDirectory
{
    public override void InitDirectory()
    {
        // A factory listed here takes no arguments and returns a GameItem. When an identifier
        // changes, whatever asks for the item by that string must change with it, and the compiler
        // will not point those places out.
        Add("lootbox_small", LootboxSmall);
        Add("lootbox_medium", LootboxMedium);
        Add("lootbox_large", LootboxLarge);
        Add("technician_backpack", TechnicianBackpack);
        Add("firstaid_box", FirstAidBox);
        Add("pill_bottle", PillBottle);
        Add("bicarsole_pill_bottle", BicarsolePillBottle);
        Add("ocutol_pill_bottle", OcutolPillBottle);
        Add("fixalin_pill_bottle", FixalinPillBottle);
        Add("phagimycin_pill_bottle", PhagimycinPillBottle);
        Add("unlicensed_phagimycin_pill_bottle", UnlicensedPhagimycinPillBottle);
        Add("oxycodone_pill_bottle", OxycodonePillBottle);
        Add("pouch_injector", InjectorPouch);
        Add("pouch_injector_large", InjectorPouchLarge);
        Add("pouch_injector_large_double", InjectorPouchLargeDouble);
        Add("pouch_medical", FirstAidPouch);
        Add("pouch_general", PouchGeneral);
        Add("pouch_general_large", PouchGeneralLarge);
        Add("pouch_hydration", PouchHydration);
        Add("organ_transport_container", OrganTransportContainer);

        Add("loan_contract", LoanContract);
        Add("lockpicks", Lockpicks);
        Add("exotic_fuel", ExoticFuel);
        Add("box_nail", BoxNail);
        // TrashPile also uses the text "trash_pile" as its sprite name. The two uses are separate,
        // so renaming the identifier here does not call for a new sprite.
        Add("trash_pile", TrashPile);
        // Identifier and method name need not match, so look an item up by its string.
        Add("wrench_orange", Wrench);
        // SheetSteel is given a count, so a lambda fixes it at 1 to make a factory without
        // arguments.
        Add("steel_sheet", () => SheetSteel(count: 1));
        Add("spectral_analyser", CreateSpectralAnalyser);
        Add("backpack_small_modular", BackpackSmallModular);
        Add("backpack_medium_modular", BackpackMediumModular);
        Add("backpack_large_modular", BackpackLargeModular);
        Add("molotov_cocktail", MolotovCocktail);
        Add("safe", Safe);
        Add("large_storage_bay", LargeStorageBay);
        Add("aloe_vera", AloeVera);
        Add("mirage_generator", MirageGenerator);
        Add("antique_grenade", AntiqueGrenade);
        Add("sec_card", SecCard);
        Add("inspection_book", VisualInspectionBook);
        Add("organ_heart", CreateHeart);
        Add("organ_lung", CreateLung);
        Add("organ_kidney", CreateKidney);
        Add("organ_liver", CreateLiver);
        Add("revolver_short_tac", CreateRevolverShortTactical);
        Add("revolver_long", CreateRevolverLong);
        Add("revolver_short", CreateRevolverShort);
        Add("ammo_box", AmmoBox);
        Add("codebook", CodeBook);

        Add("hemostatic_agent", HemostaticAgent);
        Add("aloe_vera_gel", AloeVeraGel);
        Add("test_water", TestWater);
        Add("test_water2", TestWater2);
        Add("test_water3", TestWater3);
        Add("heavy_handmade_pistol_s", CreateHeavyHandmadePistolSuppressed);
        Add("armor_titan10", ArmorTitan10);
        Add("armor_titan10l", ArmorTitan10L);
        Add("armor_titan10h", ArmorTitan10H);
        Add("armor_titan10s", ArmorTitan10S);
        Add("armor_titan9", ArmorTitan9);
    }
}
