namespace Norvane.Clients;

// Factories add to these with +=. "Weighted" is the back counter, the player's side, where the scale is.
public partial class StoreClient
{
    /// <summary>Not called when the counter only refreshes the prices of goods that already lie there.</summary>
    public Action<GameItem>? onItemAddedToWeighted;
    public Action<GameItem>? onItemRemovedToWeighted;
    public Action<GameItem>? onItemAddedToClient;
    public Action<GameItem>? onItemAddedToCounters;
    public Action<GameItem>? onItemRemovedToCounters;
    public Action<GameItem>? OnItemAddedToShowcase;

    /// <summary>The client has sold the item to the player, for this much.</summary>
    public Action<GameItem, int>? onItemSold;

    /// <summary>The client has bought the item from the player, for this much.</summary>
    public Action<GameItem, int>? onItemBought;
    public Action? onDealAccepted;
    public Action? OnArrival;
    public Action? OnDismiss;

    /// <summary>Cleared before it is called; true keeps the client at the counter.</summary>
    public Func<bool>? tryInterceptDismiss;

    /// <summary>Cleared before it is called; true calls the report off.</summary>
    public Func<bool>? tryInterceptReport;

    /// <summary>The client has begged not to be reported, and the next press of the button reports them.</summary>
    public bool hasPleaded;
    public Action? onReportAction;

    /// <summary>The report was justified, and security is on its way.</summary>
    public Action? onCaptureAction;
}
