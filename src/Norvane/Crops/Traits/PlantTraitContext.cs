namespace Norvane.Crops;

/// <summary>What a trait's harvest hook works on: one produce item, from a harvest or from a catalogue factory.</summary>
public sealed class PlantTraitContext
{
    public required PlantTrait trait;

    /// <summary>None for produce a catalogue factory makes.</summary>
    public GameItem? seed;
    public required GameItem item;
    public int rank;
    public PlantHarvestContext? harvest;

    /// <summary>The modules taken as present when there is no harvest to ask.</summary>
    public List<string> simulatedModules = [];
    public List<string> activeLiquids = [];

    public bool HasModule(string moduleId) =>
        harvest is not null ? harvest.HasModule(moduleId) : simulatedModules.Contains(moduleId);

    public float RankedPercent(float percentAtRankOne) => PlantGeneticsHelper.RankedPercent(percentAtRankOne, rank);

    public float Scale => PlantGeneticsHelper.RankScale(rank);
}
