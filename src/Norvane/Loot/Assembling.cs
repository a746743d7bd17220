namespace Norvane.Loot;

/// <summary>The words that ready-made sets are put together in.</summary>
public static class Assembling
{
    public static GameItem Owned(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    /// <summary>Whatever does not fit is left out.</summary>
    public static GameItem Holding(this GameItem container, params ReadOnlySpan<GameItem> contents)
    {
        foreach (var content in contents)
            GraphUtils.TryAcceptAll(container, content);
        return container;
    }

    /// <summary>Like <see cref="Holding"/>, but on a voyage a content that no catalogue makes is left out.</summary>
    public static GameItem Stocked(this GameItem container, GameItem content) =>
        DropTable.Made([content]) is [{ } made] ? container.Holding(made) : container;

    /// <inheritdoc cref="Stocked(GameItem, GameItem)"/>
    public static GameItem Stocked(this GameItem container, string identifier, int amount) =>
        DropTable.Found(identifier) is { } content ? container.Stocked(content.SetAmount(amount)) : container;

    /// <summary>Puts in that many separate items, one after another.</summary>
    public static GameItem FilledWith(this GameItem container, int count, string identifier)
    {
        for (var made = 0; made < count; made++)
            container.Holding(Owned(identifier));
        return container;
    }
}
