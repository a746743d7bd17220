/*
 * Checks the drawing recipes by painting them in memory and comparing the pictures as text. Paint
 * adds the two test materials and a sheet line, RecipeBook draws the sprites, and Picture turns
 * the last one into rows joined by slashes. Mistakes are checked through the same path, by the
 * message of the exception thrown.
 */
using Norvane.Bakery;
using Norvane.Bakery.Art;

namespace Norvane.Engine.Tests.Baking;

public class RecipeTests
{
    /// <summary>In these materials a pixel's red or green channel is its tone, so a picture reads back as text.</summary>
    const string Preamble = """
        material digit 000001 010001 020001 030001 040001
        material letter 000002 000102 000202 000302 000402
        """;

    static PaintedSprite[] Paint(string recipes) =>
        new RecipeBook([("materials.art", Preamble), ("test.art", "sheet Test\n" + recipes.Replace(';', '\n'))]).Paint(
            "Test"
        );

    /// <summary>The last sprite's rows: 0-4 and a-e are the two materials' tones, and # is the outline.</summary>
    static string Picture(string recipes)
    {
        // The blue channel tells the materials apart, and transparency is tested first because a
        // clear pixel's colour does not matter. A colour outside the scheme shows as a question
        // mark, so it fails the comparison visibly.
        static char Symbol(Rgba pixel) =>
            pixel switch
            {
                { A: 0 } => '.',
                { B: 1 } => (char)('0' + pixel.R),
                { B: 2 } => (char)('a' + pixel.G),
                _ => pixel == Rgba.Ink ? '#' : '?',
            };

        // Taking the last sprite lets a recipe draw earlier ones as bases for it.
        var picture = Paint(recipes)[^1].Picture;
        return string.Join(
            '/',
            Enumerable.Range(0, picture.Height).Select(y => string.Concat(picture.Row(y).ToArray().Select(Symbol)))
        );
    }

    /// <summary>
    /// A plain material paints its middle tone, 2 or c. In the box case light comes from the top
    /// left, so tones fall from 3 to 1, and the letters just right of and below the box darken from
    /// c to b; a pit reverses the shading and casts no such shadow. In the rows case, 4g+_. over c
    /// gives 4, then a through g=letter0, d for one tone up, a cleared pixel, and c left as it was.
    /// </summary>
    [Theory]
    [InlineData("sprite s 4x3; rect 1,1 2x1 digit", ".##./#22#/.##.")]
    [InlineData("sprite s 4x4 bare; fill letter; rect 0,0 3x3 digit box", "332b/321b/211b/bbbc")]
    [InlineData("sprite s 4x3 bare; fill letter; rect 0,0 3x3 digit pit", "112c/123c/233c")]
    [InlineData("sprite s 10x2 bare; fill digit cyl; rect 0,1 10x1 letter1 wrap", "2333222111/bcccbbbaaa")]
    [InlineData("sprite s 4x4 bare; rect 0,0 4x4 r1 w1 digit", ".22./2..2/2..2/.22.")]
    [InlineData("sprite s 6x3 bare; poly 2,0 0,2 sym digit", "..22../.2222./222222")]
    [InlineData("sprite s 5x1 bare; rect 0,0 2x1 digit; and dot 4,0; but dot 0,0", ".2..2")]
    [InlineData("sprite s 6x1 bare; fill letter; rows 1,0 digit g=letter0;|4g+_.", "c4ad.c")]
    [InlineData("sprite s 8x1 bare; dot 0,0 digit *2@2,0 mirror", "2.2..2.2")]
    [InlineData(
        "sprite s 4x1 bare; rect 0,0 2x1 digit as a; rect 1,0 3x1 letter in a; dot 0,0 3,0 digit4 behind",
        "2c.4"
    )]
    [InlineData("sprite s 3x5 bare; text 0,0 \"t\" digit", "222/.2./.2./.2./.2.")]
    public void Shapes_are_painted_back_to_front(string recipe, string expected) =>
        Assert.Equal(expected, Picture(recipe));

    /// <summary>
    /// Part p, put before each recipe, reads 234, with the 4 named tip. Swapping digit for letter1
    /// also lowers each tone by one, giving bcd, and removing tip from a copy lowered by one gives
    /// 12 and a gap. The flipped box is still lit from the top left, so shading has to follow the
    /// placement and not be turned with it.
    /// </summary>
    [Theory]
    [InlineData("sprite s 4x1 bare; use p 1,0 flip", ".432")]
    [InlineData("sprite s 6x1 bare; fill letter; use p 1,0 outline", "#234#c")]
    [InlineData("sprite s 1x3 bare; use p turn", "2/3/4")]
    [InlineData("sprite s bare : p digit=letter1", "bcd")]
    [InlineData("sprite base bare : p -1; sprite s : base -tip", "12.")]
    [InlineData("part q : p digit=letter; sprite s bare : q letter=digit1", "123")]
    [InlineData("part q 3x1; use p; part r; fill letter; sprite s bare : q p=r", "ccc")]
    [InlineData("sprite s bare : p; fill letter in tip", "23c")]
    [InlineData("part b 3x3; fill digit box; sprite s bare : b flip flipy", "332/321/211")]
    public void Parts_are_placed_swapped_and_derived(string recipe, string expected) =>
        Assert.Equal(expected, Picture("part p 3x1; rows digit;|23; dot 2,0 digit4 as tip;" + recipe));

    [Fact]
    public void A_pool_of_light_goes_by_whole_tones_and_is_brightest_in_the_middle()
    {
        // The odd size gives the oval a true middle pixel at 16,16.
        var rows = Picture("sprite s 33x33 bare; fill digit1; oval 0,0 33x33 +2 glow").Split('/');

        // The slash that joins the rows sorts before the digits, so the expected set starts with
        // it; tones 1 to 3 and nothing else may appear.
        Assert.Equal("/123", string.Concat(string.Join('/', rows).Distinct().Order()));
        Assert.Equal(('1', '3'), (rows[16][0], rows[16][16]));
    }

    [Fact]
    public void Translucent_paint_tints_what_is_there_and_stays_translucent_elsewhere()
    {
        // C8 is 200: at 50% over opaque black it gives 100, while over an empty pixel it keeps 200
        // with alpha 128.
        var picture = Paint("sprite s 2x1 bare; dot 0,0 #000000; fill #C80000 50%")[0].Picture;

        Assert.Equal([new Rgba(100, 0, 0), new Rgba(200, 0, 0, 128)], picture.Row(0).ToArray());
    }

    [Fact]
    public void Scratches_stay_put_when_the_file_is_edited_above_them()
    {
        const string worn = "sprite s 12x12 bare; fill digit; wear 6";

        // Tone 1 appears just where wear has marked the fill of tone 2; without this check, two
        // unworn pictures would pass as equal.
        Assert.Contains('1', Picture(worn));
        // The added sprite has wear of its own and moves the worn one down the file, so scratches
        // may depend on neither line number nor earlier use.
        Assert.Equal(Picture(worn), Picture("sprite other 4x4; wear 3;" + worn));
    }

    /// <summary>
    /// Line numbers include the added sheet line: in the q case the sprite is on 2, rows on 3 and
    /// the faulty pixel row on 5. In the first case the rectangle fills x 1 to 15, so its outline
    /// falls at 16,1, inside the cell that the item's shape leaves out. A border of 2 on both sides
    /// of 4 pixels leaves no middle.
    /// </summary>
    [Theory]
    [InlineData("item i #./##; rect 1,1 15x30 digit; rect 1,20 30x8 digit", 2, "pixel 16,1")]
    [InlineData("item i 2x1; rect 1,1 8x8 digit", 2, "no pixel in cell 1,0")]
    [InlineData("item i 1x1; fill digit as a; item j : i -a", 4, "no pixel in cell 0,0")]
    [InlineData("sprite s 4x4; rect 0,0 2x2 stele", 3, "no material 'stele'")]
    [InlineData("sprite s 4x4; rect 0,0 digit", 3, "expected a size")]
    [InlineData("sprite s 4x4; fill digit boxx", 3, "'boxx' means nothing")]
    [InlineData("sprite s 4x4; fill digit in lid", 3, "no earlier shape is named 'lid'")]
    [InlineData("sprite s 4x4; rows digit;|12;|1q", 5, "'q' has no paint")]
    [InlineData("sprite s 4x4; use lid", 3, "no part or sprite 'lid'")]
    [InlineData("sprite s 4x4; sprite t : s -lid", 3, "no shape named 'lid'")]
    [InlineData("sprite s 4x4; sprite t : s stele=digit", 3, "'stele' to swap")]
    [InlineData("sprite s 4x4; sprite s 4x4", 3, "drawn already")]
    [InlineData("sprite s 4x4 border 2", 2, "no middle")]
    [InlineData("part a; use b; part b; use a; sprite s 4x4; use a", 3, "inside itself")]
    [InlineData("sheet ../outside", 2, "not a sheet path")]
    public void A_mistake_is_reported_with_its_file_and_line(string recipe, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Paint(recipe));

        // The start of the message is matched exactly, so the error must point at the recipe and
        // not at materials.art.
        Assert.StartsWith($"test.art({line}): error: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
