/*
 * Checks the world rectangles that nodes get from anchors, scale, rotation and parenting. All
 * nodes hang under one page of 200 by 100, whose world origin is at the bottom left, while Place
 * measures from the parent's top left.
 */
namespace Norvane.Engine.Tests.Objects;

public sealed class RectangleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node page = new Node("page").Pin(Anchor.BottomLeft, size: new Vector2(200, 100));

    public void Dispose() => host.Dispose();

    [Fact]
    public void Children_follow_their_anchors_when_the_parent_is_resized()
    {
        var sheet = new Node("sheet", page).Stretch(new Insets(10));
        var stamp = new Node("stamp", sheet).Place(5, 5, 20, 10);
        // The sheet's top is at 90, so the stamp's bottom is 90 - 5 - 10 = 75. After the resize it
        // is 290 - 15 = 275.
        Assert.Equal(new Rect(15, 75, 20, 10), stamp.WorldRect);

        page.Size = new Vector2(400, 300);

        Assert.Equal(new Rect(10, 10, 380, 280), sheet.WorldRect);
        Assert.Equal(new Rect(15, 275, 20, 10), stamp.WorldRect);
    }

    [Fact]
    public void A_mirrored_and_turned_node_is_hit_where_it_is_seen()
    {
        var blade = new Node("blade", page).Pin(Anchor.BottomLeft, new Vector2(50, 50), new Vector2(30, 10));
        blade.Scale = new Vector2(-1, 1);
        blade.Rotation = 90;

        // Mirroring puts the blade left of its pin, and the quarter turn swings it below.
        Assert.Equal(new Rect(40, 20, 10, 30), blade.WorldRect);
        Assert.True(blade.Contains(new Vector2(45, 25)));
        Assert.False(blade.Contains(new Vector2(55, 55)));
    }

    /// <summary>
    /// Unkept, the offset of 10 and side of 20 double under the lens: x is 20, y is 100 - 20 - 40 =
    /// 40.
    /// </summary>
    [Theory]
    [InlineData(true, 10, 70, 20)]
    [InlineData(false, 20, 40, 40)]
    public void A_new_parent_moves_the_node_unless_it_keeps_its_place(bool keepPlace, float x, float y, float side)
    {
        var lens = new Node("lens", page).Place(0, 0, 50, 50);
        lens.Scale = new Vector2(2);
        var coin = new Node("coin", page).Place(10, 10, 20, 20);

        coin.SetParent(lens, keepPlace);

        Assert.Equal(new Rect(x, y, side, side), coin.WorldRect);
    }
}
