/*
 * Holds the fixed wording for four starting ships and turns one ship's wording into coloured rich
 * text. Each ship is an immutable record built once, when the class is initialised, and Describe
 * reads nothing but the record it is handed, so the two share no mutable state. Describe fixes the
 * order of the lines, the labels and most colours; the record supplies the words and the two
 * colours that vary from ship to ship. A change of wording therefore belongs in a record, and a
 * change of layout in Describe.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>What the menu says of each ship a voyage can begin in.</summary>
static class ScenarioTexts
{
    /// <summary>
    /// The arguments are positional and nearly all strings, so two swapped by mistake still compile
    /// and only show up on screen. The two colours are just as easy to swap: the first goes with
    /// the designer, the second with the difficulty. As a record, an entry can be copied using
    /// "with" to set a caveat, leaving the shared one untouched.
    /// </summary>
    public sealed record Text(
        string model,
        string classLine,
        string designer,
        ColorPalette designerColor,
        string difficulty,
        ColorPalette difficultyColor,
        string feature,
        string playstyle,
        string description,
        string? caveat = null
    );

    // "Lightly armed" and drawn with turrets, the Albatross carries no weapon system, and a player who took it for
    // its guns found every choice that fires greyed at the first bandit. Every ship set out without one says it.
    public const string NoWeaponSystem =
        "No weapon system is fitted: the ship itself cannot open fire, and its arms are those of its crew.";

    /// <summary>
    /// The class line carries its own two leading spaces because Describe adds none to it, while
    /// the labels below it have theirs written in; without them it would not line up.
    /// </summary>
    public static readonly Text CargoShip = new(
        "Sok-27C",
        "  Cargo Ship",
        "Sokolov Heavy Industry",
        LightRed,
        "Normal",
        LightOrange,
        "Large Cargo Hold, Good Versatility",
        "Merchant, Smuggler, Offloader",
        "This ship is the cargo variant of the Sok-27, a popular ship for young enterprising captains. Its low price tag made the freight business affordable to enter. While the ship can officially seat three people, the two passenger seats are cramped and uncomfortable. Its cargo hold is large for a ship its size, though smaller than most freighters', and the Sok-27C requires little to no port infrastructure to operate. It is often seen transporting vital supplies to high-risk areas during shortages. Sok-27C captains are often mocked as opportunists in the freight industry."
    );

    public static readonly Text MilitaryTransport = new(
        "A-101 Albatross",
        "  Military Transport Shuttle",
        "Republic Navy",
        LightBlue,
        "Easy",
        LightGreen,
        "Intimidating Presence, High Operating Cost",
        "Fighter, Passenger Transport",
        "Originally designed for boarding operations, the Albatross is lightly armed and armoured. The Republic used the A-101 extensively in anti-piracy activities. Launched from larger ships, a couple of A-101s loaded with marines are enough to handle a pirate ship. The sight of an A-101 is a pirate's worst nightmare. Given the Albatross's initial performance, the Navy plans to retire the older and heavier A-95 Condor."
    );

    /// <summary>
    /// Difficulty word and colour are paired by hand, and nothing checks them: Easy is green,
    /// Normal orange and Hard red across these entries. The orange here is the designer's, not a
    /// difficulty.
    /// </summary>
    public static readonly Text UtilityShip = new(
        "Type-54 Bian Yuan",
        "  Utility Ship",
        "Zhonghua Shipbuilding",
        LightOrange,
        "Easy",
        LightGreen,
        "Rugged Hull, External Slots",
        "Miner, Scavenger, Self-Sufficient",
        "A ship designed for industrial operations, commonly used in mining, salvaging and construction. Mass-produced by Zhonghua with a streamlined spare-parts logistics and service network, the Type-54 is incredibly easy to operate and maintain. This made the Type-54 a direct competitor to the Sok-27U, which offers a similar price and similar capabilities. Some independent captains took a liking to the Type-54. They found that the ship's hull is rugged and durable and the ship's systems are reliable."
    );

    public static readonly Text RefugeeShip = new(
        "The Bus",
        "  Makeshift Transport Ship",
        "Spacer",
        LightBlue,
        "Hard",
        LightRed,
        "Makeshift Hull, Low Operating Cost",
        "Refugee, Passenger Transport",
        "Affectionately named by its crew, The Bus is a type of barely spaceworthy ship welded together by determined spacers in search of a better life. It is made from any material those spacers can lay their hands on, usually cargo containers, fuel tanks and a lot of low-grade scrap metal, and comes in all shapes and sizes. The hull is fragile, but due to its makeshift nature, it is fairly simple to repair. These makeshift ships transport all kinds of people, from political refugees to wanted criminals. This is the cheapest ride one can find. Spacers have a code of honour between them, and a Bus must always help another Bus if met in deep space."
    );

    /// <summary>
    /// Returns the builder unbuilt, so a caller can append lines of its own before calling Build.
    /// Each call starts a new builder, so additions never reach another description.
    /// </summary>
    public static RichTextBuilder Describe(Text text)
    {
        var builder = new RichTextBuilder();
        builder.AddLine(text.model, color: LightGreen, bold: true, underline: true);
        builder.AddLine(text.classLine, color: LightBlue);
        // Add leaves the line open, so the label keeps the default colour and the value follows it
        // on the same line in its own.
        builder.Add("  Designer: ").AddLine(text.designer, color: text.designerColor, hang: true);
        builder.AddLine(" ", ignoreEmpty: false);
        builder.AddLine(text.description, color: White);
        builder.AddLine(" ", ignoreEmpty: false);
        builder.Add("  Starting Difficulty: ").AddLine(text.difficulty, color: text.difficultyColor, hang: true);
        builder.Add("  Unique Features: ").AddLine(text.feature, color: LightBlue, hang: true);
        builder.Add("  Playstyle: ").AddLine(text.playstyle, color: LightOrange, hang: true);
        // Without a caveat the label goes too, so no empty "Armament:" is left at the end.
        if (text.caveat is not null)
            builder.Add("  Armament: ").AddLine(text.caveat, color: LightRed, hang: true);
        return builder;
    }
}
