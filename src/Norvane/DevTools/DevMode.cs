namespace Norvane.DevTools;

/// <summary>Cheats for trying out fights. Not the run's own <see cref="PlayerStore.devMode"/>.</summary>
public sealed class DevMode
{
    private const int BuffedPercentage = 200;

    private static readonly Lock padlock = new();
    private static DevMode? instance;

    public static DevMode Instance
    {
        get
        {
            lock (padlock)
                return instance ??= new DevMode();
        }
    }

    public bool isOn { get; set; } = true;

    public void DevModeBuffEntity(CombatEntity entity) =>
        entity.accuracyPercentage = entity.damagePercentage = BuffedPercentage;

    /// <summary>A fight is tried out with the gear its fighters have, so this hands out nothing.</summary>
    public void DevModeAddItem() { }
}
