/*
 * Checks the debris heaps that PlaceHoarderPiles lays out in the store and the ways to clear them.
 * One goes by itself after enough nights spent in, another needs three different tools, and both
 * are found again by their pile id. The heaps are placed first in each test, and progress is then
 * made through OnNight or by using tools on a heap.
 */
using Norvane.Tests.Store;
using static Norvane.Behaviours.DebrisHelper;

namespace Norvane.Tests.Behaviours;

public sealed class DebrisTests : StoreTest
{
    [Fact]
    public void The_heaps_stand_along_the_floor_and_what_lay_there_is_moved_and_not_lost()
    {
        for (var i = 0; i < 10; i++)
            Game.Stock("bottled_water");
        var bottle = Game.MainStock.childItems[0];
        // Drags one bottle down to where the heaps will stand, so that placing them has to move
        // it.
        Game.Drag(GameSession.PictureOf(bottle), Game.PointOn(GameSession.PictureOf(bottle)) - new Vector2(0, 200));

        PlaceHoarderPiles();

        var heaps = Game.MainStock.childItems.FindAll(IsDebris).ConvertAll(heap => heap.modifiedShape);
        // All three heaps end on row 9 and together reach from column 0 to 23. The 13 items are
        // the ten bottles and three heaps, so none was lost.
        Assert.Equal([9, 9, 9], heaps.Select(heap => heap.maxY));
        Assert.Equal((0, 23), (heaps[0].minX, heaps[2].maxX));
        Assert.Equal(13, Game.MainStock.childItems.Count);
    }

    [Fact]
    public void Ten_nights_in_clear_the_first_heap_and_a_night_out_does_nothing()
    {
        PlaceHoarderPiles();
        // An outing dated today makes the night count for nothing. The -1 further down matches no
        // day, so the nights then count.
        Store.lastAfterhourOutingDay = Day;
        OnNight();
        Assert.Empty(Game.BackCounter.childItems);

        Store.lastAfterhourOutingDay = -1;
        for (var night = 0; night < REST_NIGHTS; night++)
        {
            // Read before each night, so progress rises by exactly one per night and the heap
            // stands until the last.
            Assert.Equal(night, GetProgress(FindPiles(REST_PILE_ID).Single()));
            OnNight();
        }

        Assert.Empty(FindPiles(REST_PILE_ID));
        Assert.Equal(0, GetProgress(FindPiles(SERVICE_PILE_ID).Single()));
        Assert.True(Reported("mech_nightlog_debris_cleared"));
    }

    [Fact]
    public void Three_different_tools_clear_the_second_heap_and_are_ruined()
    {
        PlaceHoarderPiles();
        var heap = FindPiles(TOOL_PILE_ID).Single();

        Game.Use(Game.Stock("crowbar"), on: heap);
        Assert.Equal(3, Game.MainStock.childItems.Count(item => item.IsID("common_electronic")));
        Assert.DoesNotContain(Game.MainStock.childItems, item => item.IsID("crowbar"));
        // A second crowbar is refused because that kind has already been used on this heap.
        Assert.False(CanClearWithTool(Game.Stock("crowbar"), heap));
        Game.Use(Game.Stock("welder"), on: heap);
        Game.Use(Game.Stock("wire_cutter"), on: heap);

        Assert.Empty(FindPiles(TOOL_PILE_ID));
    }
}
