/*
 * Turns a fish into a carcass and a carcass into items. OnFishDead stores the meat value in tags,
 * and CreateFilletPieces later reads it back to decide the cuts. OnFillet builds the pieces before
 * destroying the fish, then hands them to a callback or the fish's former inventory.
 */
namespace Norvane.Livestock;

// A fish's worth is its meat, fixed when it dies, and for the sturgeon its eggs.
public static partial class AquacultureHelper
{
    public static void OnFishDead(GameItem item)
    {
        // A second call must not overwrite the kcal stored at death.
        if (IsDead(item))
            return;
        // Measured before the death tags and zero health are written; both carcass tags start from
        // this value.
        var kcal = GetMeatKcal(item);
        item.EnableTag(FISH_IS_DEAD_TAG);
        item.DisableTag(FISH_IS_STARVING_TAG);
        item.SetTag(FISH_HEALTH_TAG, 0f);
        item.SetTag(FISH_CARCASS_KCAL_TAG, kcal).SetTag(FISH_CARCASS_MAX_KCAL_TAG, kcal);
        AudioHelper.InitMeaty(item);
        UpdateNameAndSprite(item);
    }

    /// <summary>The first cut kills, the second fillets.</summary>
    public static void OnBladeUsed(GameItem fish)
    {
        if (IsDead(fish))
            OnFillet(fish, place: null);
        else
            OnFishDead(fish);
    }

    public static void OnFillet(GameItem fish, Action<GameItem>? place)
    {
        // An unknown species returns null and leaves the fish intact, while an empty list would
        // still destroy it.
        if (IsGone(fish) || CreateFilletPieces(fish) is not { } pieces)
            return;
        // Read before Destroy, while the fish still belongs to its inventory.
        var inventory = fish.parentInventory;
        fish.Destroy();
        foreach (var piece in pieces)
        {
            if (place is not null)
                place(piece);
            else
                GraphUtils.NorvaneTryAdd(inventory, piece);
        }
    }

    public static List<GameItem>? CreateFilletPieces(GameItem fish)
    {
        if (GetSpecies(fish) is not { } species)
            return null;
        List<GameItem> pieces = [];
        if (species.LaysEggs && GetEggJars(fish) >= 1)
            pieces.AddRange(CreateKillCaviar(fish, species));
        for (var graft = GetSkinGraftCount(species, GetWeightGrams(fish)); graft > 0; graft--)
            if (Spawned(AquacultureItems.SKIN_GRAFT) is { } skin)
                pieces.Add(skin);

        // A carcass uses its stored kcal; a live fish is measured now.
        var kcal = IsDead(fish) ? fish.GetTagInt(FISH_CARCASS_KCAL_TAG) : GetMeatKcal(fish);
        List<GameItem> meat = [];
        foreach (var cut in AquacultureItems.BreakDownMeat(species, kcal))
            if (Spawned(cut) is { } piece)
                meat.Add(piece);
        if (AquacultureItems.GetLeftoverScrapKcal(species, kcal) is > 0 and var leftover)
            if (AquacultureItems.SpawnFishScrap(leftover) is { } scrap)
                meat.Add(scrap);
        // Meat and scrap are marked with the species; caviar and grafts are not.
        foreach (var piece in meat)
            MarkAsFrom(piece, fish, species);
        return [.. pieces, .. meat];
    }

    /// <summary>
    /// Whole grafts only: 2500 g at 1000 g per graft gives 2. The pattern also rules out division
    /// by zero.
    /// </summary>
    public static int GetSkinGraftCount(FishSpecies? species, int weightGrams) =>
        species is { skinGraftGrams: > 0 } && weightGrams > 0 ? weightGrams / species.skinGraftGrams : 0;

    private static void MarkAsFrom(GameItem piece, GameItem fish, FishSpecies species)
    {
        piece.SetTag(MEAT_TYPE_TAG, species.speciesID);
        if (IsPelletTainted(fish))
            GutterflowPelletHelper.ApplyTrashGrade(piece);
    }

    /// <summary>An identifier the catalogue does not know gives nothing rather than a placeholder.</summary>
    private static GameItem? Spawned(string identifier) =>
        ItemSpawner.Knows(identifier) ? ItemSpawner.Spawn(identifier) : null;
}
