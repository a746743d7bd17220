/*
 * Holds two tables of three entries; readonly fixes the references, not the elements.
 */
namespace Norvane.Store;

public static partial class NetworkUpgradeList
{
    public static readonly int[] ZOZA_FIXER_PERCENT = [15, 20, 25];

    public static readonly int[] ZOZA_FIXER_FLAT = [50, 150, 400];
}
