/*
 * Stages trades with buyers, sellers and a barterer. Every scene gets its run from Begin, directly
 * or by way of Selling or Wholesale. The usual path is to meet the client, lay goods out, and then
 * act on the offer. OverBudget and WholesaleBought carry on from Selling and Wholesale, so a
 * change to either of those reaches the later scene too.
 */
namespace Norvane.Tools;

static class TradeShots
{
    [Shot("trade-selling")]
    static void Selling(GameSession game)
    {
        Begin(game);
        // Kept in an array so that the same items can be laid out and one of them picked again:
        // goods[2], whose row is clicked, is the processed meat.
        GameItem[] goods = [game.Stock("processed_cheese"), game.Stock("screwdriver"), game.Stock("processed_meat")];
        // OverBudget presses the deal with this same buyer, so a larger budget or cheaper goods
        // could take that scene out of the case it shows.
        var buyer = GameSession.Buyer(budget: 30);
        buyer.SetVariety();
        (buyer.noAcceptingContraband, buyer.attractedType) = (true, TypeHelper.FOOD);
        game.Meet(buyer);
        game.LayOut(goods);
        game.Click(game.RowOf(goods[2]));
    }

    [Shot("trade-over-budget")]
    static void OverBudget(GameSession game)
    {
        Selling(game);
        game.PressDeal();
    }

    [Shot("trade-wholesale")]
    static void Wholesale(GameSession game)
    {
        Begin(game);
        game.Meet(GameSession.Seller("scrap_metal", "red_beer", "blood_bag").With(seller => seller.SetWholesale(15)));
        // Read after Meet, which is what brings the seller's goods to the front counter. Only the
        // first of the three is laid out.
        game.LayOut(game.FrontCounter.childItems[0]);
    }

    // The lot bought whole, on the back counter, and what is said of it.
    [Shot("trade-wholesale-bought")]
    static void WholesaleBought(GameSession game)
    {
        Wholesale(game);
        game.Click("Buy the Lot");
        game.HearOut();
    }

    // A seller's beer held over the stock, before it has been laid on the back counter to be weighed up.
    [Shot("trade-sellers-goods-held-away")]
    static void SellersGoodsHeldAway(GameSession game)
    {
        Begin(game);
        game.Meet(GameSession.Seller("red_beer"));
        game.OpenTablet();
        // The button goes down and is not released, so the beer is still in hand when the scene
        // ends.
        game.MouseDown(GameSession.PictureOf(game.FrontCounter.childItems[0]));
        game.DragTo(new Target(Point: Stockroom.At(game.MainStock, 4.5f, 2.5f)));
        game.Wait(0.5f);
    }

    [Shot("trade-bargain")]
    static void Bargain(GameSession game)
    {
        Begin(game);
        game.Store.isAugIntroduced = true;
        game.Meet(GameSession.Seller("blood_bag").ComingFor(ClientIntent.SELLNBUY));
        game.LayOut(game.FrontCounter.childItems);
        // One bargain is struck and heard out first, then a key of another type is only hovered.
        game.Bargain(BargainType.BuyingMarkup, 10);
        game.HearOut();
        game.Hover(game.BargainKey(BargainType.Markup, 25));
    }

    [Shot("trade-bargain-reply")]
    static void BargainReply(GameSession game)
    {
        Begin(game);
        game.Meet(GameSession.Buyer(budget: 60));
        game.LayOut(game.Stock("processed_cheese"));
        game.Bargain(BargainType.Discount, 25);
        // Stops after a set time, where Bargain hears the talk out, so the reply can still be on
        // screen.
        game.Wait(2);
    }

    [Shot("trade-bargain-lesson")]
    static void BargainLesson(GameSession game)
    {
        Begin(game);
        game.Meet(GameSession.Buyer(budget: 60));
        game.OpenBargains();
        // Both lesson hints are forced on after the bargains are open, so the scene doesn't depend
        // on tutorial progress.
        TutorialUIManager.Instance.ShowTabletHintForDebug("bargain", show: true);
        TutorialUIManager.Instance.ShowTabletHintForDebug("bargain2", show: true);
        game.Hover(game.BargainKey(BargainType.Discount, 25));
    }

    [Shot("trade-barter")]
    static void Barter(GameSession game)
    {
        Begin(game);
        game.Meet(GameSession.Barterer(BarterOfferList.CreateBarterFoodMultiOffer()));
        game.LayOut(game.Stock("processed_cheese"));
        game.Wait(2);
    }

    [Shot("trade-notebook")]
    static void Notebook(GameSession game)
    {
        Begin(game);
        game.OpenShutter(keepQueue: false);
        // Opened first: the tablet, which comes up by itself for a seller, lies over the notebook on the desk.
        game.Click("Store fixtures/Notebook");
        game.Meet(GameSession.Seller("processed_meat"));
        var meat = game.FrontCounter.childItems[0];
        foreach (var type in new[] { "CONTRABAND", "MEDICAL", "HOUSEHOLD_GOOD", "MATERIAL", "WEAPON", "WATER" })
            meat.SetGameItemType(type);
        var weight = new ItemFeature("weight").SetPublicDisplay("Full tin").SetActualDisplay("A third is brine");
        // Marked as discovered, so that the feature is listed by its actual text, which the click
        // below looks for with "- " in front, and not by "Full tin".
        meat.AddItemFeature(weight.SetValueModifier(-30).SetFeatureDiscovered(true));
        game.LayOut(meat);
        game.Click("- A third is brine");
        game.Click("SelectedRow/Feature");
    }

    /// <summary>
    /// Marks bargaining as introduced on a new run, so that the scenes can use it without playing
    /// through its introduction.
    /// </summary>
    static void Begin(GameSession game)
    {
        game.StartRun();
        game.Store.isBargainIntroduced = true;
    }
}
