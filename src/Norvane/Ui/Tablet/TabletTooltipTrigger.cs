namespace Norvane.Ui;

/// <summary>Shows the scene's tooltip, with a text that is asked for at the moment the pointer arrives.</summary>
public sealed class TabletTooltipTrigger : Component, IPointerEnterHandler, IPointerExitHandler
{
    public Func<string?>? provider;

    /// <summary>What the tooltip keeps clear of: the trigger itself, or the row of things it is read beside.</summary>
    public Node? about;

    public Node Subject => about ?? Node;

    public void OnPointerEnter(PointerEvent pointer)
    {
        if (TooltipManager.InstanceOrNull is { } tooltips && provider?.Invoke() is { Length: > 0 } text)
            tooltips.SetAndShowTooltip(text, this);
    }

    /// <summary>Asks for the words again while they are up, after a click that changed what they say.</summary>
    public void Refresh()
    {
        if (TooltipManager.InstanceOrNull is { } tooltips && tooltips.IsShownBy(this))
            OnPointerEnter(null!);
    }

    public void OnPointerExit(PointerEvent pointer) => TooltipManager.InstanceOrNull?.HideTooltip(this);

    protected override void OnDisable() => TooltipManager.InstanceOrNull?.HideTooltip(this);
}
