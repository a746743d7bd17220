/*
 * Checks how a StealPixelElement borrows another element's view and gives it back. Attach and
 * Detach work on bare views, while StealItem and UnStealItem work on an item's window content and
 * lock that window for as long as it is lent out. The holder keeps one view at a time, so taking a
 * new one returns the old one first.
 */
namespace Norvane.Tests.Space.Stations;

public class StealPixelElementTests
{
    static StealPixelElement View(int width, int height)
    {
        var view = new StealPixelElement(centered: false);
        view.ResizePixels(width, height);
        return view;
    }

    /// <summary>
    /// The offset is half the space left over, with y running downwards as a negative number. A 60
    /// by 41 view in 100 by 80 gives 20 and 19.5, rounded to -19. A view 120 wide stretches the
    /// holder to 120, which leaves x at 0.
    /// </summary>
    [Theory]
    [InlineData(60, 41, 100, 80, 20, -19)]
    [InlineData(120, 40, 120, 80, 0, -20)]
    public void A_borrowed_view_sits_in_the_middle_and_widens_the_holder_if_it_must(
        int viewWidth,
        int viewHeight,
        int width,
        int height,
        int x,
        int y
    )
    {
        using var stop = new Stopover();
        var holder = new StealPixelElement(centered: true);
        holder.ResizePixels(100, 80);

        Assert.True(holder.Attach(View(viewWidth, viewHeight)));
        holder.Validate();

        Assert.Equal((width, height), (holder.widthPixels, holder.heightPixels));
        Assert.Equal(new Vector2(x, y), holder.inner.Node.AnchoredPosition);
    }

    [Fact]
    public void Borrowing_another_view_gives_the_first_back()
    {
        using var stop = new Stopover();
        var holder = new StealPixelElement(centered: true);
        var (first, second) = (View(10, 10), View(20, 20));

        holder.Attach(first);
        Assert.Same(holder.inner, first.handler.parent);
        holder.Attach(second);

        Assert.NotSame(holder.inner, first.handler.parent);
        Assert.Same(second, holder.stolenUI);
        // The first view is no longer held, so detaching it is refused and the second stays in
        // place.
        Assert.False(holder.Detach(first));
        Assert.True(holder.UnStealItem());
        Assert.Null(holder.stolenUI);
        Assert.False(holder.UnStealItem());
    }

    [Fact]
    public void A_borrowed_bag_view_locks_its_window_until_another_bag_is_shown()
    {
        using var stop = new Stopover();
        var holder = new StealPixelElement(centered: true);
        var (first, second) = (
            DirectoryMaster.Item("backpack_small", isOwned: true),
            DirectoryMaster.Item("backpack_medium", isOwned: true)
        );
        // The view is fetched before the steal, because afterwards it hangs under the holder and
        // not in its own window.
        var firstView = (PixelElement)first.contentWindow!.child!;

        Assert.True(holder.StealItem(first));
        Assert.True(first.contentWindow.isLocked);
        Assert.Same(holder.inner, firstView.handler.parent);
        Assert.Contains(firstView as GraphNodeStorage, holder.children);

        // Naming an item that is not the one held changes nothing and returns false.
        Assert.False(holder.UnStealItem(second));
        Assert.True(holder.StealItem(second));

        Assert.False(first.contentWindow.isLocked);
        Assert.True(second.contentWindow!.isLocked);
        Assert.Same(first.contentWindow.inner, firstView.handler.parent);
        Assert.True(holder.UnStealItem(second));
        Assert.False(second.contentWindow.isLocked);
    }
}
