namespace Norvane.Tools;

public partial class GameSession
{
    /// <summary>Drags one item onto another and lets go.</summary>
    public void Use(GameItem tool, GameItem on) => Drag(PictureOf(tool), PictureOf(on));

    /// <summary>Rubs to and fro across a field of a scratch card, from its top down. Nine rows cover it.</summary>
    public void Rub(Node field, int rows)
    {
        var area = field.WorldRect;
        MouseDown(At(0));
        for (var row = 1; row <= rows; row++)
            DragTo(At(row));
        MouseUp();

        Vector2 At(int row) =>
            new(area.X + area.Width * (row % 2 == 0 ? 0.1f : 0.9f), area.Y + area.Height * (0.85f - row * 0.08f));
    }

    public static Target PictureOf(GameItem item) => ((GameItemElement)item).background;
}
