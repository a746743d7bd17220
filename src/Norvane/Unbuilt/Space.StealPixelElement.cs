/*
 * Pairs a resizable pixel element with the render component made for it, and answers each steal or
 * return request with false.
 */
namespace Norvane.Space;

public partial class StealPixelElement : PixelElement
{
    public StealPixelElement(bool centered) => handler = TreeNodeRender.Instantiate(this, "Borrowed");

    public TreeNodeRender handler { get; }
    public bool canResize => true;
    public int widthPixels { get; private set; }
    public int heightPixels { get; private set; }

    /// <summary>
    /// Stores both sizes as given, with no clamping, and is the one place here that sets them.
    /// </summary>
    public void ResizePixels(int width, int height) => (widthPixels, heightPixels) = (width, height);

    public void Validate() { }

    public bool StealItem(GameItem? item) => false;

    public bool UnStealItem() => false;

    public bool UnStealItem(GameItem? item) => false;
}
