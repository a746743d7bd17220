/*
 * Follows a claim on goods from what the label says to what is found out, through the notebook,
 * the client's own check and the tablet's price lines. Most tests hang a feature on goods,
 * discover it where the notebook needs a note, then act and read whether it is exposed. Discovery
 * and exposure are separate states: a discovered fault leaves the price alone until it is exposed.
 */
namespace Norvane.Tests.Trade;

public class FalseClaimTests : TradeTest
{
    private static NotebookUIManager Notebook => NotebookUIManager.Instance;

    [Fact]
    public void A_note_disproves_its_own_claim_and_no_other()
    {
        MeetSeller();
        var goods = Offered(100);
        // Two claims on the same goods, so that a note about one can be tried against the other.
        var (weight, seal) = (Claim(goods, "Full", "Short"), Claim(goods, "Sealed", "Opened"));
        // The goods on the counter brought the tablet up, and it lies over the notebook.
        Game.Click(Game.Tablet.frame!.closeButton);
        Game.Click("Store fixtures/Notebook");
        Game.LayOut(goods);
        // Nothing is discovered yet, so there are no notes, though the notebook already shows the
        // kind of goods laid out.
        Assert.Empty(Notebook.layoutGroup.Children);
        Assert.Equal((true, false), (Notebook.foodType.Node.ActiveSelf, Notebook.waterType.Node.ActiveSelf));

        weight.DiscoverFeature();
        Game.Step();
        // Neither a claim clicked before the note, nor another feature's claim clicked after it,
        // exposes anything.
        Game.Click("- Full (0%)");
        Game.Click("- Short");
        Game.Click("- Sealed (0%)");
        Assert.False(weight.IsExposed() || seal.IsExposed());

        // The note comes first and then the claim it disproves.
        Game.Click("- Short");
        Game.Click("- Full (0%)");
        Game.PressDeal();
        // Only the weight claim was exposed: 100 less 30% is 70. Had the seal gone with it, the
        // price would have been lower still.
        Assert.Equal(-70, Earned);
        Assert.Equal(("", 0), (Notebook.itemName.Text, Notebook.layoutGroup.Children.Count));
    }

    [Fact]
    public void A_fault_that_was_never_mentioned_is_exposed_from_the_notebook_alone()
    {
        MeetSeller();
        var goods = Offered();
        // With the claim hidden there is no line to set the note against, so clicking the note has
        // to be enough.
        var crack = Claim(goods, "", "Cracked").SetPublicHidden(true);
        Game.LayOut(goods);
        crack.DiscoverFeature();

        Game.Click(Tablet.frame!.closeButton);
        Game.Click("Store fixtures/Notebook");
        Game.Click("- Cracked");

        Assert.True(crack.IsExposed());
    }

    /// <summary>
    /// The rows differ in one thing at a time from a lie that is checked for: an augmented client
    /// still objects but costs no standing, a true claim gives nothing to object to, and a check
    /// for dents passes over rust.
    /// </summary>
    [Theory]
    [InlineData(NegociationHelper.CHECK_RUST, "rusted", false, true, -1)]
    [InlineData(NegociationHelper.CHECK_RUST, "rusted", true, true, 0)]
    [InlineData(NegociationHelper.CHECK_RUST, "shiny", false, false, 0)]
    [InlineData(NegociationHelper.CHECK_DENTED, "rusted", false, false, 0)]
    public void A_client_objects_only_to_a_lie_they_check_for(
        string check,
        string truth,
        bool isAug,
        bool objects,
        int standing
    )
    {
        var (client, goods) = (MeetBuyer(), Stocked());
        (client.clientNegociationCheck, client.isAug) = ([check], isAug);
        // The first condition is what is claimed and the second what is so. With "shiny" for both,
        // the claim is true.
        var rust = new ItemFeature(ItemFeatureList.CATEGORY_RUSTED).SetConditions(
            new() { identifier = "shiny" },
            new() { identifier = truth }
        );
        goods.AddItemFeature(rust);
        Assert.Equal(objects, NegociationHelper.IsClientNegociating(goods, client));

        NegociationHelper.ClientNegociate(goods, client);
        Game.HearOut();

        Assert.Equal((objects, standing), (rust.IsExposed(), StoreReputation.GetLLReputation()));
        // An objection exposes the feature, which leaves nothing to object to a second time.
        Assert.False(NegociationHelper.IsClientNegociating(goods, client));
    }

    /// <summary>
    /// Hangs a claim on the goods that takes 30% off once exposed and reads 0% until then. The
    /// truth doubles as the identifier, so give each claim on the same goods a different one.
    /// </summary>
    private static ItemFeature Claim(GameItem goods, string claim, string truth)
    {
        var feature = new ItemFeature
        {
            identifier = truth,
            publicDisplay = claim,
            actualDisplay = truth,
            valueModifier = -30,
        };
        goods.AddItemFeature(feature);
        return feature;
    }

    // "- Counterfeit (0%)" read as if the fake cost nothing off, where the claim sets the pack's own price. Found out,
    // the claim struck through keeps its figure.
    [Fact]
    public void A_claim_that_sets_the_goods_price_says_so_on_the_tablet_in_place_of_a_share()
    {
        MeetSeller();
        // The counterfeit is offered openly as one, while the fake claims to be genuine.
        var (counterfeit, fake) = (PreBuiltItemHelper.CounterfeitCigarette(), PreBuiltItemHelper.FakeCigarette());
        Store.AddDirectSellingItemToTable(counterfeit);
        Store.AddDirectSellingItemToTable(fake);

        Game.LayOut(counterfeit, fake);
        Game.Click("Red Giant Cigarettes (Counterfeit)");
        Game.AssertSees("- Counterfeit (already in its price)");
        Game.Click("Red Giant Cigarettes");
        Game.AssertSees("- Genuine (already in its price)");
        Assert.False(Game.Sees("(0%)"));

        // Only the fake's claim is exposed, and only then may a percentage stand on its line.
        fake.FindItemFeatureByCategory(InsCigaretteHelper.Claim)!.DiscoverFeature();
        fake.FindItemFeatureByCategory(InsCigaretteHelper.Claim)!.SetExposed(true);
        Game.Step(2);
        Game.AssertSees("- Genuine (0%)");
    }
}
