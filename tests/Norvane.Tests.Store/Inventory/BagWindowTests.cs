/*
 * Opens bags through pointer and keyboard and checks where their windows stand, which one Escape
 * closes and whether the title fits. A bag's window hangs on its contentWindow, and within a run
 * closing hides it, so one reference serves for reopening. A reload makes new items, and the bag
 * must then be looked up again.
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
        // WorldPosition is the window's top left corner with y pointing up, so this is the middle
        // of the title bar, 2 below the edge.
        var grip = window.rectangle.WorldPosition + new Vector2(window.rectangle.WorldRect.Width / 2, -2);
        Game.Drag(grip, grip + new Vector2(150, -80));
        var moved = window.rectangle.AnchoredPosition;
        // Works back from the grip to the corner: half the width cancels out and the move of 150
        // and -80 remains.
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
        // The earlier variable still points at the item from before the reload, so the saved bag
        // is fetched from the stock.
        var loaded = Game.MainStock.childItems.Single(item => item.IsID("satchel"));
        Game.DoubleClick(GameSession.PictureOf(loaded));
        Assert.True(loaded.contentWindow!.IsVisible());
        Assert.Equal(moved, loaded.contentWindow.rectangle.AnchoredPosition);
    }

    [Fact]
    public void Two_bags_open_under_their_names_and_escape_closes_them_front_first_before_the_menu()
    {
        var (rear, front) = (Game.Stock("satchel"), Game.Stock("satchel"));
        rear.SetName("Rear Bag");
        front.SetName("Front Bag");
        Game.DoubleClick(GameSession.PictureOf(rear));
        Game.DoubleClick(GameSession.PictureOf(front));
        Assert.Equal(("Rear Bag", "Front Bag"), (rear.contentWindow!.titleString, front.contentWindow!.titleString));

        // The click lands on the title and raises the rear window's focus stamp above the other's.
        // Escape goes by that stamp, so the bag opened first is closed first.
        Game.Click("Rear Bag");
        Assert.True(rear.contentWindow.focusStamp > front.contentWindow.focusStamp);
        var title = rear.contentWindow.rectangle.WorldPosition + new Vector2(4, -2);
        // The target lies far off the screen, and the window has to stop with its centre still
        // inside.
        Game.Drag(title, new Vector2(-500, 2000));
        Assert.True(Screen.Bounds.Contains(rear.contentWindow.outsideBorder.rectangle.WorldRect.Center));

        var menu = EscapeUIManager.Instance.menuPanel;
        // Each press closes one thing: the rear bag, then the front bag, and the menu opens on the
        // third press.
        Game.Press(Key.Escape);
        Assert.Equal(
            (false, true, false),
            (rear.contentWindow.IsVisible(), front.contentWindow.IsVisible(), menu.ActiveSelf)
        );
        Game.Press(Key.Escape);
        Assert.Equal((false, false), (front.contentWindow.IsVisible(), menu.ActiveSelf));
        Game.Press(Key.Escape);
        Assert.True(menu.ActiveSelf);
    }

    // A bag's window was as wide as its grid, and the Fanny Pack's read "FANN...".
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Every_bags_window_shows_its_name_whole(int w, int h)
    {
        Game.Resize(w, h);
        string[] bags =
        [
            "fanny_pack",
            "satchel",
            "kids_backpack",
            "kids_backpack_large",
            "backpack_small",
            "backpack_medium",
            "backpack_medium_military",
            "backpack_large",
            "backpack_large_military",
        ];
        foreach (var identifier in bags)
        {
            var bag = Game.Stock(identifier);
            Game.DoubleClick(GameSession.PictureOf(bag));
            var title = bag.contentWindow!.titleText;
            Assert.True(bag.contentWindow.IsVisible(), identifier);
            // Both sides are put in capitals, so the check is about missing letters and not about
            // how the title is styled.
            Assert.Equal(bag.GetDisplayName().ToUpperInvariant(), title.text.Text.ToUpperInvariant());
            Assert.True(
                title.text.PreferredWidth <= title.rectangle.Width + 0.5f,
                $"{identifier}: its name takes {title.text.PreferredWidth} in a title {title.rectangle.Width} wide."
            );
            Game.Press(Key.Escape);
            // Removing the closed bag leaves the stock clear for the next one.
            bag.Destroy();
        }
    }
}
