namespace Norvane.Paper;

/// <summary>The bound guides, in the order of <see cref="MultiPageUIManager.books"/>.</summary>
public enum GuideBook
{
    Fuel,
    Water,
    Hydroponics,
    Chemistry,
    Sandwich,
    Ingot,
    Hand,
    Wine,
}
