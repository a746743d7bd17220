namespace Norvane.Combat;

/// <summary>The base of the ability catalogues. An ability is an ordinary item that holds the ability's data.</summary>
public abstract class CombatAbilityDirectory : Directory<CombatAbility>
{
    /// <summary>A new, otherwise empty item carrying the given identifier: no name, no effects, no bonus.</summary>
    public static CombatAbility CreateEmptyCombatAbility(string? identifier) =>
        ItemDirectory.CreateEmptyItem(identifier);

    public static CombatAbility CreateEmptyCombatAbility<TKey>(TKey identifier)
        where TKey : struct, Enum
    {
        var ability = ItemDirectory.CreateEmptyItem(TagSystem.EnumToString(identifier));
        ability.identifierName = TagSystem.EnumToDisplayString(identifier);
        return ability;
    }

    public sealed override CombatAbility Empty() => CreateEmptyCombatAbility(null);
}
