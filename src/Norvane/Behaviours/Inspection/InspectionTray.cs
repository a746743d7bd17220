namespace Norvane.Behaviours;

/// <summary>The felt that a good is laid on, and the reading glass that slides over it.</summary>
public sealed class InspectionTray
{
    public const float Height = 490;

    /// <summary>The units that a pixel of art covers on the felt, and under the glass.</summary>
    public const float SmallScale = 3;
    public const float LargeScale = 6;

    private const string Pictures = "Inspection/bench";
    private const float Rim = 4 * Theme.ArtScale;

    private readonly Node felt;
    private readonly Node underGlass;

    public InspectionTray(Node parent)
    {
        Root = parent.AddPlate("Tray", SpriteSheets.Get(Pictures, "tray")).Node.Sized(height: Height);
        felt = new Node("Felt", Root).Stretch(new Insets(Theme.Gap));
        felt.Add<RectMask>();
        Goods = new Node("Goods", felt).Stretch();

        Glass = new Node("Glass", felt).Pin(Anchor.Center, size: new Vector2(300, 190));
        var lens = Glass.AddFill("Lens", Color.Hex(0x244970)).Node.Stretch(new Insets(Rim));
        lens.Add<RectMask>();
        underGlass = new Node("Enlarged", lens).Pin(Anchor.Center);
        Glass.AddPlate("Rim", SpriteSheets.Get(Pictures, "glass")).Node.Stretch().Add<MagnifyingGlassMono>();
        var handle = Glass.AddPicture("Handle", SpriteSheets.Get(Pictures, "handle")).Node;
        handle.Pin(Anchor.Right, new Vector2(handle.Width - Theme.SmallGap, 0), handle.Size);

        // Taking the drag here also keeps it from moving the window.
        var pointer = Root.Add<PointerEvents>();
        pointer.Pressed += Follow;
        pointer.Dragged += Follow;
    }

    public Node Root { get; }
    public Node Glass { get; }
    private Node Goods { get; }

    public (T Small, T Large) Lay<T>()
        where T : GoodsView, new()
    {
        var (small, large) = (new T(), new T());
        small.Mount(Goods, SmallScale);
        large.Mount(underGlass, LargeScale);
        return (small, large);
    }

    public void Clear()
    {
        foreach (var picture in Goods.Children.Concat(underGlass.Children))
            picture.SetActive(false);
    }

    /// <summary>Whatever lies under the middle of the glass stays in its middle.</summary>
    public void MoveGlass(Vector2 fromMiddle)
    {
        Glass.AnchoredPosition = fromMiddle;
        underGlass.AnchoredPosition = -fromMiddle * (LargeScale / SmallScale);
    }

    private void Follow(PointerEvent pointer) =>
        MoveGlass(
            Vector2.Round(
                Vector2.Clamp(felt.ScreenToLocal(pointer.Position), felt.Rect.Min, felt.Rect.Max) - felt.Rect.Center
            )
        );
}
