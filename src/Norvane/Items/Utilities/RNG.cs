/*
 * Draws random numbers through Dice and does small sums on whole numbers. The code relies on the
 * integer form of Dice.Range leaving out its upper end, which is why the inclusive methods add 1
 * and list picks pass the plain count. GetOdd turns weights into an index, and its generic and
 * string companions use that index to fetch a value. RunTest exercises the same pick and reports
 * through Debug.Log.
 */
using System.Globalization;

namespace Norvane.Items;

/// <summary>The game's dice, and a few sums with percentages that go with them.</summary>
public static class RNG
{
    /// <summary>True <paramref name="chance"/> times in a hundred.</summary>
    public static bool Roll(int chance) => Roll(chance, topRange: 100);

    public static bool Roll(float chance) => Dice.Range(0f, 100f) < chance;

    /// <summary>
    /// Wins when the draw falls below the chance: 25 in 100 wins on 0 to 24. A chance of 0 never
    /// wins, and one equal to the top of the range always does.
    /// </summary>
    public static bool Roll(int chance, int topRange) => Dice.Range(0, topRange) < chance;

    /// <summary>
    /// The added 1 brings the upper limit within reach; the limit must be below int.MaxValue or the
    /// sum overflows.
    /// </summary>
    public static int GetRandomInt(int minInclusive, int maxInclusive) => Dice.Range(minInclusive, maxInclusive + 1);

    public static int GetRandomIntExculsive(int minInclusive, int maxExclusive) =>
        Dice.Range(minInclusive, maxExclusive);

    /// <summary>
    /// Has 101 possible results, as both 0 and 100 can come up.
    /// </summary>
    public static int GetRandomInt() => GetRandomInt(0, 100);

    public static float GetRandomFloat(float minInclusive, float maxInclusive) =>
        Dice.Range(minInclusive, maxInclusive);

    /// <summary>Never quite reaches the upper limit.</summary>
    public static double GetRandomDouble(double minInclusive, double maxInclusive) =>
        minInclusive + (maxInclusive - minInclusive) * Dice.Source.NextDouble();

    public static T GetRandomElement<T>(IReadOnlyList<T>? list) =>
        list is { Count: > 0 }
            ? list[Dice.Range(0, list.Count)]
            : throw new ArgumentException("List cannot be null or empty.");

    public static T GetRandomElement<T>(T[]? array) =>
        array is { Length: > 0 }
            ? array[Dice.Range(0, array.Length)]
            : throw new ArgumentException("Array cannot be null or empty.");

    /// <summary>The index of a weighted pick; 0 when nothing has any weight.</summary>
    public static int GetOdd(IReadOnlyList<int> oddArray)
    {
        // With weights 5, 10 and 15 the draw is 0 to 29. A draw of 4 gives index 0, while 5 is not
        // below the first total of 5 and so gives index 1. An entry of weight 0 does not raise the
        // total and is passed over.
        var draw = Dice.Range(0, oddArray.Sum());
        var total = 0;
        for (var index = 0; index < oddArray.Count; index++)
        {
            total += oddArray[index];
            if (total > draw)
                return index;
        }
        return 0;
    }

    public static T GetOdd<T>(params (T value, int weight)[] options) =>
        options[GetOdd(Array.ConvertAll(options, option => option.weight))].value;

    /// <summary>
    /// The two arrays are matched by position, so there must be an id for each weight.
    /// </summary>
    public static string GetOddString(int[] oddArray, string[] ids) => ids[GetOdd(oddArray)];

    /// <summary>Uneven shares that add up to the total. The last takes what is left, and may even be negative.</summary>
    public static List<int> DivideWithDeviation(int total, int count, float deviationRange)
    {
        if (count < 1)
            throw new ArgumentException("Count must be greater than 0.");
        if (deviationRange is < 0 or > 1)
            throw new ArgumentException("Deviation range must be between 0 and 1.");

        float average = total / count;
        var shares = new List<int>(count);
        while (shares.Count < count)
        {
            var share = Numbers.RoundToInt((1 + Dice.Range(-deviationRange, deviationRange)) * average);
            // The sum is taken before the last share is added, so it covers only the earlier ones.
            // Dividing 100 by 3 with no deviation gives 33, 33 and then 100 - 66 = 34.
            shares.Add(shares.Count < count - 1 ? share : total - shares.Sum());
        }
        return shares;
    }

    /// <summary>
    /// Multiplies first, because dividing first would lose the fraction: 15 percent of 250 gives
    /// 37, not 0. The product must fit in an int.
    /// </summary>
    public static int CalculatePercentage(int value, int percentage) => value * percentage / 100;

    /// <summary>The value changed by a percentage; a negative one lowers it.</summary>
    public static int CalculatePercentageOff(int value, int percentage) =>
        value + CalculatePercentage(value, percentage);

    public static (int quotient, int remainder) ModuloWithCount(int value, int modulo)
    {
        // Gives 3 and 2 for 17 and 5. A negative value or a modulo below 1 ends in (0, 0), which
        // also keeps a division by zero from being tried.
        if (value >= 0 && modulo >= 1)
            return Math.DivRem(value, modulo);
        Debug.Log("Error, Input may cause infinite loop");
        return (0, 0);
    }

    /// <summary>
    /// Math.Round sends halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
    /// </summary>
    public static int MultiplyAndRound(double a, double b, bool roundUp = false) =>
        (int)(roundUp ? Math.Ceiling(a * b) : Math.Round(a * b));

    public static string FormatPercentage(int value) => FormatIntDisplay(value) + "%";

    /// <summary>
    /// The format has no section for zero, which therefore takes the first one and comes out as +0.
    /// </summary>
    public static string FormatIntDisplay(int value) => value.ToString("+0;-0", CultureInfo.InvariantCulture);

    /// <summary>Writes to the verbose log how a million weighted picks fell.</summary>
    public static void RunTest()
    {
        // The weights add up to 100, so about 10,000 picks are expected per point of weight, or
        // 50,000 for the first entry.
        int[] weights = [5, 10, 15, 20, 25, 25];
        var counts = new int[weights.Length];
        for (var pick = 0; pick < 1_000_000; pick++)
            counts[GetOdd(weights)]++;
        for (var index = 0; index < weights.Length; index++)
            Debug.Log($"[RNG] Entry {index} of weight {weights[index]} came up {counts[index]} times");
    }
}
