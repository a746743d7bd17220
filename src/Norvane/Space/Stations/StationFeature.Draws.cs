/*
 * Draws features by weight: RNG.GetOdd gets a list of odds, and its result is used as an index
 * into the features those odds came from. PickRandomFeature keeps its odds in a table made on
 * first use, while PickCompatibleFeature works them out anew from what the exclusions leave. Both
 * return the catalogue's shared objects, so a change to one shows wherever it was drawn.
 */
namespace Norvane.Space;

// How a trader station draws its features: perhaps a blockade or a free port, else one of the catalogue, and then one
// more that the first allows.
public partial class StationFeature
{
    public static readonly List<StationFeature> TraderStationFeature =
    [
        CreateEnergyFarm(),
        CreateNutrifruitFarm(),
        CreateFoundry(),
        CreateCivilUnrest(),
        CreateCivilWar(),
        CreateFuelShortage(),
        CreateFuelSurplus(),
        CreateFoodShortage(),
        CreateFoodSurplus(),
        CreateMedShortage(),
        CreateMedSurplus(),
    ];

    public static List<int>? FeatureOddTable;

    /// <summary>
    /// The table matches the catalogue by position, so call this again if an odd or the list
    /// changes after the first draw.
    /// </summary>
    public static void GenerateOddTable() => FeatureOddTable = [.. TraderStationFeature.Select(feature => feature.odd)];

    /// <summary>
    /// The free port is rolled for only when the blockade fails, and null means that neither came
    /// up.
    /// </summary>
    public static StationFeature? PickSpecialFeature() =>
        RNG.Roll(20) ? CreateBlockade()
        : RNG.Roll(20) ? CreateFreePort()
        : null;

    public static StationFeature PickRandomFeature()
    {
        if (FeatureOddTable is null)
            GenerateOddTable();
        return TraderStationFeature[RNG.GetOdd(FeatureOddTable!)];
    }

    public static StationFeature PickCompatibleFeature(List<StationFeature> currentFeatures)
    {
        // If Civil War is held, war and unrest drop out and nine of the eleven features remain.
        var excluded = currentFeatures.SelectMany(feature => feature.incompatibleFeature).ToHashSet();
        var candidates = TraderStationFeature.FindAll(feature => !excluded.Contains(feature.identifier));
        return candidates[RNG.GetOdd([.. candidates.Select(feature => feature.odd)])];
    }
}
