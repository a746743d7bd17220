namespace Norvane.Space;

/// <summary>
/// What the crew's water is shared out from, as the words of the voyage name it. A ship with no recycler has no tank,
/// and a crew with nothing to drink was told to double-click the recycler's.
/// </summary>
public static class WaterVessels
{
    public const string Named = "a bottle, a pouch or the recycler's tank";

    const string NamedWithoutATank = "a bottle or a pouch";

    public static string Of(bool recycles) => recycles ? Named : NamedWithoutATank;

    /// <summary>The words as they hold for the ship of the voyage under way: without the tank, where it has none.</summary>
    public static string ForTheShip(string words) =>
        GameMaster.InstanceOrNull?.shipManager is { ship: not null } ships && ships.HasWaterRecycler()
            ? words
            : WithoutATank(words);

    public static string WithoutATank(string words) => words.Replace(Named, NamedWithoutATank);
}
