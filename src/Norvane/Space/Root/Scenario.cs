namespace Norvane.Space;

/// <summary>One start the mode's menu offers: a fitted-out ship, the crew to choose from and a points budget.</summary>
public sealed class Scenario
{
    public GameItem ship = null!;
    public GameGridScrollableInventory selectableCharacters = null!;
    public GameGridScrollableInventory selectableItems = null!;
    public long totalPoints;
    public RichTextBuilder richTextDescription = null!;
}
