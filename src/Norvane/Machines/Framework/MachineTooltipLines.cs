namespace Norvane.Machines;

/// <summary>The kinds of line that machines' tooltips are made of.</summary>
public static class MachineTooltipLines
{
    private const int BarLength = 10;

    /// <summary>A line of the Mechanic table.</summary>
    public static RichTextBuilder AddMechanic(
        this RichTextBuilder builder,
        ColorPalette color,
        string key,
        params object?[] arguments
    ) => builder.AddLine(LocHelper.GetLocalizedMechanic(key, arguments), color: color);

    public static RichTextBuilder AddSpacer(this RichTextBuilder builder) => builder.AddLine(" ");

    /// <summary>A bar, and a blank after it a count that ends the line: "(3/15)" unless another is given.</summary>
    public static RichTextBuilder AddGauge(
        this RichTextBuilder builder,
        ColorPalette color,
        int current,
        int target,
        string? count = null
    ) =>
        builder
            .AddProgressBar((float)current / target, BarLength, color, end: " ")
            .AddLine(count ?? $"({current}/{target})", color: color);
}
