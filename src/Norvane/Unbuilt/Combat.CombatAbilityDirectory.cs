/*
 * Provides combat abilities through a directory, using blank items from ItemDirectory as the
 * abilities themselves.
 */
namespace Norvane.Combat;

public abstract partial class CombatAbilityDirectory : Directory<CombatAbility>
{
    public static CombatAbility CreateEmptyCombatAbility(string? identifier) =>
        ItemDirectory.CreateEmptyItem(identifier);
}

/// <summary>The one ability that the store's goods name.</summary>
public sealed class NullAbilityDirectory : CombatAbilityDirectory
{
    public override CombatAbility Empty() => CreateEmptyCombatAbility(null);

    /// <summary>
    /// The lambda defers creation, so registering the key builds no item until the factory is
    /// invoked.
    /// </summary>
    public override void InitDirectory() =>
        Add("mirage_generator", () => ItemDirectory.CreateEmptyItem().SetName("Mirage Projector"));
}
