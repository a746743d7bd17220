namespace Norvane.Tests.Ui;

/// <summary>The display face of names and headings, as its letters come out at the small sizes of the pixel windows.</summary>
public sealed class DisplayFaceTests
{
    // "Type-54 Bian Yuan" on the ship's plate read as "Bian Vuan": the Y's arms met so low that at a plate's size its
    // stem was a pixel or two, and the letter a V. Its stem now rises to near half its height.
    [Theory]
    [InlineData(false, 12)]
    [InlineData(false, 16)]
    [InlineData(false, 24)]
    [InlineData(true, 12)]
    [InlineData(true, 16)]
    [InlineData(true, 24)]
    public void The_capital_Y_stands_on_a_stem_up_to_near_half_its_height(bool bold, int pixels)
    {
        var face = bold ? Fonts.TekturBold : Fonts.Tektur;
        var picture = GlyphAtlas.PictureOf(new GlyphKey(face, face.GlyphOf('Y').Index, pixels, 0, false, false))!.Value;
        var (left, bottom) = ((int)picture.Source.X, (int)picture.Source.Y);
        var (width, height) = ((int)picture.Source.Width, (int)picture.Source.Height);
        int Ink(int row) => Enumerable.Range(left, width).Count(x => picture.Page.GetPixel(x, bottom + row).A >= 128);

        // Rows counted from the bottom of the picture, which may hold a row of soft edge below the baseline.
        var rows = Enumerable.Range(0, height).Where(row => Ink(row) > 0).ToList();
        var (foot, top) = (rows[0], rows[^1]);
        var stem = Ink(foot + 1);
        var twoFifthsUp = foot + (top - foot) * 2 / 5;
        Assert.True(
            Ink(twoFifthsUp) <= stem + 1,
            $"at {pixels} px the Y is {Ink(twoFifthsUp)} wide two fifths up, on a stem {stem} wide: its arms start below"
        );
    }
}
