namespace Norvane.Machines;

/// <summary>What panels, intakes, stacks and tabs share: handing their owner down, and their inventories up.</summary>
public abstract class MachineryContainerElement : MachineryElement, MachineryContainer
{
    /// <summary>Drawn behind the contents.</summary>
    protected readonly TreeNodeRender plate;

    private bool validateLock;

    protected MachineryContainerElement(string name)
        : base(name)
    {
        plate = handler.AddChild();
        inner = handler.AddChild();
    }

    public override TreeNodeRender inner { get; }

    public MachineryStorageOwner? owner
    {
        get;
        set
        {
            field = value;
            foreach (var element in Contents)
                MachineryContainerUtils.SetOwner(element, value);
        }
    }

    /// <summary>Everything held, hidden or not, in order.</summary>
    protected internal abstract IEnumerable<PixelElement?> Contents { get; }

    public void CollectStorage(List<GraphNodeStorage> list)
    {
        foreach (var element in Contents)
            MachineryContainerUtils.Collect(element, list);
    }

    public sealed override void Validate()
    {
        if (validateLock)
            return;
        validateLock = true;
        try
        {
            LayOut();
        }
        finally
        {
            validateLock = false;
        }
    }

    protected abstract void LayOut();

    /// <summary>Takes in an element that has just joined <see cref="Contents"/>.</summary>
    protected void Adopt(PixelElement? element)
    {
        element?.handler.SetParent(inner).MoveTo(0, 0);
        MachineryContainerUtils.SetOwner(element, owner);
        owner?.RelinkStorage();
        Validate();
    }

    /// <summary>Lets go of an element that has just left <see cref="Contents"/>.</summary>
    protected void Release(PixelElement element)
    {
        element.RemoveRenderingParent(this);
        MachineryContainerUtils.SetOwner(element, null);
        owner?.RelinkStorage();
        Validate();
    }

    protected static void Centre(PixelElement? element, int areaWidth, int areaHeight) =>
        element?.handler.MoveTo((areaWidth - element.widthPixels) / 2, -((areaHeight - element.heightPixels) / 2));
}
