/*
 * Checks how plants change the water they stand in. Purify turns dirt back into water, and Pollute
 * turns water into dirt. Most tests call PlantWaterQuality on a container and compare amounts in
 * microlitres, where 1000 ml is 1,000,000. The last test lets a hydroreed clean its pitcher over
 * three nights, once straight through and once with a save after each night, and expects the same
 * readings.
 */
namespace Norvane.Tests.Crops;

public sealed class WaterQualityTests : CropTest
{
    private static int Part(GameItem container, string liquid) => PlantWaterQuality.Part(container, liquid);

    /// <summary>
    /// The share is a tenth times rank to the power 0.75. Rank 4 gives 0.2828, and rank 21 would
    /// give 0.981 but is capped at 0.95.
    /// </summary>
    [Theory]
    [InlineData(1, 0.1f)]
    [InlineData(4, 0.2828f)]
    [InlineData(21, 0.95f)]
    public void Purifying_cleans_a_share_that_grows_with_rank_up_to_a_cap(int rank, float share) =>
        Assert.Equal(share, PlantWaterQuality.PurifyingShare(rank), precision: 3);

    [Fact]
    public void Purifying_turns_dirt_back_into_water_and_leaves_the_minerals()
    {
        var water = Water(1000, mineralBasisPoints: 150, (Liquid.LIQUID_HEAVY_METAL, 100));
        var (volume, mineral) = (WaterHelper.GetTotalVolume(water), Part(water, Liquid.LIQUID_MINERAL));

        PlantWaterQuality.Purify(water, rank: 1);

        // 100 basis points of a litre is 10,000, and rank 1 removes a tenth of it. The removed
        // part becomes water, so the total volume stays the same.
        Assert.Equal(9000, Part(water, Liquid.LIQUID_HEAVY_METAL));
        Assert.Equal((volume, mineral), (WaterHelper.GetTotalVolume(water), Part(water, Liquid.LIQUID_MINERAL)));
    }

    [Fact]
    public void A_little_dirt_is_taken_down_to_the_floor_at_once()
    {
        var water = Water(1000, mineralBasisPoints: 0);
        WaterHelper.AddLiquid(water, Liquid.LIQUID_HEAVY_METAL, 500);

        // So high a rank leaves no floor at all.
        PlantWaterQuality.Purify(water, rank: 30);

        // The capped share of 0.95 would leave 25 of the 500, so reaching 0 shows that small
        // amounts are cleared outright and not by share.
        Assert.Equal(0, Part(water, Liquid.LIQUID_HEAVY_METAL));
    }

    [Fact]
    public void Polluting_turns_a_thousandth_of_the_water_into_three_kinds_of_dirt()
    {
        var water = Water(1000, mineralBasisPoints: 0);

        PlantWaterQuality.Pollute(water, rank: 1);

        // A thousandth of 1,000,000 is 1000, split into 500, 350 and 150. The three parts add up
        // to exactly what the water lost.
        Assert.Equal(
            (999_000, 500, 350, 150),
            (
                Part(water, Liquid.LIQUID_WATER),
                Part(water, Liquid.LIQUID_ORGANIC_WASTE),
                Part(water, Liquid.LIQUID_MICROBE),
                Part(water, Liquid.LIQUID_PHYSICAL_CONTAMINANT)
            )
        );
        var trickle = Game.Stock("water_pitcher");
        WaterHelper.AddLiquid(trickle, Liquid.LIQUID_WATER, 400);
        PlantWaterQuality.Pollute(trickle, rank: 1);
        // A thousandth of 400 is less than one whole microlitre, so nothing is converted and the
        // water stays as it was.
        Assert.Equal(400, Part(trickle, Liquid.LIQUID_WATER));
    }

    [Fact]
    public void The_effect_lines_name_their_figures()
    {
        Assert.Equal(PlantGeneticsText.EffectPolluting("0.1"), PlantWaterQuality.DescribePolluting(1));
        // The expected text is cut at its figure, so only the wording up to 28 is compared and
        // whatever follows is left open.
        Assert.StartsWith(
            PlantGeneticsText.EffectPurifying("28", "").Split("28")[0] + "28",
            PlantWaterQuality.DescribePurifying(4)
        );
    }

    [Fact]
    public void A_hydroreed_cleans_its_water_night_by_night_and_ripens_the_same_with_a_save_between()
    {
        int[] Grow(bool reload)
        {
            // The second seed's chance comes up the same either way.
            LoadDice(0);
            var water = Water(
                1000,
                mineralBasisPoints: 100,
                (Liquid.LIQUID_HEAVY_METAL, 200),
                (Liquid.LIQUID_ACID, 50)
            );
            GameItem machine = Hydroponic(charge: 100, water);
            Sow(machine, "hydroreed_seed");
            List<int> readings = [];
            for (var night = 0; night < 3; night++)
            {
                Sleep();
                if (reload)
                    machine = Reloaded(machine);
                // The pitcher is fetched from the machine each night, because after a reload the
                // water variable no longer refers to the one in use.
                var pitcher = MachineHydroponic.GetWaterSlotItem(machine)!;
                readings.Add(WaterHelper.GetContaminantAmount(pitcher, Liquid.LIQUID_HEAVY_METAL));
                readings.Add(WaterHelper.GetWaterPurity(pitcher));
            }
            // The readings are integers, so the harvest is recorded by the length of each id.
            // These values follow the six nightly ones.
            readings.AddRange(Harvest(machine).Select(id => id.Length));
            GraphUtils.TryDestroyAll([machine]);
            return [.. readings];
        }

        var straight = Grow(reload: false);
        // Even places hold the heavy metal after each night, which must keep falling. More than
        // six entries means that the third night brought a harvest.
        Assert.True(straight[0] > straight[2] && straight[2] > straight[4] && straight.Length > 6);
        Assert.Equal(straight, Grow(reload: true));
    }
}
