namespace Norvane.Items;

// How the game makes things, loading a save included. An unknown identifier is never a failure, since a save may
// name the items of a mod that is gone: it gives a warning and a placeholder.
public static partial class DirectoryMaster
{
    /// <exception cref="UnauthorizedAccessException">
    /// The item is the item of another mod's book, and a mod's code that does not need that mod asks for it.
    /// </exception>
    public static GameItem Item(string? identifier, bool isOwned)
    {
        if (Emptied(Create<GameItem>(identifier), nameof(GameItem), identifier) is not { } item)
            return Placeholder(identifier, ItemDirectory.CreateEmptyItem);

        GeneralHelper.SetItemOwned(item, isOwned);
        item.GetUniqueID();
        PermitHelper.OnNewItemCreated(item);
        return item;
    }

    /// <summary>
    /// Characters live only on a voyage, where everything aboard and every fighter met is made as the player's own,
    /// as its kit is: an owned thing goes only into an owned one, and the player's hand is turned only on owned things.
    /// </summary>
    public static GameCharacterItem CharacterItem(string? identifier)
    {
        var character = Emptied(Create<GameCharacterItem>(identifier), nameof(CharacterItem), identifier)
            ?? Placeholder(identifier, CharacterItemDirectory.CreateEmptyCharacterItem);
        GeneralHelper.SetItemOwned(character, own: true);
        return character;
    }

    public static CombatAbility CombatAbility(string? identifier) =>
        Create<CombatAbility>(identifier) ?? Placeholder(identifier, CombatAbilityDirectory.CreateEmptyCombatAbility);

    public static CombatAbilityEffect CombatAbilityEffect(string? identifier) =>
        Create<CombatAbilityEffect>(identifier)
        ?? Placeholder(identifier, CombatAbilityEffectDirectory.CreateEmptyCombatAbilityEffect);

    /// <summary>Unlike an item made by string, this one gets no owner, unique id or permit.</summary>
    public static GameItem Item<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        Emptied(Create<GameItem, TKey>(identifier), nameof(GameItem), $"{identifier}")
        ?? Placeholder(identifier, ItemDirectory.CreateEmptyItem);

    public static GameCharacterItem CharacterItem<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        Emptied(Create<GameCharacterItem, TKey>(identifier), nameof(CharacterItem), $"{identifier}")
        ?? Placeholder(identifier, CharacterItemDirectory.CreateEmptyCharacterItem);

    public static CombatAbility CombatAbility<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        Create<CombatAbility, TKey>(identifier)
        ?? Placeholder(identifier, CombatAbilityDirectory.CreateEmptyCombatAbility);

    public static CombatAbilityEffect CombatAbilityEffect<TKey>(TKey identifier)
        where TKey : struct, Enum =>
        Create<CombatAbilityEffect, TKey>(identifier)
        ?? Placeholder(identifier, CombatAbilityEffectDirectory.CreateEmptyCombatAbilityEffect);

    // Loading puts the saved contents back, so whatever a factory put inside would double with every load.
    static T? Emptied<T>(T? item, string kind, string? identifier)
        where T : GameItem
    {
        if (item?.FindAllChildItems() is not { Count: > 0 } contents)
            return item;

        Debug.LogWarning(
            $"{kind} '{identifier}' created with DirectoryMaster contains child items, this should not happen as it "
                + "might cause problems during saving and loading! Removing all child items as a fix..."
        );
        contents.ForEach(content => content.Destroy());
        return item;
    }

    static T Placeholder<T>(string? identifier, Func<string?, T> make)
    {
        WarnOfUnknown(typeof(T).Name, identifier);
        return make(identifier);
    }

    static T Placeholder<T, TKey>(TKey identifier, Func<string?, T> make)
        where TKey : struct, Enum
    {
        WarnOfUnknown(typeof(T).Name, $"{identifier}");
        return make(TagSystem.EnumToString(identifier));
    }

    static void WarnOfUnknown(string kind, string? identifier) =>
        Debug.LogWarning(
            $"Could not find {kind} identifier '{identifier}' when attempting to create {kind}! "
                + $"Creating dummy {kind} instead..."
        );
}
