/*
 * Works out a fish's weight, meat, upkeep and growth from its kcal tags and its species' tables.
 * GetExpectedKcalEatenAtAge adds up what a well-fed fish takes in night by night, GetFullyFedCurve
 * keeps those sums for each species, and GetWeightForBodyKcal reads the curve backwards from kcal
 * to grams. The stage tables are indexed by the number of the FishStage, so their order must
 * follow the enum.
 */
namespace Norvane.Livestock;

// A fish's weight is never stored. It is read off the kcal built into its body against the curve of a fish that
// always ate its fill, so an underfed fish is light for its age and an old glutton keeps putting on grams.
public static partial class AquacultureHelper
{
    public const float ELDER_UPKEEP_MULTIPLIER = 0.5f;

    /// <summary>
    /// Filled on first use and never cleared here, so later changes to a species' figures do not
    /// reach a curve already built.
    /// </summary>
    private static readonly Dictionary<FishSpecies, float[]> fullyFedCurves = [];

    /// <summary>
    /// Kcal bound in eggs are taken off, so roe does not count as body weight; the result never
    /// falls below 0.
    /// </summary>
    public static float GetGrownBodyKcal(GameItem item, FishSpecies species) =>
        Math.Max(item.GetTagFloat(FISH_KCAL_GROWN_TAG) - GetEggGrams(item) * species.eggKcalPerGram, 0);

    /// <summary>
    /// A group reads the table weight of its stage and ignores its kcal; an item without a species
    /// weighs 0.
    /// </summary>
    public static int GetWeightGrams(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return 0;
        if (IsGroup(item))
            return species.stageWeightGrams[(int)GetStage(item)];
        return GetWeightForBodyKcal(species, GetGrownBodyKcal(item, species));
    }

    /// <summary>
    /// Aims at the next stage's weight; an elder has no next stage and keeps its own.
    /// </summary>
    public static int GetTargetWeightGrams(GameItem item)
    {
        if (GetSpecies(item) is not { } species)
            return 0;
        var next = Math.Min((int)GetStage(item) + 1, (int)FishStage.Elder);
        return species.stageWeightGrams[next];
    }

    /// <summary>A group needs the water of its stage once, however many it stands for.</summary>
    public static int GetWaterNeedMl(GameItem item) =>
        GetSpecies(item) is { } species ? species.stageWaterNeedMl[(int)GetStage(item)] : 0;

    public static float GetMeatFeedKcal(GameItem item, FishSpecies species) =>
        Math.Max(item.GetTagFloat(FISH_KCAL_EATEN_TAG) - GetEggGrams(item) * species.eggKcalPerGram, 0);

    /// <summary>
    /// With 1000 kcal eaten, 100 of them in eggs, and an efficiency of 0.5, the meat holds 450
    /// kcal.
    /// </summary>
    public static int GetMeatKcal(GameItem item) =>
        GetSpecies(item) is { } species
            ? (int)MathF.Floor(GetMeatFeedKcal(item, species) * species.conversionEfficiency)
            : 0;

    public static float GetPelletShare(GameItem item) => ShareOfEaten(item, FISH_KCAL_PELLET_TAG);

    public static float GetIndustrialFeedShare(GameItem item) => ShareOfEaten(item, FISH_KCAL_INDUSTRIAL_TAG);

    /// <summary>
    /// Exactly a quarter is not yet tainted. Only a species marked pelletProof is exempt, so an
    /// item without a species is still judged by its share.
    /// </summary>
    public static bool IsPelletTainted(GameItem item) =>
        GetSpecies(item) is not { pelletProof: true } && GetPelletShare(item) > GutterflowPelletHelper.TAINT_THRESHOLD;

    /// <summary>
    /// A full industrial diet gives 0.75, and a full meat diet gives 1 plus the species' boost;
    /// mixed diets add both effects.
    /// </summary>
    public static float GetGrowthSpeed(GameItem item)
    {
        var industrial = Math.Clamp(item.GetTagFloat(FISH_INDUSTRIAL_DIET_TAG), 0, 1);
        var meat = Math.Clamp(item.GetTagFloat(FISH_MEAT_DIET_TAG), 0, 1);
        var boost = GetSpecies(item)?.meatGrowthBoost ?? 0;
        return 1 - 0.25f * industrial + meat * boost;
    }

    /// <summary>
    /// Runs in a straight line between stage starts: from 100 g on day 10 to 200 g on day 20, day
    /// 13 gives 130 g. An elder keeps its table weight.
    /// </summary>
    public static int GetWeightAtAge(FishSpecies species, int age)
    {
        var (days, grams) = (species.stageStartDays, species.stageWeightGrams);
        var stage = (int)species.GetStage(age);
        if (stage == (int)FishStage.Elder)
            return grams[stage];
        var span = days[stage + 1] - days[stage];
        if (span <= 0)
            return grams[stage];
        var t = Math.Clamp((float)(age - days[stage]) / span, 0, 1);
        return (int)MathF.Round(grams[stage] + t * (grams[stage + 1] - grams[stage]), MidpointRounding.ToEven);
    }

    /// <summary>
    /// Based on the weight for the age, not the fish's real weight, so an underfed fish costs as
    /// much as a full one.
    /// </summary>
    public static float GetUpkeepKcal(FishSpecies species, int age)
    {
        var upkeep = GetWeightAtAge(species, age) / 100f * species.maintenanceKcalPer100gPerNight;
        return species.GetStage(age) == FishStage.Elder ? upkeep * ELDER_UPKEEP_MULTIPLIER : upkeep;
    }

    public static float GetGrowthKcal(FishSpecies species, float gainedGrams) =>
        Math.Max(gainedGrams, 0) * species.growthKcalPerGram;

    public static float GetNightlyDrain(FishSpecies species, int age, float gainedGrams) =>
        GetUpkeepKcal(species, age) + GetGrowthKcal(species, gainedGrams);

    /// <summary>
    /// Ten fry that reach 20 g each over 5 nights gain 40 g a night together. The floor of 1 avoids
    /// dividing by zero.
    /// </summary>
    public static float GetFryGainPerNight(FishSpecies species, int count)
    {
        var fryDays = species.stageStartDays[(int)FishStage.Juvenile] - species.stageStartDays[(int)FishStage.Fry];
        return (float)(count * species.stageWeightGrams[(int)FishStage.Juvenile]) / Math.Max(fryDays, 1);
    }

    public static float GetExpectedKcalEatenAtAge(FishSpecies species, int age)
    {
        var juvenile = species.stageStartDays[(int)FishStage.Juvenile];
        var eaten = 0f;
        // The group's fry feed is shared out to one fish. In the example of 40 g a night, 5 nights
        // divided by 10 fish make 20 g, times the growth cost of a gram.
        if (species.groupCount >= 1)
        {
            var fryDays = juvenile - species.stageStartDays[(int)FishStage.Fry];
            eaten =
                species.growthKcalPerGram
                * Math.Max(GetFryGainPerNight(species, species.groupCount), 0)
                * fryDays
                / species.groupCount;
        }
        for (var day = juvenile + 1; day <= age; day++)
            eaten += GetNightlyDrain(species, day, GetWeightAtAge(species, day) - GetWeightAtAge(species, day - 1));
        return eaten;
    }

    /// <summary>
    /// Entry 0 is the first juvenile day and the last entry the first elder day. Callers receive
    /// the cached array itself and must not write to it.
    /// </summary>
    public static float[] GetFullyFedCurve(FishSpecies species)
    {
        if (fullyFedCurves.TryGetValue(species, out var known))
            return known;
        var juvenile = species.stageStartDays[(int)FishStage.Juvenile];
        var length = species.stageStartDays[(int)FishStage.Elder] - juvenile + 1;
        var curve = new float[Math.Max(length, 1)];
        for (var i = 0; i < curve.Length; i++)
            curve[i] = GetExpectedKcalEatenAtAge(species, juvenile + i);
        return fullyFedCurves[species] = curve;
    }

    public static int GetWeightForBodyKcal(FishSpecies species, float bodyKcal)
    {
        var curve = GetFullyFedCurve(species);
        var juvenile = species.stageStartDays[(int)FishStage.Juvenile];
        if (bodyKcal <= curve[0])
            return species.stageWeightGrams[(int)FishStage.Juvenile];
        float weight;
        var last = curve.Length - 1;
        // Past the curve's end, each further growthKcalPerGram adds one gram to the elder weight.
        if (bodyKcal > curve[last])
            weight =
                (bodyKcal - curve[last]) / species.growthKcalPerGram + species.stageWeightGrams[(int)FishStage.Elder];
        else
        {
            var i = 0;
            // Cannot run off the end, as bodyKcal is at most the last entry here. With 100 and 120
            // kcal at weights of 50 and 58 g, a body of 110 gives 54 g.
            while (curve[i + 1] < bodyKcal)
                i++;
            var span = curve[i + 1] - curve[i];
            var t = span <= 0 ? 1 : Math.Clamp((bodyKcal - curve[i]) / span, 0, 1);
            var (from, to) = (GetWeightAtAge(species, juvenile + i), GetWeightAtAge(species, juvenile + i + 1));
            weight = from + t * (to - from);
        }
        return (int)MathF.Round(weight, MidpointRounding.ToEven);
    }

    /// <summary>
    /// Divides by all kcal eaten, eggs included; a fish that has eaten nothing gets 0 instead of a
    /// division by zero.
    /// </summary>
    private static float ShareOfEaten(GameItem item, string partTag)
    {
        var eaten = item.GetTagFloat(FISH_KCAL_EATEN_TAG);
        return eaten <= 0 ? 0 : Math.Clamp(item.GetTagFloat(partTag) / eaten, 0, 1);
    }
}
