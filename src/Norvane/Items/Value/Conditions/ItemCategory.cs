namespace Norvane.Items;

/// <summary>A named group of item identifiers.</summary>
public class ItemCategory
{
    public string identifier = "";
    public string name = "";
    public string description = "";
    public HashSet<string> items = [];
}
