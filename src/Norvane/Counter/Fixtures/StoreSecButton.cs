namespace Norvane.Counter;

/// <summary>Reports the client at the counter. Its light is green while there is someone to report.</summary>
public sealed class StoreSecButton(WorldSprite light) : StoreFixture, IHoldClickable
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    readonly Sprite normale = RoomPlan.SecurityLight.Sprite;
    readonly Sprite lit = RoomPlan.SecurityLight.Look("lit");

    public static StoreSecButton Instance => StoreRoom.Instance.SecurityButton;
    public static StoreSecButton? InstanceOrNull => StoreRoom.InstanceOrNull?.SecurityButton;

    public float HoldDuration => DeliberateHold;

    protected override string HoldSettingKey => "option_instant_security";

    static bool IsIgnored => StoreReputation.IsPerkUnlocked("SEC_ALARM_IGNORED");
    static bool IsCoerced => BargainUIManager.InstanceOrNull?.IsCurrentClientCoerced() == true;

    static bool MayBeTaken =>
        State.CurrentClient is { } client
        && !IsCoerced
        && (client.dismissable ? client.arrestable : client.nonDismissableArrestable);

    bool IsReportable => State.CurrentClient is { reported: false } && IsClientArrestable();

    public bool IsClientArrestable() => !State.isHandlingShootout && !Scene.isShot && MayBeTaken;

    public bool ShouldRequireHold() => !NorvaneOption.Instance.instantCallSecurity && IsReportable && !IsIgnored;

    // With security called on a press, a plain press reports: the words say to hold it only where it is held.
    static string Again(string key) => NorvaneOption.Instance.instantCallSecurity ? key + "_press" : key;

    public override string GetTooltip() =>
        Explain(
            State.CurrentClient is { reported: true } ? "inte_sec_reported"
            : State.CurrentClient is { hasPleaded: true } && MayBeTaken ? Again("inte_sec_pleaded")
            : !State.IsClientPresent() || MayBeTaken ? Again("inte_sec_call")
            : "inte_sec_cant"
        );

    /// <summary>
    /// A plea answered the press, and the client's own words were taken for what the press had done: the notice says that
    /// nobody was called, and what to press next, while the plea is said and its time after that. Held for as long as
    /// they stood there, it lay over the street and the shop's sign through the whole of the sale that followed; the
    /// button's own tooltip still says what a press would do.
    /// </summary>
    public static void SayThePleaHeldItBack(StoreClient client, Dialogue plea)
    {
        HashSet<Dialogue> lines = [];
        for (var line = plea; line is not null && lines.Add(line); line = line.nextDialogue) { }
        Func<bool> holds = () =>
            ReferenceEquals(PlayerStore.Instance.CurrentClient, client)
            && !client.reported
            && DialogUIManager.InstanceOrNull?.GetCurrentDialog() is { } said
            && lines.Contains(said);
        ReputationUIManager.InstanceOrNull?.NotifyWhile(
            LocHelper.GetLocalizedUI(Again("inte_sec_plea_notice")),
            holds,
            thenItsTime: true
        );
        InstanceOrNull?.pleaNotice = (client, holds);
    }

    // Reported while the plea was still said, the client was being taken away when the report's own word had had its
    // time, and the plea's notice came back over the arrest saying that nobody was called: a report ends it for good.
    (StoreClient client, Func<bool> holds)? pleaNotice;

    void EndThePleaNoticeOnceReported()
    {
        if (pleaNotice is not { } notice)
            return;
        if (notice.client.reported)
            ReputationUIManager.InstanceOrNull?.Withdraw(notice.holds);
        if (notice.client.reported || !ReferenceEquals(State.CurrentClient, notice.client))
            pleaNotice = null;
    }

    public override void OnClick()
    {
        audioSource.Play();
        if (State.IsClientPresent() && !IsIgnored)
            State.OnCustomerReported();
    }

    /// <summary>Has nothing to do, since the light follows the client from frame to frame.</summary>
    public void ResetLight() { }

    // Officer Lun asks for sellers of contraband and stolen goods to be reported on the ninth day, and the thief from the
    // evidence locker comes on the seventh: he was let go with nothing said. The first such seller to come before her
    // word is told of beside the button, for as long as they stand there unreported.
    void TellOfTheFirstHotGoods()
    {
        if (State.hotGoodsReportTaught || State.isContrabandIntroduced || State.isClientBeingArrested)
            return;
        if (State.CurrentClient is not { isWanted: false } client || !IsReportable || IsIgnored)
            return;
        if (!client.IsSellingContraband() && !client.IsSellingStolen())
            return;
        State.hotGoodsReportTaught = true;
        var words = LocHelper.GetLocalizedUI(Again("inte_sec_hot_goods"));
        ReputationUIManager.InstanceOrNull?.NotifyWhileBeside(
            () => words,
            () => ReferenceEquals(State.CurrentClient, client) && !client.reported && !State.isClientBeingArrested,
            Node,
            Node
        );
    }

    protected override void Update()
    {
        EndThePleaNoticeOnceReported();
        TellOfTheFirstHotGoods();
        light.Sprite = IsReportable && !State.isClientBeingArrested ? normale : lit;
    }
}
