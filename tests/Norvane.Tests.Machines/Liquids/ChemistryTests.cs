/*
 * Exercises the liquid chemistry: setting, blending and dissolving contents, cooling, reactions,
 * and the nightly run of all of these. Amounts are whole microlitres and temperatures are in
 * Celsius. Most tests build a jug with Filled or a loose item with Chemical, run one operation,
 * and read the amounts back through Part or GetLiquidParts. The night tests compare two ways of
 * running the same seconds and demand identical results, so a shortcut in the night run must round
 * exactly as the single seconds do. The store opened for a test is closed again by Dispose.
 */
using CsCheck;
using static Norvane.Liquids.ChemicalHelper;
using static Norvane.Liquids.WaterHelper;
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Liquids;

public sealed class ChemistryTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The share is cut down to a whole microlitre: 12% of 4000 is 480, while 12% of 5 is 0.6 and
    /// takes nothing. A percentage above 100 takes only what is there.
    /// </summary>
    [Theory]
    [InlineData(4000, 12, 480)]
    [InlineData(5, 12, 0)]
    [InlineData(4000, 250, 4000)]
    public void Taking_a_share_off_a_pill_takes_whole_microlitres(int water, int percent, int removed)
    {
        var pill = Chemical(("water", water));

        Assert.Equal(removed, RemoveVolume(pill, percent));
        Assert.Equal(water - removed, ChemicalHelper.GetTotalVolume(pill));
    }

    /// <summary>
    /// These exact figures pin the rounding of the composition, so a change from truncating to
    /// rounding, or in the order of the multiplications, shows up here.
    /// </summary>
    [Fact]
    public void A_potato_is_mostly_water_and_its_starch_comes_out_a_microlitre_short()
    {
        var potato = ItemDirectory.CreateEmptyItem();
        ChemicalCompositionHelper.SetPotatoComposition(potato, 100);

        Assert.Equal(
            (78550, 17329, 2000, 120),
            (
                Part(potato, "water"),
                Part(potato, "starch"),
                Part(potato, "protein"),
                potato.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG)
            )
        );
        Assert.True(potato.IsTag(BLENDABLE_TAG) && !potato.IsTag(SOLUBLE_TAG));
    }

    /// <summary>
    /// 0.0015 mL is 1.5 uL and is kept as 1. The list call sets water to 40 instead of raising it
    /// to 140, and leaves starch alone because the list doesn't name it.
    /// </summary>
    [Fact]
    public void Setting_content_keeps_whole_microlitres_and_a_list_replaces_what_was_there()
    {
        var pill = Chemical(("water", 100));
        SetChemContentML(pill, "starch", 0.0015);
        AddLiquidToChemFromList(pill, [("water", 40)]);

        Assert.Equal((40, 1), (Part(pill, "water"), Part(pill, "starch")));
    }

    /// <summary>
    /// Rounding applies to what arrives, not to what is lost: 35% off 15 leaves 9.75, which becomes
    /// 10, and 50% off 3 leaves 1.5, which becomes 2. A loss above 100% delivers nothing instead of
    /// a negative amount, and the pill is used up even then.
    /// </summary>
    [Theory]
    [InlineData(15, 0, 15)]
    [InlineData(15, 35, 10)]
    [InlineData(3, 50, 2)]
    [InlineData(3, 150, 0)]
    public void Blending_loses_its_share_rounding_halves_up(int water, int loss, int arrives)
    {
        var jug = game.Stock("water_jug");
        var pill = Chemical(("water", water));

        BlendInto(pill, jug, loss);

        Assert.Equal(arrives, Part(jug, "water"));
        Assert.True(((GameItemElement)pill).IsDestroyed());
    }

    [Fact]
    public void Blending_into_a_small_container_fills_it_to_the_brim_and_no_further()
    {
        var dropper = game.Stock("1ml_dropper");
        BlendInto(Chemical(("water", 3000), ("caffeine", 1000)), dropper, loss: 0);

        // The pill's 3000 uL of water could fill the 1000 uL dropper alone, so finding caffeine
        // shows that the liquids share the room.
        Assert.Equal((0, true), (GetFreeCapacity(dropper), Part(dropper, "caffeine") > 0));
    }

    [Fact]
    public void Blending_without_loss_into_room_enough_neither_makes_nor_loses_anything()
    {
        // One jug serves all the samples, so it is emptied at the start of each, and the sampling
        // stays on one thread because the jug and the store are shared. Amounts are set by index
        // in Liquid.Liquids, the same order in which GetLiquidParts returns them.
        var jug = game.Stock("water_jug");
        Gen.Int[0, 150_000]
            .Array[Liquid.Liquids.Count]
            .Sample(
                amounts =>
                {
                    EmptyContainer(jug);
                    var pill = Chemical();
                    for (var index = 0; index < amounts.Length; index++)
                        SetChemContentUL(pill, Liquid.Liquids[index].identifier, amounts[index]);

                    BlendInto(pill, jug, loss: 0);

                    Assert.Equal(amounts, GetLiquidParts(jug));
                },
                iter: 20,
                threads: 1
            );
    }

    [Fact]
    public void A_pill_dissolved_in_a_dropper_too_small_for_it_leaves_the_dropper_full_not_overflowing()
    {
        var dropper = game.Stock("1ml_dropper");

        var pill = Chemical(("zyanide", 5000));
        // Ownership is set before MayTarget is asked, and the pill then goes through Target, the
        // path of a real use, instead of a direct DissolveInto.
        GeneralHelper.SetItemOwned(pill, own: true);
        Assert.True(pill.MayTarget(dropper));
        pill.Target(dropper);

        Assert.Equal((1000, 0), (Part(dropper, "zyanide"), GetFreeCapacity(dropper)));
    }

    [Fact]
    public void A_dissolving_pill_pushes_out_what_the_container_already_held()
    {
        var cylinder = game.Stock("25ml_cylinder");
        AddLiquid(cylinder, "water", 23_000);

        // 23,000 + 5000 is 3000 more than the cylinder holds. The dissolved starch stays whole and
        // the water already there gives way, dropping to 20,000.
        DissolveInto(Chemical(("starch", 5000)), cylinder);

        Assert.Equal((20_000, 5000), (Part(cylinder, "water"), Part(cylinder, "starch")));
    }

    /// <summary>
    /// The step is a share of the gap to a room at 26 degrees. With 10,000 uL the share is about
    /// 5.47%: a gap of 74 loses 4.05 and gives 95.95, a gap of 6 gains 0.33 and gives 20.33. With
    /// 1,000,000 uL it is only about 0.62%.
    /// </summary>
    [Theory]
    [InlineData(10_000, 100, 95.95)]
    [InlineData(1_000_000, 100, 99.54)]
    [InlineData(10_000, 20, 20.33)]
    public void A_container_drifts_toward_the_room_the_slower_the_more_it_holds(int water, double from, double to)
    {
        var jug = Filled(("water", water));
        SetTag(jug, from);

        containerTempTick(jug, null, null);

        Assert.Equal(to, GetTemperature(jug), precision: 2);
    }

    /// <summary>
    /// The heating tag spares the container one tick of cooling and is used up by that tick, so
    /// whatever heats it must set the tag again each second. Reactions run regardless, which is why
    /// the microbes are gone.
    /// </summary>
    [Fact]
    public void A_held_container_keeps_its_warmth_for_one_second_but_still_reacts()
    {
        var jug = Filled(("water", 10_000), ("microbe", 1000));
        SetTag(jug, 100);
        jug.EnableTag(HEATING_TAG);

        containerTempTick(jug, null, null);

        Assert.Equal((100.0, false, 0), (GetTemperature(jug), jug.IsTag(HEATING_TAG), Part(jug, "microbe")));
    }

    [Fact]
    public void Liquid_poured_in_brings_its_warmth_and_an_emptied_container_is_at_24_again()
    {
        var (hot, cold) = (Filled(("water", 100_000)), game.Stock("water_jug"));
        AddLiquid(cold, "water", 300_000);
        SetTag(hot, 90);

        // The warmth is averaged by volume: (100,000 × 90 + 300,000 × 26) / 400,000 = 42. The
        // receiving jug is at the room's 26, whereas an emptied one reads 24.
        TransferLiquid(hot, cold);
        Assert.Equal(42, GetTemperature(cold), precision: 6);
        Assert.Equal(24, GetTemperature(hot));
    }

    /// <summary>
    /// Rows give the temperature, the contents and the amounts expected one second later; a liquid
    /// left out of the last list is not checked. Paired rows mark a limit: the reducing reaction
    /// runs at 52 but not at 56, nor with alcohol in place of water, and nightmare extract falls to
    /// 50 just under 70 but keeps 9000 at 70. Boiling takes 2% of 10,000, yet clears 50 entirely,
    /// so small remainders don't linger.
    /// </summary>
    public static TheoryData<double, (string, int)[], (string, int)[]> Reactions =>
        new()
        {
            // Alcohol draws a fifth of the active part out of the mushroom; the rest is pulp.
            {
                45,
                [("dream_cap_mush", 30_000), ("alcohol", 60_000)],
                [("dream_cap_mush", 27_000), ("dream_cap_extract", 600), ("plant_matter", 2400), ("alcohol", 60_000)]
            },
            {
                52,
                [("dream_cap_extract", 10_000), ("reducing_agent", 5000), ("lipobond_agent", 1000), ("water", 100_000)],
                [("dream_cap_extract", 9800), ("reducing_agent", 4800), ("nomore", 120), ("debris", 80)]
            },
            {
                56,
                [("dream_cap_extract", 10_000), ("reducing_agent", 5000), ("lipobond_agent", 1000), ("water", 100_000)],
                [("dream_cap_extract", 10_000), ("nomore", 0)]
            },
            {
                52,
                [("dream_cap_extract", 10_000), ("reducing_agent", 5000), ("lipobond_agent", 1000), ("alcohol", 3000)],
                [("nomore", 0)]
            },
            {
                26,
                [("chlorine", 20_000), ("chemical_contaminant", 10_000), ("microbe", 5000), ("water", 965_000)],
                [("chemical_contaminant", 7000), ("microbe", 0), ("chlorine", 4000)]
            },
            { 69.9, [("nightmare_extract", 10_000), ("water", 100_000)], [("nightmare_extract", 50)] },
            { 70, [("nightmare_extract", 10_000), ("water", 100_000)], [("nightmare_extract", 9000)] },
            { 101, [("water", 10_000)], [("water", 9800)] },
            { 101, [("water", 50), ("starch", 1000)], [("water", 0), ("starch", 1000)] },
            { 60, [("organic_waste", 1000), ("water", 1000)], [("organic_waste", 1000)] },
            {
                26,
                [("organic_waste", 4000), ("acid", 50), ("water", 100_000)],
                [("organic_waste", 2000), ("mineral", 200), ("acid", 0)]
            },
        };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void One_second_of_reactions(double celsius, (string, int)[] contents, (string, int)[] after)
    {
        var jug = Filled(contents);
        SetTag(jug, celsius);

        // Calling the reaction step directly leaves out cooling, so the reactions see exactly the
        // temperature in the row.
        HandleTemperatureReaction(jug);

        Assert.Equal(after, after.Select(expected => (expected.Item1, Part(jug, expected.Item1))));
    }

    [Fact]
    public void Held_at_45_degrees_the_mushroom_is_drawn_out_in_fourteen_seconds()
    {
        var jug = Filled(("dream_cap_mush", 30_000), ("alcohol", 60_000));
        for (var second = 0; second < 14; second++)
        {
            // The temperature is written again before each second so the whole extraction happens
            // at 45. Nothing is lost on the way: 11,173 + 18,827 = 30,000. The extract ends at
            // about 37% of the mushroom, above the fifth drawn in the first second, so the yield
            // can't be worked out from one second alone.
            SetTag(jug, 45);
            HandleTemperatureReaction(jug);
        }

        Assert.Equal(
            (0, 11_173, 18_827),
            (Part(jug, "dream_cap_mush"), Part(jug, "dream_cap_extract"), Part(jug, "plant_matter"))
        );
    }

    /// <summary>
    /// The larger volume holds its heat longer, while the small one has reached the room's 26. An
    /// empty container is skipped by the night, so its temperature tag keeps the 80 written here.
    /// </summary>
    [Fact]
    public void A_night_cools_a_litre_to_34_degrees_a_cylinder_to_the_room_and_leaves_an_empty_one_alone()
    {
        var (litre, cylinder, empty) = (
            Filled(("water", 1_000_000)),
            Filled(("water", 10_000)),
            game.Stock("water_jug")
        );
        foreach (var jug in new[] { litre, cylinder })
            SetTag(jug, 100);
        SetTag(empty, 80);

        PlayerStore.Instance.EndNight();

        Assert.Equal(34, GetTemperature(litre), precision: 0);
        Assert.Equal(26, GetTemperature(cylinder), precision: 3);
        Assert.Equal(80, GetTemperature(empty));
    }

    /// <summary>
    /// The spoon acts on the jug from outside the jug's own tick, so a night run that works from
    /// remembered contents or tags must notice the change or its result will differ.
    /// </summary>
    [Fact]
    public void A_night_run_as_one_gives_what_its_seconds_give_one_by_one_even_when_something_else_stirs_the_pot()
    {
        Assert.Equal(Night(RunNight), Night(items => RunSeconds(items, NIGHT_SECONDS)));

        string Night(Action<IEnumerable<GameItem>> run)
        {
            var jug = Filled(("water", 500_000), ("dream_cap_mush", 30_000), ("alcohol", 60_000), ("acid", 4000));
            SetTag(jug, 60);
            var spoon = ItemDirectory.CreateEmptyItem();
            var stirs = 0;
            spoon.onOneSecondItemFunc = (_, _, _) =>
            {
                // A validated write rebuilds the jug's derived tags, and a pour changes what is in it.
                jug.SetTag("STIRRED_INT", ++stirs);
                if (stirs % 30 == 0)
                    AddLiquid(jug, "organic_waste", 2000);
            };
            run([spoon, jug]);
            // Joining the amounts and the unrounded temperature into one string makes the
            // comparison exact.
            return string.Join(' ', GetLiquidParts(jug)) + " " + GetTemperature(jug);
        }
    }

    [Theory]
    [InlineData("containers alone")]
    [InlineData("a scanner beside them")]
    [InlineData("a spoon stirring one of them")]
    public void A_night_ends_as_its_seconds_told_to_everything_one_second_at_a_time(string company)
    {
        // The first run makes NIGHT_SECONDS calls of one second, the second a single call for all
        // of them. Night builds fresh jugs for both, so neither run starts from the other's
        // leftovers.
        Assert.Equal(
            Night(items =>
            {
                for (var second = 0; second < NIGHT_SECONDS; second++)
                    RunSeconds(items, 1);
            }),
            Night(items => RunSeconds(items, NIGHT_SECONDS))
        );

        string Night(Action<List<GameItem>> run)
        {
            // The jugs differ in volume (300,000 to 600,000), in mush and in starting heat (40 to
            // 70), so they cross reaction limits at different seconds.
            var jugs = Enumerable
                .Range(0, 4)
                .Select(index =>
                {
                    var jug = Filled(
                        ("water", 300_000 + 100_000 * index),
                        (index % 2 == 0 ? "dream_cap_mush" : "coffee_mush", 30_000),
                        ("alcohol", 60_000),
                        ("microbe", 2000)
                    );
                    SetTag(jug, 40 + 10 * index);
                    return (GameItem)jug;
                })
                .ToList();
            var companion = company switch
            {
                "a scanner beside them" => game.Stock("gene_scanner"),
                "a spoon stirring one of them" => Spoon(jugs[1]),
                _ => null,
            };
            // The companion stands first in the list, and only the jugs go into the result.
            run(companion == null ? jugs : [companion, .. jugs]);
            return string.Join(
                " | ",
                jugs.Select(jug => string.Join(' ', GetLiquidParts(jug)) + " " + GetTemperature(jug))
            );
        }

        static GameItem Spoon(GameItem jug)
        {
            var spoon = ItemDirectory.CreateEmptyItem();
            var stirs = 0;
            // The pour comes on every thirtieth call and targets a jug that is also in the list,
            // changing its contents in the middle of the night.
            spoon.onOneSecondItemFunc = (_, _, _) =>
            {
                if (++stirs % 30 == 0)
                    AddLiquid(jug, "organic_waste", 2000);
            };
            return spoon;
        }
    }

    [Fact]
    public void Nights_with_a_save_between_them_end_as_nights_without()
    {
        var straight = Brew();
        Sleep();
        Sleep();
        var expected = (string.Join(' ', GetLiquidParts(straight)), GetTemperature(straight));

        var saved = Brew();
        Sleep();
        game.SaveAndReload();
        // Reloading builds new items, so the jug is looked up again by its unique id; the old
        // reference would no longer follow the store.
        var loaded = game.Entry.FindItemByUniqueID(saved.uniqueId)!;
        Sleep();

        Assert.Equal(expected, (string.Join(' ', GetLiquidParts(loaded)), GetTemperature(loaded)));

        GameItemElement Brew()
        {
            var jug = Filled(
                ("water", 800_000),
                ("coffee_mush", 200_000),
                ("alcohol", 400_000),
                ("acid", 30_000),
                ("protein", 20_000),
                ("microbe", 5000)
            );
            SetTag(jug, 95);
            return jug;
        }
    }

    /// <summary>
    /// EndNight runs the night's seconds and BeginDay must follow before another night can be
    /// ended.
    /// </summary>
    private void Sleep()
    {
        PlayerStore.Instance.EndNight();
        PlayerStore.Instance.BeginDay();
    }

    /// <summary>
    /// Stocks a new jug on each call. The capacity is raised before anything is poured, since the
    /// larger mixes, such as the 1,455,000 uL in Brew, have to fit without being cut.
    /// </summary>
    private GameItemElement Filled(params (string Liquid, int Amount)[] contents)
    {
        var jug = game.Stock("water_jug");
        jug.SetTag(LIQUID_CONTAINER_CAPACITY, 2_000_000);
        foreach (var (liquid, amount) in contents)
            AddLiquid(jug, liquid, amount);
        return jug;
    }

    /// <summary>
    /// InitChemItem comes first to make the empty item a chemical one; the contents are then set to
    /// exact amounts.
    /// </summary>
    private static GameItem Chemical(params (string Liquid, int Amount)[] contents)
    {
        var item = ItemDirectory.CreateEmptyItem();
        InitChemItem(item, true, true);
        foreach (var (liquid, amount) in contents)
            SetChemContentUL(item, liquid, amount);
        return item;
    }

    /// <summary>
    /// Writes only the temperature, whatever the name suggests. Call it after filling, because
    /// liquid poured in later brings its own warmth and shifts the value.
    /// </summary>
    private static void SetTag(GameItem jug, double celsius) => jug.SetTag(CONTAINER_TEMP_TAG, celsius);
}
