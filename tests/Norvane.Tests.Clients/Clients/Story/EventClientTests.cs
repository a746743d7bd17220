/*
 * Checks the clients of passing events: what the clinic volunteer and the ice miner bring, how the
 * food buyer varies his words, and which waters each buyer takes. Counts and tastes are asked of
 * the client code directly where that is enough, and goods on offer are read after a visit played
 * with Meet.
 */
using static Norvane.Liquids.WaterPremadeHelper;

namespace Norvane.Tests.Clients;

public sealed class EventClientTests : StoryTest
{
    /// <summary>
    /// The rows fit 2 injectors and one more for each full 33 of standing: 32 gives 2, 33 gives 3,
    /// and 149 holds four full steps and gives 6.
    /// </summary>
    [Theory]
    [InlineData(32, 2)]
    [InlineData(33, 3)]
    [InlineData(66, 4)]
    [InlineData(99, 5)]
    [InlineData(149, 6)]
    public void The_clinic_trusts_a_well_liked_store_with_more_injectors(int standing, int injectors) =>
        Assert.Equal(injectors, StoreClientListEvent.CountClinicInjectors(standing));

    [Fact]
    public void The_clinics_injectors_cost_nothing()
    {
        Meet(StoreClientListEvent.CreateClinicVolunteerClient());

        // Assert.All passes on an empty list, so the offer must first be shown to hold something.
        Assert.NotEmpty(OnOffer());
        Assert.All(OnOffer(), injector => Assert.Equal(0, injector.GetCurrentValue()));
    }

    // A hungry scavenger said "Show me food. I've got credits, not many." on two days running, of its five offers.
    [Fact]
    public void A_visitor_with_several_lines_says_none_of_the_latest_again()
    {
        var offers = Enumerable
            .Range(0, 12)
            .Select(_ => StoreClientListEvent.CreateFoodBuyerClient().mainDialogue.nextDialogue!.plainText)
            .ToList();

        // Starts at the third offer, the first with two before it, and compares each with those
        // two alone.
        foreach (var (index, offer) in offers.Index().Skip(2))
            Assert.DoesNotContain(offer, offers[(index - 2)..index]);
        Assert.Equal(5, offers.Distinct().Count());
    }

    [Theory]
    [InlineData(14, 1, 2)]
    [InlineData(15, 2, 3)]
    [InlineData(45, 3, 4)]
    public void The_ice_miner_brings_more_water_as_the_run_goes_on(int day, int least, int most)
    {
        // The day is set before the miner is created, since his load depends on it. The number of
        // bottles may vary within a day, hence a range.
        StoreStation.Instance.dayCounter = day;
        Meet(StoreClientListEvent.CreateIceMiner());

        var bottles = OnOffer();
        Assert.InRange(bottles.Length, least, most);
        Assert.All(bottles, bottle =>
            Assert.Equal(
                WaterFeatureHelper.HIGH_QUALITY_WATER_DISPLAY,
                WaterFeatureHelper.GetCurrentWaterDisplay(bottle)
            )
        );
    }

    /// <summary>
    /// Each water is a function, so the bottle is made inside the test, when the game is up, and
    /// not while xUnit gathers the rows. The corporate buyer's two rows differ in bottle as well as
    /// in grade.
    /// </summary>
    public static TheoryData<string, Func<GameItem>, bool> Waters =>
        new()
        {
            { "panicBuyer", () => AccurateGhostWater("bottled_water"), true },
            { "panicBuyer", () => AccurateRustWater("bottled_water"), false },
            { "generic_water_buyer", () => GhostWaterAsPureWater("bottled_water"), false },
            { "generic_water_buyer", () => AccurateBaseWater("bottled_water"), true },
            { "corporateBuyer", () => AccurateRustWater("bottled_water_premium"), true },
            { "corporateBuyer", () => AccurateGhostWater("bottled_water"), false },
        };

    [Theory]
    [MemberData(nameof(Waters))]
    public void Each_water_buyer_takes_only_the_grades_it_asks_for(string buyer, Func<GameItem> water, bool takes)
    {
        var client = StoreClientListDict.CreateStoreClient(buyer);
        Assert.Equal(takes, client.willAcceptItem!(water()));
    }
}
