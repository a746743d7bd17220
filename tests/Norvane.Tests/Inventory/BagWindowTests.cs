/*
 * Follows one bag's window through a drag, a close and reopen, and a save and reload, expecting it
 * at the same anchored position each time.
 */
namespace Norvane.Tests.Inventory;

public sealed class BagWindowTests : Norvane.Tests.Store.StoreTest
{
    [Fact]
    public void A_bag_reopens_where_its_window_was_moved_also_after_a_save()
    {
        var bag = Game.Stock("satchel");
        Game.DoubleClick(GameSession.PictureOf(bag));
        var window = bag.contentWindow!;
        // The grip is halfway across the window and 2 units down from its position. Taking the
        // same offset from the drop point gives where the window must now stand.
        var grip = window.rectangle.WorldPosition + new Vector2(window.rectangle.WorldRect.Width / 2, -2);
        Game.Drag(grip, grip + new Vector2(150, -80));
        var moved = window.rectangle.AnchoredPosition;
        Assert.Equal(
            window.rectangle.WorldPosition,
            grip + new Vector2(150, -80) - new Vector2(window.rectangle.WorldRect.Width / 2, -2)
        );

        Game.Press(Key.Escape);
        Assert.False(window.IsVisible());
        Game.DoubleClick(GameSession.PictureOf(bag));
        Assert.Equal(moved, window.rectangle.AnchoredPosition);
        Game.Press(Key.Escape);

        Game.SaveAndReload();
        // The bag is looked up again in the reloaded stock, so the position is read from the
        // loaded item's own window.
        var loaded = Game.MainStock.childItems.Single(item => item.IsID("satchel"));
        Game.DoubleClick(GameSession.PictureOf(loaded));
        Assert.True(loaded.contentWindow!.IsVisible());
        Assert.Equal(moved, loaded.contentWindow.rectangle.AnchoredPosition);
    }
}
