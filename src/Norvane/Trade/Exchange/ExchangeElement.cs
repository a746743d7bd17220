namespace Norvane.Trade;

/// <summary>Ties an entry of the exchange sheet to the barter that it describes.</summary>
public sealed class ExchangeElement : Component
{
    public string identifier = "";
}
