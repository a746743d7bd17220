/*
 * Creates the items of fish farming: fish, roe, fry, fillets and by-products. The parameterless
 * factories each request a new empty item, so their results do not differ by name here. The two
 * Spawn methods take a FishSpecies instead, and SpawnFertilizedRoe uses its roe identifier to look
 * up the item.
 */
namespace Norvane.Livestock;

public static partial class AquacultureItems
{
    /// <summary>
    /// Returns null for any species, sex and age, so callers must test the result before placing
    /// it.
    /// </summary>
    public static GameItem? SpawnFish(FishSpecies species, string sex, int age) => null;

    /// <summary>
    /// Looks up the species' roe identifier, so FishSpecies.Eel asks for eel_roe. The ! only
    /// silences the compiler: if roeIdentifier was set to null, null is passed on.
    /// </summary>
    public static GameItem? SpawnFertilizedRoe(FishSpecies species) =>
        DirectoryMaster.Item(species.roeIdentifier!, isOwned: true);

    public static GameItem Tilapia() => ItemDirectory.CreateEmptyItem();

    public static GameItem TilapiaRoe() => ItemDirectory.CreateEmptyItem();

    public static GameItem TilapiaFry() => ItemDirectory.CreateEmptyItem();

    public static GameItem GutterTilapia() => ItemDirectory.CreateEmptyItem();

    public static GameItem GutterTilapiaRoe() => ItemDirectory.CreateEmptyItem();

    public static GameItem GutterTilapiaFry() => ItemDirectory.CreateEmptyItem();

    public static GameItem GraftTilapia() => ItemDirectory.CreateEmptyItem();

    public static GameItem GraftTilapiaRoe() => ItemDirectory.CreateEmptyItem();

    public static GameItem GraftTilapiaFry() => ItemDirectory.CreateEmptyItem();

    public static GameItem TilapiaSkinGraft() => ItemDirectory.CreateEmptyItem();

    public static GameItem TinyFishFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem FishScrap() => ItemDirectory.CreateEmptyItem();

    public static GameItem SmallFishFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem FishFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem LargeFishFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem Eel() => ItemDirectory.CreateEmptyItem();

    public static GameItem ElectricEel() => ItemDirectory.CreateEmptyItem();

    public static GameItem SmallEelFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem EelFillet() => ItemDirectory.CreateEmptyItem();

    public static GameItem Sturgeon() => ItemDirectory.CreateEmptyItem();

    public static GameItem Caviar() => ItemDirectory.CreateEmptyItem();

    public static GameItem SturgeonRoe() => ItemDirectory.CreateEmptyItem();
}
