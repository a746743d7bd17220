namespace Norvane.Settings;

public sealed record AudioAsset(string identifier, Clip sound);

/// <summary>A scene's clips by identifier: the game's own, and those of the mods.</summary>
public sealed class AudioDirectory : Component
{
    static readonly Dictionary<string, Clip> modClips = [];
    static AudioDirectory? activeDirectory;

    /// <summary>Every clip the game ships, unless the scene gives a list of its own.</summary>
    public List<AudioAsset> audioAsset = [.. Clips.Names.Select(name => new AudioAsset(name, Clips.Find(name)!))];

    readonly Dictionary<string, Clip> audioAssetDict = [];
    bool initialized;

    /// <summary>
    /// Reaches the present scene at once, and every later one. A mod's code registers sounds under its own mod's id
    /// alone: one of the game's own identifiers, or another mod's, would have the game play its clip in their place.
    /// </summary>
    public static void RegisterModClip(string identifier, Clip clip)
    {
        if (KeptFromRegistering(identifier))
            return;
        modClips[identifier] = clip;
        if (activeDirectory is { IsDestroyed: false })
            activeDirectory.audioAssetDict[identifier] = clip;
    }

    static bool KeptFromRegistering(string identifier) =>
        identifier.IndexOf(':') is > 0 and var colon
            ? ModLoader.KeptFromActingFor($"Its sound '{identifier}' is not registered", identifier[..colon])
            : ModLoader.KeptFromGamesOwn($"The sound '{identifier}' is not replaced");

    public void EnsureInit()
    {
        if (initialized)
            return;

        initialized = true;
        foreach (var asset in audioAsset)
            if (TheGamesOwn(asset) is { } sound)
                audioAssetDict[asset.identifier] = sound;

        activeDirectory = this;
        foreach (var (identifier, clip) in modClips)
            audioAssetDict[identifier] = clip;
        Debug.Log($"{audioAsset.Count + modClips.Count} audio clip was loaded successfully for AudioManager");
    }

    // The list is public, and a mod's code may write in it before the first sound plays: only the game's own clips are
    // taken from it, as a mod's code could otherwise do here what registering a sound refuses it.
    static Clip? TheGamesOwn(AudioAsset? asset)
    {
        if (asset?.identifier is null)
            return null;
        var own = Clips.Find(asset.identifier);
        if (own is not null && ReferenceEquals(own, asset.sound))
            return own;
        Debug.LogWarning(
            $"[AudioDirectory] The sound '{LogText.OneLine(asset.identifier)}' in the scene's list is not the game's own: "
                + (own is null ? "it is left out" : "the game's is kept")
        );
        return own;
    }

    /// <exception cref="KeyNotFoundException">No clip has that identifier.</exception>
    public Clip GetAudioClip(string identifier)
    {
        EnsureInit();
        return audioAssetDict[identifier];
    }

    public bool HasAudioClip(string? identifier)
    {
        EnsureInit();
        return identifier is not null && audioAssetDict.ContainsKey(identifier);
    }

    protected override void Start() => EnsureInit();
}
