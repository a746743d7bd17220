/*
 * Builds the "[dev]" tooltip lines that lay a stock item's hidden numbers open. CreateDevTooltip
 * picks one branch by state, and roe, fry and carcasses each return early with a few lines of
 * their own. What is left is treated as a live fish, which gets its feed conversion, a forecast of
 * its worth as an elder and then the sequence from LiveFishLines. BladeLine closes both the
 * carcass and the live list with what cutting would yield now, and all text reaches the builder
 * through DevLine.
 */
namespace Norvane.Livestock;

// The numbers behind a fish, for the developer's eyes only. These lines are not translated.
public static partial class AquacultureHelper
{
    private static void CreateDevTooltip(RichTextBuilder builder, GameItem item, FishSpecies species)
    {
        void Dev(string text) => DevLine(builder, text);

        if (IsRoe(item))
        {
            Dev(
                IsFertilized(item)
                    ? $"Fertilized: ages only inside a powered tank, then hatches into {species.groupCount} fry"
                    : "Unfertilized: an adult male in the tank fertilizes it overnight; plain roe is FOOD and sells"
            );
            Dev("Any hungry meat-eating tank mate swallows it once other food runs out");
            return;
        }
        if (IsFry(item))
        {
            AddConversionLine(builder, item, species);
            Dev(
                $"Drain tonight about {Round(GetExpectedDrainTonight(item, species))} kcal (pays growth for its future juveniles in advance)"
            );
            Dev("Dies outside a tank; any hungry meat-eating tank mate swallows the clutch once other food runs out");
            return;
        }
        if (IsDead(item))
        {
            Dev(
                "Hungry tank mates feed on the carcass like a dispenser; it still fouls the water while it sits in the tank"
            );
            // A carcass is valued by the kcal still left on it, not by GetMeatKcal, because
            // EatCarcasses lowers this tag as tank mates feed.
            Dev(BladeLine(item, species, item.GetTagInt(FISH_CARCASS_KCAL_TAG)));
            return;
        }
        AddConversionLine(builder, item, species);
        // The forecast runs up to the first elder day, so an elder has nothing left to project.
        if (GetStage(item) < FishStage.Elder)
            AddRaiseOutlookLine(builder, item, species);
        foreach (var line in LiveFishLines(item, species))
            Dev(line);
    }

    /// <summary>
    /// Runs lazily: each line is worked out as the caller's loop asks for it, from age, weight and
    /// stage read once at the start. Lines that depend on a species trait are left out when the
    /// trait is absent.
    /// </summary>
    private static IEnumerable<string> LiveFishLines(GameItem fish, FishSpecies species)
    {
        var (age, weight, stage) = (fish.GetTagInt(FISH_AGE_TAG), GetWeightGrams(fish), GetStage(fish));
        if (weight < GetTargetWeightGrams(fish))
            yield return $"Growing to {GetTargetWeightGrams(fish)} g by the next stage";
        yield return $"Weight follows absorbed feed: a fully fed fish is {GetWeightAtAge(species, age)} g at this age";
        yield return $"Drain tonight about {Round(GetExpectedDrainTonight(fish, species))} kcal (upkeep {species.maintenanceKcalPer100gPerNight}/100 g of table weight + growth {species.growthKcalPerGram}/g)";
        if (stage == FishStage.Elder)
            yield return $"Elder: upkeep appetite x{ELDER_UPKEEP_MULTIPLIER}, everything absorbed keeps building body at {species.growthKcalPerGram} kcal/g";
        // The roll sits in AgeOneDay, which runs only when the fish had enough in its stomach to
        // grow. A hungry night therefore adds neither age nor a chance of dying of it.
        yield return $"Old age: {OLD_AGE_DEATH_CHANCE_PERCENT}% a night from day {species.oldAgeDays} (age only counts fed nights)";
        // GetPowerOutput indexes this table by stage, and the last four entries match the four
        // stages named in the text. A table with fewer than four entries would throw here.
        if (species.stagePowerPerNight is { } power)
            yield return $"Power by stage (juvenile/adolescent/adult/elder): {string.Join('/', power[^4..])} kJ a night, summed over the tank, to the RAS battery and each adjacent battery or rechargeable machine; ignores station power, blackouts and commercial power; none while starving";
        // Dividing by 100f keeps the part below 100 g: 250 g at 4 ml per 100 g gives 10 ml, where
        // whole-number division would give 8.
        yield return $"Waste {OneDecimal(weight / 100f * species.wasteMlPer100gPerNight)} ml a night; dies outside a tank";
        yield return species.ignoresWaste
            ? "Ignores fouled water: only low water or a dead pump can hurt it"
            : $"Waste hurts above {OneDecimal(GetWasteDamagePercent(species))}%, kills at {OneDecimal(GetWasteDeathPercent(species))}%";
        if (species.skinGraftGrams > 0)
            yield return $"Skin: one graft per {species.skinGraftGrams} g of body weight (rounded down), on top of the meat, never trash grade";
        if (species.remediationMlPer100gPerNight > 0)
            yield return $"Absorbs {OneDecimal(weight / 100f * species.remediationMlPer100gPerNight)} ml each of heavy metal, chemical and physical contaminant a night (base purifier floor), power or not";
        // Rounded down to agree with CanPreyOn, which refuses prey even slightly over the ratio. A
        // 1,504 g fish has a limit of 300.8 g and shows 300 g.
        if (species.diet != FishDiet.Herbivore)
            yield return $"Eats live tank mates up to {(int)MathF.Floor(weight * PREDATION_WEIGHT_RATIO)} g once other food runs out";
        yield return $"Prey for meat-eating tank mates of {GetPredatorWeightThreshold(fish)} g or more";
        if (stage >= FishStage.Adult)
            yield return species.CanBreed
                ? $"Breeds: {species.breedChancePercent}% a night per fed female with a fed male in the tank"
                : "Raise only: never breeds in a tank";
        if (species.LaysEggs)
        {
            // The target is taken from the weight set for the stage, as in GetEggTargetGrams, so a
            // thin fish aims for the same load as a well-grown one.
            yield return stage >= FishStage.Adult
                ? $"Eggs +{Round(species.eggGramsPerNight)} g a night while fed, target {Percent(species.eggLoadBodyRatio)}% of stage weight, {species.eggKcalPerGram} kcal per g"
                : $"Starts building eggs as an adult (day {species.stageStartDays[(int)FishStage.Adult]})";
            yield return $"Surgery jars taken so far: {GetSurgeryJars(fish)} (caviar up to {species.surgeryCaviarJars}, mixed to {species.surgeryCaviarJars + species.surgeryMixedJars}, roe after)";
            yield return $"Surgery cost: {Percent(species.surgeryHealthCostFull)}% health on a full load, up to +{Percent(species.surgeryHealthCostEarly)}% when early; eggs regrow from {Percent(species.eggRegrowHealthRatio)}% health; the blade gives every full jar as caviar";
        }
        yield return BladeLine(fish, species, GetMeatKcal(fish));
    }

    /// <summary>
    /// The caller passes kcal because a live fish and a half-eaten carcass get it from different
    /// places. The trash mark stands before the graft text since it applies to the meat and not to
    /// the skin.
    /// </summary>
    private static string BladeLine(GameItem fish, FishSpecies species, int kcal) =>
        "Blade: "
        + DescribeEggYield(fish, species)
        + DescribeYield(species, kcal, verbose: true)
        + (IsPelletTainted(fish) ? ", trash grade" : "")
        + DescribeGraftYield(fish, species);

    private static void AddConversionLine(RichTextBuilder builder, GameItem stock, FishSpecies species)
    {
        var line =
            $"Fed {Round(GetKcalEaten(stock))} kcal so far, worth {GetMeatKcal(stock)} kcal of meat ({Percent(species.conversionEfficiency)}%)";
        // The pattern names the share only when it is above zero, so stock that never ate pellets
        // gets no pellet text.
        if (GetPelletShare(stock) is > 0 and var share)
            line +=
                $", {Percent(share)}% of it from gutterflow pellets, trash grade above {Percent(GutterflowPelletHelper.TAINT_THRESHOLD)}%";
        DevLine(builder, line);
    }

    /// <summary>
    /// Forecasts the meat value at the first elder day if the fish keeps to the expected feeding
    /// curve from its present age.
    /// </summary>
    private static void AddRaiseOutlookLine(RichTextBuilder builder, GameItem fish, FishSpecies species)
    {
        var age = fish.GetTagInt(FISH_AGE_TAG);
        var elder = species.stageStartDays[(int)FishStage.Elder];
        // Feed still to come is the expected total at elder age less the expected total at this
        // age: 9,000 less 4,000 leaves 5,000 kcal. The real intake so far enters separately in the
        // next step.
        var future = Math.Max(GetExpectedKcalEatenAtAge(species, elder) - GetExpectedKcalEatenAtAge(species, age), 0);
        // Feed already credited and feed to come are converted together. With efficiency 0.5,
        // 2,000 credited and 5,000 to come make 3,500 kcal of meat.
        var kcal = (int)MathF.Floor(species.conversionEfficiency * (GetMeatFeedKcal(fish, species) + future));
        var worth = AquacultureItems.BreakDownMeat(species, kcal).Sum(AquacultureItems.GetMeatValue);
        // Kcal too few for another whole cut are priced as scrap, so the remainder is not lost
        // from the forecast.
        if (AquacultureItems.GetLeftoverScrapKcal(species, kcal) is > 0 and var scrap)
            worth += AquacultureItems.GetFishScrapValue(scrap);
        // Tainted meat counts for a quarter, so 200 credits show as 50. The taint is judged on
        // what the fish has eaten up to now, not on its future feed.
        if (IsPelletTainted(fish))
            worth = worth * 25 / 100;
        var of = species.diet == FishDiet.Carnivore ? "kcal of meat" : "kcal of feed";
        DevLine(builder, $"Raised to elder (day {elder}): meat worth about {worth} credits for {Round(future)} {of}");
    }

    private static void DevLine(RichTextBuilder builder, string text) =>
        builder.AddLine("[dev] " + text, color: ColorPalette.Gray);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 shows as 2 and 3.5 as 4.
    /// </summary>
    private static int Round(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);
}
