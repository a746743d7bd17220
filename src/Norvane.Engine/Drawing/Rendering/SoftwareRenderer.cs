/*
 * Replays a frame's batches, in order, through a Skia surface that writes straight into a new
 * texture's pinned pixels. Render copies each texture into a Skia image once per call, and Draw
 * turns each batch's quads into a tinted triangle mesh. The images live until the surface is gone,
 * then are disposed.
 */
using SkiaSharp;

namespace Norvane.Engine.Drawing;

/// <summary>Draws frames into memory: the pictures of a game that runs without a window.</summary>
public static class SoftwareRenderer
{
    public static unsafe Texture Render(DrawList frame)
    {
        var picture = new Texture(frame.Width, frame.Height) { Name = "screen" };
        var images = new Dictionary<Texture, SKImage>();
        fixed (Pixel* address = picture.Edit())
        {
            // Skia blends premultiplied here though the texture's layout is not; the two agree
            // because the opaque clear keeps alpha at 255 under both blend modes.
            using var surface = SKSurface.Create(picture.Layout.WithAlphaType(SKAlphaType.Premul), (nint)address);
            surface.Canvas.Clear(SKColors.Black);
            foreach (var batch in frame.Batches)
            {
                if (!images.TryGetValue(batch.Texture, out var image))
                    images[batch.Texture] = image = batch.Texture.ToSkia();
                Draw(surface.Canvas, image, batch, frame.VerticesOf(batch));
            }
        }
        foreach (var image in images.Values)
            image.Dispose();
        return picture;
    }

    private static void Draw(SKCanvas canvas, SKImage image, Batch batch, ReadOnlySpan<Vertex> vertices)
    {
        // Six corners a quad, as two triangles: 3 quads give 18 points.
        var points = new SKPoint[batch.QuadCount * 6];
        var texels = new SKPoint[points.Length];
        var colors = new SKColor[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var (position, color, uv) = vertices[Batch.VertexOfCorner(i)];
            var tint = Pixel.From(color);
            points[i] = new SKPoint(position.X, position.Y);
            // Skia takes texels in pixels: uv.X 0.5 in an image 64 wide becomes 32.
            texels[i] = new SKPoint(uv.X * image.Width, uv.Y * image.Height);
            colors[i] = new SKColor(tint.R, tint.G, tint.B, tint.A);
        }

        var filter = batch.Texture.Filter == TextureFilter.Smooth ? SKFilterMode.Linear : SKFilterMode.Nearest;
        using var shader = image.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(filter)
        );
        using var paint = new SKPaint();
        paint.Shader = shader;
        paint.BlendMode = batch.Blend == BlendMode.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, points, texels, colors);
        // Modulate multiplies texel by tint; the paint's own mode then blends the product into the
        // picture.
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }
}
