using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// What the steps of a new voyage that have nothing to pick say instead: the first, of the only side there is to take,
/// the crew's own; the last, that the crew's kit is their own and nothing more is for sale, so that points left over
/// are not taken for something still to spend.
/// </summary>
static class SetupNotes
{
    public static RichText Independent() =>
        Note(
            "Independent Crew",
            "No flag flies over your ship, and nobody is coming to look for it.",
            "Next you pick a scenario, the ship you set out in, and then who flies it. The points are what is left of your budget once the ship "
                + "and everything aboard are counted."
        );

    public static RichText SignedOn() =>
        Note(
            "Kit and Stores",
            "Everyone aboard carries the kit they signed on with, and the ship's stores came with the ship. "
                + "There is nothing more to buy before you leave, so any points left over go unspent. "
                + "The crew sets out well watered, but nobody packed drinking water: a water recycler wins some "
                + "back, and traders sell it for energy credits, as do the water fountains some stations have.",
            "Kit can still be moved between the crew and the hold. Press \"Begin!\" once the ship is ready."
        );

    // Wrapped by the panel, which measures the letters, rather than by a count of them.
    static RichText Note(string heading, string said, string aside) =>
        new RichTextBuilder(FittedTextElement.AnyWidth)
            .AddLine(heading, color: LightBlue, bold: true)
            .AddLine(" ")
            .AddLine(said, color: White)
            .AddLine(" ")
            .AddLine(aside, color: LightGray)
            .Build();
}
