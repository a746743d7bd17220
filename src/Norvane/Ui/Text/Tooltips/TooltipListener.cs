namespace Norvane.Ui;

/// <summary>A pixel element that has something to say while the pointer rests on it.</summary>
public interface TooltipListener
{
    bool HasTooltip();

    RichText? GetTooltip();

    /// <summary>The longer text, shown while the player holds the key for details.</summary>
    RichText? GetTooltipAdvanced();
}
