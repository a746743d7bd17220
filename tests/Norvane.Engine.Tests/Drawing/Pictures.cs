namespace Norvane.Engine.Tests.Drawing;

/// <summary>Pictures as rows of letters, top row first, so that a test shows what it draws and what it expects.</summary>
internal static class Pictures
{
    private static readonly Dictionary<char, Pixel> Inks = new()
    {
        ['.'] = Pixel.Black,
        ['_'] = Pixel.Clear,
        ['r'] = new(255, 0, 0),
        ['g'] = new(0, 255, 0),
        ['b'] = new(0, 0, 255),
        ['y'] = new(255, 255, 0),
        ['w'] = Pixel.White,
    };

    /// <summary>The sprite lies inside a sheet of another colour, which shows if anything bleeds.</summary>
    public static Sprite SpriteOf(string picture, float border = 0)
    {
        var rows = picture.Split(' ');
        var (width, height) = (rows[0].Length, rows.Length);
        var sheet = new Texture(width + 3, height + 5);
        sheet.Fill(new Pixel(255, 0, 255));
        sheet.Write(2, 1, width, height, [.. string.Concat(rows).Select(letter => Inks[letter])]);
        return new Sprite(sheet, new Rect(2, 1, width, height)) { Border = new Insets(border) };
    }

    public static string OnScreen() =>
        string.Join(
            ' ',
            Screen.Capture().Pixels.ToArray().Chunk(Screen.Width).Select(row => string.Concat(row.Select(LetterOf)))
        );

    /// <summary>Gives the screen a size and covers it with a canvas.</summary>
    public static Node CanvasOf(int width, int height, float scale = 1)
    {
        Screen.Adopt(new Vector2Int(width, height), ScreenMode.Windowed);
        return new Node("Canvas").Add(new Canvas { ScaleFactor = scale }).Node;
    }

    public static Image Box(Node parent, Color color, float left, float top, float width, float height) =>
        new Node(color.ToHex(), parent).Place(left, top, width, height).Add(new Image { Color = color });

    private static char LetterOf(Pixel pixel) => Inks.FirstOrDefault(ink => ink.Value == pixel, new('?', pixel)).Key;
}
