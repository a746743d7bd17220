namespace Norvane.Trade;

/// <summary>Gives the store its tablet, the bargain panel that slides out of it, the notebook and the exchange sheet.</summary>
public static class TradeScreens
{
    public static void Build()
    {
        var screens = new Node("Trade screens");
        screens.Add(new NegociationUIManager());
        screens.Add(new BargainUIManager());
        screens.Add(new NotebookUIManager());
        screens.Add(new ExchangeUIManager());
    }
}
