namespace Norvane.Crops;

// Nutrifruit is sold as a sterile strain. Once the strain is freed, new seeds come without the lock and grow seeds of
// their own; the seeds already about keep it, and lose most of their worth.
public static partial class PlantList
{
    public static bool IsNutrifruitFreed() => PlayerStore.GetStoreClientData()?.nutrifruitSeedsFreed == true;

    public static void FreeNutrifruit()
    {
        if (PlayerStore.GetStoreClientData() is not { } story)
            return;
        story.nutrifruitSeedsFreed = true;
        foreach (var item in NorvaneEntry.Instance.GetAllItems())
            RefreshNutrifruitStrain(item);
    }

    public static void RefreshNutrifruitStrain(GameItem? seed)
    {
        if (seed is null || HydroponicHelper.GetPlantId(seed) != NUTRIFRUIT_SEED)
            return;
        var sterile = PlantGeneticsHelper.GetTraitRank(seed, PlantTraitList.INFERTILE) >= 1;
        var freed = IsNutrifruitFreed();
        var sprite = freed && !sterile ? NUTRIFRUIT_FREED_SEED_SPRITE : NUTRIFRUIT_SEED;
        if (seed.spritePath != sprite)
            seed.SetSprite(NUTRIFRUIT_SEED_ATLAS, sprite);
        seed.SetValue(
            !freed ? NUTRIFRUIT_SEED_VALUE
            : sterile ? NUTRIFRUIT_OLD_SEED_VALUE
            : NUTRIFRUIT_FREED_SEED_VALUE
        );
    }
}
