namespace Norvane.Space;

/// <summary>
/// The voyage's snapshot: the ship's item tree, kept in memory for the life of the process. A character's tags travel
/// with the tree, but its running effects and whether it has died do not, so they are kept beside it; without them
/// a buff would outlast the snapshot for good and a corpse would stand up again at no health.
/// </summary>
public static class VoyageSnapshot
{
    sealed record CharacterState(List<CombatAbilityEffect> effects, bool isDeadLogic, bool isDead);

    static List<CharacterState> characters = [];

    public static bool Exists => SaveManager.HasSave();

    public static void Take()
    {
        if (GameMaster.current.shipManager.ship is not { } ship)
            return;
        SaveManager.Save();
        characters = [.. Characters(ship).Select(Remember)];
    }

    /// <summary>Replaces the ship with the one rebuilt from the snapshot; without a snapshot the ship stays.</summary>
    public static void Restore()
    {
        if (!Exists)
            return;
        SaveManager.Load();
        if (GameMaster.current.shipManager.ship is not { } ship)
            return;
        foreach (var (character, kept) in Characters(ship).Zip(characters))
        {
            character.abilityEffects = [.. kept.effects.Select(Copy)];
            (character.isDeadLogic, character.isDead) = (kept.isDeadLogic, kept.isDead);
        }
    }

    // The rebuilt tree lists its characters in the order the saved one did.
    static List<GameCharacterItem> Characters(GameItem ship) => GraphUtils.FindAllChildrenType<GameCharacterItem>(ship);

    static CharacterState Remember(GameCharacterItem character) =>
        new([.. character.abilityEffects.Select(Copy)], character.isDeadLogic, character.isDead);

    static CombatAbilityEffect Copy(CombatAbilityEffect effect) =>
        DirectoryMaster.CombatAbilityEffect(effect.identifier).CopyFrom(effect);
}
