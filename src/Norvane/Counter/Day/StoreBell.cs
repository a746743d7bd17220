namespace Norvane.Counter;

/// <summary>Calls the next client. With someone at the counter it sends them away first, which takes a hold.</summary>
public sealed class StoreBell : StoreFixture, IHoldClickable
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf("bell");

    public float HoldDuration => DeliberateHold;

    protected override string HoldSettingKey => "option_instant_next_customer";

    public bool ShouldRequireHold() => !NorvaneOption.Instance.instantCallNextCustomer && State.IsClientPresent();

    static bool IsGoingByThemselves => State.currentClientInstance is { IsOnTheWayOut: true };

    // A ring in the moment between a client's last words and their going, kept until they have gone.
    (StoreClientInstance instance, StoreClient? client)? ringKeptFor;

    // Whether the ring that locked the bell was heard: the one it called is on their way, and no second ring is asked for.
    bool ringAnswered;

    // Whether that ring only sent a client off, with nobody left in the queue to come: "on their way" promised one.
    bool nobodyToCome;

    // The way to have the next client called as each one leaves is told at the first ring that sends one off: told at
    // every ring, its three lines stood over the stock all day.
    bool optionTold,
        tellingOption;

    // A ring refused at a client, or let go before its hold, while they said their last or went by their own words: the
    // word that nobody comes until the bell is rung took the place of the refusal, and the keeper took the ring for
    // lost. Their last words may run to several lines and stand for seconds each, so the ring is judged by the talk it
    // fell in, not by its time: it was meant for the next one if that talk is the one they went on, or they were
    // already on their way out.
    StoreClient? rungTooEarlyAt,
        judgedAsTheyWent;
    Dialogue? rungTooEarlyAtLine;
    bool rungAsTheyWent;

    // The last line the present client was heard on: by the time the bell judges their going, the talk is cut.
    Dialogue? lineOnShow;

    public override string GetTooltip() =>
        IsBellLocked ? Explain(WhileLocked)
        : !IsOpen ? Explain("inte_bell_closed")
        : !State.IsClientPresent() ? Explain("inte_bell_next")
        : State.IsClientDimissable() ? Explain("inte_bell_dismiss")
        : Explain("inte_bell_cant_dismiss", KeyBindHelper.KeyName(KeyBindHelper.Get(KeyBindHelper.ADVANCE_DIALOGUE)));

    string WhileLocked =>
        !ringAnswered ? LockedBy ?? "inte_bell_cant"
        : nobodyToCome ? "inte_bell_nobody_after"
        : tellingOption ? "inte_bell_coming"
        : "inte_bell_refused_coming";

    // What holds the bell that no ring of the keeper's locked, where it can be named: told only that someone was coming or
    // going, a keeper rang on and on while the officers heard out a thief, and after the day's last client was told so
    // beside the hint that nobody else was waiting.
    static string? LockedBy =>
        IsSecurityVisiting || Scene.AreOfficersAbout ? "inte_bell_refused_officers"
        : !State.IsClientPresent() && State.GetClientInQueueCount() == 0 ? "inte_bell_nobody"
        : null;

    // After a ring, one client walks off and the next comes, and for seconds the counter looks empty.
    public override bool IsWorthSayingAfterClick() => IsBellLocked;

    public override void OnClick() => RingBell();

    public void RingBell()
    {
        Tutorial?.CloseBarterTutorial();
        // A ring while someone is still coming or going does nothing, so the lesson waits for one that is answered:
        // taken as rung, it put the bell's hint away and nobody came. Whoever an earlier ring called is still coming.
        if (IsBellLocked)
        {
            // Said in the notice as well: the tooltip said it only to a keeper who kept pointing at the bell.
            if (!CallsOnceTheyHaveGone())
                SayWhyNot(HoldRefusal()!);
            return;
        }

        // Held only where it would call someone: with nobody to come, or the shutter down, the held words promised that
        // the next ring would put her things into stock as a client came, and the next ring brought nobody.
        if (
            IsOpen
            && State.CanNextClient()
            && StoreShutterButton.InstanceOrNull?.HoldTheBellForHespersNotes() is { } unread
        )
        {
            SayHeldForHerNotes(unread);
            return;
        }

        if (IsOpen && IsGoingByThemselves && !State.isClientBeingArrested)
        {
            KeepTheRingUntilTheyHaveGone();
            return;
        }

        Tutorial?.BellRing();
        audioSource.Play();
        var sendingOff = State.IsClientPresent();
        var saidBefore = ReputationUIManager.InstanceOrNull?.MessagesSaid;
        if (HoldRefusal() is { } refusal)
        {
            SayWhyNot(refusal);
            NoteTheRingFellShort();
        }
        else if (!State.IsClientPresent())
            State.TryCallNextClient();
        else
            State.TryPlayerDismissCurrentClient(callNextWhenPossible: true);
        ringAnswered = IsBellLocked;
        // The one a ring calls has left the queue as they set off: the last of the day, walking in, was taken for nobody.
        nobodyToCome = !State.IsClientPresent() && State.GetClientInQueueCount() == 0;
        tellingOption = ringAnswered && sendingOff && !nobodyToCome && !optionTold;
        optionTold |= tellingOption;
        // Said only in the tooltip, the word that the ring was heard went with the pointer back to the counter, and a
        // keeper who rang as a seller said goodbye took the ring for lost. Where the ring itself put up a word, such as
        // that on Hesper's things going into the stock, that word shows it was heard.
        // That word answers the ring, and shows over the keeper's windows like any answer to a click.
        if (ringAnswered && ReputationUIManager.InstanceOrNull?.MessagesSaid == saidBefore)
            SayAloud(LocHelper.GetLocalizedUI(WhileLocked));
        else if (ringAnswered)
            ReputationUIManager.InstanceOrNull?.AnswersTheClick();
    }

    public override void OnLetGoTooSoon()
    {
        base.OnLetGoTooSoon();
        NoteTheRingFellShort();
    }

    void NoteTheRingFellShort()
    {
        if (State.CurrentClient is not { } client || IsBellLocked)
            return;
        (rungTooEarlyAt, rungTooEarlyAtLine) = (client, DialogUIManager.InstanceOrNull?.GetCurrentDialog());
        rungAsTheyWent = State.currentClientInstance is { IsOnTheWayOut: true };
    }

    // A ring as a client walked off by themselves after a deal was refused, and the keeper who had rung was then told
    // to ring: the bell was taken for broken. Rung at their back, it calls the next once they are out of sight.
    bool CallsOnceTheyHaveGone()
    {
        if (!IsOpen || !State.CanNextClient() || StoreClientMono.InstanceOrNull?.IsMoving() != true)
            return false;
        // Called by the setting, or by an earlier ring, the next comes all the same: "ring again" was untrue.
        if (State.callNextWhenPossible)
        {
            SayWhyNot(LocHelper.GetLocalizedUI("inte_bell_refused_coming"));
            return true;
        }
        if (StoreShutterButton.InstanceOrNull?.HoldTheBellForHespersNotes() is { } unread)
        {
            SayHeldForHerNotes(unread);
            return true;
        }
        Tutorial?.BellRing();
        audioSource.Play();
        (State.callNextWhenPossible, State.leftOfTheirOwnAccord) = (true, null);
        (ringAnswered, nobodyToCome, tellingOption) = (true, false, false);
        SayAloud(LocHelper.GetLocalizedUI("inte_bell_called_after_leaving"));
        return true;
    }

    // A named visitor whom the bell does not send off said their last words and went a moment later: rung in that
    // moment, the bell said they had still to be heard out, and then that the ring had come too early. The ring is kept,
    // and the next is called once they have set off.
    void KeepTheRingUntilTheyHaveGone()
    {
        if (State.GetClientInQueueCount() == 0)
        {
            SayWhyNot(LocHelper.GetLocalizedUI("inte_bell_nobody_after"));
            return;
        }
        if (StoreShutterButton.InstanceOrNull?.HoldTheBellForHespersNotes() is { } unread)
        {
            SayHeldForHerNotes(unread);
            return;
        }
        Tutorial?.BellRing();
        audioSource.Play();
        ringKeptFor = (State.currentClientInstance!, State.CurrentClient);
        SayAloud(LocHelper.GetLocalizedUI("inte_bell_called_after_leaving"));
    }

    void AnswerTheKeptRing()
    {
        if (ringKeptFor is not { } going || ReferenceEquals(State.currentClientInstance, going.instance))
            return;
        ringKeptFor = null;
        if (!IsOpen || State.GetClientInQueueCount() == 0)
            return;
        // They went by their own words, which call nobody after them: the ring does.
        State.callNextWhenPossible = true;
        if (ReferenceEquals(State.leftOfTheirOwnAccord, going.client))
            State.leftOfTheirOwnAccord = null;
        rungTooEarlyAt = null;
    }

    // Said for its time alone, the word went by while the keeper still looked at the hatch for the client, and on the day
    // she handed her note over at the counter nothing else said why the ring brought nobody: it stands while her notes
    // lie unread there and nobody is at the counter, naming those still unread, and a ring while it stands says it once
    // more, not twice.
    static void SayHeldForHerNotes(string words)
    {
        if (ReputationUIManager.InstanceOrNull is not { } notices)
            return;
        static string? StillUnread() => StoreShutterButton.InstanceOrNull?.HespersNotesStillUnread();
        notices.NotifyWhile(
            () => StillUnread() ?? words,
            holds: () => !State.IsClientPresent() && StillUnread() is not null
        );
        notices.AnswersTheClick();
    }

    // Why a ring would bring nobody and send nobody off: a click that falls short says so, rather than ask for a hold
    // that would only be refused.
    protected override string? HoldRefusal() =>
        IsBellLocked
            ? LocHelper.GetLocalizedUI(
                !ringAnswered ? LockedBy ?? "inte_bell_refused_busy"
                : nobodyToCome ? "inte_bell_nobody_after"
                : "inte_bell_refused_coming"
            )
        : !IsOpen ? LocHelper.GetLocalizedUI("inte_bell_closed")
        : !State.IsClientPresent() && State.GetClientInQueueCount() == 0 ? LocHelper.GetLocalizedUI("inte_bell_nobody")
        // One going by their own words has been heard out: a ring is kept for after them.
        : IsGoingByThemselves
            ? (State.GetClientInQueueCount() == 0 ? LocHelper.GetLocalizedUI("inte_bell_nobody_after") : null)
        : State.IsClientPresent() && !MaySendAway ? LocHelper.GetLocalizedUI("inte_bell_refused_talking")
        : State.IsClientPresent() && !Scene.IsClientHeard ? LocHelper.GetLocalizedUI("inte_bell_refused_unheard")
        : null;

    protected override void Update()
    {
        if (!IsBellLocked)
            ringAnswered = false;
        AnswerTheKeptRing();
        SayTheCounterIsFree();
        if (!State.IsClientPresent())
            lineOnShow = null;
        else if (DialogUIManager.InstanceOrNull?.GetCurrentDialog() is { } line)
            lineOnShow = line;
    }

    // The line they went on follows the one the ring fell on in the same talk; a deal's closing lines are joined to it.
    bool WentOnTheTalkRungAt()
    {
        for (var line = rungTooEarlyAtLine; line is not null; line = line.nextDialogue)
            if (line == lineOnShow)
                return true;
        return false;
    }

    // Once a client who went by their own words is out of sight, with nobody called after them: a seller done with his
    // business walks off as his rules have it, and the keeper who rang at his back took the empty counter for a ring that
    // had sent him off and called no one. Said only where a ring would call someone: after Hesper on the first day it
    // asked for a ring the bell then held for her notes. Her own leaving is no news; her notes' word says what to do.
    void SayTheCounterIsFree()
    {
        if (State.leftOfTheirOwnAccord is not { } gone)
            return;
        // Judged as they set off: a ring that fell short at an earlier talk was an answer to that talk, not to their
        // going.
        if (judgedAsTheyWent != gone)
        {
            judgedAsTheyWent = gone;
            if (rungTooEarlyAt != gone || !rungAsTheyWent && !WentOnTheTalkRungAt())
                rungTooEarlyAt = null;
        }
        if (
            State.IsClientPresent()
            || !IsOpen
            || State.GetClientInQueueCount() == 0
            || gone.spriteName == StoreClientListStory.HespersLook
            || StoreShutterButton.InstanceOrNull?.IsBellHeldForHespersNotes() == true
        )
            State.leftOfTheirOwnAccord = null;
        else if (!IsBellLocked)
        {
            State.leftOfTheirOwnAccord = null;
            var rungTooEarly = rungTooEarlyAt == gone;
            rungTooEarlyAt = null;
            SayWhyNot(
                LocHelper.GetLocalizedUIWithName(
                    rungTooEarly ? "inte_bell_gone_after_early_ring" : "inte_bell_gone_by_themselves",
                    gone.displayName
                )
            );
        }
    }
}
