/*
 * Sets up modules, changes their base bonuses and describes them in a tooltip. A module keeps two
 * sets of figures: base ones, written by InitModuleItem and SetBaseStatMult, and temporary ones,
 * which start as a copy and are then changed by effects in a bay. A change to the base set has to
 * be followed by ResetAllTempStat, as in both methods, or the temporary set keeps old values. The
 * temporary set is what a bay adds up, and the tooltip shows the base set beside it where they
 * differ.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>Items that lie in a machine's bay and change how fast, how cheaply and how well it works.</summary>
public static partial class ModuleHelper
{
    public const string MODULE_TAG = "MODULE_TAG";
    public const string MODULE_TYPE = "MODULE_TYPE";
    public const string MODULE_TIER_INT = "MODULE_TIER_INT";
    /// <summary>
    /// Read at the moment of removal by the check that InitModuleItem installs, so setting or
    /// clearing it takes effect at once.
    /// </summary>
    public const string MODULE_STUCK_TAG = "MODULE_STUCK_TAG";
    public const string SHIP_MODULE_TAG = "SHIP_MODULE_TAG";
    public const string EQUIPMENT_MODULE_TAG = "EQUIPMENT_MODULE_TAG";
    public const string ADDITIONAL_EFFECT_STRING = "ADDITIONAL_EFFECT_STRING";
    public const string DETECTION_ENCOUNTER_NAME = "DETECTION_ENCOUNTER_NAME";
    public const string DETECTION_ENCOUNTER_VALUE_INT = "DETECTION_ENCOUNTER_VALUE_INT";

    public const string BONUS_PERCENTAGE_PERFORMANCE_INT = "BONUS_PERCENTAGE_PERFORMANCE_INT";
    public const string BONUS_PERCENTAGE_EFFICIENCY_INT = "BONUS_PERCENTAGE_EFFICIENCY_INT";
    public const string BONUS_PERCENTAGE_QUALITY_INT = "BONUS_PERCENTAGE_QUALITY_INT";
    public const string TEMP_PERCENTAGE_PERFORMANCE_INT = "TEMP_PERCENTAGE_PERFORMANCE_INT";
    public const string TEMP_PERCENTAGE_EFFICIENCY_INT = "TEMP_PERCENTAGE_EFFICIENCY_INT";
    public const string TEMP_PERCENTAGE_QUALITY_INT = "TEMP_PERCENTAGE_QUALITY_INT";

    /// <summary>
    /// A type name must begin with this or IsModuleTypeTag will not know it. The bare key
    /// MODULE_TYPE does not match, as it lacks the last underscore.
    /// </summary>
    public const string MODULE_TYPE_PREFIX = "MODULE_TYPE_";
    public const string MODULE_TYPE_UNIVERSAL = "MODULE_TYPE_UNIVERSAL";
    public const string MODULE_TYPE_HYDROPONIC = "MODULE_TYPE_HYDROPONIC";
    public const string MODULE_TYPE_ALARM = "MODULE_TYPE_ALARM";
    public const string MODULE_TYPE_FURNACE = "MODULE_TYPE_FURNACE";
    public const string MODULE_TYPE_NAVIGATION = "MODULE_TYPE_NAVIGATION";
    public const string MODULE_TYPE_HULL = "MODULE_TYPE_HULL";
    public const string MODULE_TYPE_PRINTER = "MODULE_TYPE_PRINTER";
    public const string MODULE_TYPE_CHEM = "MODULE_TYPE_CHEM";
    public const string MODULE_TYPE_EVAPORATOR = "MODULE_TYPE_EVAPORATOR";
    public const string MODULE_TYPE_SCAV_SCANNER = "MODULE_TYPE_SCAV_SCANNER";
    public const string MODULE_TYPE_DNA_MANIPULATOR = "MODULE_TYPE_DNA_MANIPULATOR";

    internal const string ModuleType = "MODULE";
    /// <summary>
    /// A node has this in place of the MODULE type, yet keeps MODULE_TAG, so a test for that tag
    /// accepts both.
    /// </summary>
    internal const string NodeType = "NODE";

    public static void InitModuleItem(
        GameItem item,
        string moduleType,
        int bonusPercentagePerformance,
        int bonusPercentageEfficiency,
        int bonusPercentageQuality,
        bool isShipModule,
        string additionalEffectDisplay,
        int tier
    )
    {
        // The type becomes a tag of its own, which checks such as IsTag(MODULE_TYPE_FURNACE) need,
        // while MODULE_TYPE below holds the same name as a value.
        item.OfTypes(ModuleType).Tagged(MODULE_TAG, moduleType).OfMainType(moduleType);
        item.SetTag(MODULE_TYPE, moduleType).SetTag(MODULE_TIER_INT, tier);
        var bonuses = new ModuleStats(bonusPercentagePerformance, bonusPercentageEfficiency, bonusPercentageQuality);
        ModuleStats.Base.Write(item, bonuses, enable: true);
        item.Tagged(isShipModule ? SHIP_MODULE_TAG : EQUIPMENT_MODULE_TAG).With(AudioHelper.InitModule);
        if (additionalEffectDisplay != "")
            item.SetTag(ADDITIONAL_EFFECT_STRING, additionalEffectDisplay);
        item.mayInventoryRemoveItemFunc = (self, _) => !self.IsTag(MODULE_STUCK_TAG);
        // Comes after the base bonuses are written, since it copies them.
        ModuleEffectHelper.ResetAllTempStat(item);
    }

    public static void InitNavigationDetectionModule(GameItem item, string eventId, int modifiedOdd) =>
        item.SetTag(DETECTION_ENCOUNTER_NAME, eventId)
            .ModifyTag(DETECTION_ENCOUNTER_VALUE_INT, tag => tag.SetInt(modifiedOdd));

    public static bool IsModuleTypeTag(string? tag) =>
        tag?.StartsWith(MODULE_TYPE_PREFIX, StringComparison.Ordinal) == true;

    /// <summary>
    /// Overwrites the base, so multipliers compound and the old figures are lost: 10 times 2 and
    /// then 1.25 is 25. Casts cut toward zero, so 15 at 1.25 becomes 18 and -15 becomes -18. The
    /// reset at the end drops any gains from effects until the bay is computed again.
    /// </summary>
    public static void SetBaseStatMult(GameItem item, float mult, float valueMult)
    {
        ModuleStats.Base.Write(item, ModuleStats.Base.Of(item).Each(bonus => (int)(bonus * mult)));
        item.unitValue = (int)(item.unitValue * valueMult);
        ModuleEffectHelper.ResetAllTempStat(item);
    }

    public static void CreateModuleTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(MODULE_TAG))
            return;
        var (own, now) = (ModuleStats.Base.Of(item), ModuleStats.Temporary.Of(item));
        // A module that does nothing in a bay, as a ruined one, has no heading over nothing: "Once fitted in a machine's
        // bay:" ran straight on into its description, "Burnt out.".
        var (before, begun) = (builder.slices.Count, builder.nextBegin);
        // Added before it is known whether anything will follow; the slice count taken after it
        // settles that at the end.
        builder.AddMechanic(Cyan, "mech_module_effect_header");
        var headed = builder.slices.Count;
        AddModuleStatLine(builder, ModuleStats.PerformanceName, own.Performance, now.Performance);
        AddModuleStatLine(builder, ModuleStats.EfficiencyName, own.Efficiency, now.Efficiency);
        AddModuleStatLine(builder, ModuleStats.QualityName, own.Quality, now.Quality);
        if (item.IsTag(ADDITIONAL_EFFECT_STRING))
            builder.AddLine(LocHelper.BulletLines(item.GetTagString(ADDITIONAL_EFFECT_STRING)), color: LightCyan);
        if (item.IsTag(MODULE_STUCK_TAG))
            builder.AddMechanic(LightRed, "mech_module_stuck");
        SayWhatItDoesInYourFurnace(builder, item, now.Performance);
        ModuleEffectHelper.CreateModuleEffectTooltip(builder, item);
        if (builder.slices.Count == headed)
        {
            // Takes out the header's slices, however many it made, and the begin mark goes back
            // with them, so that later text starts as if no header had been added.
            builder.slices.RemoveRange(before, headed - before);
            builder.nextBegin = begun;
        }
    }

    // A performance module was sold to a keeper whose one machine was a furnace, and only once it was fitted did the
    // furnace say that its speed does nothing there.
    static void SayWhatItDoesInYourFurnace(RichTextBuilder builder, GameItem module, int performance)
    {
        // Tests the temporary figure, so a bonus cancelled out by effects brings no line.
        // HasInstance is checked before Instance is touched, so the tooltip can be built without a
        // player store.
        if (
            performance != 0
            && (module.IsTag(MODULE_TYPE_UNIVERSAL) || module.IsTag(MODULE_TYPE_FURNACE))
            && PlayerStore.HasInstance
            && NorvaneEntry.InstanceOrNull is not null
            && PlayerStore.Instance.IsPlayerOwnThisItem("furnace")
        )
            builder.AddMechanic(LightOrange, "mech_module_in_your_furnace_performance");
    }

    /// <summary>
    /// A line is left out only when both figures are 0. A base of 20 now at 26 reads +26% with +20%
    /// in brackets, and a base of 0 now at 5 is shown too. The colour follows the sign of the
    /// temporary figure.
    /// </summary>
    public static void AddModuleStatLine(RichTextBuilder builder, string statName, int baseValue, int tempValue)
    {
        if (baseValue == 0 && tempValue == 0)
            return;
        var line = LocHelper.BulletLine($"{statName} {tempValue:+0;-0;0}%");
        if (baseValue != tempValue)
            line += $" ({LocHelper.GetLocalizedMechanic("mech_base_stat")}: {baseValue:+0;-0;0}%)";
        builder.AddLine(line, color: tempValue < 0 ? LightOrange : LightCyan);
    }
}
