/*
 * Checks which goods the choosier buyers accept, what they remark and how much they can spend.
 * Most tests create a buyer by identifier and question it directly; only the one about remarks
 * plays a visit, since a remark answers goods being put down. Day and dice are set before the
 * buyer is created, because budget, scanner and opening lines are decided then.
 */
using static Norvane.Clients.StoreClientListDict;

namespace Norvane.Tests.Clients;

public sealed class TierBuyerTests : VisitTest
{
    /// <summary>
    /// The accepted names are compared in the order of the waters array, so each row must list them
    /// in that order. The name pure stands for ghost water sold as pure, which thirstySpacer
    /// refuses although plain ghost water is accepted. No row takes rust water or an empty bottle.
    /// </summary>
    [Theory]
    [InlineData("waterScavenger", "base ghost ration")]
    [InlineData("thirstySpacer", "high base ghost ration")]
    [InlineData("scavWaterShopper", "pure high base ration")]
    [InlineData("waterSpace2", "high base ration")]
    [InlineData("waterStockpiler", "pure high premium")]
    public void Each_water_buyer_takes_the_grades_they_ask_for(string identifier, string taken)
    {
        (string Name, GameItem Item)[] waters =
        [
            ("pure", WaterPremadeHelper.GhostWaterAsPureWater("bottled_water")),
            ("high", WaterPremadeHelper.AccurateHighQualityWater("bottled_water")),
            ("base", WaterPremadeHelper.AccurateBaseWater("bottled_water")),
            ("ghost", WaterPremadeHelper.AccurateGhostWater("bottled_water")),
            ("rust", WaterPremadeHelper.AccurateRustWater("bottled_water")),
            ("empty", Assembling.Owned("bottled_water")),
            ("ration", Assembling.Owned("water_ration")),
            ("premium", Assembling.Owned("bottled_water_premium")),
        ];
        var buyer = CreateStoreClient(identifier);

        Assert.Equal(
            taken.Split(' '),
            waters.Where(water => buyer.IsClientBuyingThisItem(water.Item)).Select(water => water.Name)
        );
    }

    [Fact]
    public void A_false_label_serves_until_it_is_exposed()
    {
        var bottle = Put((GameItemElement)WaterPremadeHelper.GhostWaterAsBaseWater("bottled_water"));
        var buyer = StoreClientListTier.CreateWaterShopper();
        Assert.True(buyer.IsClientBuyingThisItem(bottle));

        // The same bottle and buyer are used before and after, so exposure is the only thing that
        // can turn the answer from yes to no.
        WaterFeatureHelper.GetWaterFeature(bottle)!.ExposeFeature();

        Assert.False(buyer.IsClientBuyingThisItem(bottle));
    }

    /// <summary>
    /// The client must be met before the good is stocked, because the remark is a reaction to its
    /// arrival. The kitchen knife shows that the verdict belongs to the buyer: it suits the
    /// enthusiast and not the contractor.
    /// </summary>
    [Theory]
    [InlineData("thirstySpacer", "water_ration", "dialog_thirsty_spacer_right_item")]
    [InlineData("thirstySpacer", "processed_cheese", "dialog_thirsty_spacer_wrong_item")]
    [InlineData("wornOutSpacer", "pink_injector", "dialog_worn_spacer_right_item")]
    [InlineData("wornOutSpacer", "processed_cheese", "dialog_worn_spacer_wrong_item")]
    [InlineData("selfDefenseEnthusiast", "kitchen_knife", "dialog_selfdefense_right_item")]
    [InlineData("privateSecurityContractor", "kitchen_knife", "dialog_privatesec_wrong_item")]
    [InlineData("privateSecurityContractor", "combat_knife", "dialog_privatesec_right_item")]
    public void Choosy_buyers_say_what_they_think_of_the_goods(string identifier, string good, string remark)
    {
        Game.Meet(CreateStoreClient(identifier));

        Game.Stock(good, Game.BackCounter);

        Assert.Equal(ClientBench.Text(remark), Game.Conversation.GetCurrentDialog()?.plainText);
    }

    /// <summary>
    /// The rolls sit on both sides of each limit: the doctor has a scanner up to 49 and the nurse
    /// up to 74.
    /// </summary>
    [Theory]
    [InlineData("lowLevelDoctor", 49, "dialog_low_doctor_scanner")]
    [InlineData("lowLevelDoctor", 50, "dialog_low_doctor_no_scanner")]
    [InlineData("clinicNurse", 74, "dialog_clinic_nurse_scanner")]
    [InlineData("clinicNurse", 75, "dialog_clinic_nurse_no_scanner")]
    public void A_medic_tells_the_truth_about_their_scanner(string identifier, int roll, string lastLine)
    {
        LoadDice(roll);

        var medic = CreateStoreClient(identifier);

        Assert.Equal(ClientBench.Text(lastLine), medic.mainDialogue.LastLine().plainText);
        // The test looks for no_scanner because the word scanner alone occurs in both kinds of
        // line.
        Assert.Equal(!lastLine.Contains("no_scanner"), medic.CanExposeChem);
    }

    [Theory]
    [InlineData("expeditionSupplier", 155, 205)]
    [InlineData("wornOutSpacer", 155, 190)]
    [InlineData("upperLevelHedonist", 391, 476)]
    public void Budgets_grow_with_the_days_and_are_quoted_as_they_are(string identifier, int least, int most)
    {
        Day = 41;

        // The exact lowest and highest budgets must both turn up among the buyers, so a much
        // smaller sample could miss one and fail by chance.
        var buyers = Enumerable.Range(0, 600).Select(_ => CreateStoreClient(identifier)).ToList();

        Assert.Equal((least, most), (buyers.Min(buyer => buyer.GetBudget()), buyers.Max(buyer => buyer.GetBudget())));
        Assert.All(buyers, buyer => Assert.Contains($"{buyer.GetBudget()}", buyer.mainDialogue.LastLine().plainText));
    }
}
