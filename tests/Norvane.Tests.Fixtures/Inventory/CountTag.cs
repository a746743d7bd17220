namespace Norvane.Tests.Inventory;

public static class CountTag
{
    /// <summary>The tag a good's count stands on, and how much of the good's picture it covers, on the screen.</summary>
    public static (Rect Tag, float Share) Over(GameItem item)
    {
        var element = (GameItemElement)item;
        var tag = element.handler.rectangle.FindDeep("CountPlate")!.ScreenRect();
        var picture = element.background.rectangle.ScreenRect();
        return (tag, tag.Width * tag.Height / (picture.Width * picture.Height));
    }
}
