/*
 * Carries a feature's identifier and offers three pickers, which return null, so callers must
 * handle getting no feature.
 */
namespace Norvane.Space;

public partial class StationFeature
{
    public string identifier = "";

    public static StationFeature? PickSpecialFeature() => null;

    public static StationFeature? PickRandomFeature() => null;

    public static StationFeature? PickCompatibleFeature(List<StationFeature> currentFeatures) => null;
}
