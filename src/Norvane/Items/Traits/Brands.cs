namespace Norvane.Items;

/// <summary>The makers whose names appear on goods, each in its house colour.</summary>
public static class Brands
{
    // Both spellings of Eminence are in saved games.
    static readonly Dictionary<string, ColorPalette> Colors = new()
    {
        ["pastel"] = ColorPalette.VeryLightGreen,
        ["carmicheal"] = ColorPalette.LightTurquoise,
        ["davre"] = ColorPalette.Green,
        ["mnsl"] = ColorPalette.Red,
        ["eminence"] = ColorPalette.LightYellow,
        ["eninence"] = ColorPalette.LightYellow,
        ["republic"] = ColorPalette.LightBlue,
        ["republic_navy"] = ColorPalette.Blue,
        ["neural"] = ColorPalette.VeryLightGray,
        ["watch"] = ColorPalette.Black,
        ["front"] = ColorPalette.LightRed,
        ["sokolov"] = ColorPalette.Red,
        ["vision"] = ColorPalette.LightBlue,
        ["zhonghua"] = ColorPalette.LightRed,
        ["spacer"] = ColorPalette.LightGray,
        ["meridian"] = ColorPalette.LightRed,
        ["echelon"] = ColorPalette.LightBlue,
        ["blueshield"] = ColorPalette.Blue,
        ["frontier"] = ColorPalette.Green,
        ["ashvins"] = ColorPalette.Green,
        ["solana"] = ColorPalette.Turquoise,
        ["orwenna"] = ColorPalette.LightBlue,
        ["dunmore_pike"] = ColorPalette.LightBlue,
        ["ruzudud"] = ColorPalette.Red,
    };

    public static IEnumerable<string> All => Colors.Keys;

    public static string NameOf(string brand) =>
        brand switch
        {
            "ruzudud" => LocHelper.GetLocalizedClientName("name_ruzudud"),
            "dunmore_pike" => LocHelper.GetLocalizedOrDefault(
                "ClientName",
                "corpo_name_dunmore_pike",
                "Dunmore & Pike"
            ),
            _ => LocHelper.GetLocalizedClientName("corpo_name_" + brand),
        };

    /// <summary>
    /// Ends a tooltip's line with the maker's name, in the maker's colour. A maker nobody has heard of goes unnamed.
    /// </summary>
    // The name stood alone and underlined under the item's, and was taken for a link: it is said to be the maker's.
    public static void Write(RichTextBuilder builder, string brand)
    {
        builder.Add(" ");
        if (!Colors.TryGetValue(brand, out var color))
            return;
        builder.Add(LocHelper.GetLocalizedMechanic("mech_tooltip_made_by"), ColorPalette.LightGray, end: " ");
        builder.AddLine(NameOf(brand), color: color, underline: true);
    }
}
