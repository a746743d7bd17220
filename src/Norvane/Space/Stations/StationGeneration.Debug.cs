/*
 * Builds a dock and one entrance room, with a greeting at the dock and a trade offer in the room.
 * The guards are placed first, because the offer needs one of them: its "Yes" runs that guard's
 * own BarterShow. The station is given only the dock and reaches the entrance through the link
 * that Off makes.
 */
namespace Norvane.Space;

// A station for trying out the voyage's looting, fighting and trading, with a guard who will sell.
public static partial class StationGeneration
{
    const string TutorialAI = "Tutorial AI:";

    public static Station GenerateDebugStation()
    {
        var dock = Dock("Proving Ground Debug Station");
        var greeting = new Dialogue().SetText(
            TutorialAI,
            "Welcome aboard, and welcome to the voyage. This first station is where you learn to loot a room and to fight for it."
        );
        // Set apart from the declaration because the lambda uses the variable, which C# does not
        // allow inside its own initialiser.
        greeting.SetEndAction(() => greeting.ForceDisable());
        greeting
            .NextDialogue()
            .SetText(TutorialAI, "This is a test dialogue...")
            .AddChoice(Icon("coin"), "Yes", "", null, null)
            .AddChoice(Icon("diversion_item_ability"), "No", "", Closing(), null);
        dock.dialogues.Add(greeting);

        var entrance = RoomFactory.CreateEntrance(Manned).Off(dock);
        var guards = entrance.AddRaidersToRoom(EnemyFactory.CreatePremadeGearedGuards());
        // Matches only a list of two or more, and any further guards keep their names. With fewer,
        // the room has neither trader nor offer.
        if (guards is [var trader, var noob, ..])
        {
            trader.SetName("Test Trader");
            noob.SetName("Noob");
            var pills = DirectoryMaster.Item("pill_bottle", isOwned: true);
            // The bottle is filled with its six pills before it is handed over as stock.
            pills.TryAcceptAll(DirectoryMaster.Item("bicarsole_pill", isOwned: true).SetAmount(6));
            TraderFactory.Stock(trader, [DirectoryMaster.Item("coin", isOwned: true).SetAmount(10), pills]);

            var offer = new Dialogue().SetText("Test Trader:", "Do you want to trade?");
            offer.SetEndAction(() => offer.ForceDisable());
            offer
                .AddChoice(Icon("coin"), "Yes", "Let's trade!", null, trader.BarterShow)
                .AddChoice(Icon("diversion_item_ability"), "No", "", Closing(), null);
            entrance.dialogues.Add(offer);
        }
        return new Station(dock);
    }

    /// <summary>An empty line that closes the conversation.</summary>
    static Dialogue Closing() => new Dialogue().SetDummy().ForceDisable();
}
