using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// What every ship system shares: its tags, the slots it fits, the flag that says it sits in one, and its lines in a
/// tooltip. The systems themselves are set up in the other parts of this class.
/// </summary>
public static partial class ShipHelper
{
    public const string SYSTEM_TAG = "SYSTEM_TAG";
    public const string SYSTEM_TAG_NAVIGATION = "SYSTEM_TAG_NAVIGATION";
    public const string SYSTEM_TAG_PROPULSION = "SYSTEM_TAG_PROPULSION";
    public const string SYSTEM_TAG_POWER = "SYSTEM_TAG_POWER";
    public const string SYSTEM_TAG_HULL = "SYSTEM_TAG_HULL";
    public const string SYSTEM_TAG_SERVICE = "SYSTEM_TAG_SERVICE";
    public const string SYSTEM_TAG_INDUSTRIAL = "SYSTEM_TAG_INDUSTRIAL";
    public const string SYSTEM_TAG_EXTERNAL = "SYSTEM_TAG_EXTERNAL";
    public const string SYSTEM_TAG_UTILITY = "SYSTEM_TAG_UTILITY";
    public const string SYSTEM_TAG_WEAPON = "SYSTEM_TAG_WEAPON";
    public const string IN_SLOT_BOOL = "IN_SLOT_BOOL";

    /// <summary>
    /// Whether the system sits in a slot. The flag stays enabled once it has been slotted, so only its value counts.
    /// </summary>
    public static bool IsSloted(GameItem item) => item.GetTagBool(IN_SLOT_BOOL);

    /// <summary>Marks the system's kind; the kind's name is kept with the system tag, though nothing reads it.</summary>
    static void MarkSystem(GameItem item, string kindTag, string? markerTag = null)
    {
        item.EnableTag(SYSTEM_TAG);
        item.EnableTag(kindTag);
        if (markerTag is not null)
            item.EnableTag(markerTag);
        item.ModifyTag(SYSTEM_TAG, tag => tag.SetString(kindTag));
        // A system's window is small and read whole: a tooltip over its title or its modules hid what it holds.
        if (item.contentWindow is { } window)
            window.rectangle.GetOrAdd<ReadWhole>().frame = window.outsideBorder.rectangle;
    }

    public static void InitPowerSystem(GameItem item) => MarkSystem(item, SYSTEM_TAG_POWER);

    public static void InitIndustrialSystem(GameItem item) => MarkSystem(item, SYSTEM_TAG_INDUSTRIAL);

    public static void CreateShipSystemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(SYSTEM_TAG))
            return;

        // A bay holds its goods wherever it is fitted: the cargo ship carries one in a plain slot.
        if (!IsSloted(item) && !item.IsGameItemType(TypeHelper.STORAGE))
            builder.AddLine("Not fitted in a system slot: it does nothing.", color: LightRed);
        if (item.IsTag(SYSTEM_TAG_NAVIGATION))
            builder.AddLine(
                "Once the Navigation System is fully charged, you may start a scan to find nearby Points of Interest."
            );
        if (item.IsTag(SYSTEM_TAG_PROPULSION))
            builder.AddLine(
                "The Propulsion System moves the ship between Points of Interest by consuming Exotic Fuel."
            );
        Rate(WATER_RECYCLER_SYSTEM_TAG, "Water Recycle Rate: ", WATER_RECYCLER_CURRENT_EFFICIENCY_INT, "%");
        Rate(AUTONOMOUS_MEDICAL_SYSTEM_TAG, "Healing Rate: ", AUTONOMOUS_MEDICAL_HEAL_RATE_INT);
        Rate(ARMOR_CONDITIONER_SYSTEM_TAG, "Repair Rate: ", ARMOR_CONDITIONER_REPAIR_RATE_INT);
        if (item.IsTag(SYSTEM_TAG_HULL))
            HullHelper.CreateHullSystemTooltip(builder, item);
        Rate(HULL_REPAIR_SYSTEM_TAG, "Repair Rate: ", HULL_REPAIR_RATE_INT);
        Rate(ShipManager.MINING_DRILL_SYSTEM, "Mining Power: ", ShipManager.CURRENT_MINING_POWER_INT);
        Rate(ShipManager.SALVAGE_GANTRY_SYSTEM, "Salvage Power: ", ShipManager.CURRENT_SALVAGE_POWER_INT);

        void Rate(string systemTag, string label, string figure, string unit = "")
        {
            if (item.IsTag(systemTag))
                builder.AddLine(
                    label + item.GetTagInt(figure).ToString(CultureInfo.InvariantCulture) + unit,
                    color: LightCyan
                );
        }
    }
}
