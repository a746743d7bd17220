/*
 * Builds the injectors, by two routes. SynaprestInjector and ImmunivaxInjector are complete
 * factories with their own identifiers. Injector serves the rest: Dose picks sprite, value and
 * effects by colour, Syringe makes the unnamed base, and Injector then adds the name, the tag, the
 * medical traits and the sound. The PinkAlt colour also gets a liquid, put in by FillWithPrototype
 * through SetNomoreInjectorPurity, which outside callers can use on an item as well.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class MedsItemDirectory
{
    /// <summary>
    /// The two bounds that FillWithPrototype passes on, so a PinkAlt injector is filled for a
    /// purity between 45 and 60. Other callers of SetNomoreInjectorPurity give their own range.
    /// </summary>
    public const int NOMORE_PROTOTYPE_MIN_PURITY = 45;
    public const int NOMORE_PROTOTYPE_MAX_PURITY = 60;

    /// <summary>
    /// The amount put in at each filling: 4000 microlitres, or 4 ml.
    /// </summary>
    private const int InjectorMicrolitres = 4000;

    /// <summary>
    /// Each colour needs its own arm in Dose; one without it makes Injector throw.
    /// </summary>
    public enum InjectorColor
    {
        White,
        Black,
        Red,
        Green,
        Turquoise,
        Purple,
        Blue,
        Blood_Red,
        Large_Purple,
        Pure_White,
        Pink,
        PinkAlt,
    }

    public static GameItem SynaprestInjector() =>
        Goods("black_injector", Sheet.Medical, "injector_black", value: 350)
            .WithDescription()
            .WithFlavour()
            .OfTypes("MEDICAL", "LUXURY_ITEM")
            .MadeBy("pastel")
            .With(ConsumableHelper.InitSynaprest, AudioHelper.InitInjectorAudio);

    /// <summary>
    /// The Large_Purple colour in Dose repeats this item's sprite, its value of 160 and its
    /// InsInjectorHelper steps, but not InitImmunivax. A change to what they share has to be made
    /// in both places.
    /// </summary>
    public static GameItem ImmunivaxInjector() =>
        Goods("large_purple_injector", Sheet.Medical, "injector_purple_large", value: 160)
            .WithDescription()
            .OfTypes("MEDICAL")
            .With(InsInjectorHelper.Init, InsInjectorHelper.SetGenuine)
            .MadeBy("carmicheal")
            .With(ConsumableHelper.InitImmunivax, AudioHelper.InitInjectorAudio);

    /// <summary>The colour alone decides what the injector does; <paramref name="ability"/> is not consulted.</summary>
    public static GameItem Injector(InjectorColor color, string name, string? ability)
    {
        // Syringe leaves the item unnamed, so the name has to be set here.
        var injector = Dose(color).SetName(name);
        injector.bonusAccuracy = GameItem.AlwaysAccurate;
        return ForMedics(injector.Tagged("injector")).With(AudioHelper.InitInjectorAudio);
    }

    /// <summary>
    /// Replaces whatever the item holds. The old liquid goes first, and grading comes last so that
    /// it works on the new composition rather than the old one.
    /// </summary>
    public static void SetNomoreInjectorPurity(GameItem item, int minPurity, int maxPurity)
    {
        ChemicalHelper.RemoveAllLiquid(item);
        ChemFinisherRecipe.SetCompositionByPurity(item, minPurity, maxPurity, InjectorMicrolitres, "nomore");
        ChemicalProductHelper.GradeProduct(item);
    }

    /// <summary>
    /// Effects are plain strings resolved in InCombat. Purple, for example, joins White's single
    /// effect and both of Red's to green_stim_heal, while Black lists none and so gains none. The
    /// last arm catches a number cast to the enum as well as a colour that has no arm.
    /// </summary>
    private static GameItem Dose(InjectorColor color) =>
        color switch
        {
            InjectorColor.White => Syringe("injector_white", value: 75, "white_stim_heal"),
            InjectorColor.Black => Syringe("injector_black", value: 0),
            InjectorColor.Red => Syringe("injector_red", value: 35, "red_stim_heal", "red_stim_bleed").MadeBy("vision"),
            InjectorColor.Green => Syringe("injector_green", value: 50, "green_stim_heal", "antitoxin"),
            InjectorColor.Turquoise => Syringe(
                "injector_turquoise",
                value: 40,
                "combat_stim_acc_buff",
                "combat_stim_cc_buff"
            ),
            InjectorColor.Purple => Syringe(
                "injector_purple",
                value: 80,
                "white_stim_heal",
                "green_stim_heal",
                "red_stim_heal",
                "red_stim_bleed"
            ),
            InjectorColor.Blue => Syringe("injector_blue", value: 25, "blue_stim_heal").MadeBy("vision"),
            InjectorColor.Blood_Red => Syringe(
                "injector_blood_red",
                value: 65,
                "blood_red_max_health",
                "blood_red_heal"
            ),
            InjectorColor.Large_Purple => Syringe("injector_purple_large", value: 160)
                .DescribedAs(LocHelper.GetLocalizedItem("item_large_purple_injector_desc"))
                .With(InsInjectorHelper.Init, InsInjectorHelper.SetGenuine),
            InjectorColor.Pure_White => Syringe("injector_pure_white_s", value: 30)
                .DescribedAs(LocHelper.GetLocalizedItem("item_pure_white_injector_desc"))
                .OfTypes("NARCOTIC"),
            InjectorColor.Pink => Syringe("injector_pink", value: 50)
                .DescribedAs(LocHelper.GetLocalizedItem("item_pink_injector_desc"))
                .OfTypes("NARCOTIC", "SUBSTANCE")
                .With(Narcotic(strength: 1)),
            InjectorColor.PinkAlt => Syringe("injector_pink_alt", value: 50)
                .DescribedAs(LocHelper.GetLocalizedItem("item_pink_alt_injector_desc"))
                .OfTypes("MEDICAL")
                .With(FillWithPrototype),
            _ => throw new ArgumentOutOfRangeException(nameof(color)),
        };

    private static GameItem Syringe(string sprite, int value, params string[] combatEffects) =>
        Unnamed(Sheet.Medical, sprite, value).MadeBy("carmicheal").With(InCombat(combatEffects));

    /// <summary>
    /// Takes an array and not a span, because the returned lambda keeps the effects until it runs,
    /// and a span cannot be captured. The names are looked up at that point, and added to any
    /// effects the item already has.
    /// </summary>
    private static Action<GameItem> InCombat(params string[] effects) =>
        item => item.effects.AddRange(effects.Select(effect => DirectoryMaster.CombatAbilityEffect(effect)));

    /// <summary>
    /// The purity step empties and fills the injector before it is registered as a nomore product
    /// with a medical intent.
    /// </summary>
    private static void FillWithPrototype(GameItem injector)
    {
        ConsumableHelper.InitNarcoticRelief(injector, 1);
        SetNomoreInjectorPurity(injector.AsSoluble(), NOMORE_PROTOTYPE_MIN_PURITY, NOMORE_PROTOTYPE_MAX_PURITY);
        ChemicalProductHelper.InitChemicalProduct(injector, "nomore");
        ChemicalFeedbackHelper.InitChemicalIntentItem(injector, ChemicalIntent.MEDICAL);
    }
}
