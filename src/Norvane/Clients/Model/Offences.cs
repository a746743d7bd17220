namespace Norvane.Clients;

/// <summary>What a passing officer can tell about goods by looking at them.</summary>
internal static class Offences
{
    private const int FullHeat = 100;

    public static bool IsContraband(GameItem item) => item.IsTag("CONTRABAND_ITEM_TAG");

    public static bool IsStolen(GameItem item) => item.IsTag("STOLEN_TAG");

    public static bool IsRecognisedAsStolen(GameItem item) =>
        IsStolen(item) && RNG.Roll(StolenHelper.GetFoundChance(item));

    /// <summary>Once an officer has recognised stolen goods, the inspection that follows cannot miss them.</summary>
    public static void Identify(GameItem stolen) => StolenHelper.SetHeat(stolen, FullHeat);
}
