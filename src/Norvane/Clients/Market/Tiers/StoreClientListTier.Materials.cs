/*
 * Creates buyers of materials and technical goods over three tiers. Two shared type lists set what
 * they take: the first-tier buyers use RepairGoods and the richer two use EngineeringGoods, so a
 * change to a list reaches everyone who shares it. Budgets and special settings come before
 * Quoting or Stating, since those complete the client.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

public static partial class StoreClientListTier
{
    private static readonly string[] RepairGoods = [MATERIAL, TOOL, ENERGY_CELL];
    /// <summary>
    /// Holds all of RepairGoods plus MODULE and NODE, so the richer buyers take everything the
    /// modest ones do.
    /// </summary>
    private static readonly string[] EngineeringGoods = [MATERIAL, MODULE, NODE, TOOL, ENERGY_CELL];

    public static StoreClient CreateLowerRepairman() =>
        Local("lowerRepairman", "name_lower_level_repairman", GetRandomEngSpriteName())
            .ToBuy(RepairGoods)
            .WithBudget(100 + Between(0, 25))
            .Quoting("dialog_lower_repairman_", lines: 2);

    public static StoreClient CreateScrapper() =>
        Create("scrap_byer", "name_scrap_buyer", GetRandomScavSpriteName())
            .As(InitScav)
            .ToBuy(RepairGoods)
            .WithBudget(80 + Between(0, 40))
            .Quoting("dialog_scrapper_", lines: 4);

    public static StoreClient CreateMaintenanceWorker() =>
        Local("maintenanceWorker", "name_maintenance_worker", GetRandomEngSpriteName())
            .ToBuy(RepairGoods)
            .OneOfEach()
            .WithBudget(100 + Between(0, 25))
            .Quoting("dialog_maintenance_", lines: 4);

    /// <summary>
    /// The wider spread replaces the default of 50: on day 40 the budget lies between 155 and 305.
    /// </summary>
    public static StoreClient CreateLowerInventor() =>
        Local("lowerInventor", "name_lower_level_inventor", GetRandomSciFemaleSpriteName())
            .ToBuy(EngineeringGoods)
            .WithBudget(SecondTierBudget(spread: 150))
            .With(inventor => inventor.clientNegociationCheck.Add(NegociationHelper.CHECK_INGOT_FLASHLIGHT))
            .Stating(Script.Numbered("dialog_lower_inventor_", 2));

    /// <summary>
    /// On day 40 the budget lies between 790 and 1040.
    /// </summary>
    public static StoreClient CreateStationEngineer() =>
        Local("stationEngineer", "name_station_engineer", GetRandomEngSpriteName())
            .ToBuy(EngineeringGoods)
            .WithBudget(ThirdTierBudget(750, spread: 250))
            .Stating(Script.Numbered("dialog_station_engineer_", 2));
}
