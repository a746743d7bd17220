namespace Norvane.Clients;

/// <summary>The characters who come back, each with a file of their own. The client manager knows on which days.</summary>
public static partial class StoreClientUniqueList
{
    private static PlayerStore Store => PlayerStore.Instance;

    private static StoreClientData Story => Store.storeClientData;

    /// <summary>Writes today into a story's record, unless the visit has been made before.</summary>
    private static void MarkToday(ref int day)
    {
        if (day < 0)
            day = Wares.Day;
    }
}
