/*
 * Builds the tooltip text for stock, from eggs to carcass. CreateTooltip writes a line of
 * bracketed status words, then picks one body by kind, and adds developer details when dev mode is
 * on. The bodies share small line helpers, which read tags and species data and append to the same
 * builder, so the order of calls is the order on screen. The Describe methods return plain strings
 * instead of writing to a builder.
 */
using System.Globalization;
using static Norvane.Settings.LocHelper;

namespace Norvane.Livestock;

// What a fish, a clutch or a carcass tells the player: the trouble it is in, then what it needs and what it is worth.
public static partial class AquacultureHelper
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if ((!IsFish(item) && !IsGroup(item)) || GetSpecies(item) is not { } species)
            return;
        AddStatusLine(builder, item, species);
        // Roe and fry are tested before death, so a group marked dead keeps its group body and
        // shows its death through the status line alone.
        if (IsRoe(item))
            CreateRoeTooltip(builder, item, species);
        else if (IsFry(item))
            CreateFryTooltip(builder, item, species);
        else if (IsDead(item))
            CreateCarcassTooltip(builder, item, species);
        else
            CreateFishTooltip(builder, item, species);
        if (PlayerStore.Instance.devMode)
            CreateDevTooltip(builder, item, species);
    }

    /// <summary>
    /// Null unless the stock is in a tank whose parent item carries the RAS tag. The null-forgiving
    /// access relies on IsInTank rejecting a missing inventory.
    /// </summary>
    public static GameItem? GetHostRAS(GameItem stock) =>
        IsInTank(stock.parentInventory)
        && stock.parentInventory!.GetParentItem() is { } host
        && host.IsTag(MachineRAS.RAS_TAG)
            ? host
            : null;

    public static bool WillSuffocateTonight(GameItem stock)
    {
        if (IsCarcass(stock))
            return false;
        // Inside a RAS the answer depends on power, for roe too. Outside one, everything but roe
        // suffocates: a fish lying in a box gives true, a clutch beside it false.
        return GetHostRAS(stock) is { } ras ? !MachineHelper.CanPower(ras) : !IsRoe(stock);
    }

    /// <summary>
    /// Stock without a sex tag is neutral; a tag with any value other than FEMALE counts as male.
    /// </summary>
    public static LocGender GetLocGender(GameItem item)
    {
        if (!item.IsTag(FISH_SEX_TAG))
            return LocGender.Neutral;
        return item.GetTagString(FISH_SEX_TAG) == FEMALE ? LocGender.Female : LocGender.Male;
    }

    public static string DietKey(FishDiet diet) =>
        diet switch
        {
            FishDiet.Herbivore => "aquaculture_diet_herbivore",
            FishDiet.Carnivore => "aquaculture_diet_carnivore",
            _ => "aquaculture_diet_omnivore",
        };

    /// <summary>
    /// Groups equal cuts and turns underscores into spaces: a_b, a_b and c with 30 kcal left over
    /// read "2x a b + c + fish scrap (30 kcal)". Verbose adds how much of the kcal the pieces
    /// account for, so any loss to rounding is visible.
    /// </summary>
    public static string DescribeYield(FishSpecies species, int kcal, bool verbose)
    {
        var pieces = AquacultureItems.BreakDownMeat(species, kcal);
        var scrap = AquacultureItems.GetLeftoverScrapKcal(species, kcal);
        List<string> parts =
        [
            .. pieces
                .GroupBy(piece => piece)
                .Select(group => (group.Count() >= 2 ? $"{group.Count()}x " : "") + group.Key.Replace('_', ' ')),
        ];
        if (scrap > 0)
            parts.Add($"fish scrap ({scrap} kcal)");
        if (parts.Count == 0)
            return verbose
                ? $"nothing yet ({kcal} kcal, a fish scrap needs {AquacultureItems.FISH_SCRAP_MIN_KCAL})"
                : "nothing yet";
        var text = string.Join(" + ", parts);
        return verbose ? $"{text} ({pieces.Sum(AquacultureItems.GetMeatKcal) + scrap} of {kcal} kcal)" : text;
    }

    /// <summary>
    /// The trailing plus lets this stand in front of the meat text, as the leading plus in
    /// DescribeGraftYield lets that follow it. Both are empty when there is nothing to add.
    /// </summary>
    public static string DescribeEggYield(GameItem item, FishSpecies species) =>
        species.LaysEggs && GetEggJars(item) >= 1 ? $"{GetEggJars(item)}x caviar + " : "";

    public static string DescribeGraftYield(GameItem item, FishSpecies species) =>
        GetSkinGraftCount(species, GetWeightGrams(item)) is >= 1 and var grafts ? $" + {grafts}x skin graft" : "";

    private static void AddStatusLine(RichTextBuilder builder, GameItem item, FishSpecies species)
    {
        var gender = GetLocGender(item);
        var added = false;
        // Resolves the word for the item's gender and records that something was written, so the
        // line is closed at the end only if it has content.
        void Word(string key, ColorPalette colour)
        {
            builder.Add($"[{LocGenderHelper.Resolve(GetLocalizedMechanic(key), gender)}] ", colour);
            added = true;
        }

        var alive = !IsDead(item);
        var stage = GetStage(item);
        if (!alive)
            Word("husbandry_status_dead", ColorPalette.LightRed);
        if (WillSuffocateTonight(item))
            Word("aquaculture_status_suffocating", ColorPalette.LightRed);
        // Starving replaces hungry, so at most one of the two appears. Roe is left out of both.
        if (alive && !IsRoe(item))
        {
            if (item.IsTag(FISH_IS_STARVING_TAG))
                Word("husbandry_status_starving", ColorPalette.Orange);
            else if (GetHunger(item) < species.maxHunger * FEED_THRESHOLD_RATIO)
                Word("aquaculture_status_hungry", ColorPalette.Yellow);
        }
        if (alive && GetHostRAS(item) is { } ras)
            WaterWords(ras, species, Word);
        if (IsRoe(item))
            Word(
                IsFertilized(item) ? "aquaculture_status_fertilized" : "aquaculture_status_unfertilized",
                IsFertilized(item) ? ColorPalette.Green : ColorPalette.Cyan
            );
        // The comparison relies on the stages being declared in order of age, with Adult before
        // those that follow it.
        var grown = IsFish(item) && alive && stage >= FishStage.Adult;
        if (grown)
            Word(species.CanBreed ? "husbandry_status_mature" : "aquaculture_status_raise_only", ColorPalette.Cyan);
        if (IsFish(item) && IsGravid(item))
            Word("aquaculture_status_gravid", ColorPalette.Green);
        // Shown for a grown egg layer that CanGrowEggs turns down; EggLines explains the same
        // state with the health it needs.
        if (grown && species.LaysEggs && !CanGrowEggs(item, species))
            Word("aquaculture_status_recovering", ColorPalette.Orange);
        if (added)
            builder.AddLine(" ");
    }

    /// <summary>
    /// Adds up to two words, one for the amount of water and one for its waste. Without water there
    /// is nothing to measure, so it stops after the first.
    /// </summary>
    private static void WaterWords(GameItem ras, FishSpecies species, Action<string, ColorPalette> word)
    {
        if (MachineRAS.GetWaterSlot(ras)?.currentItem is not { } water)
        {
            word("aquaculture_status_no_water", ColorPalette.LightRed);
            return;
        }
        // The need is that of the whole tank, not of this fish. Needing 1000 ml, 400 ml is red
        // because 800 < 1000, while 500 ml is exactly half and stays yellow. A need of zero gives
        // no word.
        var (have, need) = (GetWaterMl(water), GetTotalWaterNeedMl(MachineRAS.GetTankGrid(ras)));
        if (need > 0 && have < need)
            word("aquaculture_status_low_water", have * 2 < need ? ColorPalette.LightRed : ColorPalette.Yellow);
        if (species.ignoresWaste)
            return;
        var waste = GetWastePercent(water);
        // Death is tested first and includes its limit, while the damage limit itself is still
        // harmless. If they were 40 and 80, then 40 gives no word, 41 polluted and 80 toxic.
        if (waste >= GetWasteDeathPercent(species))
            word("aquaculture_status_toxic_water", ColorPalette.LightRed);
        else if (waste > GetWasteDamagePercent(species))
            word("aquaculture_status_polluted_water", ColorPalette.Yellow);
    }

    private static void CreateRoeTooltip(RichTextBuilder builder, GameItem roe, FishSpecies species)
    {
        var count = roe.GetTagInt(FISH_GROUP_COUNT_TAG);
        // Fertilized roe counts down to the Fry stage: a start day of 5 at age 3 leaves 2. The
        // floor of 0 keeps an overdue clutch from showing negative days. Unfertilized roe gets no
        // countdown.
        var text = IsFertilized(roe)
            ? GetLocalizedMechanic(
                "aquaculture_roe_eggs_hatch",
                count,
                Math.Max(species.stageStartDays[(int)FishStage.Fry] - roe.GetTagInt(FISH_AGE_TAG), 0)
            )
            : GetLocalizedMechanic("aquaculture_roe_eggs", count);
        Cyan(builder, text);
        AddHealthLine(builder, roe, species);
        Cyan(builder, GetLocalizedMechanic("aquaculture_water_need_clutch", GetWaterNeedMl(roe)));
    }

    private static void CreateFryTooltip(RichTextBuilder builder, GameItem fry, FishSpecies species)
    {
        // The same floored countdown as for roe, here to the Juvenile stage.
        var days = Math.Max(species.stageStartDays[(int)FishStage.Juvenile] - fry.GetTagInt(FISH_AGE_TAG), 0);
        Cyan(builder, GetLocalizedMechanic("aquaculture_fry_count", fry.GetTagInt(FISH_GROUP_COUNT_TAG), days));
        BodyLines(builder, fry, species);
        Cyan(builder, GetLocalizedMechanic("aquaculture_water_need_clutch", GetWaterNeedMl(fry)));
    }

    private static void CreateCarcassTooltip(RichTextBuilder builder, GameItem fish, FishSpecies species)
    {
        AddHeaderLine(builder, fish, species);
        Cyan(
            builder,
            GetLocalizedMechanic("husbandry_tooltip_age", fish.GetTagInt(FISH_AGE_TAG), GetWeightGrams(fish))
        );
        // Reads the kcal tags written by OnFishDead rather than computing meat again, and shows
        // what is left beside the starting amount.
        Cyan(
            builder,
            GetLocalizedMechanic(
                "aquaculture_carcass_meat",
                fish.GetTagInt(FISH_CARCASS_KCAL_TAG),
                fish.GetTagInt(FISH_CARCASS_MAX_KCAL_TAG)
            )
        );
    }

    private static void CreateFishTooltip(RichTextBuilder builder, GameItem fish, FishSpecies species)
    {
        AddHeaderLine(builder, fish, species);
        var age = fish.GetTagInt(FISH_AGE_TAG);
        Cyan(
            builder,
            GetLocalizedMechanic("husbandry_tooltip_age", age, GetWeightGrams(fish))
                + "  "
                + GetLocalizedMechanic("mech_feed_dispenser_meat", GetMeatKcal(fish))
        );
        AddDietLine(builder, species);
        TraitLines(builder, species);
        BodyLines(builder, fish, species);
        Cyan(builder, GetLocalizedMechanic("aquaculture_water_need", GetWaterNeedMl(fish)));
        // Species with no power table skip this block. Otherwise one line appears: the output if
        // it is at least 1, else starvation as the cause, else the day the Adolescent stage
        // begins.
        if (species.stagePowerPerNight is not null)
        {
            if (GetPowerOutput(fish) is >= 1 and var power)
                builder.AddLine(GetLocalizedMechanic("aquaculture_power_output", power), color: ColorPalette.LightBlue);
            else if (fish.IsTag(FISH_IS_STARVING_TAG))
                builder.AddLine(GetLocalizedMechanic("aquaculture_power_starving"), color: ColorPalette.Orange);
            else
                Cyan(
                    builder,
                    GetLocalizedMechanic(
                        "aquaculture_power_from_adolescent",
                        species.stageStartDays[(int)FishStage.Adolescent]
                    )
                );
        }
        AgeLine(builder, fish, species, age);
        EggLines(builder, fish, species);
    }

    // The diet may stand anywhere in the sentence, and a meat-eater's stands out in red.
    private static void AddDietLine(RichTextBuilder builder, FishSpecies species)
    {
        // A control character stands in for the diet so the translated sentence can be cut there
        // and the word coloured by itself. Ordinal search matters, since culture-aware matching
        // may ignore such characters.
        const string Slot = "\u0001";
        var sentence = GetLocalizedMechanic("aquaculture_diet", Slot);
        var at = sentence.IndexOf(Slot, StringComparison.Ordinal);
        // "Eats [slot] daily" splits into "Eats " and " daily". If a translation has no slot, the
        // whole sentence comes first and the diet is appended to it.
        var (before, after) = at < 0 ? (sentence, "") : (sentence[..at], sentence[(at + Slot.Length)..]);
        var carnivore = species.diet == FishDiet.Carnivore;
        builder.Add(before, ColorPalette.LightCyan);
        builder.Add(
            GetLocalizedMechanic(DietKey(species.diet)),
            carnivore ? ColorPalette.Red : ColorPalette.LightCyan,
            bold: carnivore
        );
        // This call ends the line, so it must go through even when the diet is the last word and
        // nothing follows.
        builder.AddLine(after, ignoreEmpty: false, color: ColorPalette.LightCyan);
    }

    private static void AddHeaderLine(RichTextBuilder builder, GameItem fish, FishSpecies species)
    {
        var text = GetLocalizedMechanic(
            "husbandry_tooltip_header",
            HusbandryHelper.GetSexeDisplay(fish.GetTagString(FISH_SEX_TAG)),
            FishSpecies.GetStageDisplay(GetStage(fish)),
            species.GetDisplayName()
        );
        // Gender is resolved on the finished sentence, so forms inside the inserted stage and
        // species names are settled along with the template's.
        builder.AddLine(LocGenderHelper.Resolve(text, GetLocGender(fish)), color: ColorPalette.Cyan);
    }

    /// <summary>
    /// Shared by fry and live fish. Roe shows health alone, and a carcass none of these.
    /// </summary>
    private static void BodyLines(RichTextBuilder builder, GameItem stock, FishSpecies species)
    {
        AddHealthLine(builder, stock, species);
        AddHungerLine(builder, stock, species);
        AddPelletLine(builder, stock);
        AddGrowthSpeedLine(builder, stock);
    }

    private static void AddHealthLine(RichTextBuilder builder, GameItem stock, FishSpecies species) =>
        HusbandryHelper.HealthBar(builder, GetHealth(stock), species.maxHealth);

    private static void AddHungerLine(RichTextBuilder builder, GameItem stock, FishSpecies species) =>
        HusbandryHelper.Gauge(
            builder,
            "husbandry_tooltip_hunger",
            GetHunger(stock),
            species.maxHunger,
            ColorPalette.LightCyan
        );

    private static void AddPelletLine(RichTextBuilder builder, GameItem stock)
    {
        var share = GetPelletShare(stock);
        // Stock that has eaten no pellets gets no line.
        if (share <= 0)
            return;
        var tainted = IsPelletTainted(stock);
        builder.AddLine(
            GetLocalizedMechanic(
                tainted ? "aquaculture_pellet_share_trash" : "aquaculture_pellet_share",
                Percent(share)
            ),
            color: tainted ? ColorPalette.LightRed : ColorPalette.Yellow
        );
    }

    private static void AddGrowthSpeedLine(RichTextBuilder builder, GameItem stock)
    {
        var speed = GetGrowthSpeed(stock);
        // Speeds within a thousandth of normal are treated as normal, which hides float noise:
        // 1.0005 shows nothing, 0.8 shows 80 in yellow and 1.25 shows 125 in green.
        if (Math.Abs(speed - 1) >= 0.001f)
            builder.AddLine(
                GetLocalizedMechanic("aquaculture_growth_speed", Percent(speed)),
                color: speed < 1 ? ColorPalette.Yellow : ColorPalette.Green
            );
    }

    private static void TraitLines(RichTextBuilder builder, FishSpecies species)
    {
        // Immunity to waste is tested first, so a sensitivity set on such a species is not shown.
        if (species.ignoresWaste)
            Cyan(builder, GetLocalizedMechanic("aquaculture_trait_ignores_waste"));
        else if (species.wasteSensitivity > 1)
            Cyan(builder, GetLocalizedMechanic("aquaculture_trait_sensitive_waste"));
        if (species.remediationMlPer100gPerNight > 0)
            Cyan(builder, GetLocalizedMechanic("aquaculture_trait_absorbs_contaminants"));
        if (species.pelletProof)
            Cyan(builder, GetLocalizedMechanic("aquaculture_trait_pellet_proof"));
        if (species.meatGrowthBoost > 0)
            Cyan(builder, GetLocalizedMechanic("aquaculture_trait_meat_growth", Percent(species.meatGrowthBoost)));
    }

    private static void AgeLine(RichTextBuilder builder, GameItem fish, FishSpecies species, int age)
    {
        var stage = GetStage(fish);
        // Elder must return here, because the code below looks up the start day of the stage after
        // the current one. It counts down to old age instead: 100 days at age 97 leaves 3, and
        // from day 100 on the warning is shown.
        if (stage == FishStage.Elder)
        {
            if (age < species.oldAgeDays)
                Cyan(builder, GetLocalizedMechanic("aquaculture_old_age_in", species.oldAgeDays - age));
            else
                builder.AddLine(GetLocalizedMechanic("aquaculture_old_age"), color: ColorPalette.Orange);
            return;
        }
        var next = species.stageStartDays[(int)stage + 1];
        // Floored at 0 for a fish that has reached the day but has not yet changed stage.
        Cyan(builder, GetLocalizedMechanic("aquaculture_next_stage", Math.Max(next - age, 0)));
    }

    private static void EggLines(RichTextBuilder builder, GameItem fish, FishSpecies species)
    {
        if (!species.LaysEggs || GetStage(fish) < FishStage.Adult)
            return;
        // Egg grams are rounded to the nearest whole number, halves to even, so 12.5 shows as 12.
        var (eggs, target) = ((int)MathF.Round(GetEggGrams(fish), MidpointRounding.ToEven), GetEggTargetGrams(fish));
        // Full comes before paused, so a gravid fish reads as full even when its health would stop
        // further growth.
        if (IsGravid(fish))
            builder.AddLine(GetLocalizedMechanic("aquaculture_eggs_full", eggs, target), color: ColorPalette.Green);
        else if (!CanGrowEggs(fish, species))
            builder.AddLine(
                GetLocalizedMechanic(
                    "aquaculture_eggs_paused_healing",
                    eggs,
                    target,
                    Percent(species.eggRegrowHealthRatio)
                ),
                color: ColorPalette.Orange
            );
        else
            Cyan(builder, GetLocalizedMechanic("aquaculture_eggs", eggs, target));
        // The surgery preview is for dev mode and needs at least one full jar.
        if (!PlayerStore.Instance.devMode || GetEggJars(fish) < 1)
            return;
        var (caviar, roe) = GetSurgeryYield(fish, species, GetEggJars(fish));
        // Leaves out whichever product is zero; if both are, the first case gives "0 roe".
        var yield =
            caviar == 0 ? $"{roe} roe"
            : roe == 0 ? $"{caviar} caviar"
            : $"{caviar} caviar + {roe} roe";
        // The cost is in health points and is shown against the species maximum: 15 of 60 becomes
        // 25%.
        var cost = Percent(GetSurgeryHealthCost(fish, species) / species.maxHealth);
        var able = CanStripEggs(fish);
        builder.AddLine(
            $"Surgery now: {yield}, -{cost}% health{(able ? "" : " (too weak)")}",
            color: able ? ColorPalette.LightCyan : ColorPalette.Orange
        );
    }

    private static void Cyan(RichTextBuilder builder, string text) =>
        builder.AddLine(text, color: ColorPalette.LightCyan);

    /// <summary>
    /// Takes a ratio, not a percentage, and rounds halves to even: 0.125 gives 12 and 0.375 gives
    /// 38.
    /// </summary>
    private static int Percent(float share) => (int)MathF.Round(share * 100, MidpointRounding.ToEven);

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the player's locale, so 2.5 never
    /// becomes "2,5".
    /// </summary>
    private static string OneDecimal(float value) => value.ToString("0.0", CultureInfo.InvariantCulture);
}
