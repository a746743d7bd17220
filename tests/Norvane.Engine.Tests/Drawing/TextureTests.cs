namespace Norvane.Engine.Tests.Drawing;

public sealed class TextureTests
{
    [Fact]
    public void A_saved_picture_comes_back_exactly_and_the_right_way_up()
    {
        Pixel top = new(200, 100, 50, 3),
            bottom = new(1, 2, 3);

        var loaded = Texture.Decode(new Texture(1, 2, [top, bottom]).EncodePng())!;

        Assert.Equal((bottom, top), (loaded.GetPixel(0, 0), loaded.GetPixel(0, 1)));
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
}
