/*
 * Checks the cell masks that give items and grids their outline: how they are posed, grown, saved
 * and tested against each other, and how they are read off a sprite's pixels. Masks are written
 * row by row as a string with the width beside it, so 111100 at width 3 is 111 over 100. No game
 * is launched for these tests.
 */
namespace Norvane.Tests.Items;

public class GridShapeTests
{
    /// <summary>
    /// Eight poses: four quarter turns, each plain and mirrored.
    /// </summary>
    public static IEnumerable<object[]> Poses =>
        from flipped in new[] { false, true }
        from turns in Enumerable.Range(0, 4)
        select new object[] { flipped, turns };

    static GridShapeBuilder Mask(string cells, int width) => new GridShapeBuilder().SetData(cells, width);

    /// <summary>
    /// Turns wrap at four in both directions, so 6 acts as 2 and -1 as 3. The order matters:
    /// 111/100 mirrored is 111/001 and then turned 11/10/10, while turning first would end in
    /// 01/01/11.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "111/100")]
    [InlineData(false, 1, "10/10/11")]
    [InlineData(false, 6, "001/111")]
    [InlineData(false, -1, "11/01/01")]
    [InlineData(true, 0, "111/001")]
    [InlineData(true, 1, "11/10/10")]
    public void A_shape_is_mirrored_and_then_turned(bool flipped, int turns, string expected)
    {
        var shape = Mask("111100", 3).SetTransform(10, 20, flipped, turns);

        // Reads from the shape's own corner at (10, 20). The global size is that of the turned
        // shape, so one turn gives three rows of two.
        var rows = Enumerable
            .Range(20, shape.globalHeight)
            .Select(y => string.Concat(Enumerable.Range(10, shape.globalWidth).Select(x => shape.Get(x, y))));

        Assert.Equal(expected, string.Join('/', rows));
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_shape_that_grows_leaves_its_old_cells_where_they_lay(bool flipped, int turns)
    {
        var shape = Mask("111100", 3).SetTransform(5, 7, flipped, turns);
        // The expected cells are worked out and listed before the merge, since the merge moves the
        // local origin that ForwardTransform counts from.
        var expected = shape
            .FilledCells()
            .Concat([shape.ForwardTransform(-2, 0), shape.ForwardTransform(3, -1)])
            .Order()
            .ToList();

        // The only filled cell of the second mask is its (1, 0), which lands on (3, -1). The box
        // then starts at (-2, -1), so the old corner becomes local (2, 1), and that is what the
        // call returns.
        var origin = shape.MergeWithLocalShapes([Mask("1", 1).SetPosition(-2, 0), Mask("0100", 2).SetPosition(2, -1)]);

        Assert.Equal((2, 1), origin);
        Assert.Equal(expected, shape.FilledCells().Order());
    }

    [Fact]
    public void A_shape_comes_back_from_a_save_as_it_lay()
    {
        var shape = Mask("111100", 3).SetTransform(4, 2, flipped: true, orientation: 3).SetDataOutside(2);

        var loaded = Json.Read<GridShapeBuilder>(Json.Write(shape))!;

        Assert.Equal(shape.FilledCells(), loaded.FilledCells());
        Assert.Equal(2, loaded.GetOutsideBounds());
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(2, 0, false)]
    public void Items_collide_only_where_both_are_filled(int x, int y, bool collides) =>
        Assert.Equal(collides, Mask("1110", 2).Intersects(Mask("1", 1).SetPosition(x, y)));

    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(1, 1, false, false)]
    [InlineData(-1, 0, false, false)]
    public void An_item_fits_where_none_of_its_cells_is_blocked(int x, int y, bool fitsOutline, bool fitsRectangle)
    {
        var corner = Mask("1110", 2).SetPosition(x, y);
        var outline = Mask("000011", 3).SetDataOutside(1);

        Assert.Equal(fitsOutline, corner.FullyIntersects(outline, Free));
        Assert.Equal(fitsRectangle, corner.FullyIntersectsRect(3, 2, Free));

        // Only a filled item cell needs a free grid cell. At (1, 0) the corner hits the blocked
        // middle of the outline's second row, yet fits the plain 3 by 2 rectangle.
        static bool Free(byte item, byte grid) => item != 1 || grid == 0;
    }

    [Theory]
    [InlineData(32, 32, 0, 31, "1000", "0000")]
    [InlineData(32, 32, 24, 8, "0001", "0001")]
    [InlineData(20, 16, 18, 8, "0", "0")]
    [InlineData(6, 10, 3, 5, "1", "1")]
    public void One_pixel_fills_a_cell_but_for_a_mod_only_at_its_centre(
        int width,
        int height,
        int x,
        int y,
        string builtIn,
        string fromMod
    )
    {
        // Pixel rows count from the bottom and cell rows from the top, so y 31 lands in the first
        // row. A width of 20 gives one cell, and the pixel at x 18 falls outside it. A sprite
        // smaller than a cell still gets one, sampled at its own middle, (3, 5).
        var texture = new Texture(width, height);
        texture.SetPixel(x, y, Pixel.White with { A = 1 });

        Assert.Equal(builtIn, string.Concat(Footprint.ByAnyPixel(new Sprite(texture), 16).data));
        Assert.Equal(fromMod, string.Concat(Footprint.ByCentres(new Sprite(texture), 16).data));
    }
}
