/*
 * Builds the purifier item, cleans one container a night and reports the result. Work checks the
 * container and the power, then calls PurifyContainer, which turns dirtiness and performance into
 * a budget and quality into a purity cap. RemoveLargestFirst spends the budget on contaminant tags
 * and adds the same volume to the water tag. Power is drawn only after something was removed, and
 * the amount is kept in a tag for the tooltip.
 */
using static System.FormattableString;

namespace Norvane.Liquids;

/// <summary>
/// Cleans the container in it overnight: contaminants come out, largest particles first, and their volume comes back
/// as water, so the container holds as much as before. Dirtier water gives it more to grip on.
/// </summary>
public static class MachinePurifier
{
    public const string IDENTIFIER = "water_purifier";
    public const string TOTAL_CONTAMINANT_REMOVED_TAG = "TOTAL_CONTAMINANT_REMOVED_TAG";
    /// <summary>
    /// The budget before multipliers is 3 thousandths of the volume plus a flat 25,000 microlitres.
    /// Volume counts only up to the cap of 10,000,000, so this base tops out at 55,000.
    /// </summary>
    public const int BUDGET_VOLUME_PERMILLE = 3;
    public const int BUDGET_FLAT_UL = 25_000;
    public const int BUDGET_VOLUME_CAP_UL = 10_000_000;
    public const double REMOVAL_MULTIPLIER = 1.25;
    public const int BASE_MAX_PURITY = 9900;

    private const int DrawnPower = 4;
    private const int QualityRatio = 2;

    /// <summary>Purity to the multiplier it gives the night's budget.</summary>
    public static readonly (int Purity, double Bonus)[] DIRT_BONUS_CURVE =
    [
        (9800, 1.0),
        (9400, 2.0),
        (8850, 5.0),
        (8000, 10.0),
        (6250, 15.0),
        (3750, 20.0),
    ];

    /// <summary>These cling to the water and come out only when everything else has.</summary>
    public static readonly HashSet<string> REMOVED_LAST =
    [
        Liquid.LIQUID_MINERAL,
        Liquid.LIQUID_CHEMICAL_CONTAMINANT,
        Liquid.LIQUID_HEAVY_METAL,
    ];

    /// <summary>
    /// Highest quality first, because GetPurityMult returns the first band reached. The multiplier
    /// scales the 100 basis points of contamination that the machine leaves behind at no bonus.
    /// </summary>
    private static readonly (int Quality, double Multiplier)[] PurityBands =
    [
        (200, 0),
        (100, 0.1),
        (75, 0.2),
        (50, 0.35),
        (25, 0.65),
        (15, 0.85),
    ];

    public static GameItem WaterPurifier()
    {
        var parts = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, minWidth: 0);
        var purifier = parts
            .Fit(
                Recipe
                    .Goods(IDENTIFIER, Sheet.Tools2, "purifier", value: 250)
                    .WithFlavour()
                    .WithDescription()
                    .Tagged("manufacture", MachineHelper.STANDARD_MACHINE_TAG),
                DrawnPower
            )
            .SetTag(MachineHelper.MACHIME_QUALITY_RATIO_INT, QualityRatio)
            .With(AudioHelper.InitMetalMachine)
            .Nightly(self => Work(self, parts));
        parts.ShowContainer(purifier, Sheet.Tools2, "purifier", "purifier_w");
        return purifier;
    }

    public static WaterMachine CreateMachineInventoryWindow(bool isDraggable, bool isCentered, int minWidth) =>
        WaterMachine.Build(
            isDraggable,
            MachineHelper.CreateModuleBay(),
            "mech_purifier_label_module",
            "mech_purifier_label_container"
        );

    private static void Work(GameItem machine, WaterMachine parts)
    {
        // Cleared before the early returns, so a night without work does not leave an older figure
        // in the tooltip.
        machine.SetTag(TOTAL_CONTAMINANT_REMOVED_TAG, 0);
        if (parts.Container.childItems.FirstOrDefault() is not { } container || WaterHelper.IsEmpty(container))
            return;
        // A purifier loaded at bedtime that worked, or could not, said nothing: the player found out only by testing.
        var name = container.GetDisplayName();
        // Only a test; the charge is taken further down, once the cleaning has achieved something.
        if (!MachineHelper.CanPower(machine, parts.Battery))
        {
            NightLog.Warn("mech_nightlog_purifier_no_power", name);
            return;
        }
        var removed = PurifyContainer(machine, container, false);
        // Zero means nothing was taken out, and the night then costs no power and does not count
        // as a machine action.
        if (removed <= 0)
        {
            NightLog.Note("mech_nightlog_purifier_at_cap", name);
            return;
        }
        MachineHelper.TryDrawCyclePower(machine, parts.Battery);
        machine.SetTag(TOTAL_CONTAMINANT_REMOVED_TAG, removed);
        MachineHelper.OnMachineActioned(machine, parts.Modules);
        NightLog.Cheer("mech_nightlog_purifier_cleaned", NightLog.Millilitres(removed), name);
    }

    /// <summary>One night's cleaning. Answers the microlitres that became water.</summary>
    public static int PurifyContainer(GameItem machine, GameItem waterContainer, bool ignoreBonus)
    {
        // With ignoreBonus set, both bonuses count as 0 and the machine is not consulted.
        // Something that is not a container is left as it is.
        if (!WaterHelper.IsContainer(waterContainer))
            return 0;
        Debug.Log("Purifying water container");
        var performance = ignoreBonus ? 0 : MachineryHelper.GetCurrentPerformanceBonus(machine) / 100.0;
        var volume = WaterHelper.GetTotalVolume(waterContainer);
        // Performance is added to the dirt bonus, not multiplied with it: 50% on water at 9800 or
        // purer gives (0.5 + 1) * 1.25 = 1.875. A heavy penalty stops at 0 and cannot make the
        // budget negative.
        var multiplier =
            Math.Max(0, performance + GetDirtBonus(WaterHelper.GetWaterPurity(waterContainer))) * REMOVAL_MULTIPLIER;
        Debug.Log("Amount multiplier: " + multiplier);
        // For 1,000,000 microlitres at purity 9400 and no bonus, the base is 3,000 + 25,000 =
        // 28,000 and the multiplier 2 * 1.25, so the budget is 70,000.
        var budget = (long)(
            multiplier * ((long)Math.Min(volume, BUDGET_VOLUME_CAP_UL) * BUDGET_VOLUME_PERMILLE / 1000 + BUDGET_FLAT_UL)
        );
        var cap = GetMaxPurityCap(ignoreBonus ? 0 : MachineryHelper.GetCurrentQualityBonus(machine));
        var removed = RemoveLargestFirst(waterContainer, cap, budget);
        WaterFeatureHelper.UpdateWaterFeature(waterContainer, false);
        return removed;
    }

    /// <summary>
    /// Interpolates between neighbouring points of the curve, so the bonus has no jumps: 9600 lies
    /// halfway between 9800 and 9400 and gives 1.5. Purity above the first point gets the first
    /// bonus, below the last point the last. The points must stay in descending order of purity, as
    /// the first one not above the purity ends the search.
    /// </summary>
    public static double GetDirtBonus(int purity)
    {
        if (purity >= DIRT_BONUS_CURVE[0].Purity)
            return DIRT_BONUS_CURVE[0].Bonus;
        for (var point = 1; point < DIRT_BONUS_CURVE.Length; point++)
        {
            var ((p0, b0), (p1, b1)) = (DIRT_BONUS_CURVE[point - 1], DIRT_BONUS_CURVE[point]);
            if (p1 <= purity)
                return b0 + (double)(p0 - purity) / (p0 - p1) * (b1 - b0);
        }
        return DIRT_BONUS_CURVE[^1].Bonus;
    }

    /// <summary>
    /// A bonus of 60 falls in the 50 band and gives 0.35. Below 15, negative values included, the
    /// multiplier is 1.
    /// </summary>
    public static double GetPurityMult(int bonusQuality)
    {
        foreach (var (quality, multiplier) in PurityBands)
            if (bonusQuality >= quality)
                return multiplier;
        return 1;
    }

    /// <summary>
    /// In basis points: no bonus gives 9900, a bonus of 50 gives 9965, and 200 gives the whole, so
    /// no contamination has to remain.
    /// </summary>
    public static int GetMaxPurityCap(int bonusQuality) =>
        WaterHelper.Whole - (int)Math.Round(100 * GetPurityMult(bonusQuality));

    /// <summary>Takes out up to the budget, but never past the cap, and turns what it took into water.</summary>
    public static int RemoveLargestFirst(GameItem container, int cap, long budget)
    {
        // A container without water is left alone, however much else it holds.
        var (total, water) = (WaterHelper.GetTotalVolume(container), WaterHelper.AmountOf(container, Liquid.Water));
        if (total < 1 || water < 1)
            return 0;
        // The second figure is the contamination above what the cap permits. With 1,000,000 in
        // all, 940,000 of it water, and a cap of 9900, that is 60,000 - 10,000 = 50,000, which
        // limits a budget of 70,000. It is negative when the water is already purer than the cap.
        var left = Math.Min(budget, total - water - (long)total * (WaterHelper.Whole - cap) / WaterHelper.Whole);
        if (left < 1)
            return 0;

        // Sorting by negative size puts large particles first, and the added million moves
        // REMOVED_LAST behind the rest: size 10 sorts as -10, or as 999,990 for those. Liquids of
        // equal key share one group and are thinned in proportion.
        var groups = Liquid
            .Liquids.Where(liquid =>
                liquid != Liquid.Water && liquid.canBeRemovedByPurifier && WaterHelper.AmountOf(container, liquid) >= 1
            )
            .GroupBy(liquid => (REMOVED_LAST.Contains(liquid.identifier) ? 1_000_000 : 0) - liquid.particleSize)
            .OrderBy(group => group.Key);
        long removed = 0;
        foreach (var group in groups)
        {
            if (left < 1)
                break;
            var members = group.ToList();
            long groupTotal = members.Sum(liquid => (long)WaterHelper.AmountOf(container, liquid));
            var take = Math.Min(groupTotal, left);
            long taken = 0;
            foreach (var (index, liquid) in members.Index())
            {
                var amount = WaterHelper.AmountOf(container, liquid);
                // With 30,000 and 10,000 in a group and 20,000 to take, the shares are 15,000 and
                // 5,000. The last member gets what rounding left over.
                var share = index == members.Count - 1 ? take - taken : take * amount / groupTotal;
                // The remainder can exceed the last amount: taking 9 from 3, 3, 3 and 1 gives 2,
                // 2, 2 and a remainder of 3, of which only 1 exists. Counting the real loss leaves
                // the other 2 in the budget for the next group.
                var lost = Math.Min(share, amount);
                container.SetTag(liquid.currentPart, (int)(amount - lost), skipValidate: true);
                taken += lost;
            }
            removed += taken;
            left -= taken;
        }
        // Written once from the amount read at the start, which holds because the groups exclude
        // water. Adding exactly what was removed keeps the total volume unchanged.
        container.SetTag(Liquid.Water.currentPart, (int)(water + removed), skipValidate: true);
        return (int)removed;
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsID(IDENTIFIER) || MachineBrokenHelper.IsBroken(item))
            return;
        // Shows the last night's result in millilitres, and nothing when the tag is 0.
        if (item.GetTagInt(TOTAL_CONTAMINANT_REMOVED_TAG) is not 0 and var removed)
            builder.AddLine(
                LocHelper.GetLocalizedMechanic("mech_purifier_tooltip_removed", Invariant($"{removed / 1000f:0.#}")),
                color: ColorPalette.LightGreen
            );
        // Uses the same quality bonus and formula as the night's cleaning, so the two agree; 9965
        // is shown as 99.65.
        var cap = GetMaxPurityCap(MachineryHelper.GetCurrentQualityBonus(item));
        builder.AddLine(
            LocHelper.GetLocalizedMechanicOrDefault(
                "mech_purifier_tooltip_max_purity",
                "Max Purity: {0}%",
                Invariant($"{cap / 100f:0.##}")
            ),
            color: ColorPalette.LightCyan
        );
    }

    public static GameItem CreateNote() => WaterMachine.CreateNote(IDENTIFIER);
}
