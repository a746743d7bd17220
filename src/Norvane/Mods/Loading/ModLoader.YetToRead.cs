namespace Norvane.Mods;

// Two mods of one name are told apart from the first line that names either: the gate writes of a folder before the
// folders after it are read, so their manifests are read (quietly: each is read again, and spoken of, in its turn)
// before the first folder is, and count among the mods found until their own turn comes.
public partial class ModLoader
{
    static readonly Dictionary<string, FoundMod> yetToRead = new(StringComparer.Ordinal);

    /// <summary>The manifests of the folders yet to be read, as first read: whether a folder is past the start's bound is told from them.</summary>
    static readonly Dictionary<string, ModManifest> foreseen = new(StringComparer.Ordinal);

    static void ForeseeFolders(IEnumerable<string> folderPaths, ModSource source)
    {
        var borne = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var folderPath in folderPaths)
            if (ParseManifestCore(folderPath, out _, out _) is { } manifest)
            {
                ModTrust.KeepNameOfOlderApproval(manifest.ID, Plain(GetModLabel(manifest)));
                borne.TryAdd(manifest.ID, []);
                borne[manifest.ID].Add(Plain(GetModLabel(manifest)));
                yetToRead[folderPath] = new(manifest.ID, GetModLabel(manifest), source, folderPath);
                foreseen[folderPath] = manifest;
                KeepCodeForTheOn(folderPath, manifest);
            }
        // Before any name is weighed: a mod renamed since it was approved, on or off, no longer holds the old name.
        foreach (var (id, names) in borne)
            ModTrust.KeepOnlyNamesBorne(id, names);
    }

    static void ReadNow(string folderPath)
    {
        yetToRead.Remove(folderPath);
        foreseen.Remove(folderPath);
    }

    /// <summary>A mod found or foreseen, with where it was found.</summary>
    readonly record struct FoundMod(string Id, string Label, ModSource Source, string Folder);

    /// <summary>The ids and labels of the mods found, with those of the folders yet to be read this start.</summary>
    static IEnumerable<FoundMod> FoundOrForeseen =>
        Found.Select(mod => new FoundMod(mod.Id, mod.Label, mod.Source, mod.FolderPath)).Concat(yetToRead.Values);
}
