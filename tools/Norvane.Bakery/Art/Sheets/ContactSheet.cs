/*
 * Lays painted sprites out on pages and saves them as PNG files. Write makes an enlarged, labelled
 * tile for each sprite, then appends unlabelled game-size tiles for the narrower ones; the sprite
 * count tells Pages where that second group starts. Pages packs the one list onto shelves and
 * yields lazily, so each page is encoded and saved before the next is drawn. An empty list of
 * sprites writes no files.
 */
using System.Drawing;

namespace Norvane.Bakery.Art;

/// <summary>Pictures for artists: every sprite enlarged over its name, then all of them at the size they are played at.</summary>
public static class ContactSheet
{
    const int PageWidth = 1440;
    const int PageHeight = 1200;
    const int Gap = 12;
    const int LabelScale = 2;

    /// <summary>Screen pixels to an art pixel on a 1920 x 1080 screen.</summary>
    const int GameZoom = 2;

    static readonly Rgba Page = Rgba.FromHex(0x1D1638);
    static readonly Rgba Floor = Rgba.FromHex(0x2E2550);
    static readonly Rgba GridLine = Rgba.FromHex(0x39326A);
    static readonly Rgba Lettering = Rgba.FromHex(0xA8BECF);

    /// <summary>Writes <paramref name="path"/> and, if there is more than fits one page, numbered files beside it.</summary>
    /// <returns>The files written.</returns>
    public static List<string> Write(IReadOnlyList<PaintedSprite> sprites, string path, int zoom = 4)
    {
        var tiles = sprites.Select(sprite => Enlarged(sprite, zoom)).ToList();
        // Pictures under 360 pixels wide get a second tile: 359 * 2 = 718 is below 720, while 360
        // just misses.
        var small = sprites.Where(sprite => sprite.Picture.Width * GameZoom < PageWidth / 2);
        tiles.AddRange(small.Select(sprite => OnFloor(sprite, sprite.Picture, GameZoom)));

        // The path is made full first because a bare name such as out.png has an empty directory
        // part, which CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var files = new List<string>();
        foreach (var page in Pages(tiles, firstSmall: sprites.Count))
        {
            files.Add(files.Count == 0 ? path : $"{Path.ChangeExtension(path, null)}-{files.Count + 1}.png");
            File.WriteAllBytes(files[^1], Png.Encode(page));
        }
        return files;
    }

    static IEnumerable<Bitmap> Pages(List<Bitmap> tiles, int firstSmall)
    {
        for (var next = 0; next < tiles.Count; )
        {
            var shelves = new Shelves(PageWidth - Gap);
            var placed = new List<(Bitmap Tile, Point At)>();
            for (; next < tiles.Count; next++)
            {
                // A strip as wide as the shelf fills a shelf of its own, so the game-size tiles
                // start on a fresh one, 12 pixels further down, and never share a row with
                // enlarged tiles.
                if (next == firstSmall)
                    shelves.Place(new Size(PageWidth - Gap, Gap));
                var gap = next < firstSmall ? Gap : GameZoom;
                var at = shelves.Place(new Size(tiles[next].Width + gap, tiles[next].Height + gap));
                // Only a tile that opens a shelf can end the page. It is not counted as placed, so
                // it becomes the first tile of the next page; a page's first tile is accepted at
                // any height, or the loop would never get past it.
                if (placed.Count > 0 && at.X == 0 && at.Y + tiles[next].Height > PageHeight)
                    break;
                placed.Add((tiles[next], at));
            }
            var width = placed.Max(each => each.At.X + each.Tile.Width) + 2 * Gap;
            var page = new Bitmap(width, placed.Max(each => each.At.Y + each.Tile.Height) + 2 * Gap);
            page.Fill(0, 0, page.Width, page.Height, Page);
            placed.ForEach(each => page.Draw(each.Tile, each.At.X + Gap, each.At.Y + Gap));
            yield return page;
        }
    }

    static Bitmap Enlarged(PaintedSprite sprite, int zoom)
    {
        var picture = sprite.Border is { } border ? Stretched(sprite.Picture, border) : sprite.Picture;
        // Wide pictures are enlarged less: at zoom 4, one 400 wide gets 1440 / 400 = 3, and one
        // 1000 wide gets 1, raised to 2. The inner Min keeps the lower bound from passing a zoom
        // of 1, which Clamp would reject.
        var shown = OnFloor(sprite, picture, Math.Clamp(PageWidth / picture.Width, Math.Min(zoom, GameZoom), zoom));
        var label = PixelFont.Tiny.Write(sprite.Name, new Point(0, shown.Height + 4), LabelScale);
        var tile = new Bitmap(Math.Max(shown.Width, label.Bounds.Right), label.Bounds.Bottom);
        tile.Draw(shown, 0, 0);
        for (var y = label.Bounds.Top; y < label.Bounds.Bottom; y++)
        for (var x = 0; x < label.Bounds.Right; x++)
            tile[x, y] = label.Has(x, y) ? Lettering : default;
        return tile;
    }

    static Bitmap OnFloor(PaintedSprite sprite, Bitmap picture, int zoom)
    {
        var tile = new Bitmap(picture.Width * zoom, picture.Height * zoom);
        tile.Fill(0, 0, tile.Width, tile.Height, Floor);
        for (var line = 0; sprite.IsItem && line < Math.Max(tile.Width, tile.Height); line += CellMask.Cell * zoom)
        {
            tile.Fill(line, 0, zoom, tile.Height, GridLine);
            tile.Fill(0, line, tile.Width, zoom, GridLine);
        }
        tile.Draw(picture, 0, 0, zoom);
        return tile;
    }

    /// <summary>A nine-sliced sprite is shown pulled wider and taller, which gives away detail outside its border.</summary>
    static Bitmap Stretched(Bitmap picture, int[] border)
    {
        // Maps a stretched position back to the picture: borders keep their size and only the
        // middle is scaled. With length 16, extra 16 and borders of 4, position 3 stays 3, 16
        // becomes 4 + 12 * 8 / 24 = 8, and 28 becomes 12.
        static int Source(int at, int length, int extra, int before, int after) =>
            at < before ? at
            : at >= length + extra - after ? at - extra
            : before + (at - before) * (length - before - after) / (length + extra - before - after);

        const int wider = 16,
            taller = 4;
        var stretched = new Bitmap(picture.Width + wider, picture.Height + taller);
        for (var y = 0; y < stretched.Height; y++)
        for (var x = 0; x < stretched.Width; x++)
            stretched[x, y] = picture[
                Source(x, picture.Width, wider, border[0], border[2]),
                Source(y, picture.Height, taller, border[1], border[3])
            ];
        return stretched;
    }
}
