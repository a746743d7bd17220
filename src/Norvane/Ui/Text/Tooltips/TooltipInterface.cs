namespace Norvane.Ui;

/// <summary>Gives the <see cref="TooltipContainer"/> on the same object a text that changes as the day goes on.</summary>
public abstract class TooltipInterface : Component
{
    public abstract string GetTooltip();

    public abstract bool IsTooltipEnabled();

    /// <summary>
    /// The words said shorter for a place with little room, shorter at each step; none where they cannot be shortened
    /// further.
    /// </summary>
    public virtual string? GetShorterTooltip(int step) => null;

    /// <summary>
    /// What the click has left it to say is worth hearing at once, though the click worked: it is busy doing what was
    /// asked, and another click now would do nothing.
    /// </summary>
    public virtual bool IsWorthSayingAfterClick() => false;

    /// <summary>
    /// What else on the screen the words are about, besides the thing pointed at, which the tooltip keeps off as well:
    /// the button that clears the front counter named the goods lying there from over the top of them.
    /// </summary>
    public virtual IEnumerable<Node> TellsAbout() => [];

    /// <summary>Set by a click that said its answer where it stays up, so that the tooltip need not say it again.</summary>
    public bool answeredAloud;
}
