namespace Norvane.Combat;

/// <summary>
/// A person or creature: an item on a card, and the one kind of fighter. Its statistics and needs are integer tags
/// of its own store, named after <see cref="CombatEntity.EffectType"/>, so they travel with the item.
/// </summary>
public partial class GameCharacterItem : GameItemElement, CombatEntity
{
    public const string DefaultName = "default name";
    public const string HUMANOID = "humanoid";
    public const string CharacterAtlas = "Items/characteratlas";
    public const string CardSprite = "character_card";
    public const string FoeCardSprite = "character_card_foe";
    public const string FallenCardSprite = "character_card_fallen";

    public const string SPECIES_TAG = "SPECIES_TAG";
    public const string SPECIES_XENO = "SPECIES_XENO";
    public const string SPECIES_HUMAN = "SPECIES_HUMAN";
    public const string SPECIES_ROBOT = "SPECIES_ROBOT";

    /// <summary>Set and cleared by the ship's passenger seats.</summary>
    public const string GCI_SEATED_IN_SHIP_TAG = "GCI_SEATED_IN_SHIP_TAG";

    /// <summary>Only the count is used: one portrait frame per state in a row of a character sheet.</summary>
    public enum CombatStates
    {
        IDLE = 0,
        HIPATTACK = 1,
        HURT = 2,
        MELEEATTACK = 3,
        AIMATTACK = 4,
        BLOCK = 5,
    }

    public static readonly int stateSize = Enum.GetNames<CombatStates>().Length;
    public static readonly string TAG_NOT_PURCHASED = "not_purchased";
    public static readonly string TAG_BARTER_INIT = "barter_init";

    public int lowMorale;
    public int lowHealth;

    /// <summary>Killed: set at once, so that no effect takes hold any more and the engine counts it out.</summary>
    public bool isDeadLogic;

    /// <summary>Redraws of bars wait until the card is built.</summary>
    public bool characterDone;

    public GameCharacterItem(string? identifier, string spriteAtlasPath, string spritePath, string name)
        : base(identifier, CharacterAtlas, CardSprite, new PixelWindow(canMove: true, title: null))
    {
        lowMorale = 20;
        lowHealth = 20;
        stateBack = new Sprite?[stateSize];
        stateFront = new Sprite?[stateSize];

        this.name = name;
        identifierName = identifier ?? "";
        EnableTag(HUMANOID, skipValidate: true);
        SetExamineWindow(new PixelWindow(canMove: true, title: null));

        BuildPortrait(spriteAtlasPath, spritePath);
        BuildBars();
        BuildExamineWindow();
        BuildContentWindow();

        // A window's title is cut to its width, so it waits for the slots. A fallen pirate's kit was titled "Pirat...":
        // the name is drawn smaller before it is cut short.
        contentWindow!.ShrinkTitleToFit().SetTitle(name);
        contentWindow.AddInventoryStateChangeAction(MakeRoomForTheName);
        contentWindow.openCallback += LayOutKitAnew;
        contentWindow.openCallback += MakeRoomForTheName;
        background.Events.mouseClickFunc.Add(OnCardClicked);
        background.Events.mouseEnterFunc.Watch(_ => (parentInventory as GameCharacterRaidInventory)?.StepForward(this));
        background.Events.mouseExitFunc.Watch(_ => (parentInventory as GameCharacterRaidInventory)?.StepBack(this));

        isCard = true;
        characterDone = true;
        ShowBars();

        currentSelectedAbility = null;
        abilityEffects = [];
        abilityEffectsToBeApplied = [];
        combatAI = new CombatAI();
        WriteDefaultStats();
        isDead = false;
        this.name = DefaultName;
        WriteDefaultNeeds();
        Survival.CheckSurvivalEffect(this);
        ValidateShapeState();
        Validate();
    }

    public bool isPlayerControlled { get; set; }

    /// <summary>Shown dead: set when the queued death step plays.</summary>
    public bool isDead { get; set; }

    public List<CombatAbilityEffect> abilityEffects { get; set; } = [];

    public CombatAbility? currentSelectedAbility { get; set; }

    public List<CombatAbilityEffect> abilityEffectsToBeApplied { get; set; } = [];

    public CombatAI? combatAI { get; set; } = new();

    public int GetStat(CombatEntity.EffectType type) => GetTagInt(type.ToString());

    public void SetStat(CombatEntity.EffectType type, int value) => SetTagInt(type.ToString(), value);

    /// <summary>The statistic as the items inside the character change it.</summary>
    public int GetModifiedStat(CombatEntity.EffectType type) => GetModifiedTagInt(type.ToString());

    /// <summary>Reads the item's own store: counters written here must read back at once.</summary>
    public new int GetTagInt(string key) => state.GetTag(key).valueInt;

    public void SetTagInt(string key, int value) => state.GetTag(key).SetInt(value);

    public int GetModifiedTagInt(string key) => base.GetTagInt(key);

    public void resetCurrentAction() => action = maxAction;

    public void SelectAbility(CombatAbility? combatAbility) => currentSelectedAbility = combatAbility;

    public CombatAbility? GetSelectedAbility() => currentSelectedAbility;

    public CombatAbility? CastSelectedAbility() => currentSelectedAbility;

    public bool IsAnyAbilitySelected() => currentSelectedAbility is not null;

    public void OnCombatStart() { }

    public int getTeam() => isPlayerControlled ? 0 : 1;

    public int getAdverseTeam() => isPlayerControlled ? 1 : 0;

    /// <summary>Puts the item where the character has room for it, as many units as that place takes.</summary>
    public void AddItem(GameItem item) => GraphUtils.TryAcceptOnce(this, item);

    void WriteDefaultStats()
    {
        foreach (var type in Enum.GetValues<CombatEntity.EffectType>())
            SetStat(type, 0);
        maxAction = 1;
        action = 1;
        health = 100;
        maxHealth = 100;
        accuracyPercentage = 70;
        criticalChanceDealing = 10;
        reaction = 10;
        damagePercentage = 100;
        criticalChanceReceving = 0;
        criticalDamageModifierDealing = 100;
        criticalDamageModifierReceving = 0;
        deathchance = 100;
        priority = 5;
        dodge = 1;
    }
}
