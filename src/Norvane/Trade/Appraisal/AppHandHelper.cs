/*
 * Describes a prosthetic hand by six string tags and prices it from them. The Init methods choose
 * a set of Parts, and Fit writes these to the item and refreshes its sprite. GetCorrectValue and
 * the debug tooltip read them back through PartsOf, so nothing about the price is stored here and
 * a changed tag changes the value at once. The two set rules decide on extra bonuses that go on
 * top of the single parts.
 */
namespace Norvane.Trade;

/// <summary>Prosthetic hands, which are worth the sum of their parts.</summary>
public static class AppHandHelper
{
    public const string HAND_TAG = "HAND_TAG";
    public const string HAND_MATERIAL = "HAND_MATERIAL";
    public const string HAND_INTERFACE = "HAND_INTERFACE";
    public const string HAND_INTERFACE_MARKING = "HAND_INTERFACE_MARKING";
    public const string HAND_CONDITION = "HAND_CONDITION";
    /// <summary>
    /// Holds ADDON_ARMORED or NONE as text, not a flag, so its value has to be compared; the
    /// blade's tag works the same way.
    /// </summary>
    public const string HAND_ADDON_ARMORED = "HAND_ADDON_ARMORED";
    public const string HAND_ADDON_BLADED = "HAND_ADDON_BLADED";

    public const string MATERIAL_GOLD_PLATED = "GOLD_PLATED";
    public const string MATERIAL_CARBON_COMPOSITE = "CARBON_COMPOSITE";
    public const string MATERIAL_ALUMINUM_ALLOY = "ALUMINUM_ALLOY";
    public const string INTERFACE_NEURAL = "NEURAL";
    public const string INTERFACE_EMG_PLUS = "EMG_PLUS";
    public const string INTERFACE_EMG = "EMG";
    public const string INTERFACE_UNSPECIFIED = "UNSPECIFIED";
    public const string MARKING_FULL = "FULL";
    public const string MARKING_SYMBOL = "SYMBOL";
    public const string NONE = "NONE";
    public const string CONDITION_WEAR = "WEAR";
    public const string CONDITION_DAMAGE = "DAMAGE";
    public const string ADDON_ARMORED = "ARMORED";
    public const string ADDON_BLADED = "BLADED";

    public const string SPRITE_ATLAS = Sheet.Inspectable;
    public const string SPRITE_STEEL = "hand_steel";
    public const string SPRITE_CARBON = "hand_carbon";
    public const string SPRITE_GOLD = "hand_gold";

    public const int BASE_VALUE = 100;
    /// <summary>
    /// Floor for the total, since penalties can take it below zero: an aluminium hand with an
    /// unspecified interface and damage comes to 100 - 60 - 85 = -45 and is priced at 50.
    /// </summary>
    public const int MIN_VALUE = 50;
    public const int MATERIAL_GOLD_PLATED_BONUS = 200;
    public const int MATERIAL_CARBON_COMPOSITE_BONUS = 50;
    public const int MATERIAL_ALUMINUM_ALLOY_BONUS = 0;
    public const int INTERFACE_NEURAL_BONUS = 120;
    public const int INTERFACE_EMG_PLUS_BONUS = 45;
    public const int INTERFACE_EMG_BONUS = 0;
    /// <summary>
    /// Penalties are stored as negative numbers and added, so a positive one would raise the price.
    /// </summary>
    public const int INTERFACE_UNSPECIFIED_PENALTY = -60;
    public const int CONDITION_WEAR_PENALTY = -35;
    public const int CONDITION_DAMAGE_PENALTY = -85;
    public const int ADDON_ARMORED_BONUS = 50;
    public const int ADDON_BLADED_BONUS = 80;
    public const int SET_TACTICAL_BONUS = 100;
    public const int SET_DELUXE_BONUS = 200;

    /// <summary>
    /// The defaults describe a sound hand without add-ons, which lets builders leave out the last
    /// three values.
    /// </summary>
    public sealed record Parts(
        string Material,
        string Interface,
        string Marking,
        string Condition = NONE,
        string Armored = NONE,
        string Bladed = NONE
    )
    {
        public bool IsTactical => IsTacticalSet(Material, Interface, Condition, Armored, Bladed);
        public bool IsDeluxe => IsDeluxeSet(Material, Interface, Condition);
    }

    /// <summary>
    /// Mirrors Fit tag for tag. The values go in by position and are all strings, so a swapped pair
    /// would compile and misprice the hand.
    /// </summary>
    public static Parts PartsOf(GameItem item) =>
        new(
            item.GetTagString(HAND_MATERIAL),
            item.GetTagString(HAND_INTERFACE),
            item.GetTagString(HAND_INTERFACE_MARKING),
            item.GetTagString(HAND_CONDITION),
            item.GetTagString(HAND_ADDON_ARMORED),
            item.GetTagString(HAND_ADDON_BLADED)
        );

    /// <summary>
    /// Overwrites all six tags, so nothing from an earlier build remains on the item.
    /// </summary>
    public static void Fit(GameItem item, Parts parts)
    {
        item.SetTag(HAND_MATERIAL, parts.Material)
            .SetTag(HAND_INTERFACE, parts.Interface)
            .SetTag(HAND_INTERFACE_MARKING, parts.Marking)
            .SetTag(HAND_CONDITION, parts.Condition)
            .SetTag(HAND_ADDON_ARMORED, parts.Armored)
            .SetTag(HAND_ADDON_BLADED, parts.Bladed);
        // The sprite is chosen from the material tag, which therefore has to be written first.
        RefreshSpriteForMaterial(item);
    }

    public static void InitAppHandItem(GameItem item)
    {
        // Comes before the default parts because the sprite refresh inside Fit does nothing for an
        // item without HAND_TAG.
        InspectableHelper.InitAppraisable(item, HAND_TAG, BASE_VALUE);
        InitDefault(item);
    }

    public static void InitDefault(GameItem item) =>
        Fit(item, new(MATERIAL_ALUMINUM_ALLOY, INTERFACE_EMG, MARKING_FULL));

    /// <summary>
    /// With the neural interface this already meets the deluxe set, as the condition stays NONE:
    /// 100 + 200 + 120 + 200 = 620. With EMG_PLUS it is worth 100 + 200 + 45 = 345.
    /// </summary>
    public static void InitPremium(GameItem item) =>
        Fit(item, new(MATERIAL_GOLD_PLATED, Either(INTERFACE_NEURAL, INTERFACE_EMG_PLUS), AnyMarking()));

    public static void InitCombat(GameItem item)
    {
        var parts = new Parts(
            MATERIAL_CARBON_COMPOSITE,
            INTERFACE_EMG_PLUS,
            AnyMarking(),
            RNG.Roll(60) ? NONE : CONDITION_WEAR
        );
        // A sound hand that rolls both add-ons meets the tactical set and is worth 100 + 50 + 45 +
        // 50 + 80 + 100 = 425. A worn one gets no add-ons and stays at 160.
        Fit(item, WithAddons(parts, armorChance: 60, bladeChance: 50));
    }

    /// <summary>
    /// The condition is wear or damage, so neither set can apply. Values run from the floor of 50
    /// up to 115, for worn carbon with a plain EMG interface.
    /// </summary>
    public static void InitJunk(GameItem item) =>
        Fit(
            item,
            new(
                Either(MATERIAL_ALUMINUM_ALLOY, MATERIAL_CARBON_COMPOSITE),
                Either(INTERFACE_EMG, INTERFACE_UNSPECIFIED),
                AnyMarking(),
                Either(CONDITION_WEAR, CONDITION_DAMAGE)
            )
        );

    /// <summary>
    /// Fixes the parts that the tactical set asks for and varies only the interface and marking:
    /// 425 with EMG_PLUS, 500 with the neural interface.
    /// </summary>
    public static void InitTactical(GameItem item) =>
        Fit(
            item,
            new(
                MATERIAL_CARBON_COMPOSITE,
                Either(INTERFACE_NEURAL, INTERFACE_EMG_PLUS),
                AnyMarking(),
                NONE,
                ADDON_ARMORED,
                ADDON_BLADED
            )
        );

    /// <summary>
    /// Add-ons are extra here, as the deluxe set does not look at them. The value is 620 bare and
    /// 750 with both.
    /// </summary>
    public static void InitDeluxe(GameItem item) =>
        Fit(
            item,
            WithAddons(new(MATERIAL_GOLD_PLATED, INTERFACE_NEURAL, AnyMarking()), armorChance: 30, bladeChance: 20)
        );

    public static void InitRandom(GameItem item)
    {
        // Arms are tried from the top, so 1 to 3 give deluxe, 4 to 6 tactical and the rest mixed.
        // A mixed hand can still meet either set by chance, so sets turn up more often than these
        // figures suggest.
        Action<GameItem> build = RNG.GetRandomInt(1, 100) switch
        {
            <= 3 => InitDeluxe,
            <= 6 => InitTactical,
            _ => InitMixed,
        };
        build(item);
    }

    public static void RefreshSpriteForMaterial(GameItem item)
    {
        // Does nothing to other items. A material that is not gold or carbon, an unknown one
        // included, gets the steel sprite.
        if (item.IsTag(HAND_TAG))
            item.SetSpriteAndShape(
                SPRITE_ATLAS,
                item.GetTagString(HAND_MATERIAL) switch
                {
                    MATERIAL_GOLD_PLATED => SPRITE_GOLD,
                    MATERIAL_CARBON_COMPOSITE => SPRITE_CARBON,
                    _ => SPRITE_STEEL,
                }
            );
    }

    /// <summary>
    /// Adds the bonuses and penalties to the base and applies the floor last. The marking has no
    /// part in the price, and unknown material or interface text counts as aluminium or EMG, which
    /// add 0. Items that are not hands give 0, below the floor that a hand can reach.
    /// </summary>
    public static int GetCorrectValue(GameItem item)
    {
        if (!item.IsTag(HAND_TAG))
            return 0;

        var parts = PartsOf(item);
        var value = BASE_VALUE;
        value += parts.Material switch
        {
            MATERIAL_GOLD_PLATED => MATERIAL_GOLD_PLATED_BONUS,
            MATERIAL_CARBON_COMPOSITE => MATERIAL_CARBON_COMPOSITE_BONUS,
            _ => MATERIAL_ALUMINUM_ALLOY_BONUS,
        };
        value += parts.Interface switch
        {
            INTERFACE_NEURAL => INTERFACE_NEURAL_BONUS,
            INTERFACE_EMG_PLUS => INTERFACE_EMG_PLUS_BONUS,
            INTERFACE_UNSPECIFIED => INTERFACE_UNSPECIFIED_PENALTY,
            _ => INTERFACE_EMG_BONUS,
        };
        value += parts.Condition switch
        {
            CONDITION_WEAR => CONDITION_WEAR_PENALTY,
            CONDITION_DAMAGE => CONDITION_DAMAGE_PENALTY,
            _ => 0,
        };
        value += parts.Armored == ADDON_ARMORED ? ADDON_ARMORED_BONUS : 0;
        value += parts.Bladed == ADDON_BLADED ? ADDON_BLADED_BONUS : 0;
        // The set bonus comes on top of the single bonuses already added. The two sets need
        // different materials, so a hand gets at most one of them.
        value += parts.IsTactical ? SET_TACTICAL_BONUS : 0;
        value += parts.IsDeluxe ? SET_DELUXE_BONUS : 0;
        return Math.Max(MIN_VALUE, value);
    }

    /// <summary>
    /// All five parts have to fit, and the condition has to be exactly NONE, so a single worn part
    /// of the description loses the whole 100.
    /// </summary>
    public static bool IsTacticalSet(
        string material,
        string controlInterface,
        string condition,
        string addonArmored,
        string addonBladed
    ) =>
        (material, controlInterface, condition, addonArmored, addonBladed)
            is (MATERIAL_CARBON_COMPOSITE, INTERFACE_EMG_PLUS or INTERFACE_NEURAL, NONE, ADDON_ARMORED, ADDON_BLADED);

    public static bool IsDeluxeSet(string material, string controlInterface, string condition) =>
        (material, controlInterface, condition) is (MATERIAL_GOLD_PLATED, INTERFACE_NEURAL, NONE);

    public static void CreateDebugTooltip(RichTextBuilder builder, GameItem item)
    {
        // Leaves before anything is worked out when the answers are not to be shown, as the lines
        // below give away the price.
        if (!InspectableHelper.ShowsAnswers(item, HAND_TAG))
            return;
        var parts = PartsOf(item);
        InspectableHelper.AddAnswers(
            builder,
            $"Correct Value {GetCorrectValue(item)}",
            $"Material: {parts.Material}",
            $"Interface: {parts.Interface}",
            $"Marking: {parts.Marking}",
            $"Condition: {parts.Condition}",
            $"Armored: {parts.Armored}",
            $"Bladed: {parts.Bladed}",
            parts.IsTactical ? $"Set: Tactical (+{SET_TACTICAL_BONUS})" : null,
            parts.IsDeluxe ? $"Set: Deluxe (+{SET_DELUXE_BONUS})" : null
        );
    }

    private static void InitMixed(GameItem item)
    {
        // The weights in each list add up to 100, so they read as percentages; keep that sum when
        // changing one. Half of these hands are sound and go on to roll for add-ons.
        var parts = new Parts(
            RNG.GetOdd((MATERIAL_GOLD_PLATED, 15), (MATERIAL_CARBON_COMPOSITE, 40), (MATERIAL_ALUMINUM_ALLOY, 45)),
            RNG.GetOdd(
                (INTERFACE_NEURAL, 20),
                (INTERFACE_EMG_PLUS, 25),
                (INTERFACE_EMG, 40),
                (INTERFACE_UNSPECIFIED, 15)
            ),
            AnyMarking(),
            RNG.GetOdd((NONE, 50), (CONDITION_WEAR, 25), (CONDITION_DAMAGE, 25))
        );
        Fit(item, WithAddons(parts, armorChance: 33, bladeChance: 33));
    }

    // Armour would hide the wear, so only sound hands get add-ons.
    private static Parts WithAddons(Parts parts, int armorChance, int bladeChance) =>
        parts.Condition != NONE
            ? parts
            : parts with
            {
                Armored = RNG.Roll(armorChance) ? ADDON_ARMORED : NONE,
                Bladed = RNG.Roll(bladeChance) ? ADDON_BLADED : NONE,
            };

    private static string AnyMarking() => Either(MARKING_FULL, MARKING_SYMBOL);

    /// <summary>
    /// An even choice between two values, with a fresh roll on each call.
    /// </summary>
    private static string Either(string one, string other) => RNG.Roll(50) ? one : other;
}
