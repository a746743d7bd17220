/*
 * Checks that Texture.Decode restores size, colours and orientation from PNG and JPEG data, and
 * that it answers null for data it cannot read. The pictures are made in memory, by the engine's
 * own encoder or by SkiaSharp.
 */
using SkiaSharp;

namespace Norvane.Engine.Tests.Drawing;

public sealed class TextureTests
{
    [Fact]
    public void A_saved_picture_comes_back_exactly_and_the_right_way_up()
    {
        // The constructor takes the top row first, while GetPixel counts y from the bottom. An
        // alpha of 3 is a hard case: colours multiplied by it and rounded to bytes could not be
        // restored exactly.
        Pixel top = new(200, 100, 50, 3),
            bottom = new(1, 2, 3);

        var loaded = Texture.Decode(new Texture(1, 2, [top, bottom]).EncodePng())!;

        Assert.Equal((bottom, top), (loaded.GetPixel(0, 0), loaded.GetPixel(0, 1)));
    }

    [Fact]
    public void A_photograph_comes_back_close_to_its_colours_and_the_right_way_up()
    {
        using var photograph = new SKBitmap(16, 16);
        // SkiaSharp counts y downwards, so this red half is the upper one and is expected at y 13
        // below.
        photograph.Erase(new SKColor(200, 40, 40), new SKRectI(0, 0, 16, 8));
        photograph.Erase(new SKColor(40, 40, 200), new SKRectI(0, 8, 16, 16));
        using var jpeg = photograph.Encode(SKEncodedImageFormat.Jpeg, 90);

        var loaded = Texture.Decode(jpeg.Span)!;

        Assert.Equal((16, 16), (loaded.Width, loaded.Height));
        AssertNear(new Pixel(40, 40, 200), loaded.GetPixel(8, 2));
        AssertNear(new Pixel(200, 40, 40), loaded.GetPixel(8, 13));
    }

    [Fact]
    public void Garbage_and_half_a_file_are_no_picture()
    {
        var noise = new Texture(64, 64);
        new Random(1).NextBytes(System.Runtime.InteropServices.MemoryMarshal.AsBytes(noise.Edit()));
        var png = noise.EncodePng();

        Assert.All<byte[]>(
            [
                [],
                [1, 2, 3, 4],
                png[..(png.Length / 2)],
            ],
            file => Assert.Null(Texture.Decode(file))
        );
    }

    /// <summary>
    /// JPEG is lossy, so the three channel differences together may reach 23. Alpha is not
    /// compared.
    /// </summary>
    private static void AssertNear(Pixel expected, Pixel actual) =>
        Assert.True(
            Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B) < 24,
            $"{actual} is far from {expected}"
        );
}
