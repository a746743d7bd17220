using static Norvane.Trade.NegociationUIManager;

namespace Norvane.Tests.Trade;

// A chemist's lot of Dream Dust and pills read as plain goods on the tablet, and the officer who came next seized the
// dust: what an inspector would take is marked in its row, and said on pointing at it, before the keeper pays.
public class ContrabandLotTests : TradeTest
{
    [Fact]
    public void Contraband_in_a_sellers_lot_is_marked_in_its_row_before_it_is_bought()
    {
        MeetSeller();
        var (pills, dust) = (Goods(10), Goods(30, TypeHelper.SUBSTANCE));
        (dust.identifier, dust.name) = ("dust", "Dust");
        ContrabandHelper.InitContrabandItem(dust, 2);
        foreach (var goods in new[] { pills, dust })
            Store.AddDirectToWeightedTable(goods, isOwend: false);

        Game.OpenTablet();
        LetTabletLook();

        Assert.Equal(Mode.Selling, Tablet.mode);
        Assert.Equal(["Goods10", "10", "Dust (contraband)", "30"], WordsOf(Tablet.frame!.content));
        Game.Hover(Game.Find("Dust (contraband)"));
        Game.AssertSees("Dust: Mid contraband: seized if found");
    }

    // A sealed crate's contents are out of an inspector's reach: marking the crate would be a free look inside it.
    [Fact]
    public void Contraband_behind_a_lock_is_not_told_in_its_row()
    {
        MeetSeller();
        var dust = Goods(30, TypeHelper.SUBSTANCE);
        (dust.identifier, dust.name) = ("dust", "Dust");
        ContrabandHelper.InitContrabandItem(dust, 2);
        dust.EnableTag(LockHelper.ITEM_BEHIND_LOCK_TAG);
        Store.AddDirectToWeightedTable(dust, isOwend: false);

        Game.OpenTablet();
        LetTabletLook();

        Assert.Equal(["Dust", "30"], WordsOf(Tablet.frame!.content));
    }

    // Nor is what lies in a smuggler's bay, which the inspection does not search.
    [Fact]
    public void Contraband_in_a_smugglers_bay_is_not_told_in_its_row()
    {
        MeetSeller();
        var bay = DirectoryMaster.Item("smuggler_bay", isOwned: true);
        var dust = Goods(30, TypeHelper.SUBSTANCE);
        (dust.identifier, dust.name) = ("dust", "Dust");
        ContrabandHelper.InitContrabandItem(dust, 2);
        Assert.Equal(0, GraphUtils.TryAcceptAll(bay, dust));
        Store.AddDirectToWeightedTable(bay, isOwend: false);

        Game.OpenTablet();
        LetTabletLook();

        Assert.DoesNotContain(WordsOf(Tablet.frame!.content), words => words.Contains("contraband"));
    }
}
