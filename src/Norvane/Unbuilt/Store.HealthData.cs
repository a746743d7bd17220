namespace Norvane.Store;

public partial class HealthData
{
    public static bool HasAnyAddiction() => false;

    public int GetTotalAddictionPenalty() => 0;
}
