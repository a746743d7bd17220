/*
 * Checks the appraisal service: grading an estimate, the fee, the keeper's rank and the true worth
 * of the goods. xUnit makes a new instance of the class for each test, so the store in the game
 * field is fresh every time and Dispose closes it. Client tests go through BringHand and then
 * estimate the hand it returns. Tests of worth go through AssertWorth, which builds one item and
 * compares its value with the table.
 */
namespace Norvane.Tests.Trade;

public sealed class AppraisalTests : IDisposable
{
    /// <summary>
    /// The fixed seed keeps random choices the same from run to run.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore(seed: 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Estimates_are_graded_by_how_far_off_they_are()
    {
        // The estimates sit on both sides of each border around a true value of 100: up to 5 off
        // is grade 1, from 6 grade 2, from 10 grade 3, from 15 grade 4 and from 25 grade 5.
        int[] estimates = [75, 76, 85, 86, 90, 91, 94, 95, 105, 106, 109, 110, 114, 115, 124, 125];
        Assert.Equal(
            [5, 4, 4, 3, 3, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 5],
            estimates.Select(estimate => AppraisalServiceHelper.GetEstimatePrecision(100, estimate))
        );
    }

    /// <summary>
    /// At rank 0 an estimate of 150 still earns 27, but 151 earns nothing, and rank 1 already
    /// refuses 150. At rank 3 an estimate of 94 is paid, yet brings no progress.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 35, 10)]
    [InlineData(0, 120, 29, 4)]
    [InlineData(0, 150, 27, 3)]
    [InlineData(0, 151, 0, 0)]
    [InlineData(1, 150, 0, 0)]
    [InlineData(3, 94, 119, 0)]
    public void The_fee_follows_the_rank_and_the_estimate(int rank, int estimate, int fee, int progress)
    {
        game.Store.appraiserLevel = rank;
        var hand = BringHand();

        game.Estimate(hand, estimate);

        Assert.Equal((game.StartingCash + fee, progress), (game.Cash, (int)game.Store.appraisalProgress));
        // A paid hand leaves with its client and a slip stays on the counter; a refused one
        // remains for another try. In both cases the keyboard must be free again.
        Assert.Equal(fee == 0, game.Entry.GetAllItems().Contains(hand));
        Assert.Equal(fee > 0, game.Entry.GetCountersItems().Exists(item => item.name == "Appraisal Slip"));
        Assert.False(StoreUIManager.Instance.isTyping);
    }

    [Fact]
    public void The_third_bad_estimate_sends_the_client_away()
    {
        var hand = BringHand();
        game.Estimate(hand, 1);
        game.Estimate(hand, 1);
        // Two bad estimates are forgiven, so the client must still be here before the third.
        Assert.NotNull(game.Store.CurrentClient);

        game.Estimate(hand, 1);

        Assert.Null(game.Store.CurrentClient);
    }

    [Fact]
    public void The_players_own_goods_earn_no_fee_and_are_kept()
    {
        BringHand();
        var own = game.Stock("hand");

        // The client's hand is present too, so the method has to tell the two apart by owner and
        // not by kind.
        AppraisalServiceHelper.OnEstimate(own, 100);

        Assert.Equal(game.StartingCash, game.Cash);
        Assert.Contains(own, game.MainStock.childItems);
    }

    [Fact]
    public void Step_buttons_move_the_estimate_and_escape_gives_the_keys_back()
    {
        var hand = BringHand();
        game.Inspect(hand);
        game.Click("+50");
        game.Click("-5");
        // The field starts at 100, so the two steps give 145.
        Assert.Equal("145", game.Inspection.apprisalServiceInputField.Value);

        game.Click(game.Inspection.apprisalServiceInputField);
        Assert.True(StoreUIManager.Instance.isTyping);
        // The screens are closed while the field still has the focus; if the typing flag stayed
        // set, the keys would remain captured.
        StoreScreens.CloseAll();
        Assert.False(StoreUIManager.Instance.isTyping);
    }

    [Fact]
    public void Ten_perfect_estimates_earn_a_promotion_that_replaces_the_displayed_certificate()
    {
        game.Store.isAppraisalIntroduced = true;
        game.Stock("cert1", into: game.Showcase);
        for (var estimate = 0; estimate < 10; estimate++)
            AppraisalRankHelper.OnEstimateAccepted(AppraisalRankHelper.GRADE_PERFECT);
        // The tenth perfect estimate only books the promotion for the next day. Promote is then
        // called directly, without playing that day.
        Assert.Equal(game.Day + 1, game.Store.appraisalPromotionDay);

        AppraisalRankHelper.Promote();
        // Nothing has been lost, so this call must not hand out a second certificate beside the
        // one that replaced cert1 in the showcase.
        AppraisalRankHelper.ReissueLostCertificate();

        Assert.Equal("cert2", AppraisalRankHelper.GetDisplayedCertificate()?.identifier);
        Assert.Single(AppraisalRankHelper.FindOwnedCertificates());
        Assert.Equal(1, game.Entry.GetItemCountById("ribwich_guide"));
    }

    [Fact]
    public void Each_day_without_a_client_makes_one_likelier()
    {
        List<int> chances = [];
        for (var day = 0; day < 6; day++)
        {
            chances.Add(AppraisalRankHelper.GetAttractionChance());
            // Of these two calls only one may raise the chance. It grows by half of 33 a day, from
            // 33 to 49 and 66, and is held at 100 on the sixth; if both calls counted, the second
            // day would already show 66.
            AppraisalRankHelper.OnCustomerRolled([(AppraisalRankHelper.APPRAISAL_CUSTOMER_ID, 0, "cert1")], []);
            AppraisalRankHelper.OnCustomerRolled([], []);
        }
        Assert.Equal([33, 49, 66, 82, 99, 100], chances);
    }

    [Fact]
    public void Older_kinds_can_be_refused_but_not_the_newest()
    {
        game.Store.appraiserLevel = AppraisalRankHelper.RANK_APPRAISER;
        game.DoubleClick(GameSession.PictureOf(game.Stock("cert2")));

        // Every box is clicked, including that of the newest kind, which must stay in the pool so
        // that clients still have something to bring.
        foreach (var tickBox in game.FindAll("Accept"))
            game.Click(tickBox.ScreenRect().Center);

        Assert.Equal(
            ["ribwich"],
            AppraisalItemRegistry.GetPool(AppraisalRankHelper.RANK_APPRAISER).Select(kind => kind.id)
        );
    }

    /// <summary>
    /// The third and fourth rows differ only in the blade, which lifts the worth from 320 to 500.
    /// </summary>
    [Theory]
    [InlineData("ALUMINUM_ALLOY", "UNSPECIFIED", "DAMAGE", "NONE", "NONE", 50)]
    [InlineData("CARBON_COMPOSITE", "EMG_PLUS", "WEAR", "NONE", "NONE", 160)]
    [InlineData("CARBON_COMPOSITE", "NEURAL", "NONE", "ARMORED", "NONE", 320)]
    [InlineData("CARBON_COMPOSITE", "NEURAL", "NONE", "ARMORED", "BLADED", 500)]
    [InlineData("GOLD_PLATED", "NEURAL", "NONE", "NONE", "BLADED", 700)]
    public void A_hand_is_worth_its_parts_and_sets(
        string material,
        string control,
        string condition,
        string armor,
        string blade,
        int value
    ) =>
        AssertWorth(value, "hand", hand =>
            AppHandHelper.Fit(hand, new(material, control, "SYMBOL", condition, armor, blade))
        );

    /// <summary>
    /// The first two rows carry the same seal and colour, but the reinforced bands bring the worth
    /// down from 1200 to 510.
    /// </summary>
    [Theory]
    [InlineData("NONE", "NONE", "NONE", "NONE", "HIGH_QUALITY", "IGNITION_LAB", 1200)]
    [InlineData("NONE", "NONE", "REINFORCED", "NONE", "HIGH_QUALITY", "IGNITION_LAB", 510)]
    [InlineData("NONE", "UNCOVERED", "NONE", "WEAR_HEAVY", "STANDARD", "REPUBLIC", 300)]
    [InlineData("NONE", "NONE", "NONE", "WEAR", "STANDARD", "ZHONGHUA", 255)]
    [InlineData("CRACK", "UNCOVERED", "NONE", "WEAR_HEAVY", "POOR2", "LL", 90)]
    public void A_cells_seal_pays_only_if_its_maker_could_have_made_it(
        string crack,
        string screw,
        string bands,
        string wear,
        string color,
        string seal,
        int value
    ) =>
        AssertWorth(value, "plasma_fuel", cell =>
            PlasmaHelper.Write(cell.With(PlasmaHelper.InitPlasmaItem), new(crack, screw, bands, wear, color, seal))
        );

    [Theory]
    [InlineData(1, 425, 1, -1, 0, 330)]
    [InlineData(12, 438, 7, 0, 1, 950)]
    [InlineData(5, 426, 3, 0, 0, 40)]
    [InlineData(5, 430, 3, 0, 0, 40)]
    public void A_sandwich_is_worth_what_its_wrapper_says(
        int month,
        int year,
        int facility,
        int logo,
        int meat,
        int value
    ) =>
        AssertWorth(value, "ribwich", sandwich =>
            sandwich
                .With(RibwichHelper.Init)
                .SetTag("RIBWICH_PRODUCTION_MONTH_TAG", month)
                .SetTag("RIBWICH_PRODUCTION_YEAR_TAG", year)
                .SetTag("RIBWICH_FACILITY_NUMBER_TAG", facility)
                .SetTag("RIBWICH_RIBWICH_LOGO_TAG", logo)
                .SetTag("RIBWICH_MEAT_TAG", meat)
        );

    [Fact]
    public void A_mod_can_have_navigation_units_appraised_until_it_is_removed()
    {
        // The tags are set after both init steps, so they replace what those wrote and the worth
        // of 825 does not depend on chance.
        var unit = DirectoryMaster
            .Item("junk", isOwned: false)
            .With(AppNavHelper.InitItem, AppNavHelper.InitFakeNavyNPU)
            .SetTag("NPU_SPU1_TAG", 3)
            .SetTag("NPU_SPU2_TAG", 2)
            .SetTag("NPU_CASING_TAG", 1);
        AppraisalItemRegistry.Register(
            new()
            {
                id = "npu",
                itemId = "junk",
                source = "mod",
                createRandom = () => unit,
                getCorrectValue = AppNavHelper.GetCorrectValue,
            }
        );
        Assert.Equal(825, AppraisalHelper.GetCorrectBaseValue(unit));

        AppraisalItemRegistry.RemoveAll("mod");

        // With the mod's entry gone, no valuer is left for this item, and the answer is zero, not
        // an exception.
        Assert.Equal(0, AppraisalHelper.GetCorrectBaseValue(unit));
    }

    private static void AssertWorth(int value, string identifier, Action<GameItem> build) =>
        Assert.Equal(
            value,
            AppraisalHelper.GetCorrectBaseValue(DirectoryMaster.Item(identifier, isOwned: false).With(build))
        );

    private GameItem BringHand()
    {
        // The hand is not owned, which marks it as the client's. The shutter is opened before the
        // client is met.
        var hand = DirectoryMaster.Item("hand", isOwned: false);
        game.OpenShutter();
        game.MeetWith([hand], ClientIntent.APPRAISAL_SERVICE);
        return hand;
    }
}
