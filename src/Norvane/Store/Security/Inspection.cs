/*
 * Carries an inspection from the search to the seizure on behalf of StartInspection. Run fills the
 * found and concealed lists, thins out the finds by chance, has Judge turn the rest into a
 * Verdict, and hands that to the steps that change reputation, open the dialogue, keep records and
 * take the goods. The steps share both lists, so their order matters: judging must wait for the
 * chance steps, and Seize comes last because it destroys items that the others measure. An
 * instance serves one run, as Run does not reset its state at the start.
 */
using static Norvane.Store.ContrabandHelper;

namespace Norvane.Store;

/// <summary>
/// One search of the store, judged by its worst find. Fines are collected and arrests made by the conversation that
/// it starts, not here.
/// </summary>
internal sealed class Inspection(StoreClient inspector, int personality, bool fromShowcase)
{
    private const string ImpostorId = "wanted9";
    private const int LazyPersonality = 2;
    private const int WorstPenalty = 25;
    private const int PraiseForCleanStore = 3;

    private readonly List<GameItem> found = [];
    private readonly List<GameItem> concealed = [];
    private readonly bool isImpostor = inspector.identifier == ImpostorId;
    private bool savedByLuck;

    private static PlayerStore Store => PlayerStore.Instance;

    public void Run()
    {
        if (isImpostor)
            Debug.Log("Fake Inspector detected");
        Debug.Log("Starting Inspection");

        Search();
        OverlookColdGoods();
        TryLuck();

        var verdict = Judge();
        // High and critical verdicts leave the flag as it was, since a fine or an arrest is still
        // to be settled in the conversation.
        if (verdict.Level is not (CONTRABAND_LEVEL_CRITICAL or CONTRABAND_LEVEL_HIGH))
            inspector.dismissable = true;
        StoreReputation.ModSecReputation(StandingChange(verdict));
        DialogUIManager.Instance.StartDialogue(ClosingWords(verdict), forcedStart: false);
        Record(verdict);
        Seize(verdict);
    }

    private void Search()
    {
        var entry = NorvaneEntry.Instance;
        SearchThrough(entry.invElement);
        SearchThrough(entry.frontInvinvElement);
        SearchThrough(entry.backInvinvElement);
        SearchThrough(entry.showcaseElement);

        // While the poster is pulled, the hidden place is searched like the others. Otherwise its
        // forbidden goods are noted as concealed: they are not seized, but they cost the praise.
        if (StorePoster.InstanceOrNull is { isPulled: true })
            SearchThrough(entry.hiddenElement);
        else
            CollectConcealed(entry.hiddenElement, concealed);

        // Either sign of laziness spares the trash. What lies there is not noted as concealed, so
        // it has no effect on the praise.
        if (personality != LazyPersonality && !inspector.isLazyInspector)
            SearchThrough(entry.trashInvElement);
    }

    private void SearchThrough(GameInventory place)
    {
        foreach (var item in place.childItems)
            RecursiveInspect(item, found, concealed);
    }

    /// <summary>Stolen goods look like any others unless someone is still asking after them.</summary>
    private void OverlookColdGoods()
    {
        // Running backwards keeps RemoveAt from shifting items that are still to be visited.
        for (var i = found.Count - 1; i >= 0; i--)
        {
            // Contraband stays without a roll. Stolen goods are dropped on the remaining chance:
            // with a found chance of 30, the roll to overlook the item is made at 70.
            if (IsContraband(found[i]) || !RNG.Roll(100 - StolenHelper.GetFoundChance(found[i])))
                continue;
            Debug.Log($"Removing Stolen Item: {found[i].name}");
            found.RemoveAt(i);
        }
    }

    private void TryLuck()
    {
        // With nothing found there is no roll, so luck is not announced for a store that was clean
        // anyway.
        if (found.Count == 0 || !HealthData.RollLuck())
            return;

        Debug.Log($"Luck saved the inspection, {found.Count} item(s) overlooked");
        StoreUIManager.InstanceOrNull?.Notify(LocHelper.GetLocalizedMechanic("mech_inspection_luck_saved"), "default");
        found.Clear();
        // Remembers why the list is empty, because the verdict will now read as clean and Praise
        // must still give nothing.
        savedByLuck = true;
    }

    private Verdict Judge()
    {
        var level = GetHighestContrabandLevel(found);
        Debug.Log($"Contraband Level: {level}");

        // The impostor is after the goods, and has neither a cell nor a cash desk.
        if (isImpostor && level is CONTRABAND_LEVEL_CRITICAL or CONTRABAND_LEVEL_HIGH)
            level = CONTRABAND_LEVEL_MID;

        // Works from the level as lowered for an impostor, who therefore brings neither fine nor
        // arrest. High goods with unit values adding up to 500 are fined 500: with 400 in cash the
        // player also faces arrest, with 500 not.
        var fine = level == CONTRABAND_LEVEL_HIGH ? GetFineAmount(found) : 0;
        var facesArrest =
            level == CONTRABAND_LEVEL_CRITICAL || (level == CONTRABAND_LEVEL_HIGH && Store.playerCash < fine);
        return new Verdict(level, fine, facesArrest, IsGraced: facesArrest && NetworkUpgrade.IsSecGraceUnlocked());
    }

    private int StandingChange(Verdict verdict)
    {
        if (verdict.Level == CONTRABAND_LEVEL_NONE)
            return Praise();
        // An arrest over critical goods costs no standing, whereas one over a fine that can't be
        // paid still does.
        if (isImpostor || verdict is { Level: CONTRABAND_LEVEL_CRITICAL, IsArrested: true })
            return 0;
        return -Math.Min(WorstPenalty, found.Sum(PenaltyFor));
    }

    private int Praise()
    {
        if (concealed.Count > 0)
            Debug.Log($"Inspection cleared but {concealed.Count} item(s) were concealed, no reputation gain");
        return fromShowcase || savedByLuck || isImpostor || concealed.Count > 0 ? 0 : PraiseForCleanStore;
    }

    /// <summary>
    /// A stolen item of mid contraband with a base value of 60 costs 1 + 2 + 2 = 5. Six of them
    /// make 30, which StandingChange caps at 25.
    /// </summary>
    private static int PenaltyFor(GameItem item)
    {
        var forTheft = (item.IsTag(StolenHelper.STOLEN_TAG) ? item.GetBaseValue() : 0) switch
        {
            < 18 => 0,
            < 50 => 1,
            < 85 => 2,
            < 140 => 3,
            _ => 4,
        };
        return 1 + GetContrabandLevel(item) + forTheft;
    }

    /// <summary>
    /// The graced arm has to stand before the plain critical one, which would match graced verdicts
    /// too.
    /// </summary>
    private static Dialogue ClosingWords(Verdict verdict) =>
        verdict.Level switch
        {
            CONTRABAND_LEVEL_CRITICAL when verdict.IsGraced => StoreClientDialogList.SecurityDialogInspectionGrace(),
            CONTRABAND_LEVEL_CRITICAL => StoreClientDialogList.SecurityDialogInspectionArrest(),
            CONTRABAND_LEVEL_HIGH => StoreClientDialogList.SecurityDialogInspectionFine(verdict.Fine),
            CONTRABAND_LEVEL_MID => StoreClientDialogList.SecurityDialogInspectionSeizure(),
            StolenHelper.STOLEN_TAG => StoreClientDialogList.SecurityDialogInspectionSeizureStolen(),
            CONTRABAND_LEVEL_LOW => StoreClientDialogList.SecurityDialogInspectionWarning(),
            _ => StoreClientDialogList.SecurityDialogInspectionCleared(),
        };

    private void Record(Verdict verdict)
    {
        var lostValue = (int)found.Sum(item => item.GetNegociatedValue());
        var passed = verdict.Level is CONTRABAND_LEVEL_NONE or CONTRABAND_LEVEL_LOW;
        NorvaneAnalytics.TrackOnInspected(verdict.Level, found.Count, lostValue, verdict.IsGraced);
        // A low verdict counts as a pass here, so the run's statistics get a loss of 0 for it.
        RunStats.OnInspection(passed, passed ? 0 : lostValue);
        if (verdict.Level == CONTRABAND_LEVEL_NONE)
            return;

        Store.lastInspectionLossDay = StoreStation.GetDayCounter();
        Store.lastInspectionLossValue = lostValue + (verdict.IsGraced ? 0 : verdict.Fine);
    }

    private void Seize(Verdict verdict)
    {
        // Facing arrest rules out a paid fine even when grace prevents the arrest, so the slip
        // then mentions none.
        var finePaid = verdict.FacesArrest ? 0 : verdict.Fine;
        // The slip reads names and values from the goods, so it must be built before they are
        // destroyed. If low contraband was the only find, the seized list is empty and no slip
        // results.
        var slip = verdict.IsArrested || isImpostor ? null : BuildInspectionSlipBody(GetSeizedItems(found), finePaid);
        DisposeContraband(found);
        if (slip is not null)
            LeaveInspectionSlip(slip);
    }

    /// <param name="FacesArrest">For critical goods, or for a fine that the cash box can't cover.</param>
    private readonly record struct Verdict(string Level, int Fine, bool FacesArrest, bool IsGraced)
    {
        public bool IsArrested => FacesArrest && !IsGraced;
    }
}
