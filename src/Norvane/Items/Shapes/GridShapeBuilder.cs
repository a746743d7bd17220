using System.Runtime.Serialization;

namespace Norvane.Items;

/// <summary>A shape that can be changed. Whoever wants to keep a shape keeps a copy of their own.</summary>
public class GridShapeBuilder : GridShape
{
    public GridShapeBuilder()
        : this(1, 1) { }

    public GridShapeBuilder(int width, int height)
    {
        this.width = width;
        this.height = height;
        data = new byte[width * height];
    }

    public GridShapeBuilder(int x, int y, int width, int height, bool flipped, int orientation)
        : this(width, height) => SetTransform(x, y, flipped, orientation);

    public GridShapeBuilder(int x, int y, int width, bool flipped, int orientation, byte[] data, byte outside)
        : this(x, y, width, GetHeight(data.Length, width), flipped, orientation) =>
        SetData(data, width).SetDataOutside(outside);

    public GridShapeBuilder(GridShape shape)
        : this(shape.width, shape.height) => Set(shape);

    /// <summary>The mask, row by row from the top.</summary>
    [Saved]
    public byte[] data { get; private set; }

    /// <summary>The value of every cell beyond the mask.</summary>
    [Saved]
    public byte outside { get; private set; }

    [Saved]
    public int minX { get; private set; }

    [Saved]
    public int minY { get; private set; }

    [Saved]
    public bool flipped { get; private set; }

    [Saved]
    public int orientation { get; private set; }

    [Saved]
    public int width { get; private set; }

    [Saved]
    public int height { get; private set; }

    public int globalWidth => IsSideways ? height : width;
    public int globalHeight => IsSideways ? width : height;
    public int maxX => minX + globalWidth - 1;
    public int maxY => minY + globalHeight - 1;

    /// <summary>This very builder, not a copy.</summary>
    public GridShape shape => this;

    bool IsSideways => (orientation & 1) == 1;

    public static int GetHeight(int length, int width) => (length + width - 1) / width;

    public byte GetLocal(int localX, int localY) =>
        (uint)localX < (uint)width && (uint)localY < (uint)height ? data[localX + localY * width] : outside;

    public GridShape Clone() => new GridShapeBuilder(this);

    public GridShape Build() => Clone();

    public GridShapeBuilder SetPosition(int minX, int minY)
    {
        this.minX = minX;
        this.minY = minY;
        return this;
    }

    public GridShapeBuilder SetOrientation(int orientation)
    {
        this.orientation = orientation & 3;
        return this;
    }

    public GridShapeBuilder SetFlipped(bool flipped)
    {
        this.flipped = flipped;
        return this;
    }

    public GridShapeBuilder SetTransform(int minX, int minY, bool flipped, int orientation) =>
        SetPosition(minX, minY).SetFlipped(flipped).SetOrientation(orientation);

    public GridShapeBuilder SetTransform(GridShape shape) =>
        SetTransform(shape.minX, shape.minY, shape.flipped, shape.orientation);

    public GridShapeBuilder SetData(byte[] cells, int newWidth)
    {
        Resize(newWidth, GetHeight(cells.Length, newWidth));
        cells.CopyTo(data, 0);
        return this;
    }

    /// <summary>One digit to a cell: "0110" at a width of 2 is a diagonal.</summary>
    public GridShapeBuilder SetData(string cells, int newWidth) =>
        SetData([.. cells.Select(digit => (byte)(digit - '0'))], newWidth);

    public GridShapeBuilder SetDataFill(int newWidth, int newHeight, byte b)
    {
        Resize(newWidth, newHeight);
        return SetDataFill(b);
    }

    public GridShapeBuilder SetDataFill(byte b)
    {
        Array.Fill(data, b);
        return this;
    }

    public GridShapeBuilder SetDataOutside(byte b)
    {
        outside = b;
        return this;
    }

    public GridShapeBuilder Set(GridShape shape)
    {
        Resize(shape.width, shape.height);
        if (shape is GridShapeBuilder builder)
            builder.data.CopyTo(data, 0);
        else
            for (int cell = 0; cell < data.Length; cell++)
                data[cell] = shape.GetLocal(cell % width, cell / width);
        return SetTransform(shape).SetDataOutside(shape.GetOutsideBounds());
    }

    /// <summary>
    /// Grows the mask by shapes given in its own local coordinates, as a stock lengthens a gun. The old cells stay
    /// where they were on the grid. Answers where the old mask's first cell lies in the new one.
    /// </summary>
    public (int xOrigin, int yOrigin) MergeWithLocalShapes(IReadOnlyList<GridShape> shapes)
    {
        if (shapes.Count == 0)
            return (0, 0);

        int left = Math.Max(0, -shapes.Min(part => part.minX));
        int top = Math.Max(0, -shapes.Min(part => part.minY));
        int right = Math.Max(0, shapes.Max(part => part.maxX) - (width - 1));
        int bottom = Math.Max(0, shapes.Max(part => part.maxY) - (height - 1));

        var (oldX, oldY) = this.ForwardTransform(0, 0);
        Pad(left, top, right, bottom);
        foreach (var part in shapes)
            Stamp(part, left, top);

        var (newX, newY) = this.ForwardTransform(left, top);
        SetPosition(minX + oldX - newX, minY + oldY - newY);
        return (left, top);
    }

    void Pad(int left, int top, int right, int bottom)
    {
        int newWidth = left + width + right;
        int newHeight = top + height + bottom;
        var padded = new byte[newWidth * newHeight];
        for (int row = 0; row < height; row++)
            Array.Copy(data, row * width, padded, left + (top + row) * newWidth, width);
        (data, width, height) = (padded, newWidth, newHeight);
    }

    void Stamp(GridShape part, int xOrigin, int yOrigin)
    {
        for (int cell = 0; cell < data.Length; cell++)
        {
            byte value = part.Get(cell % width - xOrigin, cell / width - yOrigin);
            if (value == 1 || value > data[cell])
                data[cell] = value;
        }
    }

    // A saved shape is a saved figure like any other: one that no shape can have means a damaged file, and playing on
    // with it would take a mask of its claimed size into every save after.
    [OnDeserialized]
    void CheckSaved(StreamingContext context)
    {
        if (width < 0 || height < 0 || data is null || data.Length != (long)width * height || orientation is < 0 or > 3)
            throw new MalformedDataException(
                $"A saved shape of {width} x {height} cells, turned {orientation}, has {data?.Length ?? 0} cells."
            );
    }

    void Resize(int newWidth, int newHeight)
    {
        if (data.Length != newWidth * newHeight)
            data = new byte[newWidth * newHeight];
        (width, height) = (newWidth, newHeight);
    }
}
