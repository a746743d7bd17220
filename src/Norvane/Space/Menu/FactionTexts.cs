using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>What the first step of a new voyage says of the only side there is to take: the crew's own.</summary>
static class FactionTexts
{
    // Wrapped by the panel, which measures the letters, rather than by a count of them.
    public static RichText Independent() =>
        new RichTextBuilder(FittedTextElement.AnyWidth)
            .AddLine("Independent Crew", color: LightBlue, bold: true)
            .AddLine(" ")
            .AddLine("No flag flies over your ship, and nobody is coming to look for it.", color: White)
            .AddLine(" ")
            .AddLine(
                "Next you pick a ship, then who flies it. The points are what is left of your budget once the ship "
                    + "and everything aboard are counted.",
                color: LightGray
            )
            .Build();
}
