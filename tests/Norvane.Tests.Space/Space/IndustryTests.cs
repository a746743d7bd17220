/*
 * Checks the yields and dangers of mining asteroids and salvaging wrecks. Both helpers take the
 * state so far as arguments, such as earlier minings or the debris level, and mining and salvage
 * return their results as tuples, so a test can set up any stage directly. Salvaged parts go into
 * the container passed in.
 */
namespace Norvane.Tests.Space;

public sealed class IndustryTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    static GameItem Container() => DirectoryMaster.Item("storage_bay", isOwned: true);

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 2, 1)]
    [InlineData(0, 4, 0)]
    [InlineData(1, 3, 2)]
    [InlineData(2, 0, 5)]
    [InlineData(2, 9, 2)]
    [InlineData(2, 10, 1)]
    public void Each_mining_of_a_rock_yields_less_than_the_one_before(int richness, int earlier, int ore)
    {
        // Only the sum of common and rare ore is fixed; the split between them is left open. Full
        // mining power gives the whole yield, and a power of 0 gives none.
        var (_, common, rare) = MiningHelper.MineAsteroid(earlier, richness, miningPower: 100);
        Assert.Equal(ore, common + rare);
        var (_, weakCommon, weakRare) = MiningHelper.MineAsteroid(earlier, richness, miningPower: 0);
        Assert.Equal(0, weakCommon + weakRare);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 20)]
    [InlineData(9, 20)]
    public void The_first_mining_is_safe_and_from_the_sixth_an_accident_is_certain(int earlier, int damage) =>
        Assert.Equal(damage, MiningHelper.CheckAccident(earlier));

    [Fact]
    public void A_large_wreck_gives_three_sure_parts_and_the_debris_rises_to_a_certain_collision()
    {
        var container = Container();
        // A salvage adds 20 to the debris: 0 becomes 20 and 90 becomes 110, while 110 stays where
        // it is.
        Assert.Equal((0, 20), SalvageSystemHelper.SalvageWreck(container, 0, 100, wreckState: 0, shipSize: 2));
        Assert.Equal(3, GraphUtils.FindAllChildrenType<GameItem>(container).Count);

        Assert.Equal((27, 110), SalvageSystemHelper.SalvageWreck(Container(), 110, 0, wreckState: 0, shipSize: 0));
        Assert.Equal(110, SalvageSystemHelper.SalvageWreck(Container(), 90, 0, wreckState: 0, shipSize: 0).debrisLevel);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_part_of_a_ruptured_or_disabled_wreck_is_a_real_one(int wreckState)
    {
        var container = Container();
        // Parts pile up in one container over twenty salvages, so that many draws are checked and
        // not just one.
        for (var salvage = 0; salvage < 20; salvage++)
            SalvageSystemHelper.SalvageWreck(container, 0, 300, wreckState, shipSize: 0);

        var parts = GraphUtils.FindAllChildrenType<GameItem>(container);
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.True(DirectoryMaster.Has<GameItem>(part.identifier), part.identifier));
    }
}
