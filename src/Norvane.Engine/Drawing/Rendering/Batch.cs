namespace Norvane.Engine.Drawing;

public enum BlendMode
{
    Normal,

    /// <summary>Adds light to what lies behind.</summary>
    Additive,
}

/// <summary>A corner of a triangle. As renderers like it, both position and texture count y from the top.</summary>
/// <param name="Position">In screen pixels.</param>
/// <param name="Color">Multiplies the texture.</param>
/// <param name="Uv">In fractions of the texture.</param>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>A run of quads that a renderer draws in one call. Each quad is four vertices, in order round it.</summary>
public readonly record struct Batch(Texture Texture, BlendMode Blend, int FirstQuad, int QuadCount)
{
    private static ReadOnlySpan<int> TwoTriangles => [0, 1, 2, 0, 2, 3];

    /// <summary>Which vertex a corner is, when each quad is drawn as two triangles.</summary>
    public static int VertexOfCorner(int corner) => corner / 6 * 4 + TwoTriangles[corner % 6];
}
