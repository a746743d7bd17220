namespace Norvane.Items;

/// <summary>The base of every catalogue of items.</summary>
public abstract class ItemDirectory : Directory<GameItem>
{
    public const string PlaceholderSheet = "Items/itematlas";
    public const string PlaceholderSprite = "unknown";

    public override GameItem Empty() => CreateEmptyItem();

    /// <summary>A blank item: what factories start from, and what stands in for an unknown identifier.</summary>
    public static GameItem CreateEmptyItem(string? identifier = null) =>
        new GameItemElement(identifier, PlaceholderSheet, PlaceholderSprite, window: null);

    /// <summary>
    /// What a choice in a conversation or a window carries when it stands for no real thing: a blank item, owned by
    /// nobody, that only names the choice. No catalogue knows it, and none has to.
    /// </summary>
    public static GameItem ChoiceToken(string identifier) => CreateEmptyItem(identifier);
}
