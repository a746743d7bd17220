namespace Norvane.Store;

/// <summary>
/// One thing that Zoza's network sells. The same class serves as an upgrade's definition and as a run's record of it.
/// A loaded record has only the saved fields, so the others are always read from the definition.
/// </summary>
public sealed partial class NetworkUpgrade(string id)
{
    public const string DEFAULT_TAB = "";

    /// <summary>The two values of <see cref="state"/>, which saved games hold as numbers.</summary>
    public const int Available = 1;
    public const int Bought = 2;

    /// <summary>The group whose card it is shown on.</summary>
    public string? subtitle;

    /// <summary>The price before any multiplier. Some upgrades raise their own with every purchase.</summary>
    public int cost;
    public string id = id;
    public bool isRepeatable;
    public int cooldownCurrent;
    public int cooldownDuration;
    public List<string> prerequisite = [];
    public int state;

    [NotSaved]
    public string? tab = DEFAULT_TAB;

    [NotSaved]
    public string? iconKey;

    /// <summary>The mod that registered it.</summary>
    [NotSaved]
    public string? source;

    [NotSaved]
    public bool recommended;

    [NotSaved]
    public bool hidden;

    /// <summary>A favour: it stays bought through its cooldown, until the game calls it in.</summary>
    [NotSaved]
    public bool heldUntilUsed;

    public Func<string?>? titleProvider;
    public Func<string?>? subtitleProvider;
    public Func<string?>? descriptionProvider;
    public Func<string?>? alreadyBoughtProvider;

    public bool IsCoolingDown => cooldownDuration != 0 && cooldownCurrent != 0;

    public NetworkUpgrade CopyForRuntime()
    {
        var copy = (NetworkUpgrade)MemberwiseClone();
        copy.prerequisite = [.. prerequisite];
        return copy;
    }

    public bool IsUnlocked() => state == Bought;

    public bool IsHavePrerequisite() => !MissingPrerequisites().Any();

    public bool IsReady() => IsHavePrerequisite() && !IsCoolingDown && state == Available;

    public string GetMissingPrerequisite()
    {
        var titles = MissingPrerequisites()
            .Select(missing => RunRecord(missing)?.GetLocalizedTitle() ?? missing)
            .ToList();
        return titles.Count == 0 ? "" : string.Join(", ", titles) + ".";
    }

    public int GetCost()
    {
        float multiplier = Difficulty.RunRules.upgradePriceMultiplier;
        if (StoreReputation.IsPerkUnlocked("LLPILLAR"))
            multiplier *= 0.85f;
        if (StartingPerk.IsZozaFavorite())
            multiplier *= 0.9f;
        if (StartingPerk.IsZozaBadSide())
            multiplier *= 1.1f;

        bool isListPrice = MathF.Abs(multiplier - 1) < 1e-6f * MathF.Max(MathF.Abs(multiplier), 1);
        return isListPrice ? cost : RNG.MultiplyAndRound(cost, multiplier);
    }

    /// <summary>Grants the upgrade, ready or not and free of charge. A sale goes through <see cref="UpgradeSale"/>.</summary>
    public void Unlock()
    {
        state = Bought;
        RunUnlockAction();
        if (cooldownDuration != 0)
        {
            if (!(Lookup(id) ?? this).heldUntilUsed)
                state = Available;
            cooldownCurrent = cooldownDuration;
        }
        ModHook.FireOnNetworkUpgradeUnlocked(id);
    }

    public void OnDayStart()
    {
        if (cooldownDuration != 0)
            cooldownCurrent = Math.Max(0, cooldownCurrent - 1);
    }

    private IEnumerable<string> MissingPrerequisites() =>
        prerequisite.Where(needed => !TryGetRunRecord(needed, out var record) || !record.IsUnlocked());

    // The price is paid by now: an action that fails must not cost the player the rest of the purchase.
    private void RunUnlockAction()
    {
        if (string.IsNullOrEmpty(id) || !NetworkUpgradeList.actions.TryGetValue(id, out var action))
            return;

        try
        {
            action();
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[NetworkUpgrade] The unlock action of '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {error}"
            );
        }
    }
}
