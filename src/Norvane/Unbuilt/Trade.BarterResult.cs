/*
 * Carries a barter's outcome, which starts as refused with an empty response.
 */
namespace Norvane.Trade;

public partial class BarterResult
{
    public bool isAccepted;

    public string response = "";
}
