namespace Norvane.Trade;

/// <summary>One kind of goods that clients bring to be appraised.</summary>
public sealed class AppraisalItemType
{
    public string id = "";
    public int unlockRank;
    public Func<GameItem>? createRandom;

    /// <summary>Without it, the kind is recognised by <see cref="itemId"/>.</summary>
    public Func<GameItem, bool>? isType;
    public Func<GameItem, int>? getCorrectValue;
    public string? itemId;

    /// <summary>Handed over with the promotion that unlocks the kind.</summary>
    public string? guideItemId;
    public Func<string>? displayName;
    public string source = "vanilla";

    public bool Matches(GameItem? item) => item is not null && (isType?.Invoke(item) ?? item.identifier == itemId);

    public string GetDisplayName()
    {
        try
        {
            if (displayName is not null)
                return displayName();
        }
        catch (Exception exception)
        {
            Debug.LogError(
                $"[AppraisalItemRegistry] Display name of '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {exception}"
            );
        }
        return GeneralHelper.GetDisplayNameFromID(itemId);
    }
}
