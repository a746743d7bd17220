/*
 * Draws tiny sprites from rows of characters, runs the paper sprite effects on them and turns the
 * result back into characters to compare. Drawn and Picture both read from the top row down, while
 * GetPixel counts y from the bottom. The tests cover filling enclosed holes and making
 * one-coloured silhouettes, including when the same sprite is handed back and when there is no
 * result.
 */
namespace Norvane.Tests.Paper;

public sealed class PaperSpriteEffectTests : IDisposable
{
    /// <summary>
    /// The drawn shapes have a blue value of only 10, so a blue of 255 marks the pixels an effect
    /// has coloured.
    /// </summary>
    private static readonly Color Blue = new(0, 0, 1);

    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // '#' a solid wall, '.' clear, 'o' alpha 127, 's' alpha 40; rows from the top.
    private static Sprite Drawn(params string[] rows)
    {
        var pixels = rows.SelectMany(row => row)
            .Select(mark =>
                mark switch
                {
                    '#' => new Pixel(200, 10, 10),
                    'o' => new Pixel(200, 10, 10, 127),
                    's' => new Pixel(200, 10, 10, 40),
                    _ => Pixel.Clear,
                }
            )
            .ToArray();
        // The width comes from the first row, so the rows must be equally long.
        var texture = new Texture(rows[0].Length, rows.Length, pixels);
        return new Sprite(texture, texture.Bounds, "shape");
    }

    // Rows from the top again, so that failures read like the drawing.
    private static string[] Picture(Sprite sprite) =>
        [
            .. Enumerable
                .Range(0, sprite.Height)
                .Reverse()
                .Select(y =>
                    string.Concat(
                        Enumerable
                            .Range(0, sprite.Width)
                            .Select(x =>
                                sprite.GetPixel(x, y) switch
                                {
                                    { A: 0 } => '.',
                                    { B: 255, A: 255 } => 'B',
                                    { B: 255 } => 'b',
                                    { A: 255 } => '#',
                                    _ => 'o',
                                }
                            )
                    )
                ),
        ];

    [Fact]
    public void Holes_the_shape_closes_off_are_filled_and_the_outside_stays_clear()
    {
        // The half-clear pixel, alpha 127, counts as part of the hole and not as wall, so it is
        // filled along with its three clear neighbours.
        var ring = Drawn("......", ".####.", ".#..#.", ".#o.##", ".###.#", "......");

        var filled = PaperSpriteEffects.FillEnclosed(ring, Blue);

        // The corner at the bottom right touches the hole only diagonally, so the hole stays enclosed.
        Assert.Equal(["......", ".####.", ".#BB#.", ".#BB##", ".###.#", "......"], Picture(filled));
        Assert.Equal("shape_filled", filled.Name);
    }

    [Fact]
    public void A_shape_cut_off_by_the_edge_of_its_sprite_is_not_filled_there()
    {
        var cup = Drawn("#..#", "#..#", "####");

        // The clear middle reaches the top edge and so belongs to the outside. With nothing to
        // fill, the sprite itself comes back and no copy is made.
        Assert.Same(cup, PaperSpriteEffects.FillEnclosed(cup, Blue));
    }

    [Fact]
    public void A_silhouette_keeps_every_pixel_s_own_opacity()
    {
        var soft = Drawn("s#", ".o");

        var silhouette = PaperSpriteEffects.Silhouette(soft, Blue)!;

        Assert.Equal(["bB", ".b"], Picture(silhouette));
        // This is the top left pixel, since y = 1 is the upper of two rows; its alpha of 40 is
        // unchanged.
        Assert.Equal(40, silhouette.GetPixel(0, 1).A);
        // 0.9999 × 255 rounds to 255, the same byte as Blue, so the silhouette made before is
        // returned again.
        Assert.Same(silhouette, PaperSpriteEffects.Silhouette(soft, new Color(0, 0, 0.9999f)));
        // A sprite with no visible pixel gives null, which callers have to expect.
        Assert.Null(PaperSpriteEffects.Silhouette(Drawn("..", ".."), Blue));
    }

    /// <summary>
    /// A tie goes to the even neighbour, so 126.5 falls to 126 and 127.5 rises to 128, while 300 is
    /// held at 255.
    /// </summary>
    [Theory]
    [InlineData(126.5f, 126)]
    [InlineData(127.5f, 128)]
    [InlineData(300f, 255)]
    public void A_colour_channel_halfway_between_two_bytes_goes_to_the_even_one(float channel, byte expected)
    {
        // Color takes channels from 0 to 1, hence the division; 300 / 255 gives a channel above 1.
        var silhouette = PaperSpriteEffects.Silhouette(Drawn("#"), new Color(channel / 255f, 0, 0))!;

        Assert.Equal(expected, silhouette.GetPixel(0, 0).R);
    }
}
