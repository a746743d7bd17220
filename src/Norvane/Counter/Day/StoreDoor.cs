/*
 * Lets the keeper out in the evening: a click either goes on to the outing or shows the tooltip's
 * text as the reason for staying in. MayLeave decides and GetTooltip explains, each with its own
 * tests, so a new condition for leaving needs a matching text.
 */
namespace Norvane.Counter;

/// <summary>The way out, good for one outing a night.</summary>
public sealed class StoreDoor : StoreFixture
{
    static bool IsWounded => HealthData.IsSeriouslyWounded();
    static bool IsCrackdown => StoreStation.Instance.storeEventManager.IsEventActive("crackdown");

    public static bool MayLeave =>
        IsEvening
        && State is { isAfterhoursIntroduced: true, visitLeftTonight: > 0 }
        && !IsWounded
        && !IsCrackdown
        && !StartingPerkContent.IsAgoraphobiaResting();

    protected override bool AnswersBesideItself => true;

    public override string GetTooltip()
    {
        if (IsWounded)
            return LocHelper.GetLocalizedInteractable("door_wounded");
        // Tested after wounds, so a wounded keeper with no visit left hears of the wound.
        if (IsEvening && State.visitLeftTonight == 0)
            return LocHelper.GetLocalizedInteractable("door_too_late");
        // Tested by day as well, ahead of the word that the day is not over. With 3 nights left
        // the text is given the 3; with 1 it is the last-night text, which takes no number.
        if (StartingPerkContent.IsAgoraphobiaResting())
            return StartingPerkContent.GetAgoraphobiaRestNightsLeft() is > 1 and var nights
                ? LocHelper.GetLocalizedInteractable("door_agoraphobia_rest", nights)
                : LocHelper.GetLocalizedInteractable("door_agoraphobia_rest_last");
        // The door opens only once the station after dark has been explained, and must not promise a trip before.
        if (IsEvening && !IsCrackdown && !State.isAfterhoursIntroduced)
            return LocHelper.GetLocalizedInteractable("door_not_introduced");
        // The pattern needs at least one character, so a null or empty notice falls through to the
        // plain text.
        if (IsEvening && !IsCrackdown && ResponseList.OversleepNotice is [_, ..] notice)
            return $"{LocHelper.GetLocalizedInteractable("door_leave_store")}\n{notice}";
        return LocHelper.GetLocalizedInteractable(
            IsCrackdown ? "door_crackdown"
            : IsEvening ? "door_leave_store"
            : "door_day_not_over"
        );
    }

    public override void OnClick()
    {
        Tutorial?.OnStoreDoorClicked();
        // In devMode the click goes through whatever MayLeave says.
        if (State.devMode || MayLeave)
            Clicked();
        else
            SayWhyNot(GetTooltip());
    }

    public void Clicked()
    {
        Interactable.TryDeselectObject(Node);
        if (MapUIManager.InstanceOrNull is { } map && map.IsShowingGoOutsideConfirm())
            map.OpenGoOutsideConfirm();
        else
            StoreResponse.ShowAfterhourResponse();
    }
}
