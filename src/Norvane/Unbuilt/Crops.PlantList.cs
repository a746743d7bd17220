/*
 * Static access to the nutrifruit's freed state and seed strain.
 */
namespace Norvane.Crops;

public static partial class PlantList
{
    public static void FreeNutrifruit() { }

    public static bool IsNutrifruitFreed() => false;

    public static void RefreshNutrifruitStrain(GameItem seed) { }
}
