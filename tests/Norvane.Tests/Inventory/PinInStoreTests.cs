/*
 * Checks that Escape, pressed after P and a click have pinned a satchel, ends pin mode while the
 * pin stays and the menu remains closed.
 */
namespace Norvane.Tests.Inventory;

public sealed class PinInStoreTests : Norvane.Tests.Store.StoreTest
{
    [Fact]
    public void Escape_ends_pin_mode_in_the_store_and_leaves_the_menu_shut()
    {
        var bag = Game.Stock("satchel");
        Game.Press(Key.P);
        Game.Click(GameSession.PictureOf(bag));

        Game.Press(Key.Escape);

        Assert.Equal(
            (true, false, false),
            (ItemPinHelper.IsPinned(bag), ItemPinHelper.IsPinMode, EscapeUIManager.Instance.menuPanel.ActiveSelf)
        );
    }
}
