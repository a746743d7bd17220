/*
 * Checks the random helpers by their possible results and not by a seed. Outcomes rolls many times
 * and keeps the distinct values in order, so each expected list states both what must turn up and
 * what must not. Sums and rounding have exact answers and are compared directly.
 */
namespace Norvane.Tests.Items;

public sealed class DiceTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Ranges_and_weights_give_exactly_the_outcomes_they_allow()
    {
        Assert.Equal([3, 4, 5], Outcomes(() => RNG.GetRandomInt(3, 5)));
        Assert.Equal([3, 4], Outcomes(() => RNG.GetRandomIntExculsive(3, 5)));
        Assert.Equal([3], Outcomes(() => RNG.GetRandomIntExculsive(3, 3)));
        // The result is an index into the weights. Index 1 has weight zero and does not come up;
        // when all weights are zero the answer is index 0.
        Assert.Equal([0, 2], Outcomes(() => RNG.GetOdd([2, 0, 2])));
        Assert.Equal([0], Outcomes(() => RNG.GetOdd([0, 0])));
        Assert.Equal([false], Outcomes(() => RNG.Roll(0)));
        Assert.Equal([true], Outcomes(() => RNG.Roll(100)));
    }

    [Fact]
    public void Uneven_shares_always_add_up_to_the_total()
    {
        // Without deviation each share is 33, and the last takes the one left over.
        Assert.Equal([33, 33, 34], RNG.DivideWithDeviation(100, count: 3, deviationRange: 0));
        Assert.Equal([100], Outcomes(() => RNG.DivideWithDeviation(100, count: 7, deviationRange: 1).Sum()));
        Assert.Throws<ArgumentException>(() => RNG.DivideWithDeviation(10, count: 0, deviationRange: 0.5f));
    }

    [Theory]
    [InlineData(5, false, 2)]
    [InlineData(7, false, 4)]
    [InlineData(5, true, 3)]
    public void Halves_round_to_even_unless_told_to_round_up(int number, bool roundUp, int half) =>
        Assert.Equal(half, RNG.MultiplyAndRound(number, 0.5, roundUp));

    /// <summary>
    /// With two equally likely values, the chance of missing one in 1000 rolls is negligible.
    /// </summary>
    private static List<T> Outcomes<T>(Func<T> roll) =>
        [.. Enumerable.Range(0, 1000).Select(_ => roll()).Distinct().Order()];
}
