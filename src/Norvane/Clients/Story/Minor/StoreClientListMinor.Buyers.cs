/*
 * Builds one-off customers who come to buy. Each factory names the tags wanted and a budget, plays
 * a numbered script and ends it in HoldTheFloor before the client is completed. Buyer is the short
 * way in for members of the lower faction; those of another faction or with a fuller setup call
 * StoreClient.Create themselves. Refusing adds tags to the client's black list. Random budgets and
 * portraits are drawn when the factory runs, so two calls can give different clients.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// The minor characters who come to buy, each for a reason of their own.
public static partial class StoreClientListMinor
{
    /// <summary>
    /// The budget is a base of 250 plus a roll from 0 towards 250: a roll of 120 gives 370. It is
    /// fixed for the visit once the client is built.
    /// </summary>
    public static StoreClient CreateStationEngineer() =>
        Buyer("stationEngineerMinor", "name_station_engineer", SpriteDict.GetRandomEngSpriteName())
            .ToBuy(MATERIAL, MODULE, NODE, TOOL)
            .WithBudget(250 + RNG.GetRandomInt(0, 250))
            .Saying(Numbered("dialog_minor_engineer_", 7).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// The roll is small next to the base, so the budget stays between 100 and about 125.
    /// </summary>
    public static StoreClient CreateMinerMinor() =>
        Buyer("minerMinor", "name_miner", SpriteDict.GetRandomMinerSpriteName())
            .ToBuy(NARCOTIC)
            .WithBudget(100 + RNG.GetRandomInt(0, 25))
            .Saying(Numbered("dialog_minor_miner_", 5).Doing(HoldTheFloor))
            .Complete();

    public static StoreClient CreateNurse2() =>
        Buyer("nurseMinor2", "name_lower_level_nurse", SpriteDict.GetRandomScientistSpriteName())
            .ToBuy(MEDICAL)
            .WithBudget(125)
            .Saying(Numbered("dialog_minor_nurse2_", 7).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Wanting names one particular item beside the tags he buys. OnDuty follows Complete here, so
    /// keep it at the end of the chain.
    /// </summary>
    public static StoreClient CreatePatrolOfficer() =>
        StoreClient
            .Create("patrolOfficer", "name_security_officer", SpriteDict.GetRandomSecSpriteName())
            .OfFaction(StoreClient.FACTION_SECURITY)
            .ToBuy(TREAT, "CIGARETTE_TAG")
            .Wanting("caffeine_pill")
            .WithBudget(75)
            .Saying(Numbered("dialog_minor_patrol_", 7).Doing(HoldTheFloor))
            .Complete()
            .OnDuty();

    public static StoreClient CreateWounded() =>
        StoreClient
            .Create("woundedMan", "name_wounded_man", SpriteDict.GetRandomBMMaleSpriteName())
            .OfFaction(StoreClient.FACTION_CRIME)
            .ToBuy(MEDICAL)
            .WithBudget(100)
            .Saying(Numbered("dialog_minor_wounded_", 6).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// LUXURY_ITEM is put on the black list because the wanted tags are broad: an item can carry
    /// one of them and the luxury tag too. OneOfEach narrows the large budget further.
    /// </summary>
    public static StoreClient CreateUpperLevelVisitor() =>
        StoreClient
            .Create("upperLevelVisitorMinor", "name_upper_level_citizen", SpriteDict.GetRandomUpperSpriteName())
            .OfFaction(StoreClient.FACTION_UPPER)
            .ToBuy(MAKESHIFT, LOWTECH, PROCESSED_FOOD, NARCOTIC, SUBSTANCE)
            .WithBudget(500)
            .Refusing(LUXURY_ITEM)
            .OneOfEach()
            .Saying(Numbered("dialog_minor_ul_visitor_", 11).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Buys by three broad tags, with luxury items on the black list beside them.
    /// </summary>
    public static StoreClient CreateMinorMerc() =>
        Buyer("minorMerc", "name_mercenary", SpriteDict.GetRandomMercSpriteName())
            .ToBuy(WEAPON, ARMOR, AMMUNITION)
            .WithBudget(300)
            .Refusing(LUXURY_ITEM)
            .Saying(Numbered("dialog_minor_merc_", 7).Doing(HoldTheFloor))
            .Complete();

    public static StoreClient CreateSickLowers() =>
        Buyer("sickLowers", "name_sick_lower_levels_citizen", SpriteDict.GetRandomLowerLevelSpriteName())
            .ToBuy(MEDICAL)
            .WithBudget(100)
            .Saying(Numbered("dialog_minor_sick_lowers_", 8).Doing(HoldTheFloor))
            .Complete();

    public static StoreClient CreateLowerLevelElder() =>
        Buyer("lowerLevelElder", "name_lower_levels_elder", "scavElder")
            .ToBuy(FOOD)
            .WithBudget(125)
            .Saying(Numbered("dialog_minor_elder_", 7).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Set up through InitScav and not through Buyer, so no lower faction is assigned on the way.
    /// OneOfEach applies to all three tags.
    /// </summary>
    public static StoreClient CreateLover() =>
        StoreClient
            .Create("lover", "name_desperate_lover", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToBuy(TOOL, WEAPON, MEDICAL)
            .WithBudget(150)
            .OneOfEach()
            .Saying(Numbered("dialog_minor_lover_", 9).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Buyer assigns the lower faction first and InitUpperLevelCitizen runs after it; swapping the
    /// two would let the lower faction have the last word.
    /// </summary>
    public static StoreClient CreateLotteryWinner() =>
        Buyer("lotteryWinnerMinor", "name_upper_level_citizen", SpriteDict.GetRandomUpperSpriteName())
            .As(InitUpperLevelCitizen)
            .ToBuy(FOOD)
            .WithBudget(300)
            .Saying(Numbered("dialog_minor_lottery_", 6).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// The identifier has to match the key in unseenMinorDict, since that lookup is how
    /// CreateClientFromId finds her.
    /// </summary>
    public static StoreClient CreateUpperLevelServant() =>
        StoreClient
            .Create("upperLevelServantHoboParty", "name_upper_level_servant", SpriteDict.GetRandomUpperSpriteName())
            .As(InitUpperLevelCitizen)
            .ToBuy(FOOD, TREAT, BREVAGE)
            .WithBudget(350)
            .Refusing(LUXURY_ITEM)
            .Saying(Numbered("dialog_minor_ul_servant_", 8).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// Sets identity and faction only. Tags, budget, script and the closing Complete stay with the
    /// caller.
    /// </summary>
    private static StoreClient Buyer(string identifier, string nameKey, string portrait) =>
        StoreClient.Create(identifier, nameKey, portrait).OfFaction(StoreClient.FACTION_LOWER);

    /// <summary>
    /// Appends to the list, so a second call adds to the first and tags put there by earlier setup
    /// are kept.
    /// </summary>
    private static StoreClient Refusing(this StoreClient client, params string[] tags) =>
        client.With(_ => client.clientBlackTagList.AddRange(tags));
}
