namespace Norvane.Ui;

/// <summary>Shows the scene's tooltip, with a text that is asked for at the moment the pointer arrives.</summary>
public sealed class TabletTooltipTrigger : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Func<string?>? provider;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (TooltipManager.InstanceOrNull is { } tooltips && provider?.Invoke() is { Length: > 0 } text)
            tooltips.SetAndShowTooltip(text, this);
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.InstanceOrNull?.HideTooltip(this);

    protected override void OnDisable() => TooltipManager.InstanceOrNull?.HideTooltip(this);
}
