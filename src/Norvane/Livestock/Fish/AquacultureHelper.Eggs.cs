/*
 * Turns the egg mass a fish carries, kept as a gram tag, into jars of caviar or roe.
 * InitEggSurgeryTool wires a tool whose use ends in StripEggs, which fixes jars, health cost and
 * the caviar share before it changes any tag. Cutting the fish goes through CreateKillCaviar
 * instead, where the surgery count has no say. CanGrowEggs and GetEggTargetGrams set the limits
 * that the nightly egg growth keeps to.
 */
namespace Norvane.Livestock;

// A sturgeon builds eggs while it is well; the surgery tool takes whole jars without killing it. The eggs' kcal stay
// inside what the fish ate and grew, and body and meat subtract them again, so taking eggs changes neither.
public static partial class AquacultureHelper
{
    private const string SurgerySound = "click_vintage";

    public static float GetEggGrams(GameItem item) => item.GetTagFloat(FISH_EGG_GRAMS_TAG);

    public static int GetSurgeryJars(GameItem item) => item.GetTagInt(FISH_SURGERY_JARS_TAG);

    /// <summary>
    /// Zero means the item carries no eggs by rule: wrong species, not a fish, or not yet adult.
    /// Otherwise the load is a share of the stage's set weight, so 0.2 of a 5,000 g stage is 1,000
    /// g whatever the fish weighs now.
    /// </summary>
    public static int GetEggTargetGrams(GameItem item)
    {
        if (GetSpecies(item) is not { LaysEggs: true } species || !IsFish(item))
            return 0;
        var stage = GetStage(item);
        if (stage < FishStage.Adult)
            return 0;
        return (int)
            MathF.Round(species.eggLoadBodyRatio * species.stageWeightGrams[(int)stage], MidpointRounding.ToEven);
    }

    /// <summary>
    /// Surgery costs health, so a fish cut below this line builds no new eggs until it has
    /// recovered.
    /// </summary>
    public static bool CanGrowEggs(GameItem item, FishSpecies species) =>
        GetHealth(item) >= species.maxHealth * species.eggRegrowHealthRatio;

    /// <summary>
    /// Without the lower bound of 1, a fish with a target of zero and no eggs would count as full.
    /// </summary>
    public static bool IsGravid(GameItem item) =>
        GetEggTargetGrams(item) is >= 1 and var target && GetEggGrams(item) >= target;

    public static int GetEggJars(GameItem item) => (int)MathF.Floor(GetEggGrams(item) / AquacultureItems.EGG_JAR_GRAMS);

    /// <summary>
    /// The grams are limited to what the fish carries, so asking for too much never takes extra
    /// kcal. Taking 100 g at 5 kcal per gram lowers both the eaten and the grown total by 500. The
    /// egg tag must not be negative, or the clamp throws.
    /// </summary>
    public static void RemoveEggGrams(GameItem fish, FishSpecies species, float grams)
    {
        var taken = Math.Clamp(grams, 0, GetEggGrams(fish));
        var cost = taken * species.eggKcalPerGram;
        fish.SetTag(FISH_KCAL_EATEN_TAG, Math.Max(fish.GetTagFloat(FISH_KCAL_EATEN_TAG) - cost, 0));
        fish.SetTag(FISH_KCAL_GROWN_TAG, Math.Max(fish.GetTagFloat(FISH_KCAL_GROWN_TAG) - cost, 0));
        fish.SetTag(FISH_EGG_GRAMS_TAG, Math.Max(GetEggGrams(fish) - taken, 0));
    }

    /// <summary>
    /// The first jars are caviar and the rest roe. A jar that fails to spawn is skipped, so the
    /// list can be shorter than asked.
    /// </summary>
    public static List<GameItem> CreateEggJars(GameItem fish, FishSpecies species, int caviar, int roe)
    {
        List<GameItem> jars = [];
        for (var i = 0; i < caviar + roe; i++)
        {
            if (Spawned(i < caviar ? AquacultureItems.CAVIAR : AquacultureItems.STURGEON_ROE) is not { } jar)
                continue;
            MarkAsFrom(jar, fish, species);
            jars.Add(jar);
        }
        return jars;
    }

    public static void SpawnEggJars(GameItem fish, FishSpecies species, int caviar, int roe)
    {
        var inventory = fish.parentInventory;
        foreach (var jar in CreateEggJars(fish, species, caviar, roe))
            GraphUtils.NorvaneTryAdd(inventory, jar);
    }

    /// <summary>Cutting the fish gives every full jar as caviar; a part-filled jar is lost.</summary>
    public static List<GameItem> CreateKillCaviar(GameItem fish, FishSpecies species) =>
        CreateEggJars(fish, species, GetEggJars(fish), 0);

    /// <summary>
    /// Jars are numbered over the fish's whole life, and in the mixed range caviar and roe take
    /// turns, caviar first. With 2 caviar jars, 4 mixed and 1 already taken, asking for 4 covers
    /// jars 2 to 5: caviar, caviar, roe, caviar, so the answer is 3 and 1.
    /// </summary>
    public static (int caviar, int roe) GetSurgeryYield(GameItem fish, FishSpecies species, int jars)
    {
        var caviar = 0;
        var taken = GetSurgeryJars(fish);
        for (var n = taken + 1; n <= taken + jars; n++)
        {
            if (n <= species.surgeryCaviarJars)
                caviar++;
            else if (
                n <= species.surgeryCaviarJars + species.surgeryMixedJars
                && (n - species.surgeryCaviarJars) % 2 == 1
            )
                caviar++;
        }
        return (caviar, jars - caviar);
    }

    /// <summary>
    /// The emptier the fish, the dearer the cut. With 0.3 for a full load and 0.2 for early
    /// surgery, a half-full fish pays 0.3 + 0.5 × 0.2 = 0.4 of its maximum health. A target below 1
    /// counts as full, which also avoids dividing by zero.
    /// </summary>
    public static float GetSurgeryHealthCost(GameItem fish, FishSpecies species)
    {
        var target = GetEggTargetGrams(fish);
        var fill = target >= 1 ? Math.Clamp(GetEggGrams(fish) / target, 0, 1) : 1;
        return species.maxHealth * (species.surgeryHealthCostFull + (1 - fill) * species.surgeryHealthCostEarly);
    }

    /// <summary>
    /// Health must exceed the cost, not just match it, so the cut leaves the fish with some.
    /// </summary>
    public static bool CanStripEggs(GameItem fish) =>
        IsFish(fish)
        && !IsDead(fish)
        && GetSpecies(fish) is { LaysEggs: true } species
        && GetEggJars(fish) >= 1
        && GetHealth(fish) > GetSurgeryHealthCost(fish, species);

    public static void StripEggs(GameItem fish)
    {
        if (!CanStripEggs(fish) || GetSpecies(fish) is not { } species)
            return;
        // All three values are read before any tag changes: the cost depends on the grams still
        // inside, and the yield on the jars taken before this cut.
        var jars = GetEggJars(fish);
        var cost = GetSurgeryHealthCost(fish, species);
        var (caviar, roe) = GetSurgeryYield(fish, species, jars);
        SpawnEggJars(fish, species, caviar, roe);
        // Only whole jars are removed, so a part-filled jar stays in the fish and counts towards
        // the next one.
        RemoveEggGrams(fish, species, jars * AquacultureItems.EGG_JAR_GRAMS);
        fish.SetTag(FISH_SURGERY_JARS_TAG, GetSurgeryJars(fish) + jars);
        ModifyHealth(fish, -cost);
    }

    public static void InitEggSurgeryTool(GameItem tool)
    {
        tool.maySelectSlotItemFunc = tool.canSelectSlotItemFunc = (_, _, _) => true;
        // This check asks only whether the target is the right kind of fish. The one below it also
        // asks whether the fish can be cut now, with a full jar and enough health.
        tool.mayThisTargetItemFunc += (self, target) =>
            target is not null && BothOwned(self, target) && IsFish(target) && GetSpecies(target) is { LaysEggs: true };
        tool.canThisTargetItemFunc += (self, target) =>
            target is not null && BothOwned(self, target) && CanStripEggs(target);
        tool.onThisTargetItemFunc += (_, target) =>
        {
            if (!IsFish(target))
                return;
            StripEggs(target!);
            AudioManager.Instance.Play3(SurgerySound);
        };
    }

    private static bool BothOwned(GameItem tool, GameItem target) =>
        GeneralHelper.IsItemOwned(tool) && GeneralHelper.IsItemOwned(target);
}
