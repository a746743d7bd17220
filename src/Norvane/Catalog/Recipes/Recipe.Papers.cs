namespace Norvane.Catalog;

// Things that are read. Reading leaves the item where it lies.
public static partial class Recipe
{
    public static GameItem AsDocument(this GameItem item) => item.OfTypes("DOCUMENT");

    /// <summary>Prose: a shopkeeper who cannot read cannot open it.</summary>
    public static GameItem Read(this GameItem item, Action<GameItem> open) =>
        item.Activated(_ => HealthData.CanRead(), open);

    /// <summary>Pictures and figures, which anyone can make sense of.</summary>
    public static GameItem LookedAt(this GameItem item, Action<GameItem> open) => item.Activated(_ => true, open);
}
