namespace Norvane.Space;

/// <summary>
/// What the player left under Sell when a trade window went is handed back unasked, so they are told where to look
/// for it: a noodle cup bought and left in the box turned up in the Storage Bay with nothing said.
/// </summary>
public static class LeftOnTheCounter
{
    /// <param name="handedBack">Each good by name, with where it went, or an empty place when it found no room, and how
    /// many of it: a stack is as many goods as it holds.</param>
    /// <param name="outOfReach">What of it went into a bag that a fight cannot reach, and is used in one: said after.</param>
    public static void Tell(IReadOnlyList<(string goods, string place, int units)> handedBack, string outOfReach = "")
    {
        if (handedBack.Count == 0)
            return;
        var words = string.Join(
            " ",
            handedBack
                .GroupBy(item => item.place)
                .Select(group =>
                    Sentence(
                        [.. group.GroupBy(item => item.goods).Select(same => (same.Key, same.Sum(item => item.units)))],
                        group.Key
                    )
                )
        );
        if (outOfReach.Length > 0)
            words += " " + outOfReach;
        Banner.Show(
            words,
            handedBack.Any(item => item.place == "") ? ColorPalette.LightOrange : ColorPalette.LightYellow
        );
    }

    /// <param name="goods">Each kind of good by name, with how many of it.</param>
    public static string Sentence(IReadOnlyList<(string Name, int Count)> goods, string place) =>
        place == "" ? $"No room for {Names(goods)}: left under Sell." : $"{Capitalised(Names(goods))} went {place}.";

    // "Small Bottle ×2 and 2 other goods" was said of two bottles, two haemostatic bandages and a bandage: the kinds
    // were counted, and the player looked for the third good; a stack of two still counted as one. The goods past the
    // first kind are counted unit by unit.
    static string Names(IReadOnlyList<(string Name, int Count)> goods) =>
        goods.Count switch
        {
            1 => Counted(goods[0]),
            2 => $"{Counted(goods[0])} and {Counted(goods[1])}",
            _ => $"{Counted(goods[0])} and {goods.Skip(1).Sum(good => good.Count)} other goods",
        };

    // Two bottles bought together went onto the floor as one "Bottle".
    static string Counted((string Name, int Count) good) => good.Count == 1 ? good.Name : $"{good.Name} ×{good.Count}";

    static string Capitalised(string words) => words.Length == 0 ? words : char.ToUpperInvariant(words[0]) + words[1..];
}
