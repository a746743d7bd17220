namespace Norvane.Tests.Space.Stations;

/// <summary>Whoever speaks to the crew under a face of their own stands in the room with a face too, not a blank.</summary>
public sealed class StationFigureFaceTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_figure_with_a_portrait_and_open_eyes_has_brows_over_them()
    {
        var blank = StationLooks
            .Faces.Keys.Where(figure => !HasBrows(SpriteSheets.Get(GameCharacterItem.CharacterAtlas, figure)))
            .ToList();

        Assert.True(blank.Count == 0, $"no brows over the eyes of {string.Join(", ", blank)}");
    }

    // The whites of the eyes are the widest row of pure white in a face (a bead of sweat or a glint is a dot); a brow is
    // a row or three above them, in anything but the skin under the eye. Eyes shut in a smile are lines, and have no
    // whites to look over.
    private static bool HasBrows(Sprite figure)
    {
        Pixel At(int x, int row) => figure.GetPixel(x, figure.Height - 1 - row);
        var whites = (
            from row in Enumerable.Range(0, HeadRows)
            from x in Enumerable.Range(0, figure.Width)
            where At(x, row) == Pixel.White
            select (x, row)
        ).ToList();
        if (whites.Count == 0)
            return true;

        var top = whites.GroupBy(white => white.row).MaxBy(row => row.Count())!.Key;
        return whites
            .Where(white => white.row == top)
            .Any(white =>
                Enumerable
                    .Range(top - 3, 3)
                    .Any(row => Math.Abs(Brightness(At(white.x, row)) - Brightness(At(white.x, top + 3))) > 40)
            );
    }

    private static int Brightness(Pixel pixel) => pixel.A == 0 ? 0 : pixel.R + pixel.G + pixel.B;

    /// <summary>A figure's head lies in its top rows, above the shoulders.</summary>
    private const int HeadRows = 28;
}
