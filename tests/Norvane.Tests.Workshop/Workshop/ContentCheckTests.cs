/*
 * Checks the tools that look for missing game content. CompiledCode traces literals through
 * compiled methods to the call that uses them, ContentCheck turns absent texts, sprites, sounds
 * and items into a list of problems, and KnownGaps excuses the ones already listed. Packing,
 * tested on its own, tells whether a number of equal shapes fits a grid. The nested Sample exists
 * to be read by CompiledCode, not called.
 */
namespace Norvane.Tests.Workshop;

public class ContentCheckTests
{
    [Fact]
    public void Literals_are_found_through_helpers_and_choices_with_their_argument_counts()
    {
        using var code = new CompiledCode(typeof(Sample).Assembly);

        // Names the parameters of Get whose literals are wanted, then the params array whose
        // length becomes the count.
        var mentions = code.Mentions(typeof(Sample), nameof(Sample.Get), ["table", "key"], "arguments").ToList();

        // Both branches of a choice are listed, so "open" and "closed" each appear.
        // "unknown_count" ends in a space because its array arrives ready-made and the count is
        // null. "made_up_" is absent, since its key is only put together at run time. Ordinal
        // order puts "Item" before "UI".
        Assert.Equal(
            [
                "Item/direct 0",
                "UI/closed 0",
                "UI/handed_on 2",
                "UI/later 0",
                "UI/open 0",
                "UI/price 1",
                "UI/unknown_count ",
            ],
            mentions
                .Select(mention => $"{string.Join('/', mention.Texts)} {mention.Count}")
                .Order(StringComparer.Ordinal)
        );
        Assert.All(mentions, mention => Assert.StartsWith("ContentCheckTests.cs:", mention.Where));
    }

    [Fact]
    public void Choice_icons_are_followed_to_the_key_their_name_stands_for()
    {
        using var code = new CompiledCode(typeof(NorvaneGame).Assembly);

        var icons = AskedForChecks.ChoiceIcons(code).ToList();

        // Narrowed to one source file, which must ask for the coin icon exactly three times:
        // adding or removing such a choice there changes this number.
        var distress = icons.Where(icon => icon.Where.StartsWith("TraderEncounters.cs:")).Select(icon => icon.Texts[0]);
        Assert.Equal(["coin", "coin", "coin"], distress.Where(name => name == "coin"));
        Assert.Contains(icons, icon => icon.Texts[0] == "open_fire");
        Assert.Equal("$", ChoiceIconDirectory.KeyOf("coin"));
    }

    /// <summary>
    /// The different placeholders must match the argument count exactly. {0} used twice counts
    /// once, doubled braces are plain text and count as none, and a named placeholder counts as
    /// one. "{1} alone" fails with two arguments because {0} is never used.
    /// </summary>
    [Theory]
    [InlineData("{0} of {1:F1}", 2, true)]
    [InlineData("{0} {0:plural:day|days}", 1, true)]
    [InlineData("{{0}} as written", 0, true)]
    [InlineData("{count} left", 1, true)]
    [InlineData("{0} of {1}", 1, false)]
    [InlineData("{1} alone", 2, false)]
    [InlineData(null, 0, false)]
    public void A_text_must_exist_and_use_exactly_its_arguments(string? text, int arguments, bool passes)
    {
        using var game = new TestGame();
        using var code = new CompiledCode(typeof(Sample).Assembly);
        var check = new ContentCheck(game, code);
        // For the null row the key is left out of the table, which makes it the missing text.
        if (text is not null)
            StringTables.Extend("UI", "en").Set("sample", text);

        check.Text("UI", "sample", "this test", arguments);

        Assert.Equal(passes, check.Problems.Count == 0);
    }

    [Fact]
    public void Each_missing_sprite_sound_and_item_and_each_complaint_is_named()
    {
        using var game = new TestGame();
        using var code = new CompiledCode(typeof(Sample).Assembly);
        var check = new ContentCheck(game, code);
        // Run through Try, so a complaint while the scene loads would show up as one more problem
        // and break the exact list below.
        check.Try("game scene", () => game.Launch(NorvaneGame.GameScene));

        // Each kind is asked for once with a name that exists and once with a misspelt one. Only
        // the second may leave a problem.
        check.Sprite("Items/beer_case", "beer_case_0", "the crate");
        check.Sprite("Items/beer_case", "beer_case_9", "the crate");
        check.Sound("MINING_DRILL", "the drill");
        check.Sound("MINING_DRILLL", "the drill");
        check.Item("kitchen_knife", "the cutlery drawer");
        check.Item("kitchen_knive", "the cutlery drawer");
        // A plain log line is no problem, a warning is recorded with its level, and an exception
        // is caught and recorded, so the checks after it would still run.
        check.Try("client quiet", () => Debug.Log("chatter is no complaint"));
        check.Try("client grumpy", () => Debug.LogWarning("grumbles"));
        check.Try("client broken", () => throw new InvalidOperationException("falls apart"));

        // Problems come in the order of the calls. Only the first line of each description is
        // compared, because that of an exception can run on.
        Assert.Equal(
            [
                "sprite Items/beer_case/beer_case_9 is missing (the crate)",
                "sound MINING_DRILLL is missing (the drill)",
                "item kitchen_knive is not registered (the cutlery drawer)",
                "client grumpy [Warning] grumbles",
                "client broken System.InvalidOperationException: falls apart",
            ],
            check.Problems.Select(problem => $"{problem.Subject} {problem.Description.Split('\n')[0]}")
        );
    }

    /// <summary>
    /// In a shape or grid '#' is a cell, '.' a hole and '/' starts a new row. Enough cells are not
    /// enough: "###" fails in "##/##" although that has four. It fits "#/#/#" only when turned, and
    /// "##./.##" fits ".##/##." when turned or mirrored.
    /// </summary>
    [Theory]
    [InlineData("##", 2, "##/##", true)]
    [InlineData("##", 3, "##/##", false)]
    [InlineData("###", 1, "#/#/#", true)]
    [InlineData("###", 1, "##/##", false)]
    [InlineData("#./##", 2, "###/###", true)]
    [InlineData("##./.##", 1, ".##/##.", true)]
    [InlineData("##./.##", 1, "###/#.#", false)]
    [InlineData("#", 4, ".#./###", true)]
    [InlineData("#", 5, ".#./###", false)]
    public void A_shape_fits_as_often_as_a_player_could_lay_it_turned_or_mirrored(
        string shape,
        int count,
        string grid,
        bool fits
    ) => Assert.Equal(fits, Packing.Fits(shape, count, grid));

    [Fact]
    public void Known_gaps_excuse_only_what_they_name_and_show_when_they_are_filled()
    {
        // A line starting with '#' is a comment, and a '#' after an entry begins its reason. '*'
        // stands for the rest of a name; without it the whole name must match, so "item lamp" does
        // not excuse lamp_oil.
        var gaps = new KnownGaps(["# Not drawn yet.", "sprite Ships/* # the whole fleet", "item lamp"]);

        Assert.True(gaps.Excuses(new Problem("sprite Ships/tug", "is missing")));
        Assert.False(gaps.Excuses(new Problem("item lamp_oil", "is missing")));
        // The fleet entry has excused the tug, so only the lamp entry is left as excusing nothing.
        Assert.Equal(["item lamp"], gaps.Unused);
    }

    /// <summary>
    /// Each call in Screen is a different way for a literal to reach Get, and the expected list in
    /// the first test has to change along with them.
    /// </summary>
    private static class Sample
    {
        public static string Get(string table, string key, params object[] arguments) => table + key + arguments;

        public static string[] Screen(bool isOpen, string name, object[] values) =>
            [
                Get("Item", "direct"),
                Ui(isOpen ? "open" : "closed"),
                Ui("handed_on", name, isOpen ? 1 : 2),
                Price("price"),
                Later("later")(),
                Ui("unknown_count", values),
                Ui("made_up_" + name),
            ];

        /// <summary>
        /// Fixes the table and hands the array on whole, so both the key and the argument count
        /// have to be traced back to the callers.
        /// </summary>
        private static string Ui(string key, params object[] arguments) => Get("UI", key, arguments);

        /// <summary>
        /// The key is captured by a lambda, so the literal has to be followed into the closure and
        /// not just through a call.
        /// </summary>
        private static Func<string> Later(string key) => () => Ui(key);

        /// <summary>
        /// Adds an argument of its own: "price" counts 1 although Screen passes only the key.
        /// </summary>
        private static string Price(string key) => Ui(key, 20);
    }
}
