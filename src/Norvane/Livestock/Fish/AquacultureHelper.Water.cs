/*
 * Does the nightly accounting of a tank's liquids and turns water quality into health changes.
 * TendWater sums waste and remediation over the tank's contents, then applies waste, remediation
 * and powered filters in that order, so the filters meet the same night's waste. ApplyWaterChecks
 * is a separate pass that judges the stock by whatever the tank holds when it is called. The
 * amounts live in tags on the tank item, reached through Amount and SetAmount, and a method that
 * has changed them ends with Refresh.
 */
namespace Norvane.Livestock;

// Fish foul their water and the filters clean it. The volume in the tank never changes at night: waste takes the
// place of water, and what is cleaned out becomes water again.
public static partial class AquacultureHelper
{
    public const float WATER_DEATH_RATIO = 0.5f;
    public const float WASTE_DAMAGE_PERCENT = 3;
    public const float WASTE_DEATH_PERCENT = 8;
    public const float WASTE_MAX_DAMAGE_RATIO = 0.5f;
    public const float REGEN_RATIO = 0.1f;
    public const float REGEN_HUNGER_RATIO = 0.5f;

    public static readonly IReadOnlyList<string> REMEDIATED_LIQUIDS =
    [
        Liquid.LIQUID_HEAVY_METAL,
        Liquid.LIQUID_CHEMICAL_CONTAMINANT,
        Liquid.LIQUID_PHYSICAL_CONTAMINANT,
    ];

    private const string FilterTag = "WATER_FILTER";

    /// <summary>
    /// Counts the total volume, not the clean water alone. A missing tank gives 0, and the integer
    /// division drops any part of a millilitre.
    /// </summary>
    public static int GetWaterMl(GameItem? waterTank) =>
        waterTank is null ? 0 : WaterHelper.GetTotalVolume(waterTank) / WaterHelper.Millilitre;

    public static float GetWastePercent(GameItem? waterTank)
    {
        // A missing or empty tank counts as 0 percent, which also prevents a division by zero.
        // With 30 units of waste in 1000 the result is 3.
        var total = waterTank is null ? 0 : WaterHelper.GetTotalVolume(waterTank);
        if (total <= 0)
            return 0;
        return (float)Amount(waterTank!, Liquid.LIQUID_ORGANIC_WASTE) / total * 100;
    }

    public static float GetWasteDamagePercent(FishSpecies species) => WASTE_DAMAGE_PERCENT / Sensitivity(species);

    public static float GetWasteDeathPercent(FishSpecies species) => WASTE_DEATH_PERCENT / Sensitivity(species);

    /// <summary>
    /// The floor keeps the two divisions above finite: a sensitivity of 0 puts the damage limit at
    /// 3 / 0.01 = 300 percent, beyond any possible share.
    /// </summary>
    private static float Sensitivity(FishSpecies species) => Math.Max(species.wasteSensitivity, 0.01f);

    private static void TendWater(
        GameGridInventory tankGrid,
        GameItem waterTank,
        IReadOnlyList<GameInventory> filterSlots,
        bool isPowered
    )
    {
        float waste = 0,
            remediation = 0;
        foreach (var item in tankGrid.childItems)
        {
            // Carcasses pass this test and still foul the water, as do roe and fry by their
            // weight. Remediation below counts live single fish and leaves clutches out.
            if ((!IsFish(item) && !IsGroup(item)) || GetSpecies(item) is not { } species)
                continue;
            var hundreds = GetWeightGrams(item) / 100f;
            waste += hundreds * species.wasteMlPer100gPerNight;
            if (IsLiveStock(item) && IsFish(item) && species.remediationMlPer100gPerNight > 0)
                remediation += hundreds * species.remediationMlPer100gPerNight;
        }
        AddWaste(waterTank, waste);
        if (remediation > 0)
            RunRemediation(waterTank, remediation);
        if (!isPowered)
            return;
        // Find yields the first tagged filter in a slot, so a second one in the same slot does no
        // work.
        foreach (var slot in filterSlots)
            if (slot.childItems.Find(item => item.IsTag(FilterTag)) is { } filter)
                RunFilter(waterTank, filter);
    }

    private static void AddWaste(GameItem waterTank, float wasteMl)
    {
        var units = Microlitres(wasteMl);
        if (units <= 0)
            return;
        var water = Amount(waterTank, Liquid.LIQUID_WATER);
        // Water can give up no more than there is: 150 units of waste against 100 of water convert
        // 100, and the other 50 go in through AddLiquid.
        var converted = Math.Min(water, units);
        SetAmount(waterTank, Liquid.LIQUID_WATER, water - converted);
        SetAmount(waterTank, Liquid.LIQUID_ORGANIC_WASTE, Amount(waterTank, Liquid.LIQUID_ORGANIC_WASTE) + converted);
        if (units > converted)
            WaterHelper.AddLiquid(waterTank, Liquid.LIQUID_ORGANIC_WASTE, units - converted);
        Refresh(waterTank);
    }

    private static void RunRemediation(GameItem waterTank, float ml)
    {
        var units = Microlitres(ml);
        if (units < 1)
            return;
        var removed = 0;
        // Each liquid is offered the full units; the amount is not a budget shared among them.
        // Organic waste is not on the list, so it is left to the filters.
        foreach (var id in REMEDIATED_LIQUIDS)
            if (Liquid.GetLiquidFromId(id) is { } liquid)
                removed += WaterHelper.RemoveContaminantFromContainer(
                    waterTank,
                    id,
                    units,
                    liquid.GetMaxPurityFromMachine(1.0),
                    -1
                );
        if (removed <= 0)
            return;
        SetAmount(waterTank, Liquid.LIQUID_WATER, Amount(waterTank, Liquid.LIQUID_WATER) + removed);
        Refresh(waterTank);
    }

    private static void RunFilter(GameItem waterTank, GameItem filter)
    {
        var changed = false;
        foreach (var liquid in Liquid.Liquids)
        {
            var amount = Amount(waterTank, liquid.identifier);
            if (liquid.identifier == Liquid.LIQUID_WATER || amount < 1)
                continue;
            // The result is taken as what is left over: 500 going in and 200 left returns 300 to
            // the water. Water is read afresh below because earlier liquids may have raised it.
            var remaining = WaterHelper.HandleFilter(liquid.identifier, amount, waterTank, filter);
            if (amount - remaining <= 0)
                continue;
            SetAmount(waterTank, liquid.identifier, remaining);
            SetAmount(waterTank, Liquid.LIQUID_WATER, Amount(waterTank, Liquid.LIQUID_WATER) + amount - remaining);
            changed = true;
        }
        if (changed)
            Refresh(waterTank);
    }

    private static void ApplyWaterChecks(List<GameItem> stock, GameItem? waterTank, bool isPowered)
    {
        if (stock.Count == 0)
            return;
        var need = stock.Sum(GetWaterNeedMl);
        // Stock that needs less than 1 ml counts as fully supplied. Otherwise a missing tank gives
        // a ratio of 0, which is under the death limit.
        var ratio = need >= 1 ? (float)GetWaterMl(waterTank) / need : 1;
        var waste = GetWastePercent(waterTank);
        foreach (var item in stock)
        {
            if (GetSpecies(item) is not { } species || IsGone(item))
                continue;
            var (hurts, kills) = (GetWasteDamagePercent(species), GetWasteDeathPercent(species));
            if (ratio < WATER_DEATH_RATIO || (!species.ignoresWaste && waste >= kills))
            {
                // This empties the health tag and no more; the dead tag is not set here.
                item.SetTag(FISH_HEALTH_TAG, 0f);
                continue;
            }
            var damage = ratio < 1 ? (1 - ratio) * species.maxHealth : 0;
            // Climbs in a straight line from 0 at hurts to half of maxHealth at kills, on top of
            // any shortage damage. For Tilapia, 5.5 percent waste costs 2.5 * 50 / 5 = 25, and a
            // water ratio of 0.8 costs another 20.
            if (!species.ignoresWaste && waste > hurts)
                damage += (waste - hurts) * (species.maxHealth * WASTE_MAX_DAMAGE_RATIO) / (kills - hurts);
            // Healing needs power and a night without damage. Roe is excused from the hunger test.
            if (damage > 0)
                ModifyHealth(item, -damage);
            else if (isPowered && (IsRoe(item) || GetHunger(item) >= species.maxHunger * REGEN_HUNGER_RATIO))
                ModifyHealth(item, species.maxHealth * REGEN_RATIO);
        }
    }

    private static int Microlitres(float ml) =>
        (int)Math.Round((double)ml * WaterHelper.Millilitre, MidpointRounding.ToEven);

    private static int Amount(GameItem container, string liquidId) =>
        Liquid.GetLiquidFromId(liquidId) is { } liquid ? WaterHelper.AmountOf(container, liquid) : 0;

    private static void SetAmount(GameItem container, string liquidId, int amount)
    {
        // An identifier without a matching part writes nothing, just as Amount reads it as 0.
        if (Liquid.GetCurrentPartFromId(liquidId) is { } part)
            container.SetTag(part, amount, skipValidate: true);
    }

    private static void Refresh(GameItem waterTank)
    {
        WaterFeatureHelper.UpdateWaterFeature(waterTank, isExpose: false);
        SpriteHelper.UpdateWaterContainerSprite(waterTank);
    }
}
