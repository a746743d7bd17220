namespace Norvane.Space;

/// <summary>
/// The medic sets out with three haemostatic bandages, and every fight leaves the crew bleeding, yet none of them could
/// dress a wound: a player found no way to. While a voyage runs, a dressing stops the bleeding of whoever it is given
/// to, as a dose is given; on the station the same bandage still steadies the storekeeper's own wound alone.
/// </summary>
public sealed class VoyageDressings : Component
{
    /// <summary>What each dressing stops: the haemostatic one clots any bleeding, the others a light one.</summary>
    public static readonly IReadOnlyDictionary<string, string> Stops = new Dictionary<string, string>
    {
        ["bandage_item"] = "bandage_stop_light_bleed",
        ["hemostatic_bandage_item"] = "bandage_stop_bleed",
        ["topical_bandage_item"] = "bandage_stop_light_bleed",
    };

    /// <summary>After the catalogues, whose factories it finishes.</summary>
    public override int ExecutionOrder => -99;

    protected override void Awake()
    {
        foreach (var (dressing, stops) in Stops)
            if (!DirectoryMaster.Extend<GameItem>(dressing, item => GameMaster.Exists ? Stanching(item, stops) : item))
                Debug.LogWarning(
                    $"No catalogue makes the dressing '{Norvane.Mods.ModLoader.OneLine(dressing)}', so it stops no bleeding."
                );
    }

    static GameItem Stanching(GameItem dressing, string stops)
    {
        if (dressing.effects.Count > 0)
            return dressing;
        dressing.bonusAccuracy = GameItem.AlwaysAccurate;
        dressing.effects.Add(DirectoryMaster.CombatAbilityEffect(stops));
        return StationGoodsDirectory.Injectable(dressing);
    }
}
