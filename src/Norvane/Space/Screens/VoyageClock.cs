namespace Norvane.Space;

/// <summary>
/// The top bar's place and time. Its hours have a hundred minutes, which reads as a broken clock to anyone who has not
/// been told, so pointing at it tells.
/// </summary>
public sealed class VoyageClock(int fixedWidth, int fixedHeight = -1)
    : RichTextElement(fixedWidth: fixedWidth, fixedHeight: fixedHeight),
        TooltipListener
{
    public bool HasTooltip() => true;

    public RichText GetTooltip() =>
        new RichTextBuilder(44)
            .AddLine("Station time", bold: true)
            .AddLine(
                $"An hour out here has {TurnManager.MINUTES_PER_HOUR} minutes, so 1:80 comes before 2:00. "
                    + $"A day has {TurnManager.HOURS_PER_DAY} hours and a month {TurnManager.DAYS_PER_MONTH} days."
            )
            .AddLine($"Each turn takes {TurnManager.MINUTES_PER_TURN} minutes.")
            .Build();

    public RichText GetTooltipAdvanced() => GetTooltip();
}
