/*
 * Walks the aquaculture kit from delivery to grown fish. The kit's jug, power item, roe and feed
 * are put into the tank by the same helpers the game offers, and four nights in bed follow.
 */
namespace Norvane.Tests.Livestock;

public class KitWalkTests : FishTest
{
    [Fact]
    public void The_aquaculture_kit_comes_fitted_and_raises_six_tilapia_from_its_roe_in_four_nights()
    {
        LoadDice(99);
        UpgradeKits.GiveAquacultureKit();
        Game.Step();
        var stock = Entry.backInvinvElement.childItems;
        var ras = stock.Find(item => item.IsID("ras"))!;
        var jug = stock.Find(item => item.IsID("water_jug"))!;
        WaterHelper.TransferLiquid(jug, Reservoir(ras));
        // The jug's water must reach the reservoir before the nights begin, and it comes to 6000
        // ml.
        Assert.Equal(6000, AquacultureHelper.GetWaterMl(Reservoir(ras)));
        GraphUtils.TryAcceptAll(ras, stock.Find(PowerHelper.IsAvailableEnergyFromItem));
        GraphUtils.TryAcceptAll(Tank(ras), stock.Find(AquacultureHelper.IsRoe));
        GraphUtils.TryAcceptAll(Tank(ras), stock.Find(IndustrialFishFeedHelper.IsFeed));
        for (var night = 0; night < 4; night++)
            SleepInBed();
        Assert.Equal(6, Tank(ras).childItems.Count(AquacultureHelper.IsFish));
    }
}
