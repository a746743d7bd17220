using Norvane.Tests.Store;

namespace Norvane.Tests.Trade;

/// <summary>A store whose clients walk in and talk, and pay no retail mark-up, so that a price is the goods' value.</summary>
public abstract class TradeTest : StoreTest
{
    protected TradeTest() => Store.isBargainIntroduced = true;

    protected NegociationUIManager Tablet => Game.Tablet;

    protected int Earned => Game.Cash - Game.StartingCash;

    protected bool CanDeal => Tablet.primaryButton!.Interactable;

    protected static GameItemElement Stocked(int value = 20, string type = "FOOD") => Put(Goods(value, type));

    /// <summary>One of the client's goods, on the front counter.</summary>
    protected static GameItemElement Offered(int value = 20)
    {
        var goods = Goods(value);
        Store.AddDirectSellingItemToTable(goods);
        return goods;
    }

    protected StoreClient MeetBuyer(int? budget = null) =>
        Game.Meet(GameSession.Buyer(budget: budget).With(buyer => buyer.acceptRetailMarkup = false));

    protected StoreClient MeetSeller() => Game.Meet(GameSession.Seller());

    protected StoreClient MeetTrader() => MeetBuyer().ComingFor(ClientIntent.SELLNBUY);

    protected void LetTabletLook() => Game.Wait(NegociationUIManager.RefreshInterval + 0.05f);

    protected static List<Label> LabelsOf(Node part) => [.. part.GetAllInChildren<Label>()];

    /// <summary>The words on a part of the screen, without markup.</summary>
    protected static string[] WordsOf(Node part) =>
        [.. LabelsOf(part).Select(label => DialogUIManager.RemoveTag(label.Text).Trim())];
}
