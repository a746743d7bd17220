namespace Norvane.Crops;

public static partial class PlantList
{
    public static void FreeNutrifruit() { }
}
