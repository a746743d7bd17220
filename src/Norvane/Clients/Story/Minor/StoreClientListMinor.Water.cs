/*
 * Builds three visitors who judge items by the water in them. Particular gives a client the test
 * for what is wanted and a handler that answers on the scale, with a line of the client's own for
 * a match and OnWrongItemPlaceWaterClient for the rest. The tests are put together from
 * IsDrinkable and Shows.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;
using static Norvane.Liquids.WaterFeatureHelper;

namespace Norvane.Clients;

// Three who are particular about water, and say so as soon as they are shown some.
public static partial class StoreClientListMinor
{
    /// <summary>
    /// No tags are given to ToSellAndBuy; what he wants is decided by the predicate alone, and that
    /// is high quality water and no lower grade.
    /// </summary>
    public static StoreClient CreateScavWater() =>
        StoreClient
            .Create("scavWaterMinor", "name_sick_scav", SpriteDict.GetRandomScavSpriteName())
            .As(InitScav)
            .ToSellAndBuy()
            .WithBudget(175)
            .Particular(item => Shows(item, HIGH_QUALITY_WATER_DISPLAY), "dialog_minor_scav_water_right")
            .Saying(Numbered("dialog_minor_scav_water_", 6).Doing(() => ForSale.Lay("bottled_water")))
            .Complete();

    public static StoreClient CreateAnnoyedEngineer() =>
        StoreClient
            .Create("annoyedEngineer", "name_annoyed_engineer", SpriteDict.GetRandomEngSpriteName())
            .OfFaction(StoreClient.FACTION_LOWER)
            .ComingFor(ClientIntent.BUY)
            .WithBudget(80)
            .Particular(item => item.IsTag(FOOD) || IsDrinkable(item), "dialog_minor_annoyed_eng_right")
            .Saying(Numbered("dialog_minor_annoyed_eng_", 7).Doing(HoldTheFloor))
            .Complete();

    public static StoreClient CreateOldScav() =>
        StoreClient
            .Create("OldScav1", "name_old_scav", "scavElder")
            .As(InitScav)
            .ToSellAndBuy()
            .WithBudget(0)
            .WithoutBargaining()
            .Particular(
                item => item.IsTag(FOOD) || item.IsTag(BREVAGE) || item.IsTag(HOUSEHOLD_GOOD) || IsDrinkable(item),
                "dialog_minor_old_scav_right"
            )
            .Saying(
                Numbered("dialog_minor_old_scav_", 6)
                    .ThenPlayer("dialog_minor_old_scav_player")
                    .ThenNumbered("dialog_minor_old_scav_", 7, 12)
                    .Doing(() =>
                        ForSale
                            .Lay(() => PreBuiltItemHelper.CreateHeavyHandmadeGun(EquipmentCondition.Fair))
                            .Lay("heavy_pistol_ammo", 2)
                            .Lay("heavy_pistol_ammo_p")
                    )
            )
            .Complete();

    /// <summary>
    /// A water ration passes by its type without its contents being checked; anything else must
    /// hold one of the three listed grades.
    /// </summary>
    private static bool IsDrinkable(GameItem item) =>
        item.IsGameItemType(WATER_RATION)
        || Shows(item, PURE_WATER_DISPLAY, HIGH_QUALITY_WATER_DISPLAY, BASE_WATER_DISPLAY);

    private static bool Shows(GameItem item, params string[] displays) => WaterHelper.WillAcceptWater(item, displays);

    /// <summary>
    /// The handler reads the test back from the client at the moment an item is shown, so a later
    /// change to willAcceptItem is followed.
    /// </summary>
    private static StoreClient Particular(this StoreClient client, Func<GameItem, bool> wanted, string rightKey) =>
        client
            .Preferring(wanted)
            .OnScale(item =>
            {
                // Comparing with true makes a missing test count as a refusal instead of failing
                // on null.
                if (client.willAcceptItem?.Invoke(item) == true)
                    Script.By(client.displayName, rightKey).Ranked(Dialogue.AsidePriority).Play();
                else
                    OnWrongItemPlaceWaterClient(client, item, "");
            });
}
