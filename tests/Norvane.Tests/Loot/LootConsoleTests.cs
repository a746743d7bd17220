/*
 * Runs the loot console commands against an opened store and reads their printed text, so it
 * depends on the exact layout of those lines.
 */
using System.Text.RegularExpressions;

namespace Norvane.Tests.Loot;

public sealed class LootConsoleTests
{
    [Fact]
    public void The_console_lists_every_table_at_a_thousand_and_tallies_a_roll()
    {
        using var game = TestGame.OpenStore();
        var commands = new CommandSet();
        commands.Add(ConsoleCommand.DeclaredIn(typeof(NorvaneGame).Assembly));

        var listed = commands.Run("loot-list").Split(Environment.NewLine);
        var tables = listed.SkipWhile(line => line != "Loot tables:").Skip(1).TakeWhile(line => line.StartsWith("  "));
        // This also proves that the section was found, since the check on every line below would
        // pass on an empty list.
        Assert.Contains(tables, line => line.TrimStart().StartsWith("junkTable "));
        Assert.All(tables, line => Assert.EndsWith("total weight 1000", line));

        var tallies = Regex.Matches(
            commands.Run("loot-roll junkTable 1000"),
            @"^\s+\S+ +(\d+) +[\d.]+%",
            RegexOptions.Multiline
        );
        Assert.Equal(1000, tallies.Sum(tally => int.Parse(tally.Groups[1].Value)));
    }
}
