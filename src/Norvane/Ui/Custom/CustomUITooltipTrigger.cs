/*
 * Asks the kit's manager, if there is one, to show a non-empty text on pointer enter and to hide
 * it on exit, passing itself both times.
 */
namespace Norvane.Ui;

/// <summary>Shows the kit's tooltip while the pointer is over its node.</summary>
public sealed class CustomUITooltipTrigger : Component, IPointerEnterHandler, IPointerExitHandler
{
    public string? tooltipText;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (!string.IsNullOrEmpty(tooltipText))
            CustomUIManager.InstanceOrNull?.ShowTooltip(tooltipText, this);
    }

    public void OnPointerExit(PointerEvent pointer) => CustomUIManager.InstanceOrNull?.HideTooltip(this);

    /// <summary>
    /// Keeps the tooltip from outlasting a trigger that is disabled while the pointer is over it.
    /// </summary>
    protected override void OnDisable() => CustomUIManager.InstanceOrNull?.HideTooltip(this);
}
