/*
 * Checks how water moves between containers and into drinkers: pouring, adding, taking out,
 * sipping and sharing among the crew. Pouches hold up to 4000, and Volume reads their level from a
 * tag, so a test can follow both ends of a transfer. A crew member's thirst counts upwards, with
 * 1000 as the full level.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;
using static Norvane.Equipment.LiquidContainerHelper;

namespace Norvane.Tests.Equipment;

public sealed class LiquidContainerTests : IDisposable
{
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    static int Volume(GameItem item) => item.GetTagInt(LIQUID_CONTAINER_CURRENT);

    [Theory]
    [InlineData(4000, 0, 4000, 0)]
    [InlineData(3000, 2500, 4000, 1500)]
    [InlineData(100, 200, 300, 0)]
    public void Pouring_moves_what_the_target_has_room_for(int source, int target, int targetAfter, int sourceAfter)
    {
        // The amount moved is the smaller of what the source holds and what the target has room
        // for. With 2500 of 4000 filled, 1500 of the 3000 goes over and 1500 stays behind.
        var (from, into) = (SurvivalTests.Pouch(source), SurvivalTests.Pouch(target));

        TransferLiquid(into, from);

        Assert.Equal((targetAfter, sourceAfter), (Volume(into), Volume(from)));
    }

    [Fact]
    public void A_chemistry_vessel_has_the_flag_but_no_volume_and_takes_nothing()
    {
        // The flask gets only the container tag and no capacity, so it has no room and the pouch
        // keeps all its water.
        var (pouch, flask) = (SurvivalTests.Pouch(1000), CharacterStage.Goods("Flask", tags: LIQUID_CONTAINER_TAG));

        TransferLiquid(flask, pouch);

        Assert.Equal((1000, 0, 0), (Volume(pouch), Volume(flask), GetLiquidContainerValue(flask)));
        Assert.False(flask.GetTagBool(LIQUID_CONTAINER_SIPPING));
    }

    [Fact]
    public void Adding_and_taking_water_stay_inside_the_container()
    {
        var pouch = SurvivalTests.Pouch(3800);
        AddLiquid(pouch, 500);
        Assert.Equal(4000, Volume(pouch));

        var (noodles, kettle) = (SurvivalTests.Pouch(200), SurvivalTests.Pouch(150));
        Assert.False(CanRemoveVolume(noodles, 375));
        // Taking more than there is empties the pouch and stops at 0 instead of going to -175. A
        // caller who needs the full amount has to ask CanRemoveVolume first.
        RemoveVolume(noodles, 375);

        Assert.Equal(0, Volume(noodles));
        Assert.Equal((1, 0), (GetLiquidContainerValue(kettle), GetLiquidContainerValue(SurvivalTests.Pouch(99))));
    }

    [Theory]
    [InlineData(40, 940, 0)]
    [InlineData(400, 1000, 300)]
    public void A_sip_takes_what_the_drinker_lacks(int volume, int thirst, int left)
    {
        var albert = CharacterStage.Crew("Albert");
        albert.currentThirst = 900;
        var pouch = SurvivalTests.Pouch(volume);

        // The drinker lacks 100. A pouch of 40 is emptied and gives 940, while one of 400 gives
        // 100 and keeps 300.
        AutoSipFromContainer(pouch, albert);

        Assert.Equal((thirst, left), (albert.currentThirst, Volume(pouch)));
    }

    [Theory]
    [InlineData(100, new[] { 900, 900, 900 }, new[] { 933, 933, 933 }, 0)]
    [InlineData(100, new[] { 990, 500, 500 }, new[] { 1000, 545, 544 }, 1)]
    [InlineData(100, new[] { 990, 995, 999 }, new[] { 1000, 1000, 1000 }, 84)]
    [InlineData(2, new[] { 900, 900, 900 }, new[] { 900, 900, 900 }, 0)]
    [InlineData(500, new int[0], new int[0], 0)]
    public void Shared_water_goes_round_the_party_and_the_rest_stays(int volume, int[] thirst, int[] after, int left)
    {
        var ship = SampleGoods.Container("ship", columns: 30, rows: 8);
        GeneralHelper.SetItemOwned(ship, true);
        // SplitWater is given only the pouch, so the crew has to be reachable through the game's
        // current ship.
        GameMaster.current.shipManager.ship = ship;
        // ToList brings everyone aboard now. Left lazy, the query would run only in the assertion,
        // after the water was shared out.
        var crew = thirst.Select((level, i) => Aboard(SampleGoods.Inside(ship), $"Crew {i}", level)).ToList();
        var pouch = SurvivalTests.Pouch(volume);

        // Nobody is filled past 1000. Levels of 990, 995 and 999 lack 10 + 5 + 1 = 16, so 84 of
        // the 100 stays in the pouch.
        SplitWater(pouch);

        Assert.Equal(after, crew.Select(member => member.currentThirst));
        Assert.Equal(left, Volume(pouch));
    }

    [Fact]
    public void A_new_pouch_is_empty_switched_off_and_switches_by_toggle()
    {
        var pouch = SurvivalTests.Pouch(0);
        Assert.False(pouch.GetTagBool(LIQUID_CONTAINER_SIPPING));

        pouch.onToggleSlotItemFunc!(pouch, stage.room.Stock, new SlotMarker());

        Assert.True(pouch.GetTagBool(LIQUID_CONTAINER_SIPPING));
        Assert.True(pouch.IsGameItemType("WATER"));
    }

    static GameCharacterItem Aboard(GameGridInventory hold, string name, int thirst)
    {
        var member = CharacterStage.Crew(name);
        member.currentThirst = thirst;
        // A member who did not get aboard fails here, not later as a puzzling share of water.
        Assert.Equal(0, GraphUtils.TryAcceptAll(hold, member));
        return member;
    }
}
