namespace Norvane.Loot;

public static partial class PreBuiltItemHelper
{
    public static readonly Dictionary<string, Func<GameItem>> Factories = [];

    public static void TryRefillForBetterLuck(GameItem crate) { }

    public static void MarkCrateScanned(GameItem crate) { }

    public static GameItem CreateRandomGhostwaterThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem CreateRandomAmmoThreatNote() => ItemDirectory.CreateEmptyItem("");

    public static GameItem FullBeer() => ItemDirectory.CreateEmptyItem("");
}
