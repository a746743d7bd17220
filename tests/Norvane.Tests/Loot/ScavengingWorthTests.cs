/*
 * Estimates what an evening of scavenging is worth and holds it against the starting rent. The
 * estimate is a chain of averages: items within a table, tables within a group, then the expected
 * number of finds. Changing loot weights, item values or the rent can therefore move the result
 * out of its range.
 */
using Xunit.Abstractions;

namespace Norvane.Tests.Loot;

public sealed class ScavengingWorthTests(ITestOutputHelper output)
{
    /// <summary>
    /// Ready-made items can differ from one spawn to the next, so their value is averaged over this
    /// many; other items are spawned once.
    /// </summary>
    private const int Samples = 40;

    [Fact]
    public void A_week_of_scavenging_helps_with_the_rent_and_no_more()
    {
        using var game = TestGame.OpenStore();

        var pull = MeanOfGroup(TableGroupMaster.dumpingGroundTG);
        var evening = pull * FindsPerEvening();
        var fresh = MeanOfGroup(TableGroupMaster.dumpingGroundFreshTG);
        output.WriteLine($"A pull {pull:0.0}, a fresh one {fresh:0.0}, an evening {evening:0.0}");

        // Seven evenings must bring in between half and one and a half times the rent.
        Assert.InRange(7 * evening / game.Store.startingRent, 0.5, 1.5);
        Assert.True(fresh > 1.5 * pull);
    }

    /// <summary>Five searches, each riskier than the last; a wound ends the evening.</summary>
    private static double FindsPerEvening()
    {
        var (finds, unhurt) = (0.0, 1.0);
        for (var attempt = 0; attempt < 5; attempt++)
            finds += unhurt *= (1 - (attempt + 5) / 100.0) * (1 - (attempt * 0.25 + 1) / 100);
        return finds;
    }

    /// <summary>
    /// Dividing by the fixed total gives a true mean only while the entries' weights add up to it.
    /// </summary>
    private static double Mean(List<LootEntry> entries, Func<string, double> worth) =>
        entries.Sum(entry => entry.weight * worth(entry.id)) / LootRegistry.VANILLA_TOTAL_WEIGHT;

    private static double MeanOfItem(string id) =>
        Enumerable
            .Range(0, PreBuiltItemHelper.preBuiltItems.ContainsKey(id) ? Samples : 1)
            .Average(_ =>
            {
                var item = ItemSpawner.Spawn(id);
                var worth = item.GetCurrentValue();
                item.Destroy();
                return worth;
            });

    private double MeanOfGroup(string group) => Mean(LootRegistry.GetGroupEntries(group), table =>
        {
            var worth = Mean(LootRegistry.GetTableEntries(table), MeanOfItem);
            output.WriteLine($"{table} {worth:0.0}");
            return worth;
        });
}
