using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvane.Engine.Drawing;

public sealed unsafe partial class Texture
{
    // No graphics card takes more, and a mod's picture must not be able to ask for all the memory there is.
    private const int LongestSide = 16384;

    /// <summary>Reads a PNG or JPEG file.</summary>
    /// <exception cref="InvalidDataException">The file is not a picture.</exception>
    public static Texture Load(string path)
    {
        var texture = Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException($"{path} is not a picture.");
        texture.Name = Path.GetFileNameWithoutExtension(path);
        return texture;
    }

    /// <summary>
    /// The picture in the bytes of a PNG or JPEG file, or null when they hold no whole picture or one of more than
    /// <paramref name="mostPixels"/> pixels, which is known from its header before anything is decoded.
    /// </summary>
    public static Texture? Decode(ReadOnlySpan<byte> file, long mostPixels = long.MaxValue)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.Info.Width > LongestSide || codec.Info.Height > LongestSide)
            return null;
        if ((long)codec.Info.Width * codec.Info.Height > mostPixels)
            return null;

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        fixed (Pixel* address = texture.pixels)
            return codec.GetPixels(texture.Layout, (nint)address) == SKCodecResult.Success ? texture : null;
    }

    /// <summary>The pixels a picture file says it has, read from its header alone; null for no picture.</summary>
    public static long? PixelsOf(ReadOnlySpan<byte> file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : (long)codec.Info.Width * codec.Info.Height;
    }

    public byte[] EncodePng()
    {
        fixed (Pixel* address = pixels)
        {
            using var pixmap = new SKPixmap(Layout, (nint)address);
            using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
            return png?.ToArray() ?? throw new InvalidOperationException($"Could not encode the picture '{Name}'.");
        }
    }

    /// <summary>Writes a PNG file, and its folder if need be.</summary>
    public void SavePng(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, EncodePng());
    }

    internal SKImageInfo Layout => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    internal SKImage ToSkia() => SKImage.FromPixelCopy(Layout, MemoryMarshal.AsBytes(Pixels));
}
