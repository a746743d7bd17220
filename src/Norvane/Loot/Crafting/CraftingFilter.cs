namespace Norvane.Loot;

/// <summary>One thing a recipe needs.</summary>
public abstract class CraftingFilter(string displayName, int amount)
{
    /// <summary>The amount of something that has only to be there.</summary>
    public const int Present = -1;

    public string displayName = displayName;

    /// <summary>Of a tool, the energy it gives up; of a material, the units used up.</summary>
    public int amount = amount;

    public bool IsConsumed => amount >= 0;

    /// <summary>The units of a material that must be at hand.</summary>
    public int Threshold => IsConsumed ? amount : 1;

    public abstract bool Filter(GameItem? item);

    public abstract CraftingFilter Clone();

    public CraftingFilter ModifyClone(int newAmount)
    {
        var clone = Clone();
        clone.amount = newAmount;
        return clone;
    }
}

public sealed class CraftingIdentifierFilter(
    string displayName,
    int amount,
    string identifier,
    params string[] additional
) : CraftingFilter(displayName, amount)
{
    public HashSet<string> identifierFilter = [identifier, .. additional];

    public CraftingIdentifierFilter(string displayName, string identifier, params string[] additional)
        : this(displayName, Present, identifier, additional) { }

    public override bool Filter(GameItem? item) => item != null && identifierFilter.Contains(item.identifier);

    public override CraftingFilter Clone() =>
        new CraftingIdentifierFilter(displayName, amount, identifier: "") { identifierFilter = [.. identifierFilter] };
}

/// <summary>Takes an item that has any of the tags, even switched off.</summary>
public sealed class CraftingTagsFilter(string displayName, int amount, string tag, params string[] additional)
    : CraftingFilter(displayName, amount)
{
    public HashSet<string> tagFilter = [tag, .. additional];

    public CraftingTagsFilter(string displayName, string tag, params string[] additional)
        : this(displayName, Present, tag, additional) { }

    public override bool Filter(GameItem? item) => item != null && tagFilter.Any(item.modifiedState.dict.ContainsKey);

    public override CraftingFilter Clone() =>
        new CraftingTagsFilter(displayName, amount, tag: "") { tagFilter = [.. tagFilter] };
}

public sealed class CraftingCustomFilter(string displayName, int amount, Func<GameItem, bool>? funcFilter)
    : CraftingFilter(displayName, amount)
{
    public Func<GameItem, bool>? funcFilter = funcFilter;

    public CraftingCustomFilter(string displayName, Func<GameItem, bool>? funcFilter)
        : this(displayName, Present, funcFilter) { }

    public override bool Filter(GameItem? item) => item != null && funcFilter?.Invoke(item) == true;

    public override CraftingFilter Clone() => new CraftingCustomFilter(displayName, amount, funcFilter);
}
