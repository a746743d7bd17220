using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;

namespace Norvane.Clients;

/// <summary>
/// Buyers of one kind of goods, on a ladder of three tiers: a few modest ones, one whose budget creeps up with the days,
/// and one who is rich. The display case decides which rung comes.
/// </summary>
public static partial class StoreClientListTier
{
    public static readonly Func<StoreClient>[] t1FoodClient = [CreateScavFood, CreateHungrySpacer, CreateSpacerChef];
    public static readonly Func<StoreClient>[] t1MedicalClient =
    [
        CreateInjuredSpacer,
        CreateSickChildCaretaker,
        CreateLowLevelDoctor,
    ];
    public static readonly Func<StoreClient>[] t1MaterialClient =
    [
        CreateLowerRepairman,
        CreateScrapper,
        CreateMaintenanceWorker,
    ];
    public static readonly Func<StoreClient>[] t1HouseholdClient =
    [
        CreateSpacerHousehold,
        CreateYoungSpacer,
        CreateFamilyMother,
    ];
    public static readonly Func<StoreClient>[] t1WaterClient = [CreateThirstySpacer, CreateHydrationSeeker];
    public static readonly Func<StoreClient>[] clientCategories =
    [
        GetRandomT1FoodClient,
        GetRandomT1MedicalClient,
        GetRandomT1MaterialClient,
        GetRandomT1HouseholdClient,
        GetRandomT1WaterClient,
    ];

    public static StoreClient GetRandomT1FoodClient() => RNG.GetRandomElement(t1FoodClient)();

    public static StoreClient GetRandomT1MedicalClient() => RNG.GetRandomElement(t1MedicalClient)();

    public static StoreClient GetRandomT1MaterialClient() => RNG.GetRandomElement(t1MaterialClient)();

    public static StoreClient GetRandomT1HouseholdClient() => RNG.GetRandomElement(t1HouseholdClient)();

    public static StoreClient GetRandomT1WaterClient() => RNG.GetRandomElement(t1WaterClient)();

    public static StoreClient GetRandomT1Client() => RNG.GetRandomElement(clientCategories)();

    internal static int SecondTierBudget(int spread = 50) => 145 + Day / 4 + Between(0, spread);

    internal static int ThirdTierBudget(int least, int spread) => least + Day + Between(0, spread);

    /// <summary>A line drawn from each set in turn, and then one that quotes the budget.</summary>
    internal static Dialogue Request(this StoreClient client, string[] budgetKeys, params LocalizedLines[] sets) =>
        sets.Skip(1)
            .Aggregate(Script.ClientText(sets[0].Random()), (lines, set) => lines.ThenText(set.Random()))
            .ThenBudget(RNG.GetRandomElement(budgetKeys), client);

    private static StoreClient Local(string identifier, string nameKey, string? portrait = null) =>
        Create(identifier, nameKey, portrait ?? GetRandomLowerLevelSpriteName()).OfFaction(FACTION_LOWER);

    /// <summary>Ends the factory with that many numbered lines, the last of which quotes the budget.</summary>
    private static StoreClient Quoting(this StoreClient client, string prefix, int lines) =>
        client.Stating(Script.Numbered(prefix, lines - 1).ThenBudget(prefix + lines, client));

    private static StoreClient Stating(this StoreClient client, Dialogue lines) =>
        client.Saying(lines.Doing(Script.HoldTheFloor)).Complete();
}
