namespace Norvane.Run;

/// <summary>One earlier day of a slot.</summary>
public sealed record SaveHistoryEntry
{
    /// <summary>A bare name in the save folder.</summary>
    public string file = "";
    public int dayCount;
    public int credit;
    public DateTime saveDateTime;
    public string version = "";
}
