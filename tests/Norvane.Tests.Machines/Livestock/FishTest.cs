/*
 * Sets up a tank machine for the fish tests, with reservoir, water and battery, and puts owned
 * fish into its grid. Census turns a tank's contents into sorted text, so that two tanks can be
 * compared as lists. The Owned extension marks an item as the player's and returns it, which lets
 * it be chained onto a spawn call.
 */
using System.Globalization;
using Norvane.Tests.Machines;
using static Norvane.Livestock.AquacultureHelper;

namespace Norvane.Tests.Livestock;

/// <summary>An aquaculture tank in the stock, fitted with its reservoir.</summary>
public abstract class FishTest : MachineTest
{
    /// <summary>
    /// Zero water leaves the reservoir dry, and a null battery leaves the slot empty. Census reads
    /// the battery's charge, so it needs a tank that was given one.
    /// </summary>
    protected GameItemElement Ras(int waterMl = 10_000, int? battery = 100)
    {
        var ras = Game.Stock("ras");
        var tank = Game.Stock("ras_water_tank", ras);
        if (waterMl > 0)
            WaterHelper.AddLiquid(tank, Liquid.LIQUID_WATER, waterMl * WaterHelper.Millilitre);
        if (battery is { } charge)
            Battery(charge, ras);
        return ras;
    }

    protected static GameGridInventory Tank(GameItem ras) => MachineRAS.GetTankGrid(ras)!;

    protected static GameItem Reservoir(GameItem ras) => MachineRAS.GetWaterSlot(ras)!.currentItem!;

    /// <summary>
    /// Ownership is set before the fish is put in, because the tank refuses goods that are not the
    /// player's.
    /// </summary>
    protected GameItemElement Fish(GameItem ras, FishSpecies species, int age, string sex = FEMALE) =>
        Put((GameItemElement)AquacultureItems.SpawnFish(species, sex, age)!.Owned(), Tank(ras));

    /// <summary>What a tank's stock is, told without where each fish happens to lie.</summary>
    protected static List<string> Census(GameItem ras)
    {
        var lines = Tank(ras)
            .childItems.Select(item =>
                string.Join(
                    ' ',
                    item.identifier,
                    item.spritePath,
                    item.GetTagInt(FISH_AGE_TAG),
                    item.GetTagInt(FISH_GROUP_COUNT_TAG),
                    F(GetHunger(item)),
                    F(GetHealth(item)),
                    F(item.GetTagFloat(FISH_KCAL_GROWN_TAG)),
                    GetWeightGrams(item),
                    item.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG),
                    IsDead(item)
                )
            )
            .Order()
            .ToList();
        lines.Add($"water {WaterHelper.GetTotalVolume(Reservoir(ras))} waste {F(GetWastePercent(Reservoir(ras)))}");
        lines.Add($"battery {Charge(MachineHelper.GetBatterySlot(ras)!.currentItem!)}");
        return lines;
    }

    /// <summary>
    /// Three decimals and a fixed culture keep tiny float differences and the machine's locale out
    /// of the comparison.
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}

internal static class OwnedItems
{
    public static GameItem Owned(this GameItem item)
    {
        GeneralHelper.SetItemOwned(item, own: true);
        return item;
    }
}
