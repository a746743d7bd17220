/*
 * Carries out the two bargains that depend on what the client is. Each checks that it may be
 * tried, records the attempt, and then tests the accusation. A wrong one costs standing and may
 * drive the client out. A right threat works at once, while right blackmail must still pass a
 * roll. Success marks the bargain as applied, attaches a price feature to the goods, and ends in
 * Settle.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Trade;

// Blackmail and threats: the player stakes their name on having read the client right.
public sealed partial class BargainUIManager
{
    public const int BLACKMAIL_PERCENT = 20;
    public const int BLACKMAIL_REJECT_REP_PENALTY = -5;
    public const int BLACKMAIL_INNOCENT_REJECT_REP_PENALTY = -7;
    public const int BLACKMAIL_INNOCENT_LEAVE_CHANCE = 50;
    public const int BLACKMAIL_INNOCENT_LEAVE_REP_PENALTY = -10;
    public const int THREATEN_PERCENT = 20;
    public const int THREATEN_FALSE_REJECT_REP_PENALTY = -7;
    public const int THREATEN_FALSE_LEAVE_CHANCE = 50;
    public const int THREATEN_FALSE_LEAVE_REP_PENALTY = -10;

    public void Blackmail()
    {
        if (!CanBlackmail() || Client is not { } client)
            return;

        // Recorded before the outcome is known, so failed attempts count as made too. Only
        // blackmailApplied bears on the trade multipliers.
        tried.blackmailOffered = true;
        if (!IsCriminal())
        {
            HandleInnocentBlackmail(client);
            return;
        }
        if (!RNG.Roll(BlackmailChance(client)))
        {
            Grumble(client, BLACKMAIL_REJECT_REP_PENALTY, CreateRejectDialog(BLACKMAIL_PERCENT));
            return;
        }

        // This must be set before Settle, which recomputes the multipliers from it.
        tried.blackmailApplied = true;
        // Buying and selling are tested separately, so a client who does both has both sets of
        // goods repriced.
        if (client.IsClientSelling())
            ApplyNonOwnedItemFeature(() => BlackmailDiscount(BLACKMAIL_PERCENT), "blackmailDiscount");
        if (client.IsClientBuying())
            ApplyOwnedItemFeature(() => BlackmailMarkup(BLACKMAIL_PERCENT), "blackmailMarkup");
        Settle(CreateAcceptReluctantDialog(BLACKMAIL_PERCENT));
    }

    public void ThreatenAug()
    {
        if (!CanThreatenAug() || Client is not { } client)
            return;

        tried.threatenOffered = true;
        // No roll is made for a right guess: being augmented alone decides whether the threat
        // works.
        if (!client.isAug)
        {
            HandleFalseThreaten(client);
            return;
        }

        tried.threatenApplied = true;
        if (client.IsClientSelling())
            ApplyNonOwnedItemFeature(() => ThreatenDiscount(THREATEN_PERCENT), "threatenDiscount");
        if (client.IsClientBuying())
            ApplyOwnedItemFeature(() => ThreatenMarkup(THREATEN_PERCENT), "threatenMarkup");
        Settle(CreateAcceptReluctantDialog(THREATEN_PERCENT));
    }

    /// <summary>
    /// One roll picks between leaving, at -10 standing, and staying, at -7. Neither path reaches
    /// Settle, so prices and multipliers stay as they were.
    /// </summary>
    private static void HandleInnocentBlackmail(StoreClient client)
    {
        if (RNG.Roll(BLACKMAIL_INNOCENT_LEAVE_CHANCE))
            WalkOut(
                client,
                BLACKMAIL_INNOCENT_LEAVE_REP_PENALTY,
                CreateInnocentBlackmailDialog().FollowedBy(CreateLeaveDialog())
            );
        else
            Grumble(client, BLACKMAIL_INNOCENT_REJECT_REP_PENALTY, CreateInnocentBlackmailDialog());
    }

    /// <summary>
    /// Mirrors HandleInnocentBlackmail, with its own constants and lines.
    /// </summary>
    private static void HandleFalseThreaten(StoreClient client)
    {
        if (RNG.Roll(THREATEN_FALSE_LEAVE_CHANCE))
            WalkOut(
                client,
                THREATEN_FALSE_LEAVE_REP_PENALTY,
                CreateFalseThreatenDialog().FollowedBy(CreateLeaveDialog())
            );
        else
            Grumble(client, THREATEN_FALSE_REJECT_REP_PENALTY, CreateFalseThreatenDialog());
    }
}
