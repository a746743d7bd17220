namespace Norvane.Store;

public partial class NetworkUpgrade
{
    public static bool IsPowerHijackUnlocked() => false;

    public void OnDayStart() { }

    public int state;

    public static bool IsUnlocked(string id) => false;

    public string GetLocalizedTitle() => "";
}
