namespace Norvane.Store;

public partial class NetworkUpgrade
{
    public static bool IsPowerHijackUnlocked() => false;

    public void OnDayStart() { }
}
