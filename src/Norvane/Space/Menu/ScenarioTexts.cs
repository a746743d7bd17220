using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>What the menu says of each ship a voyage can begin in.</summary>
static class ScenarioTexts
{
    public sealed record Text(
        string model,
        string classLine,
        string designer,
        ColorPalette designerColor,
        string difficulty,
        ColorPalette difficultyColor,
        string feature,
        string playstyle,
        string description
    );

    public static readonly Text CargoShip = new(
        "Sok-27C",
        "  Cargo Ship",
        "Sokolov Heavy Industry",
        LightRed,
        "Normal",
        LightOrange,
        "Large Cargo Hold, Good Versatility",
        "Merchant, Smuggler, Offloader",
        "  This ship is the cargo variant of the Sok-27. A popular ship for young entreprising captain. It's low price tag made the entry cost to space freight accessible. While the ship can officialy seat 3 person, 2 two passenger seats are cramped and uncomfortable. While having a smaller cargo hold than most other cargo ship. The Sok-27C require little to none port infrastructure to operate in. It is often seen transporting vital supplies to high risk area during shortage.The Sok-27C captain are often joked as opportunist in the freight industry."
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
        "  Originally design for boarding operation The Albatross is lightly armed and armored. The republic extensively used the A-101 in anti-piracy activities. Launched from larger ships, a couple of A-101 loaded with marines are enough to handle a pirate ship.The sight of A-101 is a pirate worst's nightmare. With the Albatross inital performance, the Navy plan to retire the older and heavier A-95 Condor."
    );

    public static readonly Text UtilityShip = new(
        "Type-54 Bian Yuan",
        "  Utility Ship",
        "Zhonghua Shipbuilding",
        LightOrange,
        "Easy",
        LightGreen,
        "Rugged Hull, External Slots",
        "Miner, Scavenger, Self-Sufficient",
        "  A ship designed for industrial operations. Commonly used in mining, salvaging and construction operation.Mass produced by Zhonghua with a streamlined spare part logistic and service network, this made operating and maintning the Type-54 incredibly easy. This made the Type-54 a direct competitor to the Sok-27U which offer similar price and capabilities. Some independant captains took a liking to the Type-54. They found that the ship's hull is rugged and durable and the ship's system is reliable."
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
        "  Affectionately named by it's crew, The Bus is a type of barely spaceworthy ship weld together by determined spacers in search of a better live. Made from any materal those spacers can lay their hand on. Usually it is made from cargo container, fuel tank and a lot of low grade scrap metal and come in all shapes and sizes. The hull is fragile and but due to its makeshift nature, it is fairly simple to repair. Those makeshift ships transport all kind of people, from political refugee to wanted criminal. This is the cheapest ride one can find. The Spacers have a code of honor between them and a Bus must always help another Bus if met in deep space."
    );

    public static RichTextBuilder Describe(Text text)
    {
        var builder = new RichTextBuilder();
        builder.AddLine(text.model, color: LightGreen, bold: true, underline: true);
        builder.AddLine(text.classLine, color: LightBlue);
        builder.Add("  Designer: ").AddLine(text.designer, color: text.designerColor);
        builder.AddLine(" ", ignoreEmpty: false);
        builder.AddLine(text.description, color: White);
        builder.AddLine(" ", ignoreEmpty: false);
        builder.Add("  Starting Difficulty: ").AddLine(text.difficulty, color: text.difficultyColor);
        builder.Add("  Unique Feature: ").AddLine(text.feature, color: LightBlue);
        builder.Add("  Playstyle: ").AddLine(text.playstyle, color: LightOrange);
        return builder;
    }
}
