/*
 * Runs a client factory once and copies what a viewer shows into a flat record, turning a null
 * result, or an exception from the factory or from the reads after it, into a logged entry with
 * factoryFailed set.
 */
namespace Norvane.DevTools;

/// <summary>What the client viewer noted of one client that it made only to look at.</summary>
public sealed record CustomerEntry(
    string id,
    string displayName = "",
    string spriteName = "",
    string faction = CustomerEntry.NoFaction,
    int cooldown = 0,
    bool factoryFailed = false
)
{
    public const string NoFaction = "NONE";

    public static CustomerEntry Read(string id, Func<StoreClient?> factory)
    {
        try
        {
            // Throwing here sends a null client down the same catch as a factory that throws, so
            // Read still answers with an entry.
            var client = factory() ?? throw new InvalidOperationException("It made no client.");
            var sprite = string.IsNullOrEmpty(client.spriteName)
                ? client.possibleSprites.FirstOrDefault("")
                : client.spriteName;
            var faction = string.IsNullOrEmpty(client.clientFaction) ? NoFaction : client.clientFaction;
            return new CustomerEntry(id, client.displayName, sprite, faction, client.cooldown);
        }
        catch (Exception failure)
        {
            Debug.LogWarning(
                $"[CustomUI] Customer factory '{Mods.ModLoader.Escaped(id)}' threw: {Mods.ModErrorText.Said(failure)}"
            );
            return new CustomerEntry(id, factoryFailed: true);
        }
    }
}
