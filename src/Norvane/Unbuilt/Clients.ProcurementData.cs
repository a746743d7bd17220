/*
 * Carries an optional callback that yields a barter result; it is null until assigned.
 */
namespace Norvane.Clients;

public partial class ProcurementData
{
    public Func<BarterResult>? getBarterResult;
}
