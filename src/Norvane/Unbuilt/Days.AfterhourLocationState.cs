/*
 * Records how many times an after-hour location was visited, from zero.
 */
namespace Norvane.Days;

public partial class AfterhourLocationState
{
    public int visits;
}
