/*
 * Marks items as contraband, clears that status and reads it back for the rest of the class and
 * for PermitHelper. The status has parts that must stay in step: a flag tag, an item type, and a
 * level kept as a name and, when it was set by number, as a number too. NamedLevel turns the name
 * into an index of LevelNames. GetContrabandLevel adds the check of the flag, and the mark-ups,
 * warnings and tooltips build on it.
 */
namespace Norvane.Store;

/// <summary>Contraband is no kind of item but a status that any item can carry, at one of four levels.</summary>
public static partial class ContrabandHelper
{
    public const string CONTRABAND_ITEM_TAG = "CONTRABAND_ITEM_TAG";
    public const string CONTRABAND_LEVEL = "CONTRABAND_LEVEL";
    public const string ITEM_HIDDEN_TAG = "ITEM_HIDDEN_TAG";

    public const string CONTRABAND_LEVEL_NONE = "CONTRABAND_LEVEL_NONE";
    public const string CONTRABAND_LEVEL_LOW = "CONTRABAND_LEVEL_LOW";
    public const string CONTRABAND_LEVEL_MID = "CONTRABAND_LEVEL_MID";
    public const string CONTRABAND_LEVEL_HIGH = "CONTRABAND_LEVEL_HIGH";
    public const string CONTRABAND_LEVEL_CRITICAL = "CONTRABAND_LEVEL_CRITICAL";

    /// <summary>The levels, each at the index of its number.</summary>
    private static readonly string[] LevelNames =
    [
        CONTRABAND_LEVEL_NONE,
        CONTRABAND_LEVEL_LOW,
        CONTRABAND_LEVEL_MID,
        CONTRABAND_LEVEL_HIGH,
        CONTRABAND_LEVEL_CRITICAL,
    ];

    /// <summary>
    /// The level is written twice under one key: level 3 stores the name CONTRABAND_LEVEL_HIGH,
    /// which NamedLevel reads, and the number 3, which ContrabandReward reads. A level outside 1 to
    /// 4 still flags the item but writes no level.
    /// </summary>
    public static void InitContrabandItem(GameItem item, int level)
    {
        Flag(item);
        if (level >= 1 && level < LevelNames.Length)
            item.SetTag(CONTRABAND_LEVEL, LevelNames[level], skipValidate: true).SetTag(CONTRABAND_LEVEL, level);
    }

    /// <summary>Low contraband by name only: with no level number, it earns nothing when its seller is reported.</summary>
    public static void InitContrabandItem(GameItem item)
    {
        Flag(item);
        item.SetTag(CONTRABAND_LEVEL, CONTRABAND_LEVEL_LOW);
    }

    /// <summary>
    /// The name is reset along with the flag because IsSeriousContraband reads the name without
    /// looking at the flag. Whoever still needs the level must read it before this call.
    /// </summary>
    public static void RemoveContrabandStatus(GameItem item)
    {
        item.SetTag(CONTRABAND_LEVEL, CONTRABAND_LEVEL_NONE, skipValidate: true);
        item.DisableTag(CONTRABAND_ITEM_TAG);
        item.DisableTag(CONTRABAND_LEVEL);
        item.RemoveGameItemType(TypeHelper.CONTRABAND);
    }

    /// <summary>
    /// Goes by the flagged level, so goods legalised by a permit get nothing here;
    /// ApplyRestrictedFeature deals with those.
    /// </summary>
    public static void ApplyContrabandFeature(GameItem item)
    {
        var markup = GetContrabandLevel(item) switch
        {
            1 => ItemFeatureList.ContrabandLowMarkUp(),
            2 => ItemFeatureList.ContrabandMidMarkUp(),
            3 => ItemFeatureList.ContrabandHighMarkUp(),
            4 => ItemFeatureList.ContrabandCriticalMarkUp(),
            _ => null,
        };
        if (markup is not null)
            item.AddItemFeature(markup);
    }

    public static bool IsContraband(GameItem item) => item.IsTag(CONTRABAND_ITEM_TAG);

    /// <summary>
    /// Without the flag the answer is 0, whatever name the level tag holds.
    /// </summary>
    public static int GetContrabandLevel(GameItem item) => IsContraband(item) ? NamedLevel(item) : 0;

    public static int GetContrabandLevelInInt(GameItem item) => GetContrabandLevel(item);

    /// <summary>
    /// Level 2 is also the point from which contraband outranks stolen goods in
    /// GetHighestContrabandLevel.
    /// </summary>
    public static bool IsSeriousContraband(GameItem item) => NamedLevel(item) >= 2;

    /// <summary>
    /// FindIndex gives -1 when no class matches, so adding 1 yields 0 for unrestricted goods.
    /// RESTRICTED_2 sits at index 1 and yields 2.
    /// </summary>
    public static int GetRestrictedLevel(GameItem item) =>
        Array.FindIndex(PermitHelper.RestrictedTypes, item.IsGameItemType) + 1;

    /// <summary>Whether an inspector who saw the item would object to it.</summary>
    public static bool IsFlaggableItem(GameItem item) =>
        IsStolen(item) || (IsContraband(item) && LevelName(item) != CONTRABAND_LEVEL_NONE);

    /// <summary>The level of contraband that the item is and what an inspection makes of it; none when it is not.</summary>
    public static string? ContrabandWarning(GameItem item) =>
        GetContrabandLevel(item) switch
        {
            1 => LocHelper.GetLocalizedMechanic("mech_contraband_low"),
            2 => LocHelper.GetLocalizedMechanic("mech_contraband_mid"),
            3 => LocHelper.GetLocalizedMechanic("mech_contraband_high"),
            4 => LocHelper.GetLocalizedMechanic("mech_contraband_critical"),
            _ => null,
        };

    public static void CreateContrabandItemTooltip(RichTextBuilder builder, GameItem item)
    {
        if (ContrabandWarning(item) is { } warning)
            builder.AddLine(warning, color: ColorPalette.LightRed, bold: true, backgroundColor: ColorPalette.Black);
    }

    /// <summary>
    /// IsContraband reads the tag alone, but RemoveContrabandStatus has to undo both the tag and
    /// the type.
    /// </summary>
    private static void Flag(GameItem item)
    {
        item.EnableTag(CONTRABAND_ITEM_TAG);
        item.SetGameItemType(TypeHelper.CONTRABAND);
    }

    private static bool IsStolen(GameItem item) => item.IsTag(StolenHelper.STOLEN_TAG);

    private static string LevelName(GameItem item) => item.GetTagString(CONTRABAND_LEVEL);

    /// <summary>
    /// IndexOf gives -1 for a name that is not in the list; Max turns that into 0, so the result
    /// can be used as an index into LevelNames.
    /// </summary>
    private static int NamedLevel(GameItem item) => Math.Max(0, Array.IndexOf(LevelNames, LevelName(item)));
}
