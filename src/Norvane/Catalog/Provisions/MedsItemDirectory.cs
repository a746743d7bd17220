/*
 * Registers the medical items under their string keys, each with a factory that builds the item.
 * Factories without parameters are passed as they are. Injector needs a colour and a name, so it
 * is wrapped in a lambda, and its localized name is fetched when that lambda runs rather than at
 * registration.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Medicine, and what passes for it.</summary>
public sealed partial class MedsItemDirectory : ItemDirectory
{
    /// <summary>
    /// Shared by the class's factories: ForMedics applies it, and the topical bandage and smelling
    /// salt add it directly.
    /// </summary>
    private const string MedicalTag = "ITEM_MEDICAL_TAG";

    public override void InitDirectory()
    {
        Add("black_injector", SynaprestInjector);
        Add("pink_injector", () =>
            Injector(InjectorColor.Pink, LocHelper.GetLocalizedItem("item_pink_injector_name"), ability: null)
        );
        Add("pink_alt_injector", () =>
            Injector(InjectorColor.PinkAlt, LocHelper.GetLocalizedItem("item_pink_alt_injector_name"), ability: null)
        );
        Add("large_purple_injector", ImmunivaxInjector);
        Add("pure_white_injector", () =>
            Injector(
                InjectorColor.Pure_White,
                LocHelper.GetLocalizedItem("item_pure_white_injector_name"),
                ability: null
            )
        );
        Add("birth_control_pill", BirthControlPill);
        Add("fanta_pill", FentanylPill);
        Add("phagimycin_pill", PhagimycinPill);
        Add("unlicensed_phagimycin_pill", UnlicensedPhagimycinPill);
        Add("zyanide_pill", ZyanidePill);
        Add("smelling_salt", SmellingSalt);
        // The three dressings are listed with an _item ending that their identifiers lack: this
        // key is bandage_item, while the item is made as bandage.
        Add("bandage_item", Bandage);
        Add("hemostatic_bandage_item", HemostaticBandage);
        Add("topical_bandage_item", TopicalBandage);
        Add("blood_bag", BloodBag);
        Add("blue_blood_bag", BlueBloodBag);
        Add("dream_dust", DreamDust);
        Add("nightmare_dust", NightmareDust);
        Add("caffeine_pill", CaffeinePill);
        Add("salve", HealingSalve);
        Add("rubbing_alcohol", RubbingAlcohol);
        Add("zerochew", ZeroChew);
        Add("chem_scanner", ChemScanner);
        Add("surgery_tool", SurgeryToolset);
    }
}
