/*
 * Carries Zozuzoz's story from the investigator's drive to its end. Her seventh visit and the
 * thug's threat each mark their day, and the eighth asks the player to return the drive or leak
 * it. DecideOnTheDrive stores the first answer in Story.zozuzozDriveChoice, which Zozuzoz9 later
 * reads to pick the ending. Returning it pays a bounty, leaking it queues a news event, and both
 * endings include a parting gift. Many of these visitors cannot be dismissed by the player, so
 * their dialogue has to end the visit itself.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// What the investigator found, who wants it back, and what becomes of Zozuzoz either way.
public static partial class StoreClientUniqueList
{
    public const int ZOZUZOZ_REV_WEAPON_BUDGET = 350;

    public static StoreClient Zozuzoz7() =>
        Zozuzoz("zozuzoz7")
            .Undismissable()
            .Saying(
                Client("dialog_zozuzoz7_1")
                    .Starting(() => MarkToday(ref Story.zozuzozDriveVisitDay))
                    .ThenNumbered("dialog_zozuzoz7_", 2, 13)
                    .Doing(Dismiss)
            )
            .Complete();

    /// <summary>
    /// Thug already makes him undismissable, so his last line has to send him away. The sum he
    /// names is the constant PayDriveBounty pays out, which keeps promise and payment equal.
    /// </summary>
    public static StoreClient CreateZozuzozThreat() =>
        Thug("zozuzozThreat", "name_black_market_thug")
            .Saying(
                Client("dialog_zozuzoz_threat_1")
                    .Starting(() => MarkToday(ref Story.zozuzozThreatVisitDay))
                    .ThenNumbered("dialog_zozuzoz_threat_", 2, 4)
                    .Then("dialog_zozuzoz_threat_5", ZOZUZOZ_DRIVE_BOUNTY)
                    .Then("dialog_zozuzoz_threat_6")
                    .Doing(Dismiss)
            )
            .Complete();

    /// <summary>
    /// Either choice is recorded when her first reply starts, not when the visit ends, so it stands
    /// before the later lines are read. Both branches finish with their own Dismiss, because she
    /// cannot be sent away by hand.
    /// </summary>
    public static StoreClient Zozuzoz8() =>
        Zozuzoz("zozuzoz8")
            .Undismissable()
            .Saying(
                Player("dialog_zozuzoz8_player")
                    .ThenNumbered("dialog_zozuzoz8_", 1, 4)
                    .Offering(
                        Player("dialog_zozuzoz8_choice_return")
                            .Then("dialog_zozuzoz8_return_1")
                            .Starting(() => DecideOnTheDrive(ZOZUZOZ_CHOICE_RETURNED))
                            .Then("dialog_zozuzoz8_return_2")
                            .Doing(Dismiss)
                            .Doing(PayDriveBounty)
                    )
                    .Offering(
                        Player("dialog_zozuzoz8_choice_leak")
                            .Then("dialog_zozuzoz8_leak_1")
                            .Starting(LeakTheDrive)
                            .ThenNumbered("dialog_zozuzoz8_leak_", 2, 3)
                            .Doing(Dismiss)
                    )
            )
            .Complete();

    /// <summary>
    /// The choice is read when the visit is built. Any value other than leaked, no choice included,
    /// leads to the peaceful ending.
    /// </summary>
    public static StoreClient Zozuzoz9() =>
        Story.zozuzozDriveChoice == ZOZUZOZ_CHOICE_LEAKED ? ZozuzozInTheRevolution() : ZozuzozAtPeace();

    private static StoreClient ZozuzozAtPeace() =>
        Zozuzoz("zozuzoz9")
            .Undismissable()
            .Saying(
                Client("dialog_zozuzoz9_free_1")
                    .Starting(() => MarkToday(ref Story.zozuzozConclusionDay))
                    .ThenNumbered("dialog_zozuzoz9_free_", 2, 3)
                    .Then("dialog_zozuzoz9_thanks")
                    .Then("dialog_zozuzoz9_free_gift")
                    .Starting(PartingGift())
                    .Then("dialog_zozuzoz9_free_gift_2")
                    .Then("dialog_zozuzoz9_free_bye")
                    .ThenNumbered("dialog_zozuzoz9_farewell_", 1, 3)
                    .Doing(Dismiss)
            )
            .Complete();

    // Whether she spends her money or is shown the door, she does not go without saying goodbye.
    private static StoreClient ZozuzozInTheRevolution()
    {
        // Built without the Zozuzoz helper, because that would set her up as an upper-level
        // citizen and she now comes with the revolution's setup and portrait.
        var zozuzoz = StoreClient.Create("zozuzoz9", "name_zozuzoz", "zozuzoz_rev").As(InitRev).Unshootable();
        var isFarewellStarted = false;
        // The first dismissal is turned into a goodbye, and the goodbye's last step sends her
        // away. Once a farewell has started, false lets the dismissal through. The result of Play
        // is passed on, so the dismissal is held back only when Play reports true.
        zozuzoz.tryInterceptDismiss = () =>
        {
            if (isFarewellStarted)
                return false;
            var farewell = createFarewell();
            farewell.SetPriority(Dialogue.VerdictPriority);
            return farewell.Play();
        };
        return zozuzoz
            .ToBuy(WEAPON)
            .WithBudget(ZOZUZOZ_REV_WEAPON_BUDGET)
            .Undismissable()
            .Saying(
                Client("dialog_zozuzoz9_rev_1")
                    .Starting(() => MarkToday(ref Story.zozuzozConclusionDay))
                    .ThenNumbered("dialog_zozuzoz9_rev_", 2, 3)
                    .Then("dialog_zozuzoz9_thanks")
                    .Then("dialog_zozuzoz9_rev_gift")
                    .Starting(PartingGift())
                    .Then("dialog_zozuzoz9_rev_gun")
                    .Doing(() => zozuzoz.dismissable = true)
            )
            .Parting(createFarewell())
            .Complete();

        // A fresh copy each time, since a started farewell must not be the one a later dismissal replays.
        Dialogue createFarewell() =>
            Client("dialog_zozuzoz9_rev_bye")
                .Starting(() =>
                {
                    // Runs as the goodbye starts, whether a finished trade or a dismissal brought
                    // it on. Dropping the hook keeps the closing Dismiss from being intercepted
                    // again, and closing dismissal keeps the player from cutting her short.
                    isFarewellStarted = true;
                    zozuzoz.tryInterceptDismiss = null;
                    zozuzoz.dismissable = false;
                    DialogUIManager.Instance.HideChoiceBubble();
                })
                .ThenNumbered("dialog_zozuzoz9_farewell_", 1, 3)
                .Doing(() =>
                {
                    // Someone else may be at the counter by the time the goodbye ends, and must
                    // not be sent away in her place.
                    if (Store.CurrentClient == zozuzoz)
                        Dismiss();
                });
    }

    /// <summary>Gives one perfume, however often its line is shown.</summary>
    private static Action PartingGift()
    {
        // The flag lives in the returned action, so each call to PartingGift makes one gift
        // available. The action must be created once per visit, as it is while the dialogue is
        // built, and not anew whenever the line starts.
        var isGiven = false;
        return () =>
        {
            if (isGiven)
                return;
            isGiven = true;
            GiftsInTheMiddle.Lay(
                ItemFeatureHelper.SetSecondHand(
                    DirectoryMaster.Item("self_refilling_neuroactive_perfume", isOwned: true)
                )
            );
        };
    }

    /// <summary>False if it had been decided already: the first choice stands.</summary>
    private static bool DecideOnTheDrive(int choice)
    {
        // Choice and day are written together and only once, so the day always belongs to the
        // choice that stands.
        if (Story.zozuzozDriveChoice != ZOZUZOZ_CHOICE_NONE)
            return false;
        (Story.zozuzozDriveChoice, Story.zozuzozChoiceDay) = (choice, Day);
        return true;
    }

    private static void LeakTheDrive()
    {
        // The news is queued only by the call that settles the matter, so starting the line again
        // cannot queue it twice.
        if (DecideOnTheDrive(ZOZUZOZ_CHOICE_LEAKED))
            StoreStation.Instance.storeEventManager.QueueFuturEvent(
                EventListUnique.CreateZozuzozLeakNews(),
                day: 1,
                IsKnown: false
            );
    }

    private static void PayDriveBounty()
    {
        Store.ModCash(ZOZUZOZ_DRIVE_BOUNTY, playSound: true);
        StoreUIManager.Instance.Notify(
            LocHelper.GetLocalizedMechanic("mech_notify_zozuzoz_drive_bounty", ZOZUZOZ_DRIVE_BOUNTY)
        );
    }
}
