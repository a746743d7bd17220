/*
 * Judges a sold chemical against the intent tagged on it and turns the verdict into a handwritten
 * note, a complaining client or a returning buyer. Most verdicts compare amounts in the item, or
 * sums of them weighted by each liquid's strength, with the thresholds below. GenerateReaction is
 * the main path: it gathers the lines, the reputation change and the claim for compensation, then
 * a roll picks note or client. GetItemFeedbackLevel weighs much the same mismatches into one
 * number and queues nothing. CanReport is a separate test that GenerateReaction does not make
 * itself.
 */
using static Norvane.Liquids.ChemicalIntent;

namespace Norvane.Liquids;

/// <summary>
/// What buyers make of what they took: a poison that failed, a high that never came, a pill weaker than its label.
/// Some write a note, some come back to say so, and a satisfied buyer may come back for more.
/// </summary>
public static class ChemicalFeedbackHelper
{
    public const string CHEMICAL_INTENT_TAG = "CHEMICAL_INTENT_TAG";

    /// <summary>
    /// Compared with the sum of lethality times amount over the liquids. It is also the size of one
    /// dose: a sum of 2500 makes GetLethalDose return 2.
    /// </summary>
    public const double LETHALITY_THRESHOLD = 1000;
    public const double TOXICITY_THRESHOLD = 750;
    public const double WEAK_EUPHORIA_THRESHOLD = 750;
    public const double MILD_EUPHORIA_THRESHOLD = 1000;
    public const double STRONG_EUPHORIA_THRESHOLD = 1600;
    public const double EXTREME_EUPHORIA_THRESHOLD = 2200;
    /// <summary>
    /// This and the next are plain amounts of a single liquid, not weighted sums.
    /// </summary>
    public const int BIRTH_CONTROL_THRESHOLD = 50;
    public const int SYNAPREST_THRESHOLD = 1000;

    private const int NoteFont = 1;

    // These buyers never complain to a shopkeeper.
    private static readonly HashSet<string> SilentFactions = ["FACTION_BLACK_MARKET", "FACTION_REVOLUTION"];

    public static void InitChemicalIntentItem(GameItem item, ChemicalIntent intent) =>
        item.SetTag(CHEMICAL_INTENT_TAG, (int)intent);

    /// <summary>
    /// Null and untagged items both read as NONE, so callers need not test for the tag first.
    /// </summary>
    public static ChemicalIntent GetChemicalIntent(GameItem? item) =>
        item != null && item.IsTag(CHEMICAL_INTENT_TAG) ? (ChemicalIntent)item.GetTagInt(CHEMICAL_INTENT_TAG) : NONE;

    public static bool IsLethal(GameItem item) => LethalSum(item) >= LETHALITY_THRESHOLD;

    public static bool IsToxic(GameItem item) => LethalSum(item) >= TOXICITY_THRESHOLD;

    public static bool IsNarcotic(GameItem item) => EuphoriaSum(item) >= WEAK_EUPHORIA_THRESHOLD;

    public static bool IsBirthControl(GameItem item) =>
        WaterHelper.GetContaminantAmount(item, Liquid.LIQUID_CONTRACEPTIVE) >= BIRTH_CONTROL_THRESHOLD;

    public static bool IsSynaprest(GameItem item) =>
        WaterHelper.GetContaminantAmount(item, Liquid.LIQUID_SYNAPREST) >= SYNAPREST_THRESHOLD;

    /// <summary>How many deaths are in it.</summary>
    public static int GetLethalDose(GameItem item) => (int)(LethalSum(item) / LETHALITY_THRESHOLD);

    /// <summary>
    /// The arms are tried from the top, so a sum of 1700 misses 2200, stops at 1600 and gives 3.
    /// Below 750 the level is 0, which is also where IsNarcotic turns false.
    /// </summary>
    public static int GetEuphoriaLevel(GameItem item) =>
        EuphoriaSum(item) switch
        {
            >= EXTREME_EUPHORIA_THRESHOLD => 4,
            >= STRONG_EUPHORIA_THRESHOLD => 3,
            >= MILD_EUPHORIA_THRESHOLD => 2,
            >= WEAK_EUPHORIA_THRESHOLD => 1,
            _ => 0,
        };

    public static string GetNarcoticDebugDisplay(GameItem item) => $"{EuphoriaSum(item)}/750";

    /// <summary>Grades the label claims beyond the truth, while nobody has shown it up.</summary>
    public static int GetPurityGradeDifference(GameItem item)
    {
        // Without a purity or a chemical feature there is no label to compare, which counts as no
        // difference.
        if (
            !ChemicalProductHelper.HasChemicalPurity(item)
            || ChemicalProductHelper.GetChemicalFeature(item) is not { } feature
        )
            return 0;
        return ChemicalProductHelper.GetGradeDifference(
            feature.GetCurrentItemCondition()?.identifier ?? "",
            feature.realCondition?.identifier ?? ""
        );
    }

    /// <summary>
    /// A poison is graded by how far it falls short of killing; for other intents the mismatches
    /// add up, and the stronger of euphoria and purity trouble goes on top.
    /// </summary>
    public static int GetItemFeedbackLevel(GameItem item)
    {
        var intent = GetChemicalIntent(item);
        if (intent == NONE)
            return 0;
        // The scale is turned round for a poison: lethal is what was asked for and scores 0,
        // merely toxic 2, harmless 4.
        if (intent == POISON)
            return IsLethal(item) ? 0
                : IsToxic(item) ? 2
                : 4;

        var score =
            IsLethal(item) ? 5
            : IsToxic(item) ? 4
            : 0;
        // The two booleans differ in both bad cases: a contraceptive that does not work, and
        // another product that works as one.
        if ((intent == BIRTH_CONTROL) != IsBirthControl(item))
            score += 2;
        if (intent == SYNAPREST && !IsSynaprest(item))
            score += 2;
        if (intent == NARCOTIC && !IsNarcotic(item))
            score += 4;
        else if (intent != NARCOTIC && IsNarcotic(item))
            score += 2;

        // The two top levels are lifted to 5 and 6, so a strong high outweighs a small purity
        // fault in the maximum below.
        var euphoria = GetEuphoriaLevel(item) switch
        {
            3 => 5,
            4 => 6,
            var level => level,
        };
        var penalty = 0;
        // Narcotics are spared the purity penalty. For the rest, a purity of 29 costs 2, 44 costs
        // 1 and 45 nothing.
        if (ChemicalProductHelper.HasChemicalPurity(item) && intent != NARCOTIC)
            penalty = ChemicalProductHelper.GetPurity(item) switch
            {
                < 30 => 2,
                < 45 => 1,
                _ => 0,
            };
        // Only the larger one counts: euphoria level 3, worth 5, beside a grade gap of 1 and a
        // penalty of 2 adds 5, not 8.
        return score + Math.Max(euphoria, GetPurityGradeDifference(item) + penalty);
    }

    public static bool CanReport(GameItem? item, SoldItem record)
    {
        // A null item is logged and refused rather than thrown on.
        if (item == null)
        {
            Debug.LogWarning("CanReport called with null item");
            return false;
        }
        return item.IsTag(CHEMICAL_INTENT_TAG)
            && !SilentFactions.Contains(record.factionId ?? "")
            && !ContrabandHelper.IsContraband(item);
    }

    /// <summary>
    /// Checks run from the gravest down. Poison, lethal and toxic items each end the method early,
    /// so the complaints about a product's purpose and label are reached only by items that are
    /// neither toxic nor sold as poison.
    /// </summary>
    public static void GenerateReaction(GameItem item, SoldItem chosen, List<SoldItem> related)
    {
        var intent = GetChemicalIntent(item);
        var lines = new List<string>();
        // The loss is a negative number that QueueHandnoteFeedback passes to ModReputation as it
        // is, so a worse complaint must lower it. The buyer counts as satisfied until a check
        // below says otherwise.
        var (compensation, loss, satisfied) = (false, -2, true);
        var name = item.GetDisplayName();

        void Say(string key) => lines.Add(LocHelper.GetLocalizedMechanic(key));

        void Name(string key) => lines.Add(LocHelper.GetLocalizedMechanic(key, name));

        // Poison must be handled before the lethal and toxic checks, which would otherwise blame
        // it for doing its work.
        if (intent == POISON)
        {
            if (!IsToxic(item))
            {
                Name("mech_chem_poison_no_harm");
                compensation = true;
            }
            else if (!IsLethal(item))
            {
                Name("mech_chem_poison_not_finished");
                Say("mech_chem_poison_still_alive");
                compensation = true;
            }
            if (IsNarcotic(item))
                Say("mech_chem_poison_made_high");
            Deliver();
            return;
        }
        // A death is always told by note, without the roll in Deliver, and costs a fixed 17.
        if (IsLethal(item))
        {
            Name("mech_chem_lethal_killed_friend");
            Say("mech_chem_pay_for_this");
            QueueHandnoteFeedback(lines, chosen, -17);
            return;
        }
        if (IsToxic(item))
        {
            Name("mech_chem_toxic_almost_killed");
            Say("mech_chem_toxic_what_the_hell");
            (compensation, loss) = (true, -7);
            Deliver();
            return;
        }

        // Each case applies only when the product failed its purpose; one that worked matches none
        // and keeps the starting values.
        switch (intent)
        {
            case NARCOTIC when GetEuphoriaLevel(item) == 0:
                Name("mech_chem_narcotic_no_effect");
                if (RNG.Roll(50))
                    Say("mech_chem_narcotic_any_drugs");
                Say("mech_chem_narcotic_no_high");
                (loss, compensation, satisfied) = (-4, true, false);
                break;
            // Level 1 is a sum from 750 up to 1000. It passes IsNarcotic, yet the buyer still
            // finds it weak; from 1000 up there is no complaint here.
            case NARCOTIC when GetEuphoriaLevel(item) == 1:
                Name("mech_chem_narcotic_weak");
                Say("mech_chem_narcotic_barely_felt");
                (loss, compensation, satisfied) = (-3, true, false);
                break;
            case SYNAPREST when !IsSynaprest(item):
                Name("mech_chem_synaprest_didnt_work");
                Say("mech_chem_synaprest_still_addicted");
                if (IsNarcotic(item))
                    Say("mech_chem_synaprest_made_high");
                loss = IsNarcotic(item) ? -7 : -6;
                Say("mech_chem_synaprest_saved_credit");
                (compensation, satisfied) = (true, false);
                break;
            case BIRTH_CONTROL when !IsBirthControl(item):
                Name("mech_chem_birthcontrol_didnt_work");
                Say(RNG.Roll(50) ? "mech_chem_birthcontrol_pregnant_self" : "mech_chem_birthcontrol_pregnant_her");
                (loss, compensation, satisfied) = (-4, true, false);
                break;
            // Starting from -2, a weak medicine comes to -5.
            case MEDICAL when ChemicalProductHelper.GetPurity(item) < 45:
                Name("mech_chem_medical_weak");
                Say("mech_chem_medical_pretty_weak");
                (loss, satisfied) = (loss - 3, false);
                break;
        }

        // This comes after the switch so that it adds to a loss set there: a weak medicine that
        // also works as a contraceptive ends at -6.
        if (intent != BIRTH_CONTROL && IsBirthControl(item))
        {
            Say("mech_chem_side_effect_weird");
            (loss, satisfied) = (loss - 1, false);
        }
        // Overstating the label leaves satisfied untouched, which is why the check below tests
        // both.
        var overstated = GetPurityGradeDifference(item);
        if (overstated == 1)
        {
            Name("mech_chem_purity_slightly_off");
            loss -= 1;
        }
        else if (overstated >= 2)
        {
            Name("mech_chem_purity_scam");
            Say("mech_chem_purity_way_off");
            loss -= 2;
        }
        // Content buyers leave no note and no complaint; they are queued to come back only if the
        // sale still allows it.
        if (overstated <= 0 && satisfied)
        {
            if (chosen.CanReturnAsBuyer)
                QueueChemicalReturningClient(chosen);
            return;
        }
        Deliver();

        // Reads lines, loss and compensation as they stand at the moment of the call, so these
        // must be settled first. A note carries no claim for compensation; only the client does.
        void Deliver()
        {
            if (RNG.Roll(50))
                QueueHandnoteFeedback(lines, chosen, loss);
            else
                QueueFeedbackClient(chosen, related, lines, compensation, loss);
        }
    }

    public static void QueueHandnoteFeedback(List<string> reactions, SoldItem soldItem, int reputationLoss)
    {
        // Leaves before the reputation is touched, so an empty list costs nothing.
        if (reactions.Count == 0)
        {
            Debug.LogWarning("reactions HandnoteFeedback called with no reactions");
            return;
        }
        // A line that the gender helper resolves to null is kept in its raw form.
        var note = PreBuiltItemHelper.CreateHandNoteFromList(
            reactions.Select(line => LocGenderHelper.ResolveForSoldItemClient(line, soldItem) ?? line),
            "",
            "",
            NoteFont
        );
        PlayerStore.Instance.AddDirectSellingItemToTable(note, true, false, false, 0);
        // With a note the reputation changes at once; QueueFeedbackClient instead hands the figure
        // to the client it creates.
        StoreReputation.ModReputation(soldItem.factionId, reputationLoss, true);
    }

    public static void QueueFeedbackClient(
        SoldItem soldItem,
        List<SoldItem> relatedItems,
        List<string> lines,
        bool isAskingCompensation,
        int reputationLoss
    ) =>
        PlayerStore.Instance.storeClientManager.chemicalFeedbackStack.Add(
            StoreClientListSpec.CreateChemicalFeedbackClient(
                soldItem,
                relatedItems,
                lines,
                isAskingCompensation,
                reputationLoss
            )
        );

    public static void QueueChemicalReturningClient(SoldItem soldItem) =>
        PlayerStore.Instance.storeClientManager.chemicalFeedbackStack.Add(
            StoreClientListSpec.CreateChemicalReturningClient(soldItem)
        );

    /// <summary>The dead neither come back for more nor bring anything back.</summary>
    public static void CancelFeedbackForShotClient(string? clientId)
    {
        // A null id would equal the null id of any sale without a client and bar those buyers too.
        if (string.IsNullOrEmpty(clientId))
            return;
        // Clears the flags on every sale to this client, not just the latest; GenerateReaction
        // reads CanReturnAsBuyer before it queues a returning buyer.
        foreach (var sale in PlayerStore.Instance.soldItemsTracker.Where(sale => sale.clientId == clientId))
            (sale.CanReturn, sale.CanReturnAsBuyer) = (false, false);
    }

    /// <summary>Nothing: feedback comes only through the morning's follow-up of the sales.</summary>
    public static void HandleFeedback(GameItem item) { }

    private static double LethalSum(GameItem item) => Sum(item, liquid => liquid.lethality);

    private static double EuphoriaSum(GameItem item) => Sum(item, liquid => liquid.euphoria);

    /// <summary>
    /// Multiplies each liquid's amount by its strength and adds them up, so weak liquids can reach
    /// a threshold together: 1000 at 0.5 and 250 at 1 make 750, toxic but not lethal.
    /// </summary>
    private static double Sum(GameItem item, Func<Liquid, double> strength)
    {
        double sum = 0;
        foreach (var liquid in Liquid.Liquids)
            sum += strength(liquid) * item.GetTagInt(liquid.currentPart);
        return sum;
    }
}
