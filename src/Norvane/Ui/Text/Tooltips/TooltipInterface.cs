namespace Norvane.Ui;

/// <summary>Gives the <see cref="TooltipContainer"/> on the same object a text that changes as the day goes on.</summary>
public abstract class TooltipInterface : Component
{
    public abstract string GetTooltip();

    public abstract bool IsTooltipEnabled();
}
