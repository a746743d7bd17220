namespace Norvane.Mods;

/// <summary>Tells, on the warning sign of a mod's row, every reason that the mod does not or may not run.</summary>
public sealed class ModRowHoverTooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>What the sign says, a few lines at most.</summary>
    public string? text;

    /// <summary>Every line that the sign could say; past what the screen holds, the last line counts the rest.</summary>
    public IReadOnlyList<string> lines = [];

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (string.IsNullOrEmpty(text) || TooltipManager.InstanceOrNull is not { } tooltips)
            return;
        tooltips.SetAndShowTooltip(text, this);
        // A tooltip taller than the window cannot be put anywhere whole: it says fewer lines until it fits.
        for (var most = Math.Min(lines.Count, ModUIManager.LinesInTooltip) - 1; most >= 1 && TooTall(tooltips); most--)
            tooltips.SetAndShowTooltip(ModUIManager.FewLines(lines, most), this);
    }

    static bool TooTall(TooltipManager tooltips) => tooltips.tooltipGameobject.ScreenRect().Height > Screen.Size.Y;

    public void OnPointerExit(PointerEvent pointer) => Hide();

    protected override void OnDisable() => Hide();

    void Hide() => TooltipManager.InstanceOrNull?.HideTooltip(this);
}
