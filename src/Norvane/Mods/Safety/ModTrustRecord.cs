using System.Globalization;

namespace Norvane.Mods;

/// <summary>The player's approval of one mod in the exact form they saw it.</summary>
public sealed class ModTrustRecord
{
    public string id = "";
    public string source = "";
    public string workshopId = "0";

    // The approved copy's own folder: another folder that takes the same id is not this copy updated. Empty in
    // approvals given before the folder was kept, which any folder of the id matches as before.
    public string folder = "";
    public string manifestHash = "";
    public List<string> files = [];
    public string combinedHash = "";
    public List<string> declared = [];
    public List<string> detected = [];
    public string gameVersion = "";
    public string approvedAt = "";
    public string updatedAt = "";
    public bool developerMode;

    [Newtonsoft.Json.JsonIgnore]
    public DateTime? ApprovedAtUtc => ParseTime(approvedAt);

    [Newtonsoft.Json.JsonIgnore]
    public DateTime? UpdatedAtUtc => ParseTime(updatedAt);

    /// <summary>Taken as UTC when it names no zone, turned into UTC when it does; none when it is no time at all.</summary>
    public static DateTime? ParseTime(string? text) =>
        !string.IsNullOrEmpty(text)
        && DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
            out var time
        )
            ? time
            : null;

    public static string FormatTime(DateTime utc) => utc.ToString("o", CultureInfo.InvariantCulture);
}
