/*
 * Makes the three debris piles, wears them down and pays out salvage. OnNight advances the rest
 * and service piles through WorkOn, while ClearWithTool, which InitClearingTool hooks onto a tool,
 * works on the tool pile. Both ways end in ClearPile, which destroys the pile and pays a last
 * haul. Progress lives in tags on the pile itself, not in this class. Overnight finds go to the
 * back counter, and what the tools yield goes to the stock.
 */
namespace Norvane.Behaviours;

/// <summary>
/// The hoarder's three heaps, which take up shelf room and give salvage as they shrink. One is sorted on nights in,
/// one wants three tools, and one a paid crew.
/// </summary>
public static class DebrisHelper
{
    public const string DEBRIS_TAG = "DEBRIS_PILE_TAG";
    public const string DEBRIS_PROGRESS_INT = "DEBRIS_PROGRESS_INT";
    public const string DEBRIS_TOOLS_USED_STRING = "DEBRIS_TOOLS_USED_STRING";
    public const string REST_PILE_ID = "debris_pile1";
    public const string TOOL_PILE_ID = "debris_pile2";
    public const string SERVICE_PILE_ID = "debris_pile3";
    public const string SPRITE_ATLAS = Sheet.Ship;
    public const int REST_NIGHTS = 10;
    public const int SERVICE_NIGHTS = 10;
    public const int SERVICE_COST = 50;
    public const int SERVICE_PULLS_PER_NIGHT = 5;
    /// <summary>
    /// Clearing a pile makes 10 - 5 = 5 pulls with junk allowed and 5 without. This must not fall
    /// below CLEAR_PULLS_NO_JUNK, since Enumerable.Range throws on a negative count.
    /// </summary>
    public const int CLEAR_PULLS = 10;
    public const int CLEAR_PULLS_NO_JUNK = 5;
    public const int TOOL_REWARD_COUNT = 3;

    /// <summary>
    /// Maps each tool that works on the tool pile to the salvage it yields. The number of entries
    /// is also the number of tools needed to clear the pile, so a new entry makes the job longer.
    /// </summary>
    public static readonly OrderedDictionary<string, string> TOOL_REWARDS = new()
    {
        ["crowbar"] = "common_electronic",
        ["wire_cutter"] = "wire",
        ["welder"] = "scrap_metal",
    };

    private static GameGridInventory Stock => NorvaneEntry.Instance.invElement;
    private static GameGridInventory BackCounter => NorvaneEntry.Instance.backInvinvElement;

    public static GameItem CreatePile(string sprite) =>
        Recipe
            .Goods("debris_pile", SPRITE_ATLAS, sprite, value: 0)
            .Tagged(DEBRIS_TAG)
            .Important()
            .Immovable()
            .With(AudioHelper.InitScrapMetal);

    public static GameItem CreateRestPile() =>
        CreatePile(REST_PILE_ID)
            .DescribedAs(LocHelper.GetLocalizedItem("item_debris_pile_rest_desc"))
            .SetTag(DEBRIS_PROGRESS_INT, 0);

    public static GameItem CreateToolPile() =>
        CreatePile(TOOL_PILE_ID)
            .DescribedAs(LocHelper.GetLocalizedItem("item_debris_pile_tool_desc"))
            .SetTag(DEBRIS_TOOLS_USED_STRING, "");

    public static GameItem CreateServicePile() =>
        CreatePile(SERVICE_PILE_ID)
            .DescribedAs(LocHelper.GetLocalizedItem("item_debris_pile_service_desc"))
            .SetTag(DEBRIS_PROGRESS_INT, 0);

    public static bool IsDebris(GameItem? item) => item?.IsTag(DEBRIS_TAG) == true;

    public static List<GameItem> FindPiles(string pileId) =>
        GraphUtils.FindAllChildrenType<GameItem>(Stock).FindAll(item => IsDebris(item) && item.IsID(pileId));

    public static bool HasServicePile() => FindPiles(SERVICE_PILE_ID).Count > 0;

    public static int GetProgress(GameItem pile) => pile.GetTagInt(DEBRIS_PROGRESS_INT);

    public static int Advance(GameItem pile) => GetProgress(pile.SetTag(DEBRIS_PROGRESS_INT, GetProgress(pile) + 1));

    public static void GiveToBackCounter(params List<GameItem> items) => Give(BackCounter, items);

    /// <summary>
    /// A roll that yields null is dropped by OfType, so the list can be shorter than count. With
    /// skipJunk the callback answers 0 for junkTable and 1 for the other tables.
    /// </summary>
    public static List<GameItem> PullDumpingGround(int count, bool skipJunk) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(_ =>
                    LootRegistry.RollGroup("dumpingGroundTG", table => skipJunk && table == "junkTable" ? 0 : 1)
                )
                .OfType<string>()
                .Select(ItemSpawner.Spawn),
        ];

    public static void ClearPile(GameItem pile, GameInventory lootInventory, bool nightLog)
    {
        pile.Destroy();
        Give(
            lootInventory,
            [
                .. PullDumpingGround(CLEAR_PULLS - CLEAR_PULLS_NO_JUNK, skipJunk: false),
                .. PullDumpingGround(CLEAR_PULLS_NO_JUNK, skipJunk: true),
            ]
        );
        if (nightLog)
            PlayerStore.Instance.AddNightLog(
                LocHelper.GetLocalizedMechanic("mech_nightlog_debris_cleared"),
                GeneralHelper.COLOR_GREEN
            );
    }

    public static void OnNight()
    {
        // Rest piles move on only if the last outing was not on the current day. FindPiles returns
        // a fresh list, so WorkOn may destroy a pile while the loop runs.
        if (PlayerStore.Instance.lastAfterhourOutingDay != StoreStation.Instance.dayCounter)
            foreach (var pile in FindPiles(REST_PILE_ID))
                WorkOn(
                    pile,
                    [DirectoryMaster.Item("scrap_metal", isOwned: true), .. PullDumpingGround(1, skipJunk: false)],
                    "mech_nightlog_debris_rest_progress",
                    REST_NIGHTS
                );

        // The crew works on one pile a night, the first found, whereas each rest pile above moves
        // on by itself. A null service counts as inactive.
        if (StoreService.GetDebrisRemovalService()?.IsActive() == true && FindPiles(SERVICE_PILE_ID) is [var first, ..])
            WorkOn(
                first,
                PullDumpingGround(SERVICE_PULLS_PER_NIGHT, skipJunk: false),
                "mech_nightlog_debris_crew_progress",
                SERVICE_NIGHTS
            );
    }

    public static void InitClearingTool(GameItem tool) => tool.UsedOn(CanClearWithTool, ClearWithTool);

    /// <summary>
    /// The tag is a comma-separated list, so a tool id must not contain a comma. The length test
    /// matters: Split on a zero-length string returns one blank entry, which ClearWithTool would
    /// count as a used tool.
    /// </summary>
    public static List<string> GetUsedTools(GameItem pile) =>
        pile.GetTagString(DEBRIS_TOOLS_USED_STRING) is { Length: > 0 } used ? [.. used.Split(',')] : [];

    public static bool CanClearWithTool(GameItem tool, GameItem pile) =>
        IsDebris(pile)
        && pile.IsID(TOOL_PILE_ID)
        && TOOL_REWARDS.ContainsKey(tool.identifier)
        && GeneralHelper.IsItemOwned(tool)
        && GeneralHelper.IsItemOwned(pile)
        && !GetUsedTools(pile).Contains(tool.identifier);

    /// <summary>The heap is the end of the tool.</summary>
    public static void ClearWithTool(GameItem tool, GameItem pile)
    {
        if (!CanClearWithTool(tool, pile))
            return;
        // The new id goes last, so used[^1] still names the tool after it is destroyed. A crowbar
        // on a fresh pile pays three common_electronic; the third different tool brings the count
        // to 3 and clears the pile as well.
        List<string> used = [.. GetUsedTools(pile), tool.identifier];
        pile.SetTag(DEBRIS_TOOLS_USED_STRING, string.Join(',', used));
        tool.Destroy();
        Give(
            Stock,
            [
                .. Enumerable
                    .Range(0, TOOL_REWARD_COUNT)
                    .Select(_ => DirectoryMaster.Item(TOOL_REWARDS[used[^1]], isOwned: true)),
            ]
        );
        AudioManager.Instance.Play("debris");
        if (used.Count >= TOOL_REWARDS.Count)
            ClearPile(pile, Stock, nightLog: false);
    }

    /// <summary>Along the floor of the stock: left, middle and right. Whatever lay there is put somewhere else.</summary>
    public static void PlaceHoarderPiles()
    {
        var piles = Array.ConvertAll([REST_PILE_ID, TOOL_PILE_ID, SERVICE_PILE_ID], id =>
            DirectoryMaster.Item(id, isOwned: true)
        );
        var (room, widths) = (Stock.inventoryShape, Array.ConvertAll(piles, pile => pile.modifiedShape.globalWidth));
        // With a room 12 wide and piles 3, 4 and 3 wide, the columns are 0, 3 + (12 - 10) / 2 = 4
        // and 12 - 3 = 9. Max keeps the middle pile from starting inside the left one when the
        // room is too narrow for all three.
        int[] columns = [0, widths[0] + Math.Max(0, (room.width - widths.Sum()) / 2), room.width - widths[2]];

        // Goods that are pushed out wait here until all three piles have been handled, so that
        // they cannot take floor cells a later pile needs.
        List<GameItem> inTheWay = [];
        foreach (var (pile, column) in piles.Zip(columns))
        {
            var place = new GridShapeBuilder(pile.modifiedShape).SetPosition(
                column,
                room.height - pile.modifiedShape.globalHeight
            );
            foreach (
                var item in Stock.childItems.Where(item =>
                    !piles.Contains(item) && item.modifiedShape.Intersects(place)
                )
            )
            {
                Stock.Expel(item);
                inTheWay.Add(item);
            }
            if (Stock.TryInventorySlot(pile, pile.unitCount, null, place, null) is { } slot && slot.IsValid())
                slot.TryAcceptOnce();
            else
                GraphUtils.NorvaneTryAdd(pile);
        }
        Give(Stock, inTheWay);
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsDebris(item))
            return;
        builder.AddLine(" ");
        // The tool pile keeps no count of nights, so it gets a line per tool, 0/1 or 1/1. The
        // other piles show nights done, such as 4/10.
        if (item.IsID(TOOL_PILE_ID))
            foreach (var tool in TOOL_REWARDS.Keys)
            {
                var isUsed = GetUsedTools(item).Contains(tool);
                builder.AddLine(
                    $"{GeneralHelper.GetDisplayNameFromID(tool)} {(isUsed ? 1 : 0)}/1",
                    color: isUsed ? ColorPalette.LightGreen : ColorPalette.LightCyan
                );
            }
        else
            builder.AddLine(
                $"{LocHelper.GetLocalizedMechanic("mech_machinery_progress")} {GetProgress(item)}/{(item.IsID(REST_PILE_ID) ? REST_NIGHTS : SERVICE_NIGHTS)}",
                color: ColorPalette.LightCyan
            );
        builder.AddLine(LocHelper.GetLocalizedMechanic("mech_debris_tooltip_fixed"), color: ColorPalette.Gray);
    }

    /// <summary>
    /// Progress is raised before the report, so the first night reads 1 of 10. On the last night
    /// the usual finds are given first and ClearPile's haul comes on top.
    /// </summary>
    private static void WorkOn(GameItem pile, List<GameItem> finds, string reportKey, int nights)
    {
        var progress = Advance(pile);
        GiveToBackCounter(finds);
        PlayerStore.Instance.AddNightLog(LocHelper.GetLocalizedMechanic(reportKey, progress, nights));
        if (progress >= nights)
            ClearPile(pile, BackCounter, nightLog: true);
    }

    private static void Give(GameInventory first, List<GameItem> items) =>
        items.ForEach(item => GraphUtils.NorvaneTryAdd(first, item));
}
