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
    /// The id of each module scanned, with the hash of its bytes: no two mods' modules may share an id unless they are
    /// the same file (a library both ship).
    /// </summary>
    internal List<(Guid Id, string Hash)> ModuleIds = [];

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
