/*
 * Groups static kit-spawning entry points for debug use. They take no arguments, have empty bodies
 * and share no state, so they create no items and can be called in any order.
 */
namespace Norvane.DevTools;

public partial class DebugPanel
{
    public static void SpawnAquacultureKit() { }

    public static void SpawnGunKit() { }

    public static void SpawnHydroponicKit() { }

    public static void SpawnMarketingAquacultureKit() { }

    public static void SpawnMarketingChemKit() { }

    public static void SpawnPlantDnaKit() { }

    public static void SpawnRatKit() { }

    public static void SpawnModuleKit2() { }

    public static void SpawnChemKit() { }

    public static void SpawnFarmingKit() { }
}
