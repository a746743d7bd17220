using System.Text.RegularExpressions;

namespace Norvane.Tests.Behaviours;

/// <summary>How a detail under the magnifier compares with its picture in the guide.</summary>
public enum Look
{
    Same,

    /// <summary>The same drawing in other paint.</summary>
    Recoloured,

    /// <summary>Drawn otherwise, or not there at all.</summary>
    Redrawn,
}

/// <summary>A picture in pixels of art, counted from its upper left corner.</summary>
public sealed class ArtPicture(int width, int height)
{
    private readonly Pixel[,] pixels = new Pixel[width, height];

    public int Width => width;
    public int Height => height;

    public bool IsEmpty => pixels.Cast<Pixel>().All(pixel => pixel.A == 0);

    /// <summary>Every paint the picture shows, outline and shading included.</summary>
    public IReadOnlySet<Pixel> Paints => pixels.Cast<Pixel>().Where(pixel => pixel.A > 0).ToHashSet();

    /// <summary>The layers of a goods view that an item has shown, as they lie in the view.</summary>
    public static ArtPicture Of(GoodsView view, params IEnumerable<Node>[] details)
    {
        var picture = new ArtPicture((int)view.Node.Width, (int)view.Node.Height);
        var shown = details.SelectMany(layers => layers).Where(layer => layer.ActiveSelf).ToHashSet();
        foreach (var layer in view.Node.Children.Where(shown.Contains))
            picture.Paint(layer.Get<Image>()!.Sprite!, At(layer));
        return picture;
    }

    /// <summary>A guide's picture, laid where the view puts the detail it shows.</summary>
    public static ArtPicture Of(GoodsView view, Sprite figure, Vector2Int at)
    {
        var picture = new ArtPicture((int)view.Node.Width, (int)view.Node.Height);
        picture.Paint(figure, at);
        return picture;
    }

    public static Vector2Int At(Node layer) => new((int)layer.AnchoredPosition.X, -(int)layer.AnchoredPosition.Y);

    public static (Vector2Int At, Vector2Int Size) Bounds(Node node) =>
        (At(node), new Vector2Int((int)node.SizeDelta.X, (int)node.SizeDelta.Y));

    public void Paint(Sprite sprite, Vector2Int at)
    {
        var (texture, left, bottom) = (sprite.Texture, (int)sprite.Rect.X, (int)sprite.Rect.Y);
        var source = texture.Pixels;
        for (var y = 0; y < sprite.Height; y++)
        {
            // Texture rows run top first, as the picture's do.
            var row = (texture.Height - 1 - (bottom + sprite.Height - 1 - y)) * texture.Width + left;
            for (var x = 0; x < sprite.Width; x++)
            {
                var (column, line) = (at.X + x, at.Y + y);
                if ((uint)column < width && (uint)line < height)
                    pixels[column, line] = PlateStack.Over(source[row + x], pixels[column, line]);
            }
        }
    }

    /// <summary>Compares the two where none of the areas left out lies.</summary>
    public Look Against(ArtPicture guide, params (Vector2Int At, Vector2Int Size)[] leftOut)
    {
        if (IsSameAs(guide, leftOut))
            return Look.Same;
        var paint = new Dictionary<Pixel, Pixel>();
        var back = new Dictionary<Pixel, Pixel>();
        foreach (var (x, y) in Compared(leftOut))
        {
            var (mine, theirs) = (pixels[x, y], guide.pixels[x, y]);
            if ((mine.A == 0) != (theirs.A == 0))
                return Look.Redrawn;
            if (
                !paint.TryAdd(mine, theirs) && paint[mine] != theirs
                || !back.TryAdd(theirs, mine) && back[theirs] != mine
            )
                return Look.Redrawn;
        }
        return Look.Recoloured;
    }

    private bool IsSameAs(ArtPicture guide, (Vector2Int At, Vector2Int Size)[] leftOut)
    {
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            if (
                pixels[x, y] != guide.pixels[x, y]
                && (leftOut.Length == 0 || !Array.Exists(leftOut, area => Inside(new Vector2Int(x, y), area)))
            )
                return false;
        return true;
    }

    public int PixelsApart(ArtPicture other) =>
        Compared([]).Count(point => pixels[point.X, point.Y] != other.pixels[point.X, point.Y]);

    /// <summary>The colour that covers most of the picture.</summary>
    public Pixel MainColor() =>
        Compared([])
            .Select(point => pixels[point.X, point.Y])
            .Where(pixel => pixel.A == 255)
            .GroupBy(pixel => pixel)
            .MaxBy(group => group.Count())!
            .Key;

    public static Pixel MiddleOf(Sprite sprite) => sprite.GetPixel(sprite.Width / 2, sprite.Height / 2);

    private IEnumerable<Vector2Int> Compared((Vector2Int At, Vector2Int Size)[] leftOut)
    {
        for (var x = 0; x < width; x++)
        for (var y = 0; y < height; y++)
            if (leftOut.Length == 0 || !Array.Exists(leftOut, area => Inside(new Vector2Int(x, y), area)))
                yield return new Vector2Int(x, y);
    }

    private static bool Inside(Vector2Int point, (Vector2Int At, Vector2Int Size) area) =>
        point.X >= area.At.X
        && point.Y >= area.At.Y
        && point.X < area.At.X + area.Size.X
        && point.Y < area.At.Y + area.Size.Y;
}

/// <summary>A guide as printed: its pictures in order, the rows of its tables, and all its words.</summary>
public sealed record PrintedGuide(List<Sprite> Figures, List<string[]> Rows, string Words)
{
    public static PrintedGuide Of(params Action<PrintedPage>[] pages)
    {
        var desk = new Node("Desk", InspectionUIManager.Instance.Node);
        foreach (var page in pages)
            PrintedPage.Create(desk, page);
        var figures = desk.SelfAndDescendants()
            .Where(node => node.Name == "picture")
            .Select(node => node.Get<Image>()!.Sprite!);
        var rows = desk.SelfAndDescendants()
            .Where(node => node.Name == "row" && node.Get<Image>() is not null)
            .Select(row => row.Children.Select(cell => cell.Get<Label>()!.Text).ToArray());
        var words = string.Join("\n", desk.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text));
        var guide = new PrintedGuide([.. figures], [.. rows], words);
        desk.Destroy();
        return guide;
    }

    /// <summary>The cell beside the row's first cell, which begins with these words.</summary>
    public string Beside(string head) => Rows.Single(row => row[0].StartsWith(head, StringComparison.Ordinal))[1];

    public static int[] Numbers(string text) =>
        [.. Regex.Matches(text, @"\d+").Select(match => int.Parse(match.Value))];
}
