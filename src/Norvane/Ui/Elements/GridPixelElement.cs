namespace Norvane.Ui;

/// <summary>
/// Lays elements out in rows and columns that take the size of their contents. Cells are numbered row by row.
/// </summary>
public partial class GridPixelElement : PixelElement
{
    /// <summary>As a spacing: whatever padding the window around the grid has.</summary>
    public const int WindowPadding = -1;

    public readonly int gridWidth;
    public readonly int gridHeight;
    public readonly TreeNodeRender[] childInners;
    public readonly PixelElement?[] childElements;
    public readonly (int Width, int Height)[] childMinimumSize;

    public bool isCentered;

    /// <summary>All cells of a column are as wide as its widest.</summary>
    public bool justifyWidth = true;

    int _xSpacing = WindowPadding;
    int _ySpacing = WindowPadding;
    bool validateLock;

    public GridPixelElement(int gridWidth, int gridHeight, bool isCentered = false)
    {
        (this.gridWidth, this.gridHeight, this.isCentered) = (gridWidth, gridHeight, isCentered);
        handler = TreeNodeRender.Instantiate(this);
        inner = handler.AddChild();

        var cells = gridWidth * gridHeight;
        childInners = [.. Enumerable.Range(0, cells).Select(_ => inner.AddChild())];
        childElements = new PixelElement?[cells];
        childMinimumSize = new (int, int)[cells];
    }

    public TreeNodeRender handler { get; }
    public TreeNodeRender inner { get; }
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    public GridPixelElement SetSpacing(int x, int y)
    {
        (_xSpacing, _ySpacing) = (x, y);
        Validate();
        return this;
    }

    public PixelElement? GetElement(int x, int y) => childElements[x + y * gridWidth];

    public bool Attach(PixelElement? element) => Attach(element, minimumWidth: 0, minimumHeight: 0);

    /// <summary>Puts the element into the first free cell.</summary>
    public bool Attach(PixelElement? element, int minimumWidth, int minimumHeight) =>
        Attach(element, Array.IndexOf(childElements, null), 0, minimumWidth, minimumHeight);

    public bool AttachPos(PixelElement? element, int x, int y) => Attach(element, x, y, 0, 0);

    /// <summary>An <paramref name="x"/> past the end of its row counts on into the next.</summary>
    public bool Attach(PixelElement? element, int x, int y, int minimumWidth, int minimumHeight)
    {
        var cell = x + y * gridWidth;
        if (element is null || cell < 0 || cell >= childElements.Length || childElements[cell] is not null)
            return false;
        if (element is GraphNodeStorage storage && !storage.AddParent(this))
            return false;

        childElements[cell] = element;
        childMinimumSize[cell] = (minimumWidth, minimumHeight);
        element.handler.SetParent(childInners[cell]).MoveTo(0, 0);
        if (element is MachineryContainer container)
        {
            container.owner = this;
            RelinkStorage();
        }

        Validate();
        return true;
    }

    public bool Detach(PixelElement? element)
    {
        var cell = Array.IndexOf(childElements, element);
        if (cell < 0 || (element is GraphNodeStorage storage && !storage.RemoveParent(this)))
            return false;

        childElements[cell] = null;
        element?.handler.RemoveParent();
        if (element is MachineryContainer container)
        {
            RelinkStorage();
            container.owner = null;
        }

        Validate();
        return true;
    }

    public void DetachAll()
    {
        foreach (var element in childElements)
            Detach(element);
    }

    /// <summary>A grid always has the size of its contents.</summary>
    public void ResizePixels(int width, int height) { }
}
