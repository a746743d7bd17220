namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Drags one item onto another and lets go.</summary>
    public void Use(GameItem tool, GameItem on) => Drag(PictureOf(tool), PictureOf(on));

    public static Target PictureOf(GameItem item) => ((GameItemElement)item).background;
}
