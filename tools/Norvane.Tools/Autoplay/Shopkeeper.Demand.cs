namespace Norvane.Tools;

// What the buyers have asked for, as the tablet shows it under "Wants", so that the keeper stocks what sells.
public sealed partial class Shopkeeper
{
    /// <summary>Goods of a kind are bought in once a buyer has asked for it.</summary>
    private const int AskedEnough = 1;

    /// <summary>Goods of one kind kept on the shelves, at most, for each buyer who asked for it.</summary>
    private const int StockPerAsking = 2;

    private readonly Dictionary<string, int> asked = [];

    private void HeardAsking(StoreClient client)
    {
        foreach (var kind in client.clientBuyingTagList.Distinct())
            asked[kind] = asked.GetValueOrDefault(kind) + 1;
    }

    /// <summary>
    /// Whether buyers have asked for the good's kind often enough, and the shelves hold few of it; or whether it is
    /// the dust that the cartel comes to collect every week.
    /// </summary>
    private bool WouldSell(GameItem good)
    {
        if (IsForTheCartel(good))
            return true;
        var kinds = asked.Where(pair => pair.Value >= AskedEnough && IsOfKind(good, pair.Key)).ToList();
        if (kinds.Count == 0)
            return false;
        var (kind, askings) = kinds.MaxBy(pair => pair.Value);
        var held = game.MainStock.childItems.Concat(game.Showcase.childItems).Count(item => IsOfKind(item, kind));
        return held < askings * StockPerAsking;
    }

    /// <summary>The doses the cartel's handler asks for at each weekly collection, while the store works for him.</summary>
    private bool IsForTheCartel(GameItem good) =>
        good.identifier == CartelDose
        && game.Store.IsStartType(NewGameData.StartType.DRUG_DEALER)
        && !game.Store.isCartelExited;

    private const string CartelDose = "dream_dust";

    /// <summary>Lays every dose the store holds on the back counter, for the handler to count.</summary>
    private void HandOverTheDoses()
    {
        foreach (var dose in game.MainStock.childItems.Concat(game.Showcase.childItems).Where(IsForTheCartel).ToList())
            if (!LayOut(dose))
                break;
    }

    private static bool IsOfKind(GameItem good, string kind) =>
        kind == TypeHelper.ALL_TYPE
        || kind == TypeHelper.ALL_TYPE_EXCEPT_CONTRABAND && !good.IsTag(TypeHelper.CONTRABAND)
        || good.IsTag(kind);
}
