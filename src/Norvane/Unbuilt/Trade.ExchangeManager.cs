/*
 * Holds the exchange's unlock flag and active barters, neither of which Reset or the other calls
 * alter.
 */
namespace Norvane.Trade;

public partial class ExchangeManager
{
    public bool isExchangeUnlocked;

    public void Reset() { }

    public void HandleExchange() { }

    public void TransferBuffer() { }

    public void ResetPromotional() { }

    public List<object> activeBarter = [];
}
