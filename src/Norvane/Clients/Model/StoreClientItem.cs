namespace Norvane.Clients;

/// <summary>One line of a client's stock: how likely it is to be there, and how many.</summary>
public class StoreClientItem(string identifier, int probability, int lowCount, int highCount)
{
    public string identifier = identifier;
    public int probability = probability;
    public int lowCount = lowCount;
    public int highCount = highCount;

    public StoreClientItem(string identifier, int count = 1)
        : this(identifier, count, count) { }

    public StoreClientItem(string identifier, int lowCount, int highCount)
        : this(identifier, probability: 100, lowCount, highCount) { }
}
