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
    /// id unless they are the same file, nor a name where either holds a mod's entry.
    /// </summary>
    internal List<ModuleKey> ModuleIds = [];

    /// <param name="Id">The module's id, which the patching library finds a patch's method again by.</param>
    /// <param name="Name">The assembly's name, which the runtime keeps one module for, in any letter case.</param>
    /// <param name="Hash">The hash of the file's bytes.</param>
    /// <param name="HoldsEntry">Whether a class of it starts a mod: such a module is one mod's, never a shared library.</param>
    internal sealed record ModuleKey(Guid Id, string Name, string Hash, bool HoldsEntry)
    {
        /// <summary>
        /// Whether the runtime or the patching library would hold the two for one module whose code only one mod can
        /// own. A helper library two mods ship byte for byte the same is no such pair; two builds of one name are, since
        /// the runtime binds both mods to the one it loads first.
        /// </summary>
        public bool IsOneWith(ModuleKey other) =>
            Id == other.Id && Hash != other.Hash
            || string.Equals(Name, other.Name, StringComparison.OrdinalIgnoreCase)
                && (HoldsEntry || other.HoldsEntry || Hash != other.Hash);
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
