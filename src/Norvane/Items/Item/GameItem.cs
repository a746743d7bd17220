namespace Norvane.Items;

/// <summary>
/// Anything the player can hold, place, trade or fight with. Kinds of item are not subclasses: a factory takes a
/// blank item and gives it a picture, texts, types, tags and hooks.
/// </summary>
public abstract partial class GameItem : GameItemFunc, GraphNodeStorage, DirectoryEntry, CombatAbility
{
    public List<ItemFeature> itemFeatures = [];

    /// <summary>Unique within a run; 0 until one is assigned.</summary>
    public int uniqueId;
    public string longDescription
    {
        get;
        set => field = Kept(value, field, MostTextLength, "long description");
    } = "";
    public string flavorText
    {
        get;
        set => field = Kept(value, field, MostTextLength, "flavour text");
    } = "";

    /// <summary>Shown on the item in place of its unit count.</summary>
    public string? customText
    {
        get;
        set
        {
            if (value is null || Takes(ref value, MostNameLength, "custom text"))
                field = value;
        }
    }
    public int unitCount = 1;
    public long unitValue;

    /// <summary>The running total that a container's late value rule keeps of what was put in.</summary>
    public long lateUnitValue;
    public long unitBaseValue;

    /// <summary>The reference from which rules that change <see cref="unitValue"/> start again.</summary>
    public long backupUnitValue;
    public RecipeManager? recipeManager;

    public bool forceDisableActivate;
    public bool forceDisableUse;

    /// <summary>A plain click or a double click activates the item.</summary>
    public bool activateDefault;
    public bool isCombatBackpack;
    public bool canUseOutsideCombat = true;

    /// <summary>The item is only an entry of a developer's menu.</summary>
    public bool isDebugMenu;

    public string? soundDragStart = "move_item_default";
    public string? soundDragEnd;
    public string? soundContainerOpen = "light_click";
    public string? soundContainerClose;
    public string? soundSelect;
    public string? soundExamineOpen;
    public string? soundToggle;
    public string? soundActivate;
    public string? soundUse;

    protected GameItem(string? identifier, PixelWindow? window)
    {
        this.identifier = identifier ?? "";
        SetContentWindow(window);
        onSlotAddItemFunc += (_, _, _) => RefreshCounterFeatures();
    }

    /// <summary>The catalogue's name for this kind of item, as saved; empty for a blank item, never missing.</summary>
    public string identifier
    {
        get;
        set => field = value ?? "";
    }
    public string identifierName { get; set; } = "";
    public virtual string name
    {
        get;
        set
        {
            // Kept as it is set, within its bound; whose code takes an item's name is noted, for the error another's
            // patch may later throw on it, and forgotten once a name is given back.
            if (!Takes(ref value, MostNameLength, "name"))
                return;
            Norvane.Mods.ModRunWatch.NameSet(this, taken: value is null);
            field = value!;
        }
    } = "";
    public virtual string shortDescription
    {
        get;
        set
        {
            if (Takes(ref value, MostTextLength, "short description"))
                field = value;
        }
    } = "";

    public static GameItem Create(string spriteAtlasPath, string spritePath, PixelWindow? window = null) =>
        new GameItemElement(null, spriteAtlasPath, spritePath, window);

    /// <summary>Redraws the item from its fields.</summary>
    public abstract void Validate();

    /// <summary>Takes the item out of its inventory and out of the game. A second call does nothing.</summary>
    public abstract void Destroy();

    public int GetUniqueID()
    {
        if (uniqueId == 0)
            uniqueId = PlayerStore.Instance.GetUniqueID();
        return uniqueId;
    }

    public bool IsID(string? id) => identifier == (id ?? "");

    public GameItem SetName(string name)
    {
        this.name = name;
        return this;
    }

    public string GetDisplayName(bool preferCustomName = false)
    {
        var customName = preferCustomName ? GeneralHelper.GetCustomName(this) : null;
        foreach (var candidate in (ReadOnlySpan<string?>)[customName, name, identifier, spritePath])
            if (!string.IsNullOrEmpty(candidate))
                return candidate;
        return "UNKNOWN_ITEM";
    }

    public GameItem SetUnitCount(int n)
    {
        unitCount = n;
        Validate();
        return this;
    }

    public GameItem SetAmount(int n) => SetUnitCount(n);

    public GameItem SetStack(int n) => SetUnitCount(n);
}
