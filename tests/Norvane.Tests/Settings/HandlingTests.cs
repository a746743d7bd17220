/*
 * Checks two details of handling items in the stockroom, the rotation key and the sounds of a drag
 * and drop, using the room that the base class StockroomTest provides.
 */
namespace Norvane.Tests.Settings;

public class HandlingTests : Inventory.StockroomTest
{
    [Theory]
    [InlineData(Key.T, true)]
    [InlineData(Key.E, false)]
    public void After_a_rebinding_only_the_new_key_turns_a_dragged_item(Key pressed, bool turns)
    {
        KeyBindHelper.Set(KeyBindHelper.ROTATE_CW, Key.T);
        var cheese = room.Put(SampleGoods.Cheese, 0, 0);

        // Carry leaves the item in hand, so the key is pressed during the drag; MouseUp then sets
        // it down.
        room.Carry(cheese, InStock(9, 4));
        game.Press(pressed);
        game.MouseUp();

        Assert.Equal(turns, cheese.modifiedShape.orientation != 0);
    }

    [Fact]
    public void Each_material_has_its_own_two_sounds()
    {
        // Both items are the same kind of goods, so any difference in sound comes from the two
        // Init calls.
        var (battery, book) = (room.Put(SampleGoods.Token, 0, 0), room.Put(SampleGoods.Token, 2, 0));
        AudioHelper.InitBattery(battery);
        AudioHelper.InitBook(book);
        var heard = new List<string>();
        Mixer.Started += clip => heard.Add(clip.Name);

        room.Drop(battery, InStock(5.5f, 5.5f));
        room.Drop(book, InStock(8.5f, 5.5f));

        Assert.Equal(["battery_drag", "battery_drop", "book_drag", "book_drop"], heard);
    }
}
