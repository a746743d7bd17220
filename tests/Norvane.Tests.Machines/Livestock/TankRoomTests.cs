/*
 * Ages a fish in a tank of a chosen size and calls WanderStock, to check that the wider sprite of
 * the next stage is taken only where the grid has the cells for it.
 */
using static Norvane.Livestock.AquacultureHelper;

namespace Norvane.Tests.Livestock;

public class TankRoomTests : FishTest
{
    // A juvenile tilapia lies two cells wide; an adolescent needs three.
    [Theory]
    [InlineData(2, 1, 0, "tilapia_small1", 0)]
    [InlineData(3, 1, 0, "tilapia1", 0)]
    [InlineData(3, 2, 1, "tilapia1", 0)]
    [InlineData(2, 2, 0, "tilapia_small1", 0)]
    public void A_grown_fish_shows_its_bigger_picture_only_where_the_tank_has_room(
        int width,
        int height,
        int fromX,
        string sprite,
        int atX
    )
    {
        LoadDice(99);
        var ras = Ras();
        var fish = Fish(ras, FishSpecies.Tilapia, age: 3);
        Tank(ras).SetShape(width, height);
        fish.modifiedShape = new GridShapeBuilder(fish.modifiedShape).SetPosition(fromX, 0);
        fish.Validate();
        // Only the age changes here, leaving the juvenile sprite in place for WanderStock to deal
        // with. In a tank three wide, a fish starting at column 1 must move to column 0 to fit.
        fish.SetTag(FISH_AGE_TAG, FishSpecies.Tilapia.stageStartDays[(int)FishStage.Adolescent]);

        WanderStock(Tank(ras));

        Assert.Equal((sprite, atX), (fish.spritePath, fish.modifiedShape.minX));
    }
}
