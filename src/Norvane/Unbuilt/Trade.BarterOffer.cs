/*
 * Ties an offer to an optional client and answers placed items with empty text.
 */
namespace Norvane.Trade;

public partial class BarterOffer
{
    public string GetItemPlacedResponse() => "";

    public void OnBarterAccepted() { }

    public StoreClient? ownerClient;
}
