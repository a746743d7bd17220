/*
 * Static entry point for starting up the store interface sounds.
 */
namespace Norvane.Counter;

public static partial class StoreUISounds
{
    public static void Boot() { }
}
