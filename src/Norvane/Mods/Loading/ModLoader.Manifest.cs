using System.Runtime.CompilerServices;
using System.Xml;
using System.Xml.Linq;

namespace Norvane.Mods;

public partial class ModLoader
{
    const string ManifestFile = "manifest.xml";
    const int MaxModIdLength = 64;

    /// <summary>Letters, digits, "_", "-" and "." in ASCII, at most 64 of them, and not starting with a dot.</summary>
    public static bool IsValidModId(string? id) =>
        !string.IsNullOrEmpty(id)
        && id.Length <= MaxModIdLength
        && id[0] != '.'
        && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    /// <summary>The folder's manifest, or null with the problem logged: a warning when there is none at all.</summary>
    public static ModManifest? ParseManifest(string folderPath)
    {
        var manifest = ParseManifest(folderPath, out var listed, out _, out var problem);
        if (listed is not null)
            Engine.Diagnostics.Log.ErrorLine($"[ModLoader] {Escaped(problem!)}, skipping.");
        return manifest;
    }

    /// <param name="listed">A manifest refused for a fault the player can be shown: a capability the game does not
    /// know, in a manifest read whole, or a document type, for which the folder stands in for the manifest unread. Such
    /// a folder is listed, refused, so that the player who put it there sees why it never loads. Whether it is listed
    /// is the caller's to say, with <paramref name="problem"/>.</param>
    /// <param name="shownWhy">Why it is refused, in the player's words.</param>
    static ModManifest? ParseManifest(
        string folderPath,
        out ModManifest? listed,
        out string? shownWhy,
        out string? problem
    )
    {
        var manifest = ParseManifestCore(folderPath, out problem, out var missing, out listed, out var note);
        // Read as written, but not as its author may have meant: the author is told in the log.
        if (note is not null)
            Debug.LogWarning($"[ModLoader] {Escaped(note)}.");
        shownWhy =
            listed is null ? null
            : listed.Assemblies.Count == 0 ? DocumentTypeShown
            : UnknownCapabilityShown(listed);
        if (manifest is null && missing)
            Debug.LogWarning($"[ModLoader] {Escaped(problem!)}, skipping folder.");
        else if (manifest is null && listed is null)
            Engine.Diagnostics.Log.ErrorLine($"[ModLoader] {Escaped(problem!)}, skipping.");
        return manifest;
    }

    // What each manifest the loader found said as it was read from its file, before any mod's code had it in hand.
    static readonly ConditionalWeakTable<ModManifest, ModManifest> asRead = [];

    /// <summary>Keeps what a manifest the loader found says now, as it was read from the mod's file.</summary>
    static void KeepAsRead(ModManifest manifest) => asRead.AddOrUpdate(manifest, CopyOf(manifest));

    /// <summary>
    /// What the manifest said when the loader read it from the mod's file, whatever code has written into it since; a
    /// manifest the loader never read goes as it stands. For the game's own words only: it is never handed to a mod.
    /// </summary>
    internal static ModManifest AsRead(ModManifest manifest) =>
        asRead.TryGetValue(manifest, out var read) ? read : manifest;

    public static ModManifest? ParseManifestForTools(string folderPath, out string? problem) =>
        ParseManifestCore(folderPath, out problem, out _);

    /// <summary>Reads and checks the folder's manifest without a word to the log.</summary>
    public static ModManifest? ParseManifestCore(string folderPath, out string? problem, out bool missing) =>
        ParseManifestCore(folderPath, out problem, out missing, out _, out _);

    static ModManifest? ParseManifestCore(
        string folderPath,
        out string? problem,
        out bool missing,
        out ModManifest? listed,
        out string? note
    )
    {
        missing = false;
        listed = null;
        note = null;
        var path = Path.Combine(folderPath, ManifestFile);
        if (!File.Exists(path))
        {
            missing = true;
            problem = "No manifest.xml found in " + folderPath;
            return null;
        }

        try
        {
            var root = ReadManifestRoot(path);
            var manifest = ReadManifest(root, folderPath);
            problem = Check(manifest, root, folderPath);
            note = problem is null ? CapabilitiesNote(root, manifest.ID) : null;
            if (problem is null && UnknownCapabilityOf(manifest) is { } unknown)
            {
                problem = UnknownCapabilityProblem(manifest.ID, unknown);
                listed = manifest;
            }
            return problem is null ? manifest : null;
        }
        catch (Exception error)
            when (error
                    is XmlException
                        or IOException
                        or UnauthorizedAccessException
                        or ArgumentException
                        or NotSupportedException
            )
        {
            // The parser quotes what it could not read (an element's name of thousands of letters) in its message.
            problem =
                $"Failed to parse manifest.xml in {Escaped(folderPath)}: {Bounded(ModErrorText.Said(error), MostOfErrorShown)}";
            if (error is DocumentTypeRefused)
                listed = StandInFor(folderPath);
            return null;
        }
    }

    /// <summary>How deep a manifest's elements may nest: its own lists are three levels down.</summary>
    public const int DeepestManifest = 32;

    // A manifest is someone else's file: it gets no document type, so no entity can swell it or reach for another file,
    // and it is walked through once for its depth before any tree is made of it, since a tree nested without end takes
    // each start hours to make, or its stack.
    static XElement ReadManifestRoot(string path)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        var text = ModPaths.ReadAllText(path);
        try
        {
            using var walker = XmlReader.Create(new StringReader(text), settings);
            while (walker.Read())
                if (walker.Depth > DeepestManifest)
                    throw new XmlException($"elements are nested deeper than {DeepestManifest} levels.");
        }
        // The reader's own words tell a programmer how to let a document type in, which a mod's author cannot do.
        catch (XmlException refused) when (text.Contains("<!DOCTYPE", StringComparison.Ordinal))
        {
            throw new DocumentTypeRefused(
                "it has a document type declaration (<!DOCTYPE>), which the game does not read in a manifest",
                refused,
                refused.LineNumber,
                refused.LinePosition
            );
        }
        using var reader = XmlReader.Create(new StringReader(text), settings);
        return XDocument.Load(reader).Root ?? throw new XmlException("The document has no root element.");
    }

    sealed class DocumentTypeRefused(string message, Exception inner, int line, int position)
        : XmlException(message, inner, line, position);

    const string DocumentTypeShown =
        "its manifest has a document type declaration (DOCTYPE), which the game does not read: the mod's author needs to take it out";

    // A manifest with a document type is not read at all, not even its id: the folder's own name stands in for both
    // the id and the name, made a valid id, and no code is listed.
    static ModManifest StandInFor(string folderPath)
    {
        var name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folderPath));
        var id = new string([
            .. name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.' ? c : '_'),
        ]).TrimStart('.');
        id = id.Length == 0 ? "manifest" : id[..Math.Min(id.Length, MaxModIdLength)];
        return new() { ID = id, Name = Bounded(name, MostNameLetters) };
    }

    static ModManifest ReadManifest(XElement root, string folderPath) =>
        new()
        {
            ID = TextOf(root, "ID"),
            Name = Bounded(TextOf(root, "Name"), MostNameLetters),
            Author = Bounded(TextOf(root, "Author"), MostNameLetters),
            ModVersion = Bounded(TextOf(root, "ModVersion"), MostNameLetters),
            Description = Bounded(TextOf(root, "Description"), MostDescriptionLetters),
            GameVersions = [.. ItemsOf(root, "GameVersions", "Version").Select(each => Bounded(each, MostNameLetters))],
            Prerequisites = ItemsOf(root, "Prerequisites", "Mod"),
            Assemblies = DistinctFiles(
                folderPath,
                ItemsOf(root, "Assemblies", "Assembly").Select(entry => entry.Replace('\\', '/'))
            ),
            Capabilities =
            [
                .. ItemsOf(root, "Capabilities", "Capability")
                    .Select(id => id.ToLowerInvariant())
                    .Distinct(StringComparer.Ordinal),
            ],
        };

    static string? Check(ModManifest manifest, XElement root, string folderPath)
    {
        var id = manifest.ID;
        if (id.Length == 0)
            return $"manifest.xml in {folderPath} is missing a required <ID> element";
        if (!IsValidModId(id))
            return $"manifest.xml in {folderPath} has an invalid <ID> '{Quoted(id)}' (letters, digits, '_', '-' and '.', not starting with '.', at most 64 characters)";
        if (Child(root, "Assemblies") is null)
            return $"manifest.xml of '{id}' has no <Assemblies> element (list every DLL to load: <Assemblies><Assembly>MyMod.dll</Assembly></Assemblies>)";
        if (manifest.Assemblies.Count == 0)
            return $"manifest.xml of '{id}' lists no <Assembly> under <Assemblies>";
        if (manifest.Assemblies.FirstOrDefault(entry => !IsPlainModulePath(entry)) is { } badPath)
            return $"manifest.xml of '{id}' lists an invalid assembly path '{Quoted(badPath)}' (relative .dll paths inside the mod folder only)";
        if (Child(root, "Capabilities") is null)
            return $"manifest.xml of '{id}' has no <Capabilities> element (write <Capabilities/> when the mod needs none)";
        return null;
    }

    // The first <Capabilities> is the one read, and a capability is the text of its element: a second list, or an
    // attribute where the text should be, declares nothing, which the scan then finds the code using.
    static string? CapabilitiesNote(XElement root, string id)
    {
        var lists = root.Elements().Count(element => element.Name.LocalName == "Capabilities");
        if (lists > 1)
            return $"manifest.xml of '{id}' has {lists} <Capabilities> elements: only the first is read, so list every <Capability> in that one";
        if (
            Child(root, "Capabilities") is { } list
            && list.Elements()
                .Any(element =>
                    element.Name.LocalName == "Capability" && element.HasAttributes && element.Value.Trim().Length == 0
                )
        )
            return $"manifest.xml of '{id}' has a <Capability> with no text: its attributes are not read, so write the capability's id inside it, as in <Capability>files</Capability>";
        return null;
    }

    static string? UnknownCapabilityOf(ModManifest manifest) =>
        manifest.Capabilities.FirstOrDefault(capability => !ModCapability.IsKnown(capability));

    static string UnknownCapabilityProblem(string id, string unknown) =>
        $"manifest.xml of '{id}' declares an unknown capability '{Quoted(unknown)}' (known: {string.Join(", ", ModCapability.All)})";

    /// <summary>Why a mod whose manifest declares a capability the game does not know is refused, in the player's words.</summary>
    internal static string UnknownCapabilityShown(ModManifest manifest)
    {
        var unknown = UnknownCapabilityOf(manifest) ?? "";
        // A letter of another script drawn as a Latin one reads as a known id: it is named by its number.
        var foreign = unknown.EnumerateRunes().Where(letter => letter.Value > 0x7E).Distinct().Take(8).ToList();
        var letters =
            foreign.Count == 0
                ? ""
                : ", which holds letters that are not plain Latin ones: "
                    + string.Join(", ", foreign.Select(letter => $"U+{letter.Value:X4}"));
        return $"its manifest declares a capability the game does not know, '{Quoted(unknown)}'{letters} (known: {string.Join(", ", ModCapability.All)})";
    }

    // Every folder with a broken manifest has its line at every start: an entry is quoted no longer than a name.
    static string Quoted(string entry) => Bounded(entry, MostNameLetters);

    // The approval record keeps every entry as it is written, in the settings file that every start reads whole: a
    // manifest may not make it any longer than a mod's real modules need. Such a mod is listed, and says why it can
    // never be enabled, as one the scanner refuses does; how many modules it may list is the folder's check
    // (MostListedModules).
    public const int LongestModulePath = 260;

    /// <summary>The first module path of the manifest longer than the game keeps in an approval, or null.</summary>
    public static string? OverlongModulePath(ModManifest manifest) =>
        manifest.Assemblies.FirstOrDefault(entry => entry.Length > LongestModulePath);

    static bool IsPlainModulePath(string entry) =>
        !entry.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(entry)
        && !entry.StartsWith('/')
        && entry.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);

    /// <summary>Drops an entry that names the same file as an earlier one, as "Mod.dll" and "./Mod.dll" do.</summary>
    static List<string> DistinctFiles(string folderPath, IEnumerable<string> entries)
    {
        var seen = new HashSet<string>(ModPaths.Comparer);
        return [.. entries.Where(entry => seen.Add(FullPathOrSelf(folderPath, entry)))];
    }

    static string FullPathOrSelf(string folderPath, string entry)
    {
        try
        {
            return Path.GetFullPath(Path.Combine(folderPath, entry));
        }
        catch (Exception error) when (error is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return entry;
        }
    }

    // A name is a line on the mod screen and in the log, a description a few paragraphs: what lies past them is cut,
    // so that a manifest of megabytes is neither logged at every start nor laid out on the screen whole.
    const int MostNameLetters = 120;
    const int MostDescriptionLetters = MostShown;

    internal static string Bounded(string text, int most) =>
        text.Length <= most ? text
        : char.IsHighSurrogate(text[most - 1]) ? text[..(most - 1)] + "…"
        : text[..most] + "…";

    static XElement? Child(XElement parent, string name) =>
        parent.Elements().FirstOrDefault(element => element.Name.LocalName == name);

    static string TextOf(XElement root, string name) => Child(root, name)?.Value.Trim() ?? "";

    static List<string> ItemsOf(XElement root, string container, string item) =>
        Child(root, container) is { } list
            ?
            [
                .. list.Elements()
                    .Where(element => element.Name.LocalName == item)
                    .Select(element => element.Value.Trim())
                    .Where(text => text.Length > 0),
            ]
            : [];
}
