/*
 * Covers how a chemical product is graded, labelled, judged by buyers and answered for after a
 * sale. Product builds a pill with exact contents and puts it in the store, and Sale wraps an item
 * in the record that the feedback code reads. Contents mostly add up to 1000 uL, so an amount
 * reads as tenths of a percent. Reactions depend on chance, which LoadDice fixes where an outcome
 * must be certain, and standing is compared before and after on the faction that Sale names.
 */
using Norvane.Tests.Store;
using static Norvane.Liquids.ChemicalFeedbackHelper;
using static Norvane.Liquids.ChemicalProductHelper;
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Liquids;

public class ProductTests : StoreTest
{
    [Fact]
    public void Dream_dust_from_the_catalogue_is_street_standard()
    {
        // The catalogue's mix varies, so twenty are made. 1200 to 1599 of 2000 uL is 60% to just
        // under 80%, all within street standard.
        for (var made = 0; made < 20; made++)
        {
            var dust = Game.Stock("dream_dust");
            Assert.InRange(Part(dust, "dream_cap_extract"), 1200, 1599);
            Assert.Equal(
                (2000, CONDITION_STREET_STANDARD),
                (ChemicalHelper.GetTotalVolume(dust), GetCurrentChemicalConditionId(dust))
            );
        }
    }

    /// <summary>
    /// Pairs such as 990 and 989 sit on either side of a limit: 99.0% is lab pure and 98.9% is
    /// already pharma grade. Starch grade reaches from 29.9% down to no active part at all.
    /// </summary>
    [Theory]
    [InlineData(990, CONDITION_LAB_PURE)]
    [InlineData(989, CONDITION_PHARMA_GRADE)]
    [InlineData(600, CONDITION_STREET_STANDARD)]
    [InlineData(299, CONDITION_STARCH_GRADE)]
    [InlineData(0, CONDITION_STARCH_GRADE)]
    public void The_active_share_sets_the_grade(int active, string grade)
    {
        var pill = Product("caffeine", ("caffeine", active), ("starch", 1000 - active));
        Assert.Equal(grade, GetCurrentChemicalConditionId(pill));
    }

    [Fact]
    public void Grades_are_numbered_from_starch_up()
    {
        Assert.Equal(6, GetGradeDifference(CONDITION_LAB_PURE, CONDITION_STARCH_GRADE));
        // A string that matches no grade id gives -1 instead of throwing, so callers must not take
        // the result for a rank unchecked.
        Assert.Equal(-1, GetGradeNumber("Lab_pure"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_picky_buyer_goes_by_the_label_shown(int pickiness, bool accepts)
    {
        var dust = Product("dream_cap_extract", ("dream_cap_extract", 950), ("starch", 50));
        // The true grade is pharma and the label shown is street standard. Refusal at pickiness 3,
        // despite 95% active content, shows that the label decides.
        SetPurityFeature(dust, ItemConditionList.CreatePharmaGrade(), ItemConditionList.CreateStreetStandard());

        Assert.Equal(accepts, WillAcceptNarcotic(dust, pickiness));
        // With none of the active liquid in it, the product is refused even at pickiness 0.
        Assert.False(WillAcceptNarcotic(Product("dream_cap_extract", ("starch", 100)), 0));
    }

    [Fact]
    public void Showing_a_seller_that_the_product_is_better_than_its_label_earns_their_faction_s_goodwill()
    {
        // The dialogue needs a seated client, here one who is selling. Its start action does both
        // jobs at once: it adds 3 to the faction's standing and replaces the false label with the
        // true grade.
        Seat(ClientIntent.SELL);
        var before = Game.Faction("FACTION_LOWER_LEVEL").GetReputationExact();
        var dust = Product("dream_cap_extract", ("dream_cap_extract", 850), ("starch", 150));
        SetPurityFeature(dust, ItemConditionList.CreateNearPharma(), ItemConditionList.CreateCutProduct());

        var dialogue = GetChemicalFeatureDialog(GetChemicalFeature(dust)!)!;
        dialogue.startAction!();

        Assert.Equal(before + 3, Game.Faction("FACTION_LOWER_LEVEL").GetReputationExact(), precision: 6);
        Assert.Equal(CONDITION_NEAR_PHARMA, GetCurrentChemicalConditionId(dust));
        Assert.Equal(Dialogue.ClientTitle, dialogue.nextDialogue!.title);
    }

    /// <summary>
    /// Strength differs by liquid: 250 uL of nightmare extract is one lethal dose, while 600 uL of
    /// zyanide is toxic but short of lethal. Euphoria comes in whole levels, so 1600 gives 3, 2200
    /// gives 4 and 749 gives none.
    /// </summary>
    [Theory]
    [InlineData("zyanide", 600, true, false, 0, 0)]
    [InlineData("nightmare_extract", 250, true, true, 1, 0)]
    [InlineData("dream_cap_extract", 1600, false, false, 0, 3)]
    [InlineData("dream_cap_extract", 2200, false, false, 0, 4)]
    [InlineData("dream_cap_extract", 749, false, false, 0, 0)]
    public void Doses_come_from_the_liquids_strengths(
        string liquid,
        int amount,
        bool toxic,
        bool lethal,
        int doses,
        int euphoria
    )
    {
        var pill = Product(liquid, (liquid, amount));
        Assert.Equal(
            (toxic, lethal, doses, euphoria),
            (IsToxic(pill), IsLethal(pill), GetLethalDose(pill), GetEuphoriaLevel(pill))
        );
    }

    [Fact]
    public void A_strong_narcotic_honestly_labelled_is_likely_talked_about_and_brings_the_buyer_back()
    {
        // The item goes into the sold storage instead of the inventory, as goods do after a sale.
        // 1600 of 2000 uL is 80% active, enough for feedback level 5.
        var dust = Product(Entry.soldElement, "dream_cap_extract", ("dream_cap_extract", 1600), ("starch", 400));
        InitChemicalIntentItem(dust, ChemicalIntent.NARCOTIC);
        var sale = Sale(dust);

        Assert.Equal(5, GetItemFeedbackLevel(dust));
        GenerateReaction(dust, sale, []);

        Assert.Single(Store.storeClientManager.chemicalFeedbackStack);
    }

    [Theory]
    [InlineData(false, -5)]
    [InlineData(true, -7)]
    public void A_weak_medicine_costs_standing_and_more_so_under_a_false_label(bool overstated, int loss)
    {
        var pill = Product("caffeine", ("caffeine", 400), ("starch", 600));
        InitChemicalIntentItem(pill, ChemicalIntent.MEDICAL);
        // Both cases hold the same 40% caffeine; only the label differs. Claiming street standard
        // over junk grade raises the loss from 5 to 7.
        if (overstated)
            SetPurityFeature(pill, ItemConditionList.CreateJunkGrade(), ItemConditionList.CreateStreetStandard());
        var before = Game.Faction("FACTION_LOWER_LEVEL").GetReputationExact();
        // The dice are loaded just before the reaction so that no earlier step can use up the
        // fixed roll.
        LoadDice(0);

        GenerateReaction(pill, Sale(pill), []);

        Assert.Equal(before + loss, Game.Faction("FACTION_LOWER_LEVEL").GetReputationExact(), precision: 6);
        Assert.Contains(Entry.GetCountersItems(), item => item.IsID("handnote"));
    }

    [Fact]
    public void A_poison_that_kills_leaves_nothing_to_say()
    {
        var pill = Product("zyanide", ("zyanide", 700));
        InitChemicalIntentItem(pill, ChemicalIntent.POISON);
        LoadDice(0);

        GenerateReaction(pill, Sale(pill), []);

        // A buyer killed as intended gives no reaction, and the feedback code logs that it had
        // none to write up. The log line is therefore the expected result here.
        Game.AssertLogged("reactions HandnoteFeedback called with no reactions");
        Assert.Equal(0, GetItemFeedbackLevel(pill));
    }

    /// <summary>
    /// Either reason alone silences the buyer: the last row uses the faction that reports in the
    /// first, and only the contraband tag changes the answer.
    /// </summary>
    [Theory]
    [InlineData("FACTION_LOWER_LEVEL", false, true)]
    [InlineData("FACTION_BLACK_MARKET", false, false)]
    [InlineData("FACTION_REVOLUTION", false, false)]
    [InlineData("FACTION_LOWER_LEVEL", true, false)]
    public void Some_buyers_never_report(string faction, bool contraband, bool reports)
    {
        var pill = Product("caffeine", ("caffeine", 400));
        InitChemicalIntentItem(pill, ChemicalIntent.MEDICAL);
        if (contraband)
            pill.EnableTag(ContrabandHelper.CONTRABAND_ITEM_TAG);
        Assert.Equal(reports, CanReport(pill, new SoldItem { factionId = faction }));
    }

    [Fact]
    public void A_shot_client_neither_returns_goods_nor_comes_back()
    {
        var sale = Sale(Product("caffeine"));
        // The cancelling call is given only a client id, so the sale must be in the tracker for it
        // to be found.
        Store.soldItemsTracker.Add(sale);

        CancelFeedbackForShotClient(sale.clientId);

        Assert.False(sale.CanReturn || sale.CanReturnAsBuyer);
    }

    /// <summary>
    /// All sales share the client id "buyer" and the lower level faction, so tests of standing must
    /// read that faction.
    /// </summary>
    private static SoldItem Sale(GameItem item) =>
        new()
        {
            itemId = item.identifier,
            itemUniqueId = item.uniqueId,
            itemName = item.GetDisplayName(),
            clientId = "buyer",
            clientName = "Buyer",
            factionId = "FACTION_LOWER_LEVEL",
        };

    private static GameItemElement Product(string active, params (string Liquid, int Amount)[] contents) =>
        Product(Entry.invElement, active, contents);

    /// <summary>
    /// The order matters: InitChemicalProduct grades the item from its contents, so they must be
    /// set before it. Without contents the item is still set up as a product, which is enough where
    /// only the sale counts.
    /// </summary>
    private static GameItemElement Product(
        GraphNodeStorage place,
        string active,
        params (string Liquid, int Amount)[] contents
    )
    {
        var item = (GameItemElement)ItemDirectory.CreateEmptyItem("pill");
        ChemicalHelper.InitChemItem(item, true, true);
        foreach (var (liquid, amount) in contents)
            ChemicalHelper.SetChemContentUL(item, liquid, amount);
        InitChemicalProduct(item, active);
        GeneralHelper.SetItemOwned(item, own: true);
        return Put(item, place);
    }
}
