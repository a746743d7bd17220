/*
 * Static loaders that apply produce and taste traits to items.
 */
namespace Norvane.Crops;

public static partial class PlantTraitList
{
    public static void LoadEdibleProduce(GameItem item) { }

    public static void LoadTasteFeature(GameItem item) { }
}
