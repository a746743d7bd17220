using System.Text;

namespace Norvane.Mods;

/// <summary>One thing the scanner met in a mod's code: a capability use or a hard flag.</summary>
public sealed class ModScanFinding
{
    public string Kind = "";

    /// <summary>A module's file, a resource, a type, or a type and member.</summary>
    public string Location = "";

    public string Target = "";
    public bool IsHardFlag;

    public override string ToString() => $"{Kind}: {Location} -> {Target}";
}

/// <summary>What one scan of a mod's code found, read as data and never run.</summary>
public sealed partial class ModScanResult
{
    public const int MaxFindings = 400;
    public const int MaxHardFlags = 100;

    /// <summary>Every capability the code uses, also those past the findings the list has room for.</summary>
    public HashSet<string> Capabilities = new(StringComparer.Ordinal);

    public List<ModScanFinding> Findings = [];
    public List<ModScanFinding> HardFlags = [];

    /// <summary>Set when a module could not be read at all.</summary>
    public string? Error;

    public int MethodsScanned;

    /// <summary>Whether the code takes a member from running code (a frame, an error, a delegate) anywhere.</summary>
    internal bool TakesRunningMembers;

    /// <summary>
    /// Each module scanned, by what the runtime and the patching library know it by: no two mods' modules may share an
    /// id or a name unless they are the same file that does nothing of a mod's (a library both ship).
    /// </summary>
    internal List<ModuleKey> ModuleIds = [];

    /// <param name="Id">The module's id, which the patching library finds a patch's method again by.</param>
    /// <param name="Name">The assembly's name, which the runtime keeps one module for, in any letter case.</param>
    /// <param name="Hash">The hash of the file's bytes.</param>
    /// <param name="ActsForAMod">
    /// Whether a class of it starts a mod, or its code calls the game or patches it: its calls would count as those of
    /// the mod it was loaded for, so such a file is one mod's, never a library two mods share.
    /// </param>
    internal sealed record ModuleKey(Guid Id, string Name, string Hash, bool ActsForAMod)
    {
        /// <summary>Whether the runtime would hold the two for one module, the code of which only one mod can own.</summary>
        public bool IsOneWith(ModuleKey other) =>
            (Id == other.Id || string.Equals(Name, other.Name, StringComparison.OrdinalIgnoreCase))
            && (Hash != other.Hash || ActsForAMod || other.ActsForAMod);
    }

    /// <summary>Calls, sets or bindings of a member whose origin the scan could not follow.</summary>
    internal List<(string Location, string Target)> UnsureUses = [];

    /// <summary>Capabilities alone never refuse a mod; the trust check weighs them against what it declared.</summary>
    public bool Refused => Error is not null || HardFlags.Count > 0;

    /// <summary>Hard flags first, at most <paramref name="max"/> lines, and "..." when more remain.</summary>
    public string FormatFindings(int max)
    {
        var text = new StringBuilder();
        var written = 0;
        foreach (var finding in HardFlags.Concat(Findings))
        {
            if (written >= max)
                return text.Append("\n...").ToString();
            if (text.Length > 0)
                text.Append('\n');
            text.Append(finding);
            written++;
        }
        return text.ToString();
    }
}
