/*
 * Plays the crate show as a routine that gives up control at each wait: crate and card appear, the
 * opening line is read, the reel spins, and the prize and closing lines follow. The client may
 * leave during a wait, so his presence is checked again before each new stage, and props on show
 * are destroyed before an early exit. GetCaseSpinPauses sets both the number of reel steps and
 * their timing.
 */
namespace Norvane.Clients;

// The crate-opening show. It runs on the conversation player's clock, and stops the moment the client is gone.
public static partial class StoreClientUniqueList
{
    public static IEnumerator<Wait> CaseOpeningRoutine(
        StoreClientInstance? owner,
        string displayName,
        Dialogue openingLine
    )
    {
        var dialog = DialogUIManager.Instance;
        // Compares against the instance present when the show began, so another client at the
        // counter does not count as him. A null owner counts as gone.
        bool IsStillHere() => owner != null && ReferenceEquals(PlayerStore.Instance.currentClientInstance, owner);

        var crate = ShowSpinItem(CASE_ENJOYER_CRATE);
        var card = ShowSpinItem(CASE_ENJOYER_CARD);
        // The routine is started from the opening line's own Starting callback, so a frame passes
        // before it asks whether that line is showing.
        yield return Wait.NextFrame;

        // Waits for the line to finish, but for no more than about six seconds, so a line left on
        // screen cannot hold up the show.
        for (
            var waited = 0f;
            dialog.IsLineStillDisplaying(openingLine) && waited < CASE_LINE_WAIT_MAX;
            waited += Time.Delta
        )
            yield return Wait.NextFrame;
        yield return Wait.Seconds(CASE_LINE_READ_BEAT);

        if (!IsStillHere())
        {
            DestroyShown(crate);
            DestroyShown(card);
            yield break;
        }
        NorvaneAudioPlayer.InstanceOrNull?.Play();
        AudioManager.Instance.TryPlayOne(crate.soundContainerOpen);
        yield return Wait.Seconds(CASE_UNLOCK_BEAT);

        DestroyShown(crate);
        DestroyShown(card);
        if (!IsStillHere())
            yield break;

        // Ids missing from the directory are dropped, so the reel and its ending may be shorter
        // than the arrays.
        var reel = CASE_ENJOYER_SPIN_ITEMS.Where(DirectoryMaster.Has<GameItem>).ToList();
        var finals = CASE_ENJOYER_SPIN_FINAL_ITEMS.Where(DirectoryMaster.Has<GameItem>).ToList();
        var pauses = GetCaseSpinPauses();

        GameItem? shown = null;
        Dialogue? gold = null;
        for (var step = 0; step < pauses.Count; step++)
        {
            if (!IsStillHere())
            {
                DestroyShown(shown);
                yield break;
            }
            // The last steps belong to the finals. With 37 pauses and two finals, steps 0 to 34
            // cycle through the reel, step 35 has two remaining and shows finals[0], and step 36
            // shows finals[1].
            var remaining = pauses.Count - step;
            var next =
                finals.Count < remaining
                    ? (reel.Count == 0 ? null : reel[step % reel.Count])
                    : finals[finals.Count - remaining];
            DestroyShown(shown);
            shown = next == null ? null : ShowSpinItem(next);
            AudioManager.Instance.Play("click_vintage");
            // True at one step only, when the first final appears, so the gold line starts once.
            if (finals.Count > 0 && remaining == finals.Count)
            {
                gold = CaseSceneLine(displayName, "dialog_case_enjoyer_open_2");
                dialog.StartDialogue(gold, forcedStart: true);
            }
            yield return Wait.Seconds(pauses[step]);
        }

        for (var waited = 0f; dialog.IsLineStillDisplaying(gold) && waited < CASE_GOLD_WAIT_MAX; waited += Time.Delta)
            yield return Wait.NextFrame;

        DestroyShown(shown);
        if (!IsStillHere())
            yield break;

        // Made only after the last presence check, so a client who leaves during the spin gives no
        // prize. Unlike the props, this item is owned.
        var prize = DirectoryMaster.Item(CASE_ENJOYER_PRIZE, isOwned: true);
        if (GraphUtils.TryAcceptAllMid(NorvaneEntry.Instance.frontInvinvElement, prize) > 0)
            GraphUtils.NorvaneTryAdd(prize);
        AudioManager.Instance.Play("click_vintage");
        NorvaneAudioPlayer.InstanceOrNull?.PlayMatched();
        dialog.StartDialogue(CaseSceneLine(displayName, "dialog_case_enjoyer_open_3"), forcedStart: true);
        yield return Wait.Seconds(CASE_CURSE_DELAY);

        if (!IsStillHere())
            yield break;
        dialog.StartDialogue(
            CaseSceneLine(displayName, "dialog_case_enjoyer_open_4")
                .Doing(() =>
                {
                    // This runs later, when the line's action fires, so he must be checked again
                    // or a different client could be sent away.
                    if (IsStillHere())
                        dialog.CurrentClientLeave(1);
                }),
            forcedStart: true
        );
    }

    /// <summary>Each pause a little longer than the last, in single precision, while they stay short.</summary>
    public static List<float> GetCaseSpinPauses()
    {
        var pauses = new List<float>();
        for (var pause = CASE_SPIN_FIRST_GAP; pause < CASE_SPIN_LAST_GAP; pause *= CASE_SPIN_SLOWDOWN)
            pauses.Add(pause);
        return pauses;
    }
}
