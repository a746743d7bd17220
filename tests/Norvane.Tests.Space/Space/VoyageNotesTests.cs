/*
 * Plays one voyage from the ship to a dock, a barter and a fight, pointing at controls and item
 * pictures in each and gathering whatever NoteBreaches reports. PointAtEach hovers a target and
 * calls Look, which adds to the breaches list and the looks count that both belong to the test
 * instance. The test asserts on these only at its end, so one failure lists each breach found
 * along the way, prefixed with the step it came from.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>
/// A tooltip, a hint or a bubble on the voyage's screens never lies over what it tells about or a control kept clear,
/// nor over a window opened after it, at the two sizes a player is likeliest to have.
/// </summary>
public sealed class VoyageNotesTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);
    readonly List<string> breaches = [];
    int looks;

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    void Look(string step)
    {
        Game.Step(3);
        looks++;
        breaches.AddRange(NoteBreaches.Now().Select(breach => $"{step}: {breach}"));
    }

    void PointAtEach(string where, IEnumerable<Target> targets)
    {
        foreach (var target in targets)
        {
            // A target that cannot be clicked is passed over without failing and without adding to
            // looks.
            if (!Game.CanClick(target))
                continue;
            Game.Hover(target);
            Look($"{where}, pointing at {target}");
        }
    }

    /// <summary>
    /// Characters are game items too, so they are filtered out here. The query is lazy; callers
    /// spread it into a list, which fixes the targets before the first hover.
    /// </summary>
    static IEnumerable<Target> Pictures(GraphNodeStorage holder) =>
        GraphUtils
            .FindAllChildrenType<GameItem>(holder)
            .Where(item => item is not GameCharacterItem)
            .Select(item => (Target)GameSession.PictureOf(item));

    /// <summary>The credits, fuel and water beside the clock, aboard or ashore.</summary>
    Target ReadOut() => Game.Texts().Single(text => text.StartsWith("Energy Credits: "));

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_ship_the_dock_a_trade_and_a_fight_keep_their_notes_clear(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin");
        PointAtEach(
            "the ship",
            [
                .. new[] { "Event", "Dock", "Navigation", "Journal", "Log", "Wait", ">>", "@" }.Select(caption =>
                    (Target)caption
                ),
                ReadOut(),
                .. Pictures(Ship),
            ]
        );

        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.CreateTrader();
        market.AddNPC(trader);
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", market, storeroom);
        PointAtEach("the dock's read-out", [ReadOut()]);
        // The pointer still rests on the read-out, the only target of the call above, so this
        // proves that its tooltip was really up when checked.
        Assert.True(Game.Sees("Aboard the ship"), "the read-out's tooltip");
        PointAtEach("the dock", [.. Pictures(Root.raidManager.currentRoom!.floorInventory)]);

        voyage.WalkTo(market);
        trader.BarterShow();
        Game.Step(2);
        PointAtEach("the barter", [.. Pictures(trader.barterInventory!).Take(6)]);
        OverlayHandler.current.HideBarter();
        Game.Step(2);

        // The way from the market to the storeroom leads back through the station's start room.
        voyage.WalkTo(Root.raidManager.station!.startRoom);
        voyage.WalkTo(storeroom);
        var member = voyage.CrewsTurn();
        PointAtEach(
            "the fight",
            [
                .. Root
                    .raidManager.currentRoom!.npcParty!.GetCharacterItems()
                    .Select(foe => (Target)foe.characterBackground),
                .. Pictures(member).Take(6),
            ]
        );

        Assert.Empty(breaches);
        // An empty breaches list would also result if nearly all targets were skipped, so at least
        // 21 looks must have been made.
        Assert.True(looks > 20, $"only {looks} places were pointed at");
    }
}
