/*
 * Checks what the player reads about seeds, disks and produce: tooltip lines, names, disk pictures
 * and rounded percentages. The genetic readout depends on the gene scanner flag in Store, so tests
 * that expect it call ScannerOn before building a tooltip. Expected lines are built with the same
 * PlantGeneticsText and LocHelper calls the game uses, which ties the tests to the figures more
 * than to the wording. Plain strips markup before whole lines are compared.
 */
namespace Norvane.Tests.Crops;

public sealed class GeneticsTooltipTests : CropTest
{
    private static void ScannerOn() => Store.isGeneScannerScanning = true;

    [Fact]
    public void Without_the_scanner_a_seed_shows_only_its_needs()
    {
        var seed = Game.Stock("fillerweed_seed");

        // The header is built with -8, fillerweed's real complexity, so its absence shows that the
        // readout is hidden and not merely that another number was printed.
        Assert.DoesNotContain(PlantGeneticsText.ReadoutHeader(-8), Said(seed));
        Assert.Contains(LocHelper.GetLocalizedMechanic("mech_seed_water_use_rate", 451), Said(seed));
        // With the scanner off the requested width of 40 comes back unchanged. The same seed with
        // the scanner on asks for 60, to make room for the longer lines.
        Assert.Equal(40, PlantGeneticsHelper.GetTooltipWidth(seed, 40));
    }

    [Fact]
    public void The_scanner_reads_out_a_fillerweed_genome_trait_by_trait()
    {
        ScannerOn();
        var seed = Game.Stock("fillerweed_seed");
        var builder = new RichTextBuilder();

        PlantGeneticsHelper.CreateSeedGeneticsTooltip(builder, seed);
        // Empty entries are dropped, so the count of 9 below covers only lines with text: the
        // header comes first and eight more follow.
        var lines = builder.Build().nakedText.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(PlantGeneticsText.ReadoutHeader(-8), Plain(lines[0]));
        Assert.Equal(9, lines.Length);
        Assert.Contains(
            PlantGeneticsText.ReadoutTraitLine(
                PlantGeneticsText.OriginInnate("Edible"),
                PlantTraitRegistry.Get("edible")!.description
            ),
            lines.Select(Plain)
        );
        // A locked trait is marked differently from an innate one, and its line tells its effect
        // on complexity. Here rank II accounts for the whole -8 in the header.
        Assert.Contains(
            PlantGeneticsText.ReadoutTraitLine(
                PlantGeneticsText.OriginLocked("Simple Genome II"),
                PlantGeneticsText.EffectComplexity("-8")
            ),
            lines.Select(Plain)
        );
        Assert.Equal(60, PlantGeneticsHelper.GetTooltipWidth(seed, 40));
        Assert.Contains("(Base: 11)", Said(seed));
    }

    [Fact]
    public void A_seed_that_lost_a_native_trait_says_so()
    {
        ScannerOn();
        var seed = Game.Stock("bloomberry_seed");
        // With both ranks at 0 the seed has no traits left, but the readout still compares it with
        // its crop's native set. It therefore shows the no-traits line and also names Perennial as
        // removed.
        PlantGeneticsHelper.SetTraitRank(seed, "perennial", 0);
        PlantGeneticsHelper.SetTraitRank(seed, "edible", 0);

        Assert.Contains(PlantGeneticsText.ReadoutNoTraits(), Said(seed));
        Assert.Contains(PlantGeneticsText.ReadoutInnateRemoved("Perennial"), Said(seed));
    }

    [Fact]
    public void A_written_disk_names_its_trait_and_rank_and_tells_its_figures()
    {
        var disk = Game.Stock("plant_dna_disk");
        Assert.Contains(PlantGeneticsText.DiskBlankTooltip(), Said(disk));

        // Writing the disk sets its trait, rank and uses in one call. Rank 2 shows in the name as
        // II and in the stat line as +42, which is 25 * 2^0.75 = 42.04 rounded.
        PlantGeneticsHelper.WriteDisk(disk, PlantTraitRegistry.Get("fast_grower"), rank: 2, uses: 3);

        Assert.Equal("DNA Disk (Fast Grower II)", disk.GetDisplayName());
        Assert.Equal(MachineDnaManipulator.DISK_SPRITE_POSITIVE, disk.spritePath);
        var said = Said(disk);
        Assert.Contains(PlantGeneticsText.StatPercent(PlantStat.DisplayName("GROWTH_SPEED"), "+42"), said);
        Assert.Contains(PlantGeneticsText.DiskUsesRemaining(3), said);
        Assert.Contains(PlantGeneticsText.TraitComplexity("+4"), said);
        Assert.Contains(PlantGeneticsText.TraitExclusiveWith("Slow Grower"), said);
    }

    /// <summary>
    /// The picture depends on the kind of trait: making a liquid gives the chemical one and
    /// perennial the special one. Complex_genome shares the negative picture with frail.
    /// </summary>
    [Theory]
    [InlineData("production_dream_cap_mush", MachineDnaManipulator.DISK_SPRITE_CHEMICAL)]
    [InlineData("perennial", MachineDnaManipulator.DISK_SPRITE_SPECIAL)]
    [InlineData("frail", MachineDnaManipulator.DISK_SPRITE_NEGATIVE)]
    [InlineData("complex_genome", MachineDnaManipulator.DISK_SPRITE_NEGATIVE)]
    [InlineData("hardy", MachineDnaManipulator.DISK_SPRITE_POSITIVE)]
    public void A_disk_is_coloured_by_what_it_carries(string trait, string sprite) =>
        Assert.Equal(sprite, MachineDnaManipulator.DiskSpriteFor(PlantTraitRegistry.Get(trait)));

    [Fact]
    public void Stat_figures_round_but_never_to_a_loss_of_the_whole()
    {
        var slow = PlantTraitRegistry.Get("slow_grower")!;

        // A hundred ranks scale the loss by about 31.6, which would pass minus 100 percent. The
        // text stops at -99.99, in keeping with a stat that never falls to nothing.
        Assert.Equal(
            PlantGeneticsText.StatPercent(PlantStat.DisplayName("GROWTH_SPEED"), "-99.99"),
            PlantGeneticsHelper.DescribeStatPercents(slow, 100)
        );
        // The sign is chosen after rounding, so -0.4 reads +0% and not -0%. A half goes to the
        // even neighbour, which makes 2.5 read +2%.
        Assert.Equal("+0%", PlantTraitList.SignedPercent(-0.4f));
        Assert.Equal("+2%", PlantTraitList.SignedPercent(2.5f));
        Assert.Equal("-25%", PlantTraitList.SignedPercent(-25));
    }

    [Fact]
    public void Produce_keeps_its_taste_through_a_save()
    {
        var weed = Game.Stock("fillerweed");
        Assert.Equal(-15, weed.GetTagInt(PlantTraitList.TASTE_PERCENT_INT));

        var loaded = Reloaded(weed);

        // Single fails both when the taste feature is missing after loading and when loading adds
        // it twice, so this line guards against either mistake.
        var taste = loaded.itemFeatures.Single(feature => feature.identifier == PlantTraitList.TASTE_FEATURE_ID);
        Assert.Equal((-15, "Unappetising"), (taste.valueModifier, taste.actualDisplay));
    }

    /// <summary>
    /// The match is lazy so that each tag is removed on its own. A greedy one would swallow the
    /// text between the first opening and the last closing bracket.
    /// </summary>
    private static string Plain(string line) => System.Text.RegularExpressions.Regex.Replace(line, "<.*?>", "");
}
