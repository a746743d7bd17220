using System.Reflection;
using Norvane.Engine.Storage;

namespace Norvane.Mods;

/// <summary>A mod the loader found, whether or not its code runs in this process.</summary>
public partial class LoadedMod
{
    public IMod? Instance;
    public ModManifest Manifest = new();
    public Assembly? Assembly;
    public IModPatcher? Patcher;

    /// <summary>The mod's folder as found; once the loader has registered the mod, it stays where it was found.</summary>
    public string FolderPath
    {
        get => folderPath;
        set =>
            folderPath = fixedFolder
                ? throw new InvalidOperationException("A registered mod's folder cannot be moved")
                : value;
    }

    string folderPath = "";
    bool fixedFolder;
    string? foundId;
    ModManifest? read;

    public string DllPath = "";

    /// <summary>Whether the mod's code loaded and set up in this process; being enabled for the next start is another thing.</summary>
    public bool IsEnabled;

    public string? LoadError;

    /// <summary>The load error as the player reads it, where the logged one is worded for the log.</summary>
    internal string? ShownLoadError;

    /// <summary>Refused from its folder alone, before any of its code was read: its name is all it has told the game.</summary>
    internal bool RefusedUnread;

    /// <summary>Refused for a manifest the game would not read at all: its folder's name stands in for the manifest.</summary>
    internal bool ManifestUnread;
    public ModSource Source;
    public ulong WorkshopId;

    /// <summary>For a local mod: the first workshop item with its id that was passed over for it.</summary>
    public ulong ShadowedWorkshopId;

    /// <summary>The local folders with the same id, found after this one's, that were passed over for it.</summary>
    public List<string> PassedOverFolders = [];

    /// <summary>The folders with the same id that the gate did not let in, passed over for this copy, which it did.</summary>
    public List<string> NotApprovedFolders = [];

    // What the check found and the approval it read, and the mod's texts, are the game's to show: written out as text
    // (by a mod's code handing the records to the game's writer, say) a record leaves them behind.
    public ModTrustState TrustState;

    /// <inheritdoc cref="TrustGate.RefusedAsApproved"/>
    [NotSaved]
    public bool RefusedAsApproved;

    [NotSaved]
    public string? TrustNote;

    [NotSaved]
    public ModFingerprint? Fingerprint;

    [NotSaved]
    public ModTrustRecord? TrustRecord;
    public ModListVerdict ListVerdict;

    [NotSaved]
    public ModScanResult? LastScan;

    /// <summary>Code module files in the folder that the manifest does not list, relative and with "/".</summary>
    public List<string> UnlistedDlls = [];

    public Dictionary<string, Texture> Textures = [];
    public Dictionary<string, Sprite> Sprites = [];
    public Dictionary<string, Sprite> PaperSprites = [];
    public Dictionary<string, Clip> Sounds = [];

    [NotSaved]
    public Dictionary<string, Dictionary<string, string>> Localization = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether the loader found the mod in this folder, rather than a record being made with it.</summary>
    internal bool FolderIsFixed => fixedFolder;

    /// <summary>
    /// Whose mod this is: the id the loader found it under, whatever its code later writes into its manifest; a record
    /// the loader did not make goes by its manifest.
    /// </summary>
    internal string Id => foundId ?? Manifest.ID;

    /// <summary>
    /// What the mod's manifest file said when the loader found the mod, whatever code has written into its manifest
    /// since: the words the player is shown of it. A record the loader did not make goes by its manifest.
    /// </summary>
    internal ModManifest Read => read ?? Manifest;

    /// <summary>The mod's name, or its id where it has none, as its manifest file said.</summary>
    internal string Label => ModLoader.GetModLabel(Read);

    /// <summary>The mod's label as the log writes it.</summary>
    internal string LogLabel => ModLoader.LogLabel(Read);

    /// <summary>What the game reads for the mod (assets, files, books) is read from here, whatever its code sets.</summary>
    internal LoadedMod InFolder(string folder, string? id = null)
    {
        folderPath = folder;
        fixedFolder = true;
        foundId = id ?? Manifest.ID;
        read = ModLoader.AsRead(Manifest) is var kept && !ReferenceEquals(kept, Manifest) ? kept : null;
        return this;
    }
}
