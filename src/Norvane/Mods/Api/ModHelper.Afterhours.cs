namespace Norvane.Mods;

// What a mod may see and do of the player's evening out.
public static partial class ModHelper
{
    private static MapUIManager? Map => MapUIManager.InstanceOrNull;

    public static bool IsOutsideStore() => Map?.IsOutside ?? false;

    /// <returns>The place the player stands at, or "" in the store.</returns>
    public static string GetCurrentAfterhourLocationId() => Map?.Here?.Id ?? "";

    /// <summary>Brings the player home; asking first lets him pick up what lies in the bag.</summary>
    public static void ReturnFromAfterhour(bool askAboutGroundItems = true)
    {
        if (askAboutGroundItems)
            Map?.Return();
        else
            Map?.ReturnNow();
    }

    public static void AddAfterhourLocation(AfterhourLocation location) => AfterhourLocation.Register(location);

    public static AfterhourLocation? GetAfterhourLocation(string id) => AfterhourLocation.Get(id);

    /// <returns>How many places the mod had.</returns>
    public static int RemoveAfterhourLocations(string modId) => AfterhourLocation.RemoveSource(modId);

    /// <returns>How many evening events the mod had.</returns>
    public static int RemoveAfterhourEvents(string modId) => AfterhourEvents.RemoveSource(modId);

    /// <returns>How often the player went there this run.</returns>
    public static int GetAfterhourVisits(string locationId) =>
        PlayerStore.HasInstance ? PlayerStore.Instance.GetAfterhourState(locationId).visits : 0;

    public static int GetAfterhourCounter(string locationId, string key, int fallback = 0) =>
        PlayerStore.HasInstance
            ? PlayerStore.Instance.GetAfterhourState(locationId).GetCounter(key, fallback)
            : fallback;

    public static void SetAfterhourCounter(string locationId, string key, int value)
    {
        if (PlayerStore.HasInstance)
            PlayerStore.Instance.GetAfterhourState(locationId).SetCounter(key, value);
    }

    /// <summary>Starts an evening event, or keeps it going longer; below one day it runs its own length.</summary>
    public static bool StartAfterhourEvent(string eventId, int durationDays = 0) =>
        AfterhourEvents.Start(eventId, durationDays);

    public static List<string> GetActiveAfterhourEventIds(string locationId) =>
        [.. AfterhourEvents.GetActive(locationId).Select(definition => definition.id)];

    public static float GetAfterhourModifier(string locationId, string key) =>
        AfterhourLocation.Get(locationId)?.GetModifier(key) ?? 0;

    public static bool EndAfterhourEvent(string eventId) => AfterhourEvents.End(eventId);

    public static void EndAllAfterhourEvents(string locationId) => AfterhourEvents.EndAll(locationId);

    public static bool IsAfterhourEventActive(string eventId) => AfterhourEvents.IsActive(eventId);

    /// <summary>A place built from callbacks. One with the id of the game's own replaces it.</summary>
    /// <returns>The place, for the mod to set its further fields; null when refused.</returns>
    public static DelegateAfterhourLocation? AddAfterhourLocation(
        string modId,
        string id,
        Func<string?>? title,
        Action? onArrive = null,
        Action? onLeave = null,
        Action<CustomUIBuilder>? buildPanel = null,
        string? imageKey = null,
        string? backgroundKey = null,
        string? ambienceId = null,
        Func<bool>? isDiscovered = null,
        Func<bool>? isAvailable = null
    )
    {
        if (Refused("AddAfterhourLocation needs a mod id and a location id", modId, id))
            return null;

        var location = new DelegateAfterhourLocation
        {
            id = id,
            source = modId,
            title = AsHandedOver(title),
            onArrive = AsHandedOver(onArrive),
            onLeave = AsHandedOver(onLeave),
            buildPanel = AsHandedOver(buildPanel),
            imageKey = imageKey,
            backgroundKey = backgroundKey,
            ambienceId = ambienceId ?? "",
            isDiscovered = AsHandedOver(isDiscovered),
            isAvailable = AsHandedOver(isAvailable),
        };
        AfterhourLocation.Register(location);
        return location;
    }

    /// <summary>An event that may come up at a place. One with the id of the game's own replaces it.</summary>
    public static AfterhourEventDefinition? AddAfterhourEvent(
        string modId,
        string id,
        string locationId,
        Func<string?>? title,
        int durationDays,
        Func<string?>? description = null,
        IEnumerable<AfterhourEffect?>? effects = null,
        float dailyChancePercent = 0,
        AfterhourEventTone? tone = null,
        Func<bool>? canStart = null,
        Action? onStart = null,
        Action? onEnd = null,
        IEnumerable<AfterhourWeekday>? weekdays = null,
        bool closesLocation = false
    )
    {
        if (Refused("AddAfterhourEvent needs a mod id, an event id and a location id", modId, id, locationId))
            return null;

        var definition = new AfterhourEventDefinition
        {
            id = id,
            locationId = locationId,
            source = modId,
            title = AsHandedOver(title),
            description = AsHandedOver(description),
            canStart = AsHandedOver(canStart),
            onStart = AsHandedOver(onStart),
            onEnd = AsHandedOver(onEnd),
            durationDays = durationDays,
            dailyChancePercent = dailyChancePercent,
            toneOverride = tone,
            closesLocation = closesLocation,
        };
        definition.effects!.AddRange((effects ?? []).OfType<AfterhourEffect>());
        definition.Every([.. weekdays ?? []]);
        AfterhourEvents.Register(definition);
        return definition;
    }

    public static AfterhourEffect AfterhourEffect(
        Func<string?>? text,
        string? modifierKey = null,
        float modifierValue = 0,
        AfterhourEffectPolarity polarity = AfterhourEffectPolarity.Neutral
    ) => new(AsHandedOver(text), modifierKey, modifierValue, polarity);

    /// <summary>Plays one of the mod's own sounds as a place's background. Call it once the sounds are in.</summary>
    public static bool RegisterAfterhourAmbience(string modId, string id, string soundKey)
    {
        if (
            ModLoader.Mods.FirstOrDefault(mod => mod.Manifest?.ID == modId) is { } mod
            && mod.Sounds.TryGetValue(soundKey, out var clip)
        )
            return RegisterAfterhourAmbience(id, clip);

        Debug.LogWarning(
            $"[ModHelper] RegisterAfterhourAmbience: sound '{soundKey}' of mod '{modId}' is not loaded (register from OnModAssetsLoaded)"
        );
        return false;
    }

    public static bool RegisterAfterhourAmbience(string id, Clip? clip)
    {
        if (clip is null || StoreSoundPlayer.InstanceOrNull is not { } player)
            return false;
        player.RegisterAmbient(id, clip);
        return true;
    }
}
