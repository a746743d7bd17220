namespace Norvane.Days;

/// <summary>Someone the store sends out overnight to dig in its place, and who comes back to report.</summary>
public sealed class Hireling
{
    /// <summary>Saved as numbers.</summary>
    public enum HirelingStatus
    {
        Available = 0,
        OnExpedition = 1,
        Injured = 2,
        Complete = 3,
    }

    public enum HirelingState
    {
        Normal = 0,
        Combat = 1,
    }

    public enum HirelingTrait
    {
        Fighter = 0,
        Coward = 1,
        Survivor = 2,
        Murderous = 3,
        Butcher = 4,
        Addict = 5,
        Antisocial = 6,
        Lucky = 7,
        Junker = 8,
        TreasureHunter = 9,
        Friendly = 10,
    }

    /// <summary>At this health or below, a hireling stays home.</summary>
    private const int InjuredAtOrBelow = 50;
    private const int RestHealth = 10;

    public string id = "";
    public string displayName = "";
    public string spriteId = "default";
    public int health = 100;
    public int maxHealth = 100;
    public int courage;
    public List<HirelingTrait> traits = [];
    public string assignedLocationId = "";
    public int baseCost = 50;
    public HirelingState state;
    public HirelingStatus status;

    public void Hire(string locationId) => (status, assignedLocationId) = (HirelingStatus.OnExpedition, locationId);

    /// <summary>Hands over the night's log, and goes home to mend if it was a bad one.</summary>
    public void OnExpeditionReported()
    {
        if (GetCurrentExpedition() is not { } expedition)
            return;
        expedition.DisplayDebugLog();
        GraphUtils.NorvaneTryAdd(NorvaneEntry.Instance.frontInvinvElement, expedition.GeneratorLogItem());
        PlayerStore.Instance.expeditionData.DeleteExpedition(expedition);
        UpdateInjuredStatus();
    }

    public Expedition? GetCurrentExpedition() =>
        PlayerStore.Instance.expeditionData.ongoingExpeditions.Find(expedition => expedition.hireling.id == id);

    public void UpdateInjuredStatus() => status = IsInjured() ? HirelingStatus.Injured : HirelingStatus.Available;

    public bool IsInjured() => health <= InjuredAtOrBelow;

    public void Damage(int amount)
    {
        health -= amount;
        if (health >= 1)
            return;
        health = 0;
        status = HirelingStatus.Injured;
    }

    public void Heal(int amount) => health = Math.Min(maxHealth, health + amount);

    public void Rest() => Heal(RestHealth);

    public bool IsPerk(HirelingTrait trait) => traits.Contains(trait);
}

/// <summary>The hirelings that the game itself knows by name.</summary>
public static class HirelingListUnique
{
    public static Hireling Zevu() =>
        new()
        {
            id = "hireling_zevu",
            displayName = "Zevu",
            health = 100,
            maxHealth = 100,
            baseCost = 80,
            spriteId = "wanted7",
        };
}
