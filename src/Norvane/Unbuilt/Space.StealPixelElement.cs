namespace Norvane.Space;

public class StealPixelElement(bool centered) : EmptyPixelElement
{
    public bool centered = centered;

    public bool StealItem(GameItem? item) => false;

    public bool UnStealItem() => false;
}
