namespace Norvane.Days;

/// <summary>An event that can be drawn by weight. Its identifier lets it be ruled out without being made.</summary>
public sealed class StoreEventBlueprint(Func<StoreEvent>? storeEventFunc, int odd, string identifier)
{
    public Func<StoreEvent>? storeEventFunc = storeEventFunc;
    public int odd = odd;
    public string identifier = identifier;
}
