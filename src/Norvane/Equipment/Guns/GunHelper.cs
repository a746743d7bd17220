/*
 * Keeps a gun's numbers as tags on its item and shows them in tooltips. InitGun writes the base
 * stats; UpdateCurrentGunStats derives the current ones from them, the condition and the fitted
 * mods, and must run again after a change to one of these. MultiplyBaseStat changes the base
 * itself. The Stats table ties together the tags and the label of each stat, and the writing, the
 * recalculation and the tooltips go through it.
 */
namespace Norvane.Equipment;

/// <summary>
/// A firearm has six base stats, and higher is better in all of them, recoil too. What clients see are the current
/// stats, which follow from the base stats, the gun's condition and its mods.
/// </summary>
public static partial class GunHelper
{
    public const string ADV_GUN_TAG = "ADV_GUN_TAG";
    public const string GUN_FIREPOWER_TAG = "GUN_FIREPOWER_TAG";
    public const string GUN_STYLE_TAG = "GUN_STYLE_TAG";
    public const string GUN_RELIABILITY_TAG = "GUN_RELIABILITY_TAG";
    public const string GUN_RECOIL_TAG = "GUN_RECOIL_TAG";
    public const string GUN_ERGONOMICS_TAG = "GUN_ERGONOMICS_TAG";
    public const string GUN_ACCURACY_TAG = "GUN_ACCURACY_TAG";
    public const string GUN_CURRENT_FIREPOWER_TAG = "GUN_CURRENT_FIREPOWER_TAG";
    public const string GUN_CURRENT_STYLE_TAG = "GUN_CURRENT_STYLE_TAG";
    public const string GUN_CURRENT_RELIABILITY_TAG = "GUN_CURRENT_RELIABILITY_TAG";
    public const string GUN_CURRENT_RECOIL_TAG = "GUN_CURRENT_RECOIL_TAG";
    public const string GUN_CURRENT_ERGONOMICS_TAG = "GUN_CURRENT_ERGONOMICS_TAG";
    public const string GUN_CURRENT_ACCURACY_TAG = "GUN_CURRENT_ACCURACY_TAG";
    public const string GUN_CALIBER_TAG = "GUN_CALIBER_TAG";
    public const string GUN_SIZE_TAG = "GUN_SIZE_TAG";
    public const string GUN_SUPPRESSED_TAG = "GUN_SUPPRESSED_TAG";

    /// <summary>
    /// The order of the levels counts: a gun takes the highest among its mods, and orders compare
    /// the level with thresholds of 0 and 1.
    /// </summary>
    public const int SUPPRESSED_NONE = 0;
    public const int SUPPRESSED_MAKESHIFT = 1;
    public const int SUPPRESSED_PROPER = 2;
    public const int CALIBER_10MM = 10;
    public const int CALIBER_12GAUGE = 12;
    public const int CALIBER_22SR = 22;
    public const int CALIBER_45AFP = 45;
    public const string STUN_GUN_ID = "stun_gun";

    /// <summary>On a mod, <paramref name="Base"/> holds a percentage and <paramref name="Flat"/> what is added after it.</summary>
    internal sealed record Stat(string Base, string Current, string Flat, string NameKey);

    /// <summary>
    /// Values are matched to these rows by position: firepower, style, reliability, recoil,
    /// ergonomics, accuracy. Moving a row without changing the arrays in InitGun, InitGunMod and
    /// InitGunModBaseStats would put values under the wrong stats.
    /// </summary>
    internal static readonly Stat[] Stats =
    [
        new(GUN_FIREPOWER_TAG, GUN_CURRENT_FIREPOWER_TAG, GunModHelper.MOD_BASE_FIREPOWER_TAG, "mech_gun_firepower"),
        new(GUN_STYLE_TAG, GUN_CURRENT_STYLE_TAG, GunModHelper.MOD_BASE_STYLE_TAG, "mech_gun_style"),
        new(
            GUN_RELIABILITY_TAG,
            GUN_CURRENT_RELIABILITY_TAG,
            GunModHelper.MOD_BASE_RELIABILITY_TAG,
            "mech_gun_reliability"
        ),
        new(GUN_RECOIL_TAG, GUN_CURRENT_RECOIL_TAG, GunModHelper.MOD_BASE_RECOIL_TAG, "mech_gun_recoil"),
        new(
            GUN_ERGONOMICS_TAG,
            GUN_CURRENT_ERGONOMICS_TAG,
            GunModHelper.MOD_BASE_ERGONOMICS_TAG,
            "mech_gun_ergonomics"
        ),
        new(GUN_ACCURACY_TAG, GUN_CURRENT_ACCURACY_TAG, GunModHelper.MOD_BASE_ACCURACY_TAG, "mech_gun_accuracy"),
    ];

    public static void InitGun(
        GameItem item,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy,
        int caliber,
        int repairbility,
        bool moddable
    )
    {
        WriteStats(item, stat => stat.Base, [firepower, style, reliability, recoil, ergonomics, accuracy]);
        item.SetTag(GUN_CALIBER_TAG, caliber)
            .SetTag(GUN_REPAIRBILITY_TAG, repairbility)
            .SetTag(GUN_CURRENT_REPAIRBILITY_TAG, 0)
            .EnableTag(ADV_GUN_TAG);
        if (moddable)
            item.SetGameItemType("MODDABLE");
        // Comes last because it reads the base stats written above. A gun with no condition yet
        // counts as Good, so without mods its current stats start out equal to the base ones.
        UpdateCurrentGunStats(item);
    }

    /// <summary>
    /// Starts from the base stats each time and leaves them alone, so repeated calls don't pile up.
    /// </summary>
    public static void UpdateCurrentGunStats(GameItem item)
    {
        var mods = item.FindAllChildItems().FindAll(mod => mod.IsTag(GunModHelper.WEAPON_MOD_TAG));
        var percent = 100 + ModifierOf(GunFrameHelper.GetCondition(item));

        // Max throws on an empty list of numbers, so a gun without mods is given SUPPRESSED_NONE
        // first.
        item.SetTag(GUN_SUPPRESSED_TAG, mods.Select(SuppressionOf).DefaultIfEmpty(SUPPRESSED_NONE).Max());
        // Percentages are summed, not compounded, and the flat amounts come after them. Base 40 in
        // Excellent condition with a mod of +10% and +3 gives 40 * (115 + 10) / 100 + 3 = 53. The
        // integer division drops any fraction.
        WriteStats(
            item,
            stat => stat.Current,
            Array.ConvertAll(Stats, stat =>
                item.GetTagInt(stat.Base) * (percent + Total(stat.Base)) / 100 + Total(stat.Flat)
            )
        );
        item.SetTag(GUN_SIZE_TAG, item.GetModifiedItemSize());

        int Total(string tag) => mods.Sum(mod => mod.GetTagInt(tag));
    }

    /// <param name="multiplier">The percentage that is added.</param>
    public static void MultiplyBaseStat(GameItem? item, int multiplier)
    {
        if (item == null)
        {
            Debug.LogError("GunHelper.MultiplyBaseStat: item is null");
            return;
        }
        if (!item.IsTag(ADV_GUN_TAG))
        {
            Debug.LogError("GunHelper.MultiplyBaseStat: item does not have ADV_GUN_TAG");
            return;
        }
        // Overwrites the base stats, so a second call builds on the first: 40 with a multiplier of
        // 10 gives 44, then 48, as the fraction of 48.4 is dropped.
        WriteStats(
            item,
            stat => stat.Base,
            Array.ConvertAll(Stats, stat => item.GetTagInt(stat.Base) * (100 + multiplier) / 100)
        );
        UpdateCurrentGunStats(item);
    }

    public static string GetCaliberName(int caliber) =>
        caliber switch
        {
            CALIBER_10MM => LocHelper.GetLocalizedMechanicOrDefault("mech_caliber_10mm", "10mm"),
            CALIBER_12GAUGE => LocHelper.GetLocalizedMechanicOrDefault("mech_caliber_12gauge", "12 gauge"),
            CALIBER_22SR => LocHelper.GetLocalizedMechanicOrDefault("mech_caliber_22sr", ".22 SR"),
            CALIBER_45AFP => LocHelper.GetLocalizedMechanicOrDefault("mech_caliber_45afp", ".45 AFP"),
            _ => $"{caliber}",
        };

    /// <summary>
    /// The caliber may stand under the gun's own caliber tag or under the one for a box's contents,
    /// so either match will do.
    /// </summary>
    public static bool IsAmmunitionOfCaliber(GameItem? item, int caliber) =>
        item?.IsTag("AMMUNITION") == true
        && (
            item.GetTagInt(GUN_CALIBER_TAG) == caliber
            || item.GetTagInt(AmmoBoxHelper.AMMO_BOX_CONTENT_CALIBER_TAG) == caliber
        );

    /// <summary>
    /// The stun gun is matched by its id, so it counts even without the FIREARM type.
    /// </summary>
    public static bool IsSelfDefenceGun(GameItem? item) =>
        item != null && (item.IsGameItemType("FIREARM") || item.IsID(STUN_GUN_ID));

    /// <summary>A gun at the bottom of a box in the bag is no use in a hurry.</summary>
    public static bool HasGunInside(GameItem? container) =>
        container != null && GraphUtils.FindChildrenType<GameItem>(container.contentWindow).Any(IsSelfDefenceGun);

    /// <summary>
    /// A stat's base and current tags share one label, and an id not listed here comes back
    /// unchanged.
    /// </summary>
    public static string IDToString(string id) =>
        id switch
        {
            GUN_SIZE_TAG => LocHelper.GetLocalizedMechanic("mech_gun_size"),
            GUN_SUPPRESSED_TAG => LocHelper.GetLocalizedMechanic("mech_gun_suppressed"),
            GUN_CALIBER_TAG => LocHelper.GetLocalizedMechanicOrDefault("mech_gun_caliber", "Caliber"),
            _ => Array.Find(Stats, stat => stat.Base == id || stat.Current == id) is { } known
                ? LocHelper.GetLocalizedMechanic(known.NameKey)
                : id,
        };

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(ADV_GUN_TAG))
            return;
        foreach (var stat in Stats.Where(stat => item.IsTag(stat.Base)))
            CreateTooltipLine(builder, item, stat.Base, stat.Current, IDToString(stat.Base));
    }

    /// <summary>
    /// For a base of 40 and a current value of 53 the line reads 53(40), with the 53 in green;
    /// equal values show one number.
    /// </summary>
    public static void CreateTooltipLine(
        RichTextBuilder builder,
        GameItem item,
        string tag,
        string currentTag,
        string label
    )
    {
        var (normal, current) = (item.GetTagInt(tag), item.GetTagInt(currentTag));
        builder.Add(label + ": ", ColorPalette.LightBlue).Add($"{current}", GetColor(current, normal));
        if (current != normal)
            builder.Add($"({normal})", ColorPalette.LightBlue);
        builder.NextLine();
    }

    public static ColorPalette GetColor(int valueCurrent, int valueNormal) =>
        (valueCurrent - valueNormal) switch
        {
            > 0 => ColorPalette.LightGreen,
            0 => ColorPalette.LightBlue,
            _ => ColorPalette.LightOrange,
        };

    /// <summary>
    /// Only the last write asks for validation, so that it happens once, with the whole set in
    /// place. An array shorter than Stats would end before that write and skip it.
    /// </summary>
    internal static void WriteStats(GameItem item, Func<Stat, string> tagOf, int[] values)
    {
        foreach (var (stat, value) in Stats.Zip(values))
            item.SetTag(tagOf(stat), value, skipValidate: stat != Stats[^1]);
    }

    /// <summary>
    /// A suppressor is proper unless its item type says MAKESHIFT.
    /// </summary>
    private static int SuppressionOf(GameItem mod) =>
        !mod.IsTag(GunModHelper.MOD_SUPPRESSOR_TAG) ? SUPPRESSED_NONE
        : mod.IsGameItemType("MAKESHIFT") ? SUPPRESSED_MAKESHIFT
        : SUPPRESSED_PROPER;

    /// <summary>
    /// Percentage points added to 100 in UpdateCurrentGunStats: a base of 40 becomes 52 when New
    /// and 28 when Poor. Good falls to the last arm and changes nothing.
    /// </summary>
    private static int ModifierOf(EquipmentCondition condition) =>
        condition switch
        {
            EquipmentCondition.New => 30,
            EquipmentCondition.Excellent => 15,
            EquipmentCondition.Fair => -15,
            EquipmentCondition.Poor => -30,
            _ => 0,
        };
}
