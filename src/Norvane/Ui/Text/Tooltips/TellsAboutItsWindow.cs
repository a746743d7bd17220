namespace Norvane.Ui;

/// <summary>
/// A tooltip that tells about its whole window, as the barter's score tells about both boxes and the trader's goods:
/// it keeps off the window where the screen leaves it room to, and else off the element alone.
/// </summary>
public interface TellsAboutItsWindow : TooltipListener;
