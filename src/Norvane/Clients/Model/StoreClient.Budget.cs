using static Norvane.Clients.StoreClientManager;

namespace Norvane.Clients;

public partial class StoreClient
{
    public bool useClientBudget;

    /// <summary>The percentage of what the player pays this client that the client will spend again.</summary>
    public int budgetConversionRate = 50;

    private int clientBudget;

    public int GetBudget() => clientBudget;

    /// <summary>Gives a budget that grows with the store's name. Set the faction first: one boost depends on it.</summary>
    public void SetBudget(int budget)
    {
        SetClientBudget(budget);
        ApplyBudgetModifier();
    }

    public void SetBudget(int budget, int budgetConversion)
    {
        budgetConversionRate = budgetConversion;
        SetBudget(budget);
    }

    /// <summary>Gives exactly this budget, whatever the store's name.</summary>
    public void SetClientBudget(int amount) => (useClientBudget, clientBudget) = (true, amount);

    public void SetClientBudget(int amount, int additionalRange) =>
        SetClientBudget(amount + RNG.GetRandomInt(0, additionalRange));

    public void OverrideBudget(int budget) => clientBudget = budget;

    public void ModBudget(int budgetMod) => clientBudget += budgetMod;

    public bool HasBudgetLeftToBuy(GameItem gameItem) =>
        !useClientBudget || clientBudget >= gameItem.GetNegociatedValue();

    /// <summary>Every boost is a share of the budget as it was set, rounded by itself: they do not compound.</summary>
    public void ApplyBudgetModifier()
    {
        if (!useClientBudget)
            return;
        var budget = clientBudget;
        clientBudget += BudgetBoosts().Sum(share => RNG.MultiplyAndRound(budget, share));
    }

    private IEnumerable<float> BudgetBoosts()
    {
        if (StoreReputation.IsPerkUnlocked("UL_TOP_REVIEW"))
            yield return 0.25f;
        if (StoreReputation.IsPerkUnlocked("SEC_RELIABLE_VENDOR"))
            yield return 0.5f;
        if (StartingPerk.IsSycophant() && IsFaction(FACTION_UPPER))
            yield return 0.1f;
        if (NetworkUpgrade.GetEndorsementTier() is >= 1 and var tier)
            yield return 25 * tier / 100f;

        yield return PlayerStore.Instance.GetCurrentStoreAttractiveness() switch
        {
            >= EXTRA_BUDGET_100_THRESHOLD => 1f,
            >= EXTRA_BUDGET_75_THRESHOLD => 0.75f,
            >= EXTRA_BUDGET_50_THRESHOLD => 0.5f,
            >= EXTRA_BUDGET_25_THRESHOLD => 0.25f,
            >= EXTRA_BUDGET_10_THRESHOLD => 0.1f,
            _ => 0f,
        };
    }
}
