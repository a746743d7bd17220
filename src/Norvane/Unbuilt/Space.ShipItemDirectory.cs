/*
 * Holds one tag as a compile-time constant, which assemblies using it copy when built.
 */
namespace Norvane.Space;

public static partial class ShipItemDirectory
{
    public const string EXOTIC_FUEL_TAG = "EXOTIC_FUEL_TAG";
}
