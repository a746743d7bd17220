/*
 * Console command that moves the whole storyline to start tomorrow, or back to its normal days. It
 * only rewrites the state in Data and the wanted list; the day properties and HandleDay then
 * follow from varelloTestStartDay by themselves.
 */
using static System.FormattableString;

namespace Norvane.Clients;

// For playing the storyline through in a sitting: one encounter a day, from tomorrow.
public static partial class VarelloStoryline
{
    [ConsoleCommand(
        "varello-test",
        "Replays Varello's storyline from tomorrow, one encounter per day; 'off' restores the normal days"
    )]
    public static string TestMode(string mode = "on")
    {
        if (!PlayerStore.HasInstance || !StoreStation.HasInstance)
            return "Load a game first.";

        if (mode == "off")
        {
            // Only the start day goes back; food, letter, choice and report keep what the test
            // left in them.
            Data.varelloTestStartDay = StoreClientData.NotYet;
            return Invariant(
                $"Varello test mode off: normal days from day {StoreClientData.VARELLO_STORYLINE_STARTING_DAY}."
            );
        }

        Data.varelloReported = false;
        Data.varelloLetterDelivered = false;
        Data.varelloFoodKcal = 0;
        Data.varelloDocumentChoice = CHOICE_NONE;
        // Set before the message is built, since the days it prints derive from this value.
        // Switched on during day 10, the story starts on day 11, the letter comes on 16 and the
        // ending on 19.
        Data.varelloTestStartDay = StoreStation.GetDayCounter() + 1;
        // IsReported also reads this entry, so clearing varelloReported alone could leave the
        // story closed.
        PlayerStore.Instance.wantedStatus?.Remove("varello6");
        PlayerStore.Instance.wantedStatus?.Remove("varello7");
        return Invariant(
            $"Varello test mode on, progress reset. Days: Varello1 {Varello1Day}, Varello3 {Varello3Day}, Varello4 {Varello4Day}, officer warning {Varello5Day}, flees {Varello6Day}, Ruzudud's letter {LetterDay} (food that night), dead or saved {OutcomeFoodDay}, officer back {OfficerDay}, document {DocumentDay}, article {DocumentNewsDay}, ending {ConclusionDay}."
        );
    }
}
