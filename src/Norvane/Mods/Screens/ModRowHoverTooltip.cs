namespace Norvane.Mods;

/// <summary>Tells, on the warning sign of a mod's row, every reason that the mod does not or may not run.</summary>
public sealed class ModRowHoverTooltip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string? text;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(text))
            TooltipManager.InstanceOrNull?.SetAndShowTooltip(text, this);
    }

    public void OnPointerExit(PointerEvent pointer) => Hide();

    protected override void OnDisable() => Hide();

    void Hide() => TooltipManager.InstanceOrNull?.HideTooltip(this);
}
