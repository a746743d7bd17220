/*
 * Builds the Butcher's two selling visits, Rorero's offer of a hunter, and the Butcher's note.
 * Both visits share the setup in Butcher, which gives them the same poster, reward and arrest
 * handling. Their dialogues record progress in the saved Story data: the day he was met, the day
 * he was arrested, and whether the warning and the offer have been given. The goods are made when
 * the lines are played, and on the return visit their number grows with the day.
 */
using static Norvane.Clients.StoreClientFactionSetup;
using static Norvane.Clients.Wares;
using static Norvane.Counter.Script;

namespace Norvane.Clients;

// The Butcher sells meat and never says what it was. Reported, he comes back for the shopkeeper; Rorero knows a
// man who hunts hunters.
public static partial class StoreClientListWanted
{
    private const int ButcherReward = 450;
    private const int NoteFont = 1;

    /// <summary>
    /// The satchel and meat are created inside the dialogue's action, so a client who is built but
    /// never speaks leaves no items behind.
    /// </summary>
    public static StoreClient CreateWanted2()
    {
        var butcher = Butcher("wanted2")
            .Wholesale(25)
            .Saying(
                Client("dialog_wanted2_1")
                    .Starting(RememberMeetingTheButcher)
                    .ThenNumbered("dialog_wanted2_", 2, 3)
                    .Doing(() =>
                        ForSale
                            .Lay(PackedSatchel())
                            .Lay("crowbar")
                            .Lay("raw_meat")
                            .Lay("small_raw_meat", 2)
                            .Lay("fat_meat")
                    )
            );
        // Checked as the client is built: the interceptor is attached only while the saved warning
        // flag is unset. It plays the warning and returns true to say that it has dealt with the
        // report.
        if (!Story.isButcherReportWarningDone)
            butcher.tryInterceptReport = () =>
            {
                Story.isButcherReportWarningDone = true;
                DialogUIManager.Instance.StartDialogue(
                    SpokenLines.Numbered(butcher.displayName, "dialog_wanted2_warning_", 3)
                );
                return true;
            };
        return butcher.Complete();
    }

    /// <summary>
    /// LayTheWeeksMeat is passed uncalled, so the amounts are rolled from the day on which he
    /// speaks.
    /// </summary>
    public static StoreClient CreateWanted2Return() =>
        Butcher("wanted2_return")
            .Wholesale(BUTCHER_RETURN_WHOLESALE)
            .Saying(Client("dialog_wanted2_return_1").Doing(LayTheWeeksMeat))
            .Complete();

    /// <summary>
    /// He cannot be dismissed, so the closing Dismiss is what ends the visit. The hunting cost is
    /// only quoted in the third line; no money moves here.
    /// </summary>
    public static StoreClient CreateRoreroButcherOffer() =>
        StoreClient
            .Create("roreroButcherOffer", "name_rorero", "rorero")
            .As(InitBlackMarket)
            .Undismissable()
            .Saying(
                Client("dialog_rorero_butcher_1", LocHelper.GetLocalizedClientName("name_the_butcher"))
                    .Starting(() => Story.isRoreroButcherOfferDone = true)
                    .Then("dialog_rorero_butcher_2")
                    .Then("dialog_rorero_butcher_3", StoreClientData.BUTCHER_HUNTING_COST)
                    .Then("dialog_rorero_butcher_4")
                    .Doing(Dismiss)
            );

    public static void SetButcherArrestDialogue(StoreClient client)
    {
        // The day is read when the capture happens, not when the client is set up. The handler is
        // added to whatever is already attached.
        client.onCaptureAction += () => Story.butcherArrestedDay = Day;
        client.WhenArrested(Client("dialog_wanted2_arrest_client").ThenOfficer("dialog_wanted2_arrest_sec"));
    }

    public static GameItem CreateButcherNote() =>
        PreBuiltItemHelper.CreateHandnote(
            string.Join(
                "\n",
                LocHelper.GetLocalizedMechanic("note_butcher_cleaver_body_1"),
                LocHelper.GetLocalizedMechanic("note_butcher_cleaver_body_2"),
                LocHelper.GetLocalizedMechanic("note_butcher_cleaver_body_3")
            ),
            "",
            LocHelper.GetLocalizedClientName("name_the_butcher"),
            NoteFont
        );

    /// <summary>One more than the least for every roll of the chance that comes up.</summary>
    public static int RollButcherCount(int min, int max, int chance)
    {
        // There are max minus min rolls, so the result stays between the two. For 1 and 3, two
        // rolls give 1, 2 or 3; when max is not above min, nothing is rolled and min comes back.
        var count = min;
        for (var roll = min; roll < max; roll++)
            if (RNG.Roll(chance))
                count++;
        return count;
    }

    /// <summary>The better he knows the store, the more he brings: two and a half points a day.</summary>
    public static int GetButcherReturnChance(int day) => Math.Min(100, (5 * day + 1) / 2);

    private static StoreClientData Story => PlayerStore.Instance.storeClientData;

    /// <summary>
    /// He goes by an ordinary citizen's name, and only the poster calls him the Butcher. The poster
    /// id stays "wanted2" on both visits although the identifiers differ.
    /// </summary>
    private static StoreClient Butcher(string identifier) =>
        StoreClient
            .Create(identifier, "name_lower_levels_citizen", "wanted2")
            .As(InitLowerLevelCitizen)
            .ToSell()
            .With(client => client.wantedPosterId = "wanted2")
            .Posted(ButcherReward, "name_the_butcher")
            .With(client => client.reportImprovesFaction = true)
            .With(SetButcherArrestDialogue);

    private static void RememberMeetingTheButcher()
    {
        // A negative day means not yet met. Only the first meeting is stored, so hearing the line
        // again does not move the date.
        if (Story.butcherMetDay < 0)
            Story.butcherMetDay = Day;
    }

    // A scavenger's satchel, with his journal still in it.
    private static GameItem PackedSatchel()
    {
        var satchel = DirectoryMaster.Item("satchel", isOwned: true);
        var journal = DirectoryMaster
            .Item("postit", isOwned: true)
            .SetName(LocHelper.GetLocalizedItem("item_scav_journal_name"));
        journal.shortDescription = "";
        journal.flavorText = LocHelper.GetLocalizedItem("item_scav_journal_flavor");
        // The journal is there to be read, so it is given no value of its own.
        journal.SetValue(0);
        foreach (
            var content in new[]
            {
                journal,
                Item("processed_meat"),
                Item("common_electronic"),
                Item("scav_token"),
                Item("energy_drink"),
            }
        )
            GraphUtils.TryAcceptAll(satchel, content);
        return satchel;
    }

    private static GameItem Item(string identifier) => DirectoryMaster.Item(identifier, isOwned: true);

    private static void LayTheWeeksMeat()
    {
        // One chance serves all seven rolls. Small cuts start from 1, so he always brings some
        // meat, while raw and fat meat may come to zero. On day 20 the chance is 101 / 2 = 50.
        var chance = GetButcherReturnChance(Day);
        var (raw, small, fat) = (
            RollButcherCount(0, 3, chance),
            RollButcherCount(1, 3, chance),
            RollButcherCount(0, 2, chance)
        );
        Stolen.Lay("raw_meat", raw).Lay("small_raw_meat", small).Lay("fat_meat", fat);
    }
}
