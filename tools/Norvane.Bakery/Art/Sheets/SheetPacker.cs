using System.Drawing;
using System.Text;
using System.Text.Encodings.Web;

namespace Norvane.Bakery.Art;

/// <summary>Packs sprites into the picture and the list of slices that the game loads.</summary>
static class SheetPacker
{
    public static (byte[] Png, byte[] Json) Pack(PaintedSprite[] sprites)
    {
        var area = sprites.Select(Room).Sum(room => (long)room.Width * room.Height);
        var shelves = new Shelves((int)(Math.Sqrt(area) * 1.2));
        var places = sprites
            .OrderByDescending(sprite => sprite.Picture.Height)
            .ToDictionary(sprite => sprite.Name, sprite => shelves.Place(Room(sprite)));

        var sheet = new Bitmap(shelves.Taken.Width, shelves.Taken.Height);
        foreach (var sprite in sprites)
            DrawWithMargin(sheet, sprite.Picture, places[sprite.Name]);
        var slices = sprites.Select(sprite => Slice(sprite, places[sprite.Name]));
        return (Png.Encode(sheet), Encoding.UTF8.GetBytes($"[\n{string.Join(",\n", slices)}\n]\n"));
    }

    /// <summary>Whole cells, because footprints are read cell by cell, with room for this margin and the next one's.</summary>
    static Size Room(PaintedSprite sprite)
    {
        static int Cells(int pixels) => (pixels + 2 + CellMask.Cell - 1) / CellMask.Cell;
        return new Size(Cells(sprite.Picture.Width), Cells(sprite.Picture.Height)) * CellMask.Cell;
    }

    /// <summary>Repeats the edge pixels outwards: at a fractional scale, sampling may stray just past a slice.</summary>
    static void DrawWithMargin(Bitmap sheet, Bitmap picture, Point at)
    {
        for (var y = at.Y > 0 ? -1 : 0; y <= picture.Height; y++)
        for (var x = at.X > 0 ? -1 : 0; x <= picture.Width; x++)
            sheet[at.X + x, at.Y + y] = picture[
                Math.Clamp(x, 0, picture.Width - 1),
                Math.Clamp(y, 0, picture.Height - 1)
            ];
    }

    static string Slice(PaintedSprite sprite, Point at)
    {
        var name = JavaScriptEncoder.Default.Encode(sprite.Name);
        var border = sprite.Border is null ? "" : $", \"border\": [{string.Join(", ", sprite.Border)}]";
        return $$"""  { "name": "{{name}}", "x": {{at.X}}, "y": {{at.Y}}, "width": {{sprite.Picture.Width}}, "height": {{sprite.Picture.Height}}{{border}} }""";
    }
}
