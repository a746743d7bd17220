/*
 * Sets up the mods and decides which may go together on a gun. The methods for one kind of mod tag
 * the item and zero its percentages, so the real percentages must be written by InitGunMod
 * afterwards. InitGunModBaseStats stores flat amounts under tags of their own and may come before
 * or after. The slots ask MayModGun and HasConflictingMod before they take a mod, while
 * AllowOnlyWeapon puts a rule on the mod itself.
 */
namespace Norvane.Equipment;

/// <summary>A mod fits one kind of slot, and changes each of the gun's stats by a percentage and a flat amount.</summary>
public static partial class GunModHelper
{
    public const string WEAPON_MOD_TAG = "WEAPON_MOD_TAG";
    /// <summary>
    /// The MOD_BASE tags hold the flat amounts. The percentages sit under the same tags that hold
    /// the base stats on a gun.
    /// </summary>
    public const string MOD_BASE_FIREPOWER_TAG = "MOD_BASE_FIREPOWER_TAG";
    public const string MOD_BASE_STYLE_TAG = "MOD_BASE_STYLE_TAG";
    public const string MOD_BASE_RELIABILITY_TAG = "MOD_BASE_RELIABILITY_TAG";
    public const string MOD_BASE_RECOIL_TAG = "MOD_BASE_RECOIL_TAG";
    public const string MOD_BASE_ERGONOMICS_TAG = "MOD_BASE_ERGONOMICS_TAG";
    public const string MOD_BASE_ACCURACY_TAG = "MOD_BASE_ACCURACY_TAG";
    public const string MOD_STOCK_TAG = "MOD_STOCK_TAG";
    public const string MOD_RAIL_TAG = "MOD_RAIL_TAG";
    public const string MOD_UNDER_RAIL_TAG = "MOD_UNDER_RAIL_TAG";
    public const string MOD_BARREL_TAG = "MOD_BARREL_TAG";
    public const string MOD_MAGAZINE_TAG = "MOD_MAGAZINE_TAG";
    public const string MOD_SPECIAL_TAG = "MOD_SPECIAL_TAG";
    public const string MOD_SUPPRESSOR_TAG = "MOD_SUPPRESSOR_TAG";

    /// <summary>
    /// Keyed by mod id, so a mod has one group at most, and registering it again moves it to the
    /// new group.
    /// </summary>
    private static readonly Dictionary<string, string> exclusiveGroupByModId = [];

    /// <summary>The percentages.</summary>
    public static void InitGunMod(
        GameItem item,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy
    )
    {
        GunHelper.WriteStats(item, stat => stat.Base, [firepower, style, reliability, recoil, ergonomics, accuracy]);
        item.Tagged(WEAPON_MOD_TAG).OfTypes("GUN_MOD");
    }

    /// <summary>The flat amounts.</summary>
    public static void InitGunModBaseStats(
        GameItem item,
        int firepower,
        int style,
        int reliability,
        int recoil,
        int ergonomics,
        int accuracy
    ) => GunHelper.WriteStats(item, stat => stat.Flat, [firepower, style, reliability, recoil, ergonomics, accuracy]);

    public static void InitGunModRail(GameItem item) => Blank(item.With(AudioHelper.InitGunMod), MOD_RAIL_TAG);

    public static void InitGunModUnderRail(GameItem item) =>
        Blank(item.With(AudioHelper.InitGunMod), MOD_UNDER_RAIL_TAG);

    public static void InitGunModMagazine(GameItem item) => Blank(item, MOD_MAGAZINE_TAG);

    public static void InitGunModStock(GameItem item) => Blank(item, MOD_STOCK_TAG);

    public static void InitGunModSpecial(GameItem item) =>
        Blank(item.With(AudioHelper.InitPlasticMachinery), MOD_SPECIAL_TAG);

    public static void InitGunModBarrel(GameItem item, bool isSuppressor)
    {
        // GunHelper reads this tag when it works out the gun's suppression level.
        if (isSuppressor)
            item.EnableTag(MOD_SUPPRESSOR_TAG);
        Blank(item.With(AudioHelper.InitGunMod), MOD_BARREL_TAG);
    }

    /// <summary>A gun takes only one mod of a group.</summary>
    public static void RegisterExclusiveGroup(string group, params string[] modIds)
    {
        foreach (var id in modIds)
            exclusiveGroupByModId[id] = group;
    }

    /// <summary>
    /// Null means no group. HasConflictingMod tests for a group before it compares, or else two
    /// mods without one would count as a match and shut each other out.
    /// </summary>
    public static string? GetExclusiveGroup(GameItem? mod) =>
        mod?.identifier is { } id ? exclusiveGroupByModId.GetValueOrDefault(id) : null;

    /// <summary>Whatever lies in the target slot would be replaced, so it is no obstacle.</summary>
    public static bool HasConflictingMod(
        GameItem? gun,
        GameItem mod,
        GameInventory targetSlot,
        bool sameModConflicts
    ) =>
        gun != null
        && gun.FindAllChildItems()
            .Where(fitted => fitted != mod && fitted.parentInventory != targetSlot)
            .Any(fitted =>
                (sameModConflicts && fitted.IsID(mod.identifier))
                || (GetExclusiveGroup(mod) is { } group && group == GetExclusiveGroup(fitted))
            );

    /// <summary>
    /// Goes by id alone, wherever the mod is fitted, and unlike HasConflictingMod makes no
    /// exception for the mod itself or for a target slot.
    /// </summary>
    public static bool IsGunAlreadyHaveThisMod(GameItem gun, GameItem mod) =>
        gun.FindAllChildItems().Exists(fitted => fitted.IsID(mod.identifier));

    /// <summary>
    /// A client's gun isn't the player's, yet it may be modded while it is in for service.
    /// </summary>
    public static bool MayModGun(GameItem? gun) =>
        gun != null && (GeneralHelper.IsItemOwned(gun) || GunHelper.IsServiceGun(gun));

    /// <summary>Binds only in a gun's own slots; the mod still goes on any shelf and into any bag.</summary>
    public static void AllowOnlyWeapon(IReadOnlyList<string> weaponIds, GameItem item) =>
        item.mayInventoryAddItemFunc = (_, inventory) =>
            GraphUtils.FindParentType<GameItem>(inventory) is not { } gun
            || !MayModGun(gun)
            || !gun.IsTag(GunHelper.ADV_GUN_TAG)
            || gun.IsTag(ContainerHelper.CONTAINER_TAG)
            || weaponIds.Contains(gun.identifier);

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.IsTag(WEAPON_MOD_TAG))
            foreach (var stat in GunHelper.Stats)
                CreateTooltipElement(item, builder, stat.Base, stat.Flat);
    }

    public static void CreateTooltipElement(GameItem item, RichTextBuilder builder, string tag, string baseTag)
    {
        // A flat 3 and a percentage of 10 give one line with +3 and one with +10%, both labelled
        // from tag; a zero gives no line.
        Line(item.GetTagInt(baseTag), unit: "");
        Line(item.GetTagInt(tag), unit: "%");

        void Line(int change, string unit)
        {
            if (change != 0)
                builder.Add($" {change:+0;-0}{unit} {GunHelper.IDToString(tag)}", GetColor(change)).NextLine();
        }
    }

    /// <summary>
    /// Zero would come out orange, but the tooltip lines drop zeros before they ask.
    /// </summary>
    public static ColorPalette GetColor(int value) => value < 1 ? ColorPalette.LightOrange : ColorPalette.LightGreen;

    /// <summary>
    /// Zero percentages leave a gun's stats alone, and going through InitGunMod gives the item
    /// WEAPON_MOD_TAG, without which UpdateCurrentGunStats would not count it as a mod.
    /// </summary>
    private static void Blank(GameItem item, string kind) => InitGunMod(item.Tagged(kind), 0, 0, 0, 0, 0, 0);
}
