/*
 * Flattens what the tablet draws into one string, which RefreshNow compares with builtSignature,
 * calling Rebuild only when the two differ. The mode picks which goods are read, so RefreshNow
 * settles the mode and the selection before it calls BuildSignature. A value that Rebuild draws
 * but that is missing here stays stale on the tablet until some other part changes.
 */
namespace Norvane.Trade;

// The tablet looks five times a second, so it rebuilds only when something that it shows has changed.
public sealed partial class NegociationUIManager
{
    private static bool IsMainDialogRunning =>
        DialogUIManager.InstanceOrNull?.GetCurrentDialog() is { isMainDialog: true };

    public string BuildSignature(StoreClient? client)
    {
        // A null part joins as an empty string: with nothing selected and no client, the text
        // simply ends in a bar.
        List<object?> parts = [mode, StringTables.Locale, IsTradeLocked(), Store.playerCash, selectedItem?.uniqueId];
        if (client is not null)
            parts.AddRange([.. TermsOf(client), .. GoodsOf(client)]);
        return string.Join('|', parts);
    }

    /// <summary>
    /// The hash tells apart two clients with equal terms. The tag lists are joined by hand, since a
    /// list's own text is its type name, whatever it holds.
    /// </summary>
    private static object?[] TermsOf(StoreClient client) =>
        [
            client.GetHashCode(),
            client.isIntroduced,
            client.isBusinessComplete,
            client.useClientBudget ? client.GetBudget() : -1,
            Store.GetWholesalePrice(),
            client.isRequireVariety,
            client.noAcceptingContraband,
            client.isSecurity,
            string.Join(',', client.clientBuyingTagList),
            string.Join(',', client.clientBlackTagList),
            client.attractedItemId,
            client.attractedType,
            IsMainDialogRunning,
            Wares.GiftsLyingFromTheClient().Count,
        ];

    private IEnumerable<object?> GoodsOf(StoreClient client) =>
        mode switch
        {
            Mode.Buying or Mode.Selling => Entry.GetBackInvItems().SelectMany(item => PricingOf(client, item)),
            Mode.Barter => BarterOf(client.barterOffer),
            Mode.InfoDealer => [client.serviceCost],
            Mode.GunOrder when client.gunOrderData is { } order => OrderOf(order),
            _ => [],
        };

    /// <summary>
    /// Features count for the open row alone: exposing one there turns (False, False) into (True,
    /// False) and forces a rebuild even at an unchanged price.
    /// </summary>
    private object?[] PricingOf(StoreClient client, GameItem item) =>
        [
            item.uniqueId,
            item.GetNegociatedValue(),
            GeneralHelper.IsItemOwned(item),
            client.IsClientBuyingThisItem(item),
            IsDonationClient(client) ? item.GetDonationCreditValue() : null,
            .. item == selectedItem
                ? item.itemFeatures.Select(feature => (feature.IsExposed(), feature.isDisabled))
                : [],
        ];

    /// <summary>
    /// Without an offer the first three parts are empty, but the client's goods still count.
    /// </summary>
    private static object?[] BarterOf(BarterOffer? offer) =>
        [
            offer?.currentSetIndex,
            offer?.OfferSetCount(),
            offer?.IsBarterAcceptable(),
            .. Entry.GetAllNonOwnedItem().Select(item => item.uniqueId),
        ];

    private static object?[] OrderOf(GunOrderData order)
    {
        // May be null: each requirement then adds an empty part, and a gun found later changes the
        // signature by its id.
        var gun = GunOrderData.ResolveOrderGun();
        return
        [
            gun?.uniqueId,
            gun?.GetCurrentValue(),
            .. order.mandatoryRequirements.Concat(order.bonusRequirements).Select(wanted => gun?.GetTagInt(wanted.id)),
            order.GetTotalRewardDisplay(),
        ];
    }
}
