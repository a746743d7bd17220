/*
 * Covers the loot registry: loading the game's own tables from a scene, edits made by mods,
 * weighted rolls on tables and groups, and the debug listing. Tests either register a table
 * directly or load a scene through Load, which puts every given table into one group called heap.
 * Loaded tables are scaled to a thousand, while weights given by mods are kept as they are.
 * Results are mostly compared through Weights, which prints the entries in registry order.
 */
namespace Norvane.Tests.Loot;

public sealed class LootRegistryTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With weights 0, 3, 1, 0 the border between bolt and nut lies at three quarters of the range.
    /// A draw exactly there goes to nut, one below it to bolt. The two ends would touch first and
    /// last, but entries without weight are passed over.
    /// </summary>
    [Theory]
    [InlineData(0, "bolt")]
    [InlineData(ScriptedDice.Whole / 4 * 3 - 1, "bolt")]
    [InlineData(ScriptedDice.Whole / 4 * 3, "nut")]
    [InlineData(ScriptedDice.Whole, "nut")]
    public void A_draw_on_a_boundary_belongs_to_the_later_entry_that_has_any_weight(int draw, string found)
    {
        LootRegistry.RegisterTable("mod", "bin", ("first", 1), ("bolt", 3), ("nut", 1), ("last", 1));
        // The zeros are set afterwards because registering skips entries that have no weight.
        LootRegistry.SetWeight("mod", "bin", "first", 0);
        LootRegistry.SetWeight("mod", "bin", "last", 0);

        ScriptedDice.Show(draw);

        Assert.Equal(found, TableMaster.Roll("bin"));
    }

    [Fact]
    public void A_written_table_is_scaled_to_a_thousand_with_its_duplicates_added_up()
    {
        var table = Table("bin", "# Spares", "1 bolt", "2 nut  # common", "50 gem off", "1 bolt", "many rivets");
        // The blank entry still counts in the total: bolt 1 + 1, nut 2 and blank 1 make 5, so bolt
        // and nut get 400 each and the blank one's 200 disappears with it. The line marked off
        // adds nothing.
        table.table!.Items.Add(new("", 1));

        Load(table);

        Assert.Equal("bolt 400, nut 400", Weights("bin"));
        game.AssertLogged("bin, line 6");
        game.AssertLogged("'bin' entry 4 has an empty value");
    }

    [Fact]
    public void Edits_made_at_the_menu_wait_for_the_tables_and_outlast_every_scene()
    {
        LootRegistry.RemoveEntry("early", "bin", "bolt");
        LootRegistry.AddEntry("early", "bin", "nut", 5);
        LootRegistry.AddEntry("early", "bin", "gem", 7);
        LootRegistry.SetWeight("early", "bin", "gem", 9);
        // Edits to an unknown table are held back and do not create it.
        Assert.False(LootRegistry.HasTable("bin"));
        List<string> announced = [];
        ModHook.OnLootTablesLoaded += () => announced.Add(Weights("bin"));

        Load(Table("bin", "1 bolt", "1 nut"));
        // The list handed out is a copy, so writing to an entry leaves the registry alone.
        LootRegistry.GetTableEntries("bin")[0].weight = 99;
        Assert.Equal("nut 5, gem 9", Weights("bin"));
        Load(Table("bin", "1 bolt", "1 nut"));

        Assert.Equal(["nut 5, gem 9", "nut 5, gem 9"], announced);
        // Nut came with the game and was only reweighted, so it has no source but does have a
        // modifier. Gem belongs to the mod, and the same mod changing its weight does not mark it
        // as modified.
        Assert.Equal(
            [(null, "early"), ("early", null)],
            LootRegistry.GetTableEntries("bin").Select(entry => (entry.sourceModId, entry.modifiedByModId))
        );
    }

    [Fact]
    public void A_bad_edit_changes_nothing_and_is_complained_of_once()
    {
        Load(Table("bin", "1 bolt"));
        (Action Edit, string Complaint)[] mistakes =
        [
            (() => LootRegistry.RegisterTable("mod", "bin", ("gem", 1)), "loot table 'bin' but it already exists"),
            (() => LootRegistry.RegisterGroup("mod", "heap"), "table group 'heap' with no valid entries"),
            (() => LootRegistry.ClearTable("mod", "bins"), "'bins', which does not exist"),
            (() => LootRegistry.ClearTable("mod", ""), "empty loot table ID"),
            (() => LootRegistry.AddEntry("mod", "bin", null, 1), "empty entry ID"),
            (() => LootRegistry.AddEntry("mod", "bin", "gem", 0), "weights must be above zero"),
            (() => LootRegistry.SetWeight("mod", "bin", "bolt", float.NaN), "invalid weight"),
            (() => LootRegistry.SetWeight("mod", "bin", "gem", 1), "Use Add to insert it"),
            (() => LootRegistry.RemoveEntry("mod", "bin", "gem"), "removes 'gem'"),
        ];

        foreach (var (edit, complaint) in mistakes)
        {
            edit();
            Assert.Equal("bolt 1000", Weights("bin"));
            // Taking the complaints also clears them, so each round sees just its own.
            Assert.Contains(complaint, Assert.Single(game.TakeComplaints()));
        }
    }

    [Fact]
    public void Registering_keeps_the_last_weight_of_a_repeated_entry_and_skips_weightless_ones()
    {
        // The later bolt overwrites the 5 with 2 but keeps its first place in the order. Tables
        // read from files add such duplicates up instead.
        LootRegistry.RegisterTable("mod", "bin", ("bolt", 5), ("gem", 0), ("nut", 1), ("bolt", 2));

        Assert.Equal("bolt 2, nut 1", Weights("bin"));
        game.AssertLogged("entry 'gem' at weight 0");
    }

    [Fact]
    public void A_group_roll_can_leave_tables_out_and_mods_have_the_last_word()
    {
        Load(Table("junk", "1 rag"), Table("bin", "1 bolt"));
        ScriptedDice.Show(0);
        Assert.Equal("rag", TableGroupMaster.Roll("heap"));
        // The function gives each table its weight for this roll. A value of zero or below leaves
        // the table out, and if none remains the roll returns null and logs it.
        Assert.Equal("bolt", LootRegistry.RollGroup("heap", table => table == "junk" ? -1 : 1));

        // The hook runs after the item has been drawn and may replace it; what it writes to itemId
        // is what the caller gets.
        ModHook.OnLootRolled += roll => roll.itemId = $"{roll.groupId}/{roll.tableId}/{roll.itemId}";

        Assert.Equal("heap/junk/rag", TableGroupMaster.Roll("heap"));
        Assert.Null(LootRegistry.RollGroup("heap", _ => 0));
        Assert.Null(TableMaster.Roll("nowhere"));
        game.AssertLogged("Table group 'heap' has no entry with a positive weight");
        game.AssertLogged("Loot table 'nowhere' not found");
    }

    [Fact]
    public void A_table_that_only_a_group_knows_is_loaded_under_its_own_name()
    {
        // No TableMaster is loaded here, so the registry can learn of the table only through the
        // group.
        var group = new TableGroup(new() { Items = [new(Table("stray", "1 rag"), 1)] });

        LootRegistry.LoadVanillaGroups([new("heap", group)]);

        Assert.Equal("rag", TableGroupMaster.Roll("heap"));
        game.AssertLogged("is not listed on TableMaster");
    }

    [Fact]
    public void The_console_shows_odds_and_who_changed_them()
    {
        Load(Table("bin", "3 full_beer", "1 random_node"));
        // The loaded entries were scaled to 750 and 250. The mod's 1000 comes on top unscaled, so
        // the total doubles and both original odds are halved.
        LootRegistry.AddEntry("mod", "bin", "gem", 1000);

        Assert.Contains("3 entries, total weight 2000, 1 touched by mods", LootDebug.List());
        Assert.Equal(
            [
                "Loot table 'bin': 3 entries, total weight 2000 (vanilla tables sum to 1000)",
                $"  {"gem", -32} weight      1000   50.000%  (added by mod, not an item id)",
                $"  {"full_beer", -32} weight       750   37.500%  ",
                $"  {"random_node", -32} weight       250   12.500%  ",
            ],
            LootDebug.List("bin").Split(Environment.NewLine)[..^1]
        );

        // The last scripted number repeats: one roll at 0 hits full_beer, the first entry, and the
        // other three hit gem, the last.
        ScriptedDice.Show(0, ScriptedDice.Whole);
        Assert.Matches(@"4 roll\(s\):\s+gem +3 +75.00%\s+full_beer +1 +25.00%", LootDebug.Roll("bin", 4));
        // A roll count of 0 is raised to 1.
        Assert.StartsWith("Table group 'heap', 1 roll(s):", LootDebug.Roll("heap", 0));
        Assert.Equal("No loot table or table group named 'bins'.", LootDebug.Roll("bins"));
        // Once a table and a group share a name the command cannot choose, and asks for a rename.
        LootRegistry.RegisterGroup("mod", "bin", ("bin", 1));
        Assert.EndsWith("rename one of them.", LootDebug.Roll("bin"));
    }

    private static LootTable Table(string name, params string[] lines) =>
        new(name, LootFiles.Parse(name, lines, item => item));

    private static string Weights(string table) =>
        string.Join(", ", LootRegistry.GetTableEntries(table).Select(entry => $"{entry.id} {entry.weight}"));

    /// <summary>A scene with these tables, and a group of them all that starts first.</summary>
    private void Load(params LootTable[] tables) =>
        game.LoadScene(() =>
        {
            // Equal weights in the given order mean that a draw of 0 picks the first table.
            var group = new TableGroup(
                new() { Items = [.. tables.Select(table => new ProbabilityList<LootTable>.Item(table, 1))] }
            );
            new Node("Groups").Add(new TableGroupMaster { tableGroupEntries = [new("heap", group)] });
            new Node("Tables").Add(
                new TableMaster { tableEntries = [.. tables.Select(table => new TableEntry(table.name, table))] }
            );
        });
}
