/*
 * Takes the player to a location and home again, doing the real work in callbacks handed to a
 * black screen sequence. Travel leads to Arrive; Return may ask about items on the ground, then
 * ReturnNow leads to LeaveLocation. Here is set in Arrive and cleared in OnReturning, and
 * isOutside follows it. inTransit is raised before each sequence starts and lowered inside it,
 * while bagShown carries the arrival's choice of bag over to the return.
 */
namespace Norvane.Days;

// Going to a place and coming home from it. Each is one black screen, and a second click while it is dark is ignored.
public sealed partial class MapUIManager
{
    public void Travel(AfterhourLocation? location)
    {
        if (location is null || inTransit || !location.IsAvailable())
            return;
        inTransit = true;
        Screen.StartBlackscreenSequence(
            playFullSequence: true,
            () => Arrive(location),
            WarnOfTheButcher,
            waitTime: BlackHold,
            sequenceTime: BlackFade
        );
    }

    private void Arrive(AfterhourLocation location)
    {
        ModHook.FireOnAfterhourArriveEarly(location.Id);
        // Runs before Here is set, so the early hook and the closing of the map do not yet see the
        // new location as current.
        GoOutside(location);
        (Here, LastVisitedTonightId) = (location, location.Id);
        ShowStage(location);
        Guard(location, "Arrive", location.Arrive);
        OpenLocationPanel(location);

        var state = PlayerStore.Instance.GetAfterhourState(location.Id);
        // Counted after Arrive and the panel are done, so a location reading its visits there on a
        // first trip still finds 0.
        state.visits++;
        state.lastVisitDay = StoreStation.Instance.dayCounter;
        Entry.Validate(force: true);
        if (location.AmbienceId is { Length: > 0 } ambience)
            StoreSoundPlayer.InstanceOrNull?.PlayAmbient(ambience);
        ModHook.FireOnAfterhourArriveLate(location.Id);
    }

    private void GoOutside(AfterhourLocation location)
    {
        // CloseUI reports the player as back in the store, so OnLeaveStore has to come after it to
        // put them outside again.
        CloseUI();
        PaperUIManager.InstanceOrNull?.CloseAllPaperUI();
        Entry.CloseItemWindowUIWindow();
        Entry.OnLeaveStore();
        inTransit = false;
        // Kept in a field because OnReturning must put away the bag only if this arrival brought
        // it out.
        bagShown = location.UsesAfterhourBag;
        if (bagShown)
        {
            Entry.ShowAfterhourInv();
            Entry.TransferBackpackToInv();
        }
        PlayerStore.Instance.healthData.wentToAfterhoursLastNight = true;
        PlayerStore.Instance.lastAfterhourOutingDay = StoreStation.Instance.dayCounter;
        StoreShutterButton.Instance.blockerMaskObject.SetActive(false);
    }

    private static void WarnOfTheButcher()
    {
        if (StoreClientData.IsButcherHunting())
            Screen.Notify(LocHelper.GetLocalizedMechanic("mech_afterhour_butcher_watching"), "default");
    }

    /// <summary>Home, asking first when something would be left lying on the ground.</summary>
    public void Return()
    {
        if (Here is not { } location)
            return;
        if (Entry.afterhourInventory.childItems.Count == 0)
        {
            ReturnNow();
            return;
        }
        // A null warning, or one that threw, makes CheckItemLeftOnGround fall back to its general
        // text.
        CheckItemLeftOnGround(ReturnNow, Guard(location, "GetLeaveWarning", location.GetLeaveWarning, null));
    }

    /// <summary>Asks before the ground is left behind. False when nothing lies there to ask about.</summary>
    public static bool CheckItemLeftOnGround(Action action, string? bodyText)
    {
        // On false the action has not been run, and the caller must go on by itself. True means
        // only that the question was opened: the action runs if the player confirms.
        if (NorvaneEntry.Instance.afterhourInventory.childItems.Count == 0)
            return false;

        GenericConfirmationUIManager.Instance.OpenPanel(
            bodyText ?? LocHelper.GetLocalizedMechanic("afterhour_items_lost_warning"),
            LocHelper.GetLocalizedMechanic("afterhour_confirm_leave"),
            LocHelper.GetLocalizedMechanic("afterhour_confirm_cancel"),
            onConfirm: action
        );
        return true;
    }

    public void ReturnNow()
    {
        // Checked again here because the confirmation can be answered later than Return was
        // called, and a second call during the black screen must not start another sequence.
        if (Here is not { } location || inTransit)
            return;
        inTransit = true;
        Screen.StartBlackscreenSequence(
            playFullSequence: true,
            () => LeaveLocation(location),
            waitTime: BlackHold,
            sequenceTime: BlackFade
        );
    }

    private void LeaveLocation(AfterhourLocation location)
    {
        ModHook.FireOnAfterhourLeaveEarly(location.Id);
        CloseLocationPanel();
        // The location's own Leave runs while Here still points to it and its stage is still up;
        // both go only afterwards. A throw in it is logged and does not stop the way home.
        Guard(location, "Leave", location.Leave);
        HideStage();
        OnReturning(location);
        ModHook.FireOnAfterhourLeaveLate(location.Id);
    }

    private void OnReturning(AfterhourLocation location)
    {
        // Cleared before OnArriveStore, so whatever asks isOutside during the arrival hears that
        // the player is home, and Update stops ticking the location.
        Here = null;
        Entry.OnArriveStore(fromMap: false);
        PaperUIManager.InstanceOrNull?.CloseAllPaperUI();
        Entry.CloseItemWindowUIWindow();
        AudioManager.Instance.Play("close_door");
        inTransit = false;
        if (bagShown)
        {
            Entry.HideAfterhourInv();
            // The transfer returns the items carried home, and an empty list is announced too, as
            // coming home with nothing. Places without the bag say nothing.
            SayWhatCameHome(Entry.TransferAfterhourToInv(location.CountsDumpedWaste));
        }
        bagShown = false;
        StoreShutterButton.Instance.blockerMaskObject.SetActive(true);
        StoreSoundPlayer.InstanceOrNull?.PlayStoreAmbient();
        TutorialUIManager.InstanceOrNull?.OnReturnFromAfterhours();
    }

    public void LeaveCommissary() => Return();

    public void LeaveUpgradeMerchant() => Return();

    public void LeaveScavenging() => Return();

    public void CommissaryTradeButton() => CommissaryUIManager.InstanceOrNull?.OpenUI();

    public void ScavengeButtonClick()
    {
        ScavHelper.ScavengeDumpingGrounds();
        // A search uses up an attempt and may wound, so the lines and the button are read afresh
        // at once.
        UpdateScavUI();
    }
}
