/*
 * Builds the pills and the loose drugs. Pills start from Pill, which sets the item up as something
 * to swallow; the caffeine item and the two dusts start from Goods and skip that step. Traits are
 * then chained on: types, maker, contraband level and sounds. Narcotic and StreetGrade do not
 * touch an item themselves but return actions, which With takes along with the other set-up steps.
 * StreetGrade is what ties a drug to its chemistry, and the drugs without it get no composition
 * here.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class MedsItemDirectory
{
    public static GameItem BirthControlPill() =>
        Pill("birth_control_pill", "items_medical_15", value: 15)
            .WithFlavour()
            .With(InCombat("null"), StreetGrade("contraceptive", ChemicalIntent.BIRTH_CONTROL));

    /// <summary>
    /// The item's identifier is fanta_pill, as is its key in InitDirectory, and its picture is
    /// oxycodone_pill. Neither follows the method's name, so search for the strings when tracing
    /// this item.
    /// </summary>
    public static GameItem FentanylPill() =>
        Pill("fanta_pill", "oxycodone_pill", value: 12)
            .WithDescription()
            .WithFlavour()
            .OfTypes("NARCOTIC", "SUBSTANCE")
            .MadeBy("spacer")
            .AsContraband(level: 3)
            .With(Narcotic(strength: 3), StreetGrade("fanta", ChemicalIntent.NARCOTIC));

    public static GameItem PhagimycinPill() =>
        Pill("phagimycin_pill", "pill1", value: 25).WithFlavour().MadeBy("carmicheal");

    public static GameItem UnlicensedPhagimycinPill() =>
        Pill("unlicensed_phagimycin_pill", "pill2", value: 5).WithFlavour().AsContraband(level: 2).MadeBy("spacer");

    /// <summary>
    /// Built with isMedicine off and typed as POISON. The content of 1 ml is listed after
    /// StreetGrade, which sets a composition of its own.
    /// </summary>
    public static GameItem ZyanidePill() =>
        Pill("zyanide_pill", "items_medical_12", value: 33, isMedicine: false)
            .WithDescription()
            .OfTypes("POISON")
            .AsContraband(level: 2)
            .With(StreetGrade("zyanide", ChemicalIntent.POISON), pill =>
                ChemicalHelper.SetChemContentML(pill, "zyanide", 1)
            );

    /// <summary>
    /// Goes through Pill with isMedicine left on, and the MEDICAL type is taken off afterwards,
    /// which leaves it among food and household goods.
    /// </summary>
    public static GameItem ZeroChew() =>
        Pill("zerochew", "zerochew", value: 8)
            .WithDescription()
            .WithFlavour()
            .OfTypes("FOOD", "HOUSEHOLD_GOOD")
            .MadeBy("carmicheal")
            .With(chew => chew.RemoveGameItemType("MEDICAL"), AudioHelper.InitTinyItem);

    public static GameItem CaffeinePill() =>
        Goods("caffeine_pill", Sheet.Medical, "cafeine_pill", value: 10)
            .WithFlavour()
            .OfTypes("MEDICAL", "HOUSEHOLD_GOOD")
            .MadeBy("spacer")
            .With(StreetGrade("caffeine", ChemicalIntent.MEDICAL));

    public static GameItem DreamDust() =>
        Goods("dream_dust", Sheet.Medical, "dream_dust", value: 18)
            .WithFlavour()
            .OfTypes("MEDICAL", "NARCOTIC", "SUBSTANCE")
            .AsContraband(level: 2)
            .With(
                Narcotic(strength: 1),
                StreetGrade("dream_cap_extract", ChemicalIntent.NARCOTIC),
                AudioHelper.InitGlassVial
            );

    public static GameItem NightmareDust() =>
        Goods("nightmare_dust", Sheet.Medical, "nightmare_dust", value: 36)
            .WithFlavour()
            .OfTypes("POISON")
            .AsContraband(level: 3)
            .With(StreetGrade("nightmare_extract", ChemicalIntent.POISON), AudioHelper.InitGlassVial);

    private static GameItem Pill(string identifier, string sprite, int value, bool isMedicine = true) =>
        Goods(identifier, Sheet.Medical, sprite, value).With(pill => MedicalHelper.InitPillItem(pill, isMedicine));

    /// <summary>
    /// Returns an action that remembers the strength, so that it can be listed in With beside steps
    /// that need no argument. The pink injector uses it too.
    /// </summary>
    private static Action<GameItem> Narcotic(int strength) => item => ConsumableHelper.InitNarcotic(item, strength);

    /// <summary>Mixed as the street mixes it, graded by how much of the active liquid it holds.</summary>
    private static Action<GameItem> StreetGrade(string activeLiquid, ChemicalIntent intent) =>
        drug =>
        {
            // The composition is looked up by the item's own identifier, while the product is
            // registered under the active liquid. For DreamDust these are dream_dust and
            // dream_cap_extract, so renaming an item also changes which composition is asked for.
            ChemFinisherRecipe.SetCompositionStreetStandard(drug.AsSoluble(), drug.identifier);
            ChemicalProductHelper.InitChemicalProduct(drug, activeLiquid);
            ChemicalFeedbackHelper.InitChemicalIntentItem(drug, intent);
        };
}
