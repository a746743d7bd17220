/*
 * Builds the visits of one story client, from a tool-buying first call to the toy box and its
 * consequences. Every visit starts from the Ruv builder, and progress is kept in day fields and
 * flags on Story, written as lines start. The box visits form a pair: one hands the box over, the
 * other asks RuvToyBoxHelper what became of it and picks the ending. Local flags keep those
 * one-time effects from repeating when a line is started again.
 */
using static Norvane.Clients.StoreClientData;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;
using static Norvane.Items.TypeHelper;

namespace Norvane.Clients;

// Ruv plans a party for an admiral. Reported, he escapes and makes the store his workshop: a bomb under the floor,
// a box of toys to mind, and a bill for the favour.
public static partial class StoreClientListWanted
{
    private const int RuvReward = 1500;
    private const int RuvBudget = 250;

    /// <summary>
    /// Purchases and the arrest are saved on Story by identifier and day, so they outlast this
    /// client object. The day he was met is marked as his first line starts, even if he sells or
    /// buys nothing.
    /// </summary>
    public static StoreClient CreateWanted5() =>
        Ruv("wanted5")
            .ToBuy(MELEE_WEAPON)
            .Wanting("welder", "screwdriver")
            .WithBudget(RuvBudget)
            .OneOfEach()
            .Saying(
                Client("dialog_wanted5_1")
                    .Starting(() => MarkDay(ref Story.ruvMetDay))
                    .ThenNumbered("dialog_wanted5_", 2, 4)
                    .ThenNumbered("dialog_wanted5_tools_", 1, 2)
                    .ThenNumbered("dialog_wanted5_", 5, 8)
                    .Doing(HoldTheFloor)
            )
            .With(ruv => ruv.SetWanted(RuvReward, LocHelper.GetLocalizedClientName("name_ruv")))
            .With(ruv => ruv.onItemBought += (item, _) => Story.ruvBoughtItemIds.Add(item.identifier))
            .With(ruv => ruv.onCaptureAction += () => Story.ruvArrestedDay = Day)
            .WhenArrested(
                Client("dialog_wanted5_arrest_client_1")
                    .ThenOfficer("dialog_wanted5_arrest_sec_1")
                    .ThenOfficer("dialog_wanted5_arrest_sec_2")
                    .ThenOfficer("dialog_wanted5_arrest_sec_3")
                    .ThenText(Dialogue.ClientTitle, LocHelper.GetLocalizedDialogue("dialog_wanted5_arrest_client_2"))
                    .Then("dialog_wanted5_arrest_client_3")
            )
            .Complete();

    /// <summary>
    /// He can be neither dismissed nor arrested, so the Dismiss at the end of the last line is what
    /// moves him on. Any line added after it must keep that ending.
    /// </summary>
    public static StoreClient CreateWanted5Morning() =>
        Ruv("wanted5morning")
            .Undismissable()
            .Unarrestable()
            .Saying(
                Client("dialog_wanted5morning_1")
                    .Starting(() => MarkDay(ref Story.ruvMorningDay))
                    .ThenNumbered("dialog_wanted5morning_", 2, 12)
                    .Doing(Dismiss)
            )
            .Complete();

    public static StoreClient CreateRuvBombVisit() =>
        Ruv("ruvBombVisit")
            .Undismissable()
            .Unarrestable()
            .Saying(
                Client("dialog_ruv_bomb_1")
                    .Starting(() =>
                    {
                        // The pending flag is cleared when he starts to speak, not when the client
                        // is created, so a visit that never begins stays pending.
                        Story.isRuvBombVisitPending = false;
                        MarkDay(ref Story.ruvBombVisitDay);
                    })
                    .ThenNumbered("dialog_ruv_bomb_", 2, 4)
                    .Doing(Dismiss)
            )
            .Complete();

    public static StoreClient CreateRuvBoxDrop()
    {
        var given = false;
        return CreateRuvTalkClient("ruvBoxDrop")
            .Saying(
                Numbered("dialog_ruv_box_drop_", 3)
                    .Then("dialog_ruv_box_drop_4")
                    .Starting(() =>
                    {
                        // Giving the box is a side effect of a line starting. The flag is raised
                        // before the box is handed over, so a repeated start cannot give a second
                        // one.
                        if (given)
                            return;
                        given = true;
                        RuvToyBoxHelper.GiveToyBox();
                        MarkDay(ref Story.ruvBoxDropDay);
                    })
                    .ThenNumbered("dialog_ruv_box_drop_", 5, 6)
                    .Doing(Dismiss)
            )
            .Complete();
    }

    public static StoreClient CreateRuvBoxCollect()
    {
        // The outcome can only be known once the box is collected, so the ending is attached while
        // the second line is starting. The flag ensures CollectBox runs once and the chosen ending
        // is not replaced.
        var collected = false;
        var ruv = CreateRuvTalkClient("ruvBoxCollect");
        var handOver = Client("dialog_ruv_box_collect_2");
        handOver.Starting(() =>
        {
            if (collected)
                return;
            collected = true;
            Story.ruvBoxCollectDay = Day;
            handOver.SetNextDialogue(CreateRuvBoxOutcome(ruv.displayName, RuvToyBoxHelper.CollectBox()));
        });
        return ruv.Saying(Client("dialog_ruv_box_collect_1").FollowedBy(handOver)).Complete();
    }

    /// <summary>
    /// Maps the state of the box to his closing speech. Untouched and peeked boxes end in a plain
    /// dismissal; any other outcome takes the last arm, which also plants a bomb after he is
    /// dismissed. A new outcome added to the enum would fall into that arm too unless given its
    /// own.
    /// </summary>
    public static Dialogue CreateRuvBoxOutcome(string name, RuvToyBoxHelper.Outcome outcome) =>
        outcome switch
        {
            RuvToyBoxHelper.Outcome.Untouched => SpokenLines
                .Keys(name, "dialog_ruv_box_untouched_1", "dialog_ruv_box_untouched_2", "dialog_ruv_box_see_you")
                .Doing(Dismiss),
            RuvToyBoxHelper.Outcome.Peeked => SpokenLines.Numbered(name, "dialog_ruv_box_peeked_", 4).Doing(Dismiss),
            _ => SpokenLines
                .Numbered(name, "dialog_ruv_box_taken_", 4)
                .Doing(Dismiss)
                .Doing(() => RuvToyBoxHelper.PlantRealBomb("ruv_bombed")),
        };

    public static StoreClient CreateRuvTalkClient(string identifier) => Ruv(identifier).Undismissable().Unarrestable();

    /// <summary>
    /// The amount is read on each call, so callers must ask again after a sale rather than keep the
    /// string.
    /// </summary>
    public static string GetRuvRemainingLine() =>
        LocHelper.GetLocalizedOrDefault(
            "Dialogue",
            "dialog_ruv_demand_remaining",
            "Still {0} credits' worth to go.",
            GetRuvDemandRemaining()
        );

    /// <summary>
    /// Returns an unfinished client: callers still need to add speech and call Complete. Reporting
    /// him is kept from lowering the standing of his faction.
    /// </summary>
    private static StoreClient Ruv(string identifier) =>
        StoreClient
            .Create(identifier, "name_ruv", "wanted5")
            .OfFaction(StoreClient.FACTION_CRIME)
            .Unshootable()
            .With(ruv => ruv.reportDegradesFaction = false);

    /// <summary>
    /// Writes the day only while the field is negative, so the first mark wins: a field at -1
    /// becomes 12 on day 12 and is still 12 on day 20. Passing by ref means each Story member used
    /// here has to be a field, not an ordinary property.
    /// </summary>
    private static void MarkDay(ref int field)
    {
        if (field < 0)
            field = Day;
    }
}
