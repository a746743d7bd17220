/*
 * Builds a seller with two bottles of water and two buyers who want base water. The buyers share
 * BaseWaterBuyer, where IsBaseWater decides what they accept. RemarkOnWater asks that same test
 * when an item is put on the scale, so their remark agrees with what they will take.
 */
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The day after the water trade is opened: a seller with one bottle that lies, and a buyer who reads only labels.
public static partial class StoreClientListStory
{
    /// <summary>
    /// Both bottles share the item id but come from different helpers, so they cannot be told apart
    /// by id.
    /// </summary>
    public static StoreClient CreateStoryWaterVendor() =>
        StoreClient
            .Create("storyWaterVendor", "name_lower_levels_citizen", SpriteDict.GetRandomLowerLevelSpriteName())
            .OfFaction(StoreClient.FACTION_LOWER)
            .ToSell()
            .Wholesale(12)
            .Saying(
                Numbered("dialog_story_water_vendor_", 2)
                    .Doing(() => ForSale.Lay(WaterPremadeHelper.AccurateBaseWater("bottled_water")))
                    .Doing(() => ForSale.Lay(WaterPremadeHelper.GhostWaterAsBaseWater("bottled_water")))
            )
            .Complete();

    public static StoreClient CreateStoryWaterBuyer() => BaseWaterBuyer("story_water_buyer");

    public static StoreClient CreateStoryWaterBuyer2() =>
        BaseWaterBuyer("story_water_buyer2")
            .With(buyer => buyer.canClientExposeFeature = ClientCanExposeFunc.ClientCanExposeWaterTestingStrip);

    /// <summary>
    /// The scale hook is set inside With because RemarkOnWater needs the buyer as well as the item.
    /// </summary>
    private static StoreClient BaseWaterBuyer(string identifier) =>
        Scavenger(identifier)
            .ToBuy()
            .WithBudget(120)
            .With(buyer => buyer.willAcceptItem = IsBaseWater)
            .With(buyer => buyer.OnScale(item => RemarkOnWater(buyer, item)))
            .Saying(Numbered("dialog_story_water_buyer_", 2).Doing(HoldTheFloor))
            .Complete();

    /// <summary>
    /// A water ration passes on its type alone. Anything else needs the water tag and the base
    /// water display, so a tagged bottle showing another display is refused, and the display of
    /// untagged goods is not even read.
    /// </summary>
    private static bool IsBaseWater(GameItem item) =>
        item.IsGameItemType("WATER_RATION")
        || (
            item.IsTag("WATER")
            && WaterFeatureHelper.GetCurrentWaterDisplay(item) == WaterFeatureHelper.BASE_WATER_DISPLAY
        );

    /// <summary>
    /// Comparing with true makes a missing test count as a refusal, so a buyer without
    /// willAcceptItem gives the wrong-item remark.
    /// </summary>
    private static void RemarkOnWater(StoreClient buyer, GameItem item)
    {
        if (buyer.willAcceptItem?.Invoke(item) == true)
            Client("dialog_story_water_buyer_right").Ranked(Dialogue.AsidePriority).Play();
        else
            WaterFeatureHelper.OnWrongItemPlaceWaterClient(
                buyer,
                item,
                LocHelper.GetLocalizedDialogue("dialog_story_water_buyer_wrong")
            );
    }
}
