/*
 * Holds the terms of one order, writes them as tags onto a slip item, and picks the text for a
 * client by whether they came to offer the order or to collect it.
 */
namespace Norvane.Clients;

/// <summary>An order for goods: one client places it, and another comes back for them.</summary>
public class ProcurementData
{
    public const string PROCUREMENT_HEADER = "PROCUREMENT_HEADER";
    public const string PROCUREMENT_CLIENT_NAME = "PROCUREMENT_CLIENT_NAME";
    public const string PROCUREMENT_ORDER_BODY = "PROCUREMENT_ORDER_BODY";
    public const string PROCUREMENT_FINAL_REWARD = "PROCUREMENT_FINAL_REWARD";
    public const string PROCUREMENT_DAY = "PROCUREMENT_DAY";

    public int initialReward;
    public int finalReward;
    public Action? onInstance;

    /// <summary>Judges the goods on the back counter when the order is collected.</summary>
    public Func<BarterResult>? getBarterResult;
    public string descriptionOffer = "";
    public string descriptionCollect = "";
    public string clientName = "";

    /// <summary>Days until delivery.</summary>
    public int day;

    /// <summary>
    /// Reads the fields as they stand at the call, so fill in the order first. The initial reward
    /// and the collect text do not go onto the slip.
    /// </summary>
    public GameItem CreateSlip() =>
        DirectoryMaster
            .Item("procurement_slip", isOwned: true)
            .SetTag(PROCUREMENT_HEADER, "Procurement Order")
            .SetTag(PROCUREMENT_CLIENT_NAME, clientName)
            .SetTag(PROCUREMENT_ORDER_BODY, descriptionOffer)
            .SetTag(PROCUREMENT_FINAL_REWARD, finalReward)
            .SetTag(PROCUREMENT_DAY, day);

    /// <summary>
    /// Any other intent gets the error text instead of an exception.
    /// </summary>
    public string GetDescription(StoreClient storeClient) =>
        storeClient.clientIntent switch
        {
            ClientIntent.PROCUREMENT_OFFER => descriptionOffer,
            ClientIntent.PROCUREMENT_COLLECT => descriptionCollect,
            _ => "ERROR ProcurementData",
        };

    public void InstanciateOffer()
    {
        // A missing callback is only logged: the null-conditional call below then does nothing,
        // and the caller carries on.
        if (onInstance == null)
            Debug.Log("Warning, ProcurementData.onInstance was Null");
        onInstance?.Invoke();
    }
}
