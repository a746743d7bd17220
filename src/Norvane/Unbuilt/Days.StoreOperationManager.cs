/*
 * Receives the start of the day for store operations.
 */
namespace Norvane.Days;

public partial class StoreOperationManager
{
    public void OnDayStart() { }
}
