namespace Norvane.Space;

/// <summary>
/// What the player left under Sell when a trade window went is handed back unasked, so they are told where to look
/// for it: a noodle cup bought and left in the box turned up in the Storage Bay with nothing said.
/// </summary>
public static class LeftOnTheCounter
{
    /// <param name="handedBack">Each good by name, with where it went, or an empty place when it found no room.</param>
    public static void Tell(IReadOnlyList<(string goods, string place)> handedBack)
    {
        if (handedBack.Count == 0)
            return;
        var words = string.Join(
            " ",
            handedBack
                .GroupBy(item => item.place)
                .Select(group => Sentence([.. group.GroupBy(item => item.goods).Select(Counted)], group.Key))
        );
        Banner.Show(
            words,
            handedBack.Any(item => item.place == "") ? ColorPalette.LightOrange : ColorPalette.LightYellow
        );
    }

    public static string Sentence(IReadOnlyList<string> goods, string place) =>
        place == "" ? $"No room for {Names(goods)}: left under Sell." : $"{Capitalised(Names(goods))} went {place}.";

    static string Names(IReadOnlyList<string> goods) =>
        goods.Count switch
        {
            1 => goods[0],
            2 => $"{goods[0]} and {goods[1]}",
            _ => $"{goods[0]} and {goods.Count - 1} other goods",
        };

    // Two bottles bought together went onto the floor as one "Bottle".
    static string Counted(IGrouping<string, (string goods, string place)> same) =>
        same.Count() == 1 ? same.Key : $"{same.Key} ×{same.Count()}";

    static string Capitalised(string words) => words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
}
