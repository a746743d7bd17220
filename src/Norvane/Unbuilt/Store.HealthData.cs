/*
 * Reports no addiction and a penalty of 0, while wentToAfterhoursLastNight is left to its callers
 * to set.
 */
namespace Norvane.Store;

public partial class HealthData
{
    public static bool HasAnyAddiction() => false;

    public int GetTotalAddictionPenalty() => 0;

    public bool wentToAfterhoursLastNight;

    public void OnSleep() { }

    public void InitStartingAddictionWithdrawal() { }
}
