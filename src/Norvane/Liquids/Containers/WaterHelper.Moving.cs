/*
 * Changes the amounts in containers: adding, removing, emptying, pouring from one to another and
 * scaling down. Amounts are handled as arrays in the order of Liquid.Liquids, which GetLiquidParts
 * reads, SplitProportionally divides and SetParts writes back. After writing, the methods that
 * add, remove, empty or pour call WaterFeatureHelper to follow up on the new contents, while
 * ShrinkProportionally leaves that to its caller.
 */
namespace Norvane.Liquids;

public static partial class WaterHelper
{
    /// <summary>
    /// The temperature given to liquid that is added without coming from another container.
    /// </summary>
    private const double AddedLiquidCelsius = 26;

    /// <summary>Only this liquid's own amount is held to the capacity, so the whole may overflow.</summary>
    public static void AddLiquid(GameItem container, string liquidId, int amount)
    {
        // With a capacity of 1000 holding 400 water and 900 mineral, adding 300 mineral adds 100,
        // and the whole becomes 1400. RemoveExcessLiquid can then bring it back to the capacity.
        if (amount > 0 && Known(liquidId) is { } liquid)
            TopUp(container, liquid, Math.Min(amount, Capacity(container) - AmountOf(container, liquid)));
    }

    public static void AddMaxLiquid(GameItem container, string liquidId)
    {
        // An unknown liquid, or one that already reaches the capacity by itself, changes nothing
        // and skips the refresh in TopUp.
        if (Known(liquidId) is { } liquid && Capacity(container) - AmountOf(container, liquid) is > 0 and var amount)
            TopUp(container, liquid, amount);
    }

    /// <summary>Takes from every liquid in proportion.</summary>
    public static void Remove(GameItem container, int amount) => RemoveAndReturn(container, amount);

    /// <summary>
    /// Multiplies as long so that a large number of millilitres is clamped instead of wrapping. A
    /// negative one becomes 0, which Remove ignores.
    /// </summary>
    public static void RemoveMl(GameItem container, int amountMl) =>
        Remove(container, (int)Math.Clamp((long)amountMl * Millilitre, 0, int.MaxValue));

    /// <summary>
    /// Asking for more than there is empties the container, and the answer then adds up to what was
    /// really held. Liquids that gave nothing are left out of it.
    /// </summary>
    public static List<(string liquidId, int amount)> RemoveAndReturn(GameItem container, int amount)
    {
        if (amount < 1)
            return [];
        var parts = GetLiquidParts(container);
        var cut = SplitProportionally(parts, amount);
        SetParts(container, [.. parts.Zip(cut, (part, taken) => Math.Max(0, part - taken))]);
        WaterFeatureHelper.OnLiquidContainerPourOutOf(container);
        return
        [
            .. Liquid
                .Liquids.Zip(cut, (liquid, taken) => (liquid.identifier, taken))
                .Where(removed => removed.taken > 0),
        ];
    }

    /// <summary>
    /// Room is negative by the overflow, so 1400 in a capacity of 1000 removes 400. With room to
    /// spare the amount is negative and nothing happens.
    /// </summary>
    public static void RemoveExcessLiquid(GameItem container) => Remove(container, -Room(container));

    public static void EmptyContainer(GameItem item)
    {
        if (!IsContainer(item))
            return;
        SetParts(item, new int[Liquid.Liquids.Count]);
        item.unitValue = WaterFeatureHelper.GetWaterPrice(0);
        WaterFeatureHelper.UpdateWaterFeature(item, isExpose: true);
        WaterFeatureHelper.ForgetTests(item);
        SpriteHelper.UpdateWaterContainerSprite(item);
    }

    /// <summary>Pours as much as fits. What the target's filter holds back is gone.</summary>
    public static void TransferLiquid(GameItem sourceContainer, GameItem targetContainer)
    {
        // Either side gives 0 if it is not a container, and an overfilled target gives a negative
        // number, so both cases end here.
        var amount = Math.Min(GetFreeCapacity(targetContainer), GetCurrentCapacityUL(sourceContainer));
        if (amount < 1)
            return;

        // Must be read before the loop puts anything in the target.
        var wasEmpty = IsEmpty(targetContainer);
        var filter = GetFilterItem(targetContainer);
        foreach (
            var (liquid, taken) in Liquid.Liquids.Zip(SplitProportionally(GetLiquidParts(sourceContainer), amount))
        )
        {
            // The source loses all that was taken while the target gains what passed, so a
            // filtered pour can leave room in the target.
            var passed = HandleFilter(liquid.identifier, taken, sourceContainer, filter);
            // Called before the amount is written, while the target still holds what it had before
            // this liquid arrived.
            ChemicalHelper.HandleReceiveLiquidTemp(targetContainer, passed, sourceContainer);
            Change(targetContainer, liquid, by: passed);
            Change(sourceContainer, liquid, by: -taken);
        }
        WaterFeatureHelper.OnLiquidContainerPourInto(targetContainer, sourceContainer, wasEmpty);
        WaterFeatureHelper.OnLiquidContainerPourOutOf(sourceContainer);
    }

    /// <summary>Scales some liquids down together, and answers what they then add up to: perhaps a few microlitres short.</summary>
    public static int ShrinkProportionally(
        GameItem container,
        IEnumerable<Liquid> liquids,
        int currentSum,
        int targetSum
    )
    {
        // The caller must pass the true sum of these liquids as currentSum. Shares round down:
        // three liquids of 50 going from 150 to 100 get 33 each, and 99 is returned.
        var sum = 0;
        foreach (var liquid in liquids.Where(liquid => currentSum >= 1 && AmountOf(container, liquid) >= 1))
        {
            var share = Share(AmountOf(container, liquid), currentSum, outOf: targetSum);
            SetAmount(container, liquid, share);
            sum += share;
        }
        return sum;
    }

    /// <summary>Divides an amount so that not a microlitre is lost: the largest remainders get the odd ones.</summary>
    public static int[] SplitProportionally(int[] parts, int amount)
    {
        var held = Array.ConvertAll(parts, part => Math.Max(0, part));
        // Summed as long, since the parts together may exceed an int.
        var sum = held.Sum(part => (long)part);
        if (amount <= 0 || sum <= 0)
            return new int[parts.Length];
        if (amount >= sum)
            return held;

        // Splitting 4 over parts of 5, 3 and 2 gives rounded shares of 2, 1 and 0. The remainders
        // are 0, 2 and 8, so the odd one goes to the last part: 2, 1, 1.
        var shares = Array.ConvertAll(held, part => Share(part, sum, outOf: amount));
        // Equal remainders go to the larger part, and then to the one earlier in the list because
        // the sort is stable.
        var byClaim = Enumerable
            .Range(0, held.Length)
            .OrderByDescending(index => (long)amount * held[index] % sum)
            .ThenByDescending(index => held[index]);
        // The number left over is fixed before the first share is raised. It cannot exceed the
        // number of parts with a remainder, so no share grows past what its part holds.
        foreach (var index in byClaim.Take(amount - shares.Sum()))
            shares[index]++;
        return shares;
    }

    // A container has all its amount tags from the start, and a write to an existing tag shows at once.
    private static void SetAmount(GameItem container, Liquid liquid, int amount) =>
        container.SetTag(liquid.currentPart, amount, skipValidate: IsContainer(container));

    private static void Change(GameItem container, Liquid liquid, int by) =>
        SetAmount(container, liquid, AmountOf(container, liquid) + by);

    /// <summary>
    /// Parts must be in the order of Liquid.Liquids. Validation is held back until the last tag, so
    /// it runs once over the finished mixture instead of over half-written ones.
    /// </summary>
    private static void SetParts(GameItem container, int[] parts)
    {
        foreach (var (liquid, amount) in Liquid.Liquids.Zip(parts))
            container.SetTag(liquid.currentPart, amount, skipValidate: liquid != Liquid.Liquids[^1]);
    }

    private static Liquid? Known(string liquidId)
    {
        var liquid = Liquid.GetLiquidFromId(liquidId);
        if (liquid == null)
            Debug.LogError("Invalid liquid ID: " + liquidId);
        return liquid;
    }

    /// <summary>
    /// The temperature is worked out before the amount changes, and the feature and sprite are
    /// refreshed after it.
    /// </summary>
    private static void TopUp(GameItem container, Liquid liquid, int amount)
    {
        ChemicalHelper.HandleReceiveLiquidTemp(container, amount, AddedLiquidCelsius);
        Change(container, liquid, by: amount);
        WaterFeatureHelper.UpdateWaterFeature(container, isExpose: false);
        SpriteHelper.UpdateWaterContainerSprite(container);
    }
}
