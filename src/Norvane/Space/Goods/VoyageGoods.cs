namespace Norvane.Space;

/// <summary>
/// What the voyage hands out by name, to a crew, a raider or a cargo pod. A name that no catalogue makes gives
/// nothing at all, rather than a nameless stand-in that does nothing.
/// </summary>
public static class VoyageGoods
{
    public static GameItem? Found(string identifier) =>
        DirectoryMaster.Has<GameItem>(identifier) ? DirectoryMaster.Item(identifier, isOwned: true) : null;

    /// <summary>Puts as much of what is found as fits into the holder.</summary>
    public static void Stow(GameItem holder, string identifier, int? units = null)
    {
        if (Found(identifier) is not { } item)
            return;
        if (units is { } count)
            item.SetUnitCount(count);
        GraphUtils.TryAcceptAll(holder, item);
    }
}
