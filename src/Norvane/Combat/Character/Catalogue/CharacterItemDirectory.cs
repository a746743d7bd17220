namespace Norvane.Combat;

/// <summary>
/// The base of the character catalogues: the empty character that stands in for an unknown one, the shared step
/// that makes a humanoid of a side and a class, and the butcher's knife on the dead.
/// </summary>
public abstract partial class CharacterItemDirectory : Directory<GameCharacterItem>
{
    public enum Allegiance
    {
        Player = 0,
        Friendly = 1,
        Neutral = 2,
        Hostile = 3,
    }

    public const string CLASS_NAME_TAG = "class_name";

    public override GameCharacterItem Empty() => CreateEmptyCharacterItem(null);

    public static GameCharacterItem CreateEmptyCharacterItem(string? identifier) =>
        new(identifier, "Items/itematlas", "unknown", "No Name");

    public static GameCharacterItem CreateEmptyCharacterItem<TKey>(TKey identifier)
        where TKey : struct, Enum
    {
        var character = CreateEmptyCharacterItem(TagSystem.EnumToString(identifier));
        character.identifierName = TagSystem.EnumToDisplayString(identifier);
        return character;
    }

    public static GameCharacterItem Humanoid(
        string name,
        bool isEnemy,
        Func<GameCharacterItem, CombatAI?, bool, GameCharacterItem>? combatEntityBuilder,
        CombatAI? ai
    ) => Humanoid(name, isEnemy ? Allegiance.Hostile : Allegiance.Player, combatEntityBuilder, ai);

    /// <summary>The builder names the character after its class; the class is kept and the real name put on.</summary>
    public static GameCharacterItem Humanoid(
        string name,
        Allegiance allegiance,
        Func<GameCharacterItem, CombatAI?, bool, GameCharacterItem>? combatEntityBuilder,
        CombatAI? ai
    )
    {
        var character = CreateEmptyCharacterItem(null);
        character.SetCharacterSprite(
            GameCharacterItem.CharacterAtlas,
            allegiance == Allegiance.Hostile ? "empty_character_red" : "empty_character_yellow"
        );
        combatEntityBuilder?.Invoke(character, ai, allegiance != Allegiance.Hostile);
        character.EnableTag(CLASS_NAME_TAG);
        character.SetTag(CLASS_NAME_TAG, character.name);
        character.name = name;
        // The empty character's window is titled "No Name"; a named one's window shows whose kit it holds.
        character.contentWindow?.SetTitle(name);
        if (AllegianceTag(allegiance) is { } side)
            character.EnableTag(side);
        character.onItemTargetSlotItemFunc = Butcher;
        character.tooltipRichTextFunc = static (item, _, _, _, _) => CharacterTooltip.Create(item);
        return character;
    }

    static string? AllegianceTag(Allegiance allegiance) =>
        allegiance switch
        {
            Allegiance.Hostile => "enemy",
            Allegiance.Friendly => "friendly",
            Allegiance.Player => "player",
            _ => null,
        };

    /// <summary>A knife on a body: its gear falls where it lies, then the meat, if it is the kind that yields any.</summary>
    static void Butcher(GameItem tool, GameItem target, GameInventory home, SlotMarker slot)
    {
        if (
            GameMaster.InstanceOrNull?.InCombat() == true
            || !tool.IsTag("butchering")
            || target is not GameCharacterItem { isDead: true } body
        )
            return;

        body.TryUnloadAll();
        (string identifier, int units)[] yield =
            body.IsTag(GameCharacterItem.SPECIES_HUMAN) ? [("raw_meat", 2), ("small_raw_meat", 4), ("fat_meat", 1)]
            : body.IsTag(GameCharacterItem.SPECIES_XENO) ? [("raw_xeno_meat", 1), ("small_raw_xeno_meat", 2)]
            : [];
        foreach (var (identifier, units) in yield)
        {
            var meat = DirectoryMaster.Item(identifier, isOwned: true);
            meat.unitCount = units;
            GraphUtils.TryAcceptAll(home, meat);
        }
        body.Destroy();
    }
}

/// <summary>Nothing makes one.</summary>
public sealed class HumanCreature;
