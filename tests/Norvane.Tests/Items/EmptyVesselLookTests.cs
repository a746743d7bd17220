namespace Norvane.Tests.Items;

/// <summary>An empty bottle on the shelf must never be taken for a full one.</summary>
public sealed class EmptyVesselLookTests : IDisposable
{
    private readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    // Each vessel beside the water that fills it to the brim, in the same frame.
    [Theory]
    [InlineData("Items/water_container3", "mini", "mini_blue_100")]
    [InlineData("Items/water_container3", "small", "small_blue_100")]
    [InlineData("Items/water_container3", "normal", "normal_blue_100")]
    [InlineData("Items/water_container3", "large", "large_blue_100")]
    [InlineData("Items/water_container3", "1ml", "1ml_blue")]
    [InlineData("Items/water_container3", "5ml", "5ml_blue")]
    [InlineData("Items/water_container3", "25ml", "25ml_blue_100")]
    [InlineData("Items/water_container3", "50ml", "50ml_blue_100")]
    [InlineData("Items/water_container3", "100ml", "100ml_blue_100")]
    [InlineData("Items/water_container4", "xl", "xl_blue_100")]
    [InlineData("Items/water_container4", "pitcher", "pitcher_blue_100")]
    public void An_empty_vessel_shows_no_water_where_its_water_would_stand(string sheet, string vessel, string water)
    {
        var fill = SpriteSheets.Get(sheet, water);

        var watery = WateryPixels(SpriteSheets.Get(sheet, vessel), where: (x, y) => fill.GetPixel(x, y).A > 0);

        Assert.True(watery.Count == 0, $"{vessel} looks full at {string.Join(" ", watery)}");
    }

    // A fixture that holds water is drawn whole at each level: the dry one against the full one.
    [Theory]
    [InlineData("Items/items_vending", "fountain0", "fountain100")]
    public void A_dry_fixture_shows_no_water_where_the_full_one_holds_it(string sheet, string dry, string full)
    {
        var (empty, filled) = (SpriteSheets.Get(sheet, dry), SpriteSheets.Get(sheet, full));

        var watery = WateryPixels(empty, where: (x, y) =>
            filled.GetPixel(x, y) != empty.GetPixel(x, y) && LooksLikeWater(filled.GetPixel(x, y))
        );

        Assert.True(watery.Count == 0, $"{dry} looks full at {string.Join(" ", watery)}");
    }

    // Where the game swaps a drunk bottle for its own picture, the light shows through the glass the drink filled. The
    // label, the foil and the outline stay solid, so a quarter of the full one's pixels is plenty.
    [Theory]
    [InlineData("Items/items_food", "empty_beer_bottle", "red_beer")]
    public void An_empty_bottle_is_seen_through_where_the_full_one_is_solid(string sheet, string empty, string full)
    {
        var (drunk, sealed_) = (SpriteSheets.Get(sheet, empty), SpriteSheets.Get(sheet, full));

        var (solid, clear) = (0, 0);
        for (var y = 0; y < sealed_.Height; y++)
        for (var x = 0; x < sealed_.Width; x++)
            if (sealed_.GetPixel(x, y).A == 255)
                (solid, clear) = (solid + 1, clear + (drunk.GetPixel(x, y).A < 128 ? 1 : 0));

        Assert.True(clear * 4 >= solid, $"{empty} is clear in {clear} of the {solid} pixels where {full} is solid");
    }

    /// <summary>The pixels of a picture that look like water where asked, counted from its upper left.</summary>
    private static List<string> WateryPixels(Sprite picture, Func<int, int, bool> where)
    {
        var watery = new List<string>();
        for (var y = 0; y < picture.Height; y++)
        for (var x = 0; x < picture.Width; x++)
            if (where(x, y) && LooksLikeWater(picture.GetPixel(x, y)))
                watery.Add($"({x},{picture.Height - 1 - y})");
        return watery;
    }

    // Faint glass lets the slot through, and the grey blue of steel and glass reads as glass. A solid, clear blue reads
    // as water, or as the water drop on a label.
    private static bool LooksLikeWater(Pixel pixel)
    {
        var (most, least) = (
            Math.Max(pixel.R, Math.Max(pixel.G, pixel.B)),
            Math.Min(pixel.R, Math.Min(pixel.G, pixel.B))
        );
        return pixel.A > 96
            && most > 0
            && (most - least) / (float)most >= 0.35f
            && Liquid.GetColorBase($"{pixel.R:x2}{pixel.G:x2}{pixel.B:x2}") == "blue";
    }
}
