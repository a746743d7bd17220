namespace Norvane.Livestock;

public static partial class AquacultureItems
{
    public static GameItem? SpawnFish(FishSpecies species, string sex, int age) => null;

    public static GameItem? SpawnFertilizedRoe(FishSpecies species) => null;
}
