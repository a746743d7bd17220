using System.Reflection;

namespace Norvane.Mods;

public partial class ModLoader
{
    /// <summary>One line per mod at every start, so a report from a player says what ran and why.</summary>
    static void LogAudit()
    {
        Status($"[ModLoader] audit: game {App.Version}, trust list: {ModTrustList.Describe()}");
        foreach (var mod in records)
            Status(AuditLine(mod));
    }

    static string AuditLine(LoadedMod mod)
    {
        var manifest = mod.Read;
        var verdict = mod.ListVerdict == ModListVerdict.None ? "" : "/" + mod.ListVerdict;
        var capabilities =
            mod.LastScan is { } scan ? ModCapability.FormatIds(scan.Capabilities)
            : mod.TrustRecord is { } record ? ModCapability.FormatIds(record.detected)
            : "declared " + ModCapability.FormatIds(manifest.Capabilities);
        var hash = mod.Fingerprint?.Combined ?? "-";
        var note = mod.TrustNote is null ? "" : $" note=\"{Engine.Diagnostics.LogText.OneLine(mod.TrustNote)}\"";
        var error = mod.LoadError is null ? "" : $" error=\"{Engine.Diagnostics.LogText.OneLine(mod.LoadError)}\"";
        return $"[ModLoader] audit: {OneLine(mod.Id)} v{OneLine(manifest.ModVersion)} source={mod.Source} workshop={mod.WorkshopId} "
            + $"owner={WorkshopOwner(mod.WorkshopId)} running={mod.IsEnabled} trust={TrustWord(mod.TrustState, mod.RefusedAsApproved)}{verdict} "
            + $"caps={capabilities} hash={hash}{note}{error}";
    }

    /// <summary>Keeps the first failure as the mod's load error, and logs every one in full.</summary>
    public static void ReportLoadError(LoadedMod mod, Exception failure, string context)
    {
        var description = DescribeException(failure);
        mod.LoadError ??= description;
        Debug.LogError($"[{mod.LogLabel}] Error: {description} ({Escaped(context)})\n{ModErrorText.Whole(failure)}");
    }

    /// <summary>The innermost cause in one line; for a module whose types would not load, the first type's failure.</summary>
    public static string DescribeException(Exception failure)
    {
        var innermost = failure;
        while (innermost.InnerException is { } cause)
            innermost = cause;
        if (
            innermost is ReflectionTypeLoadException { LoaderExceptions: var single }
            && single.FirstOrDefault(e => e is not null) is { } first
        )
            innermost = first;
        return ModErrorText.Line(innermost);
    }
}
