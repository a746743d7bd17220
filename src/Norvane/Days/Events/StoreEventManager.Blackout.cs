namespace Norvane.Days;

public sealed partial class StoreEventManager
{
    public bool IsBlackoutEventActive() => IsEventActive("stationWideBlackout") || IsEventActive("powerShortage");

    public bool IsPlayerAffectedByBlackout() =>
        !NetworkUpgrade.IsPowerHijackUnlocked() && !StartingPerk.IsMakeshiftReactor();

    /// <summary>Darkens the store for the day. The night's own power check brings the light back.</summary>
    /// <param name="noLog">For a loaded run, whose morning report has the line already.</param>
    public void CheckBlackOutEvent(bool noLog)
    {
        if (StartingPerk.IsMakeshiftReactor() || !IsBlackoutEventActive())
            return;

        if (!IsPlayerAffectedByBlackout())
        {
            if (!noLog)
                NightLog.BlackoutBypassed();
            return;
        }

        if (StoreUIManager.InstanceOrNull is { } screen)
        {
            screen.darknessPanel.SetActive(true);
            screen.OnPowerOff();
        }
        if (!noLog)
            NightLog.BlackoutActive();
    }
}
