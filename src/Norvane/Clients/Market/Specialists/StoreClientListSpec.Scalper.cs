/*
 * Builds the scalper, who sells a genuine injector at a markup that grows with the days since his
 * first visit. That day is kept in the store's client data and decides both his greeting and his
 * price.
 */
using static Norvane.Clients.SpriteDict;
using static Norvane.Clients.StoreClient;
using static Norvane.Clients.Wares;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Clients;

// He knows who cannot do without a genuine injector, and prices it by how long he has known.
public static partial class StoreClientListSpec
{
    public const string SCALPER_ID = "scalper";

    /// <summary>
    /// A negative day means they have not met; day 0 already counts as a meeting.
    /// </summary>
    private static bool HasMetScalper => Store.storeClientData.scalperFirstVisitDay >= 0;

    public static StoreClient CreateScalper()
    {
        var lines = HasMetScalper
            ? Script.Numbered("dialog_scalper_", 2)
            : Script.Client("dialog_scalper_first_1").Starting(MeetScalper).Then("dialog_scalper_first_2");
        return Create(SCALPER_ID, "name_scalper", GetShadyMerchantSpriteName())
            .OfFaction(FACTION_CRIME)
            .ToSell()
            .Saying(lines.Doing(() => ForSale.Lay(CreateRealGenuineInjector)))
            .OnScale(MarkUp)
            .Parting(Script.Client("dialog_scalper_alldone").Doing(Script.Dismiss))
            .Complete();
    }

    /// <summary>
    /// Only the daily part is rounded down. With a base of 50 and 2.5 per day, three days give 50 +
    /// 7 = 57. Before the first meeting the base stands alone.
    /// </summary>
    public static int GetScalperMarkup()
    {
        var days = HasMetScalper ? Math.Max(0, Day - Store.storeClientData.scalperFirstVisitDay) : 0;
        return Difficulty.RunRules.scalperMarkupBase + (int)MathF.Floor(days * Difficulty.RunRules.scalperMarkupPerDay);
    }

    private static void MeetScalper()
    {
        if (!HasMetScalper)
            Store.storeClientData.scalperFirstVisitDay = Day;
    }

    private static void MarkUp(GameItem item)
    {
        // Goods the store owns are left alone, as is everything when no markup feature is
        // returned.
        if (!GeneralHelper.IsItemOwned(item) && ItemFeatureList.ScalperMarkup(GetScalperMarkup()) is { } markup)
            item.AddItemFeature(markup);
    }
}
