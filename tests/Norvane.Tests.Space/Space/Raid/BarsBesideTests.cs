/*
 * Checks on the real screen layout that health and morale bars keep off the figures they belong
 * to, and that a picked trader is marked by an outline alone. Each test sets the screen size,
 * brings people into view on the setup's cards, in the ship's seats or in a docked marketplace,
 * and then reads the drawn rectangles and images. The bar tests share AssertBarsBeside, which
 * needs the people already on show.
 */
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>How the people standing in a room are drawn and marked: their bars beside them, a rim round the one picked.</summary>
public sealed class BarsBesideTests : IDisposable
{
    /// <summary>
    /// The setup test clicks its way in from "New Game", so the menu has to be open from the start.
    /// </summary>
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // The bars stood over the crew's bodies on the cards of the setup and in the seats, and over the traders' in a
    // marketplace, like labels stuck on them.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bars_stand_beside_the_crew_on_the_setup_s_cards(int width, int height)
    {
        // The stored display size holds for the first frames, so the resize comes only after they
        // have passed.
        Game.Step(60);
        Game.Resize(width, height);
        Game.Click("New Game");
        Game.Click("Next");
        Game.Click("Next");
        Game.Step(2);
        // Only members whose bar is active are measured, as AssertBarsBeside fails on a hidden
        // bar.
        var offered = Root
            .menuManager.selectedScenario!.selectableCharacters.childItems.OfType<GameCharacterItem>()
            .Where(member => member.healthBarOutline.rectangle.ActiveInHierarchy)
            .ToList();
        // With nobody offered the loop below would check nothing and still pass.
        Assert.NotEmpty(offered);
        AssertBarsBeside(offered, "on the setup's cards", width, height);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_bars_stand_beside_the_seated_crew_and_beside_the_traders_of_a_marketplace(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin", "charlotte");
        // The seats are measured before docking, while the three who signed on are still found
        // under the ship.
        var seated = GraphUtils.FindAllChildrenType<GameCharacterItem>(Ship).ToList();
        Assert.Equal(3, seated.Count);
        AssertBarsBeside(seated, "in the seats", width, height);

        var market = new Room("Marketplace", Room.Type.NPC);
        market.AddNPC(TraderFactory.CreateTrader());
        market.AddNPC(TraderFactory.CreateFenceTrader());
        voyage.DockAt("Trade Station", market);
        // The docking's words have to be gone before the party is walked into the room; the wait
        // is bounded and names what it waited for.
        Game.WaitUntil(() => !Game.Sees(RaidManager.DoorsOut), 20, "the docking's words");
        voyage.WalkTo(market);
        Game.Step(2);
        AssertBarsBeside(market.npcParty!.GetCharacterItems(), "in the marketplace", width, height);
        AssertBarsBeside(Root.raidManager.playerParty.GetCharacterItems(), "in the marketplace", width, height);
    }

    // A trader pressed on to be talked to was marked by a flat see-through red block behind the figure.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void A_trader_picked_is_marked_by_the_rim_round_the_figure_and_no_block_behind_it(int width, int height)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert");
        var market = new Room("Marketplace", Room.Type.NPC);
        var trader = TraderFactory.CreateTrader();
        market.AddNPC(trader);
        voyage.DockAt("Trade Station", market);
        Game.WaitUntil(() => !Game.Sees(RaidManager.DoorsOut), 20, "the docking's words");
        voyage.WalkTo(market);

        // The double click picks the trader, and the steps after it let the marking be drawn
        // before it is read.
        Game.DoubleClick(trader.characterBackground);
        Game.Step(5);

        Assert.NotNull(trader.characterBackground.image.Effects.Outline);
        // The outline alone would not prove the block gone, so the room's highlight squares are
        // checked too, and not one may be enabled.
        var lit = market.npcParty!.highlightSquares.Where(square => square.image.Enabled).ToList();
        Assert.True(lit.Count == 0, $"{lit.Count} cells lit behind the trader on {width} x {height}");
    }

    /// <summary>
    /// Tries each bar pixel by pixel against both the back and front images of its owner's figure.
    /// The half added to each start samples pixel centres: a bar from 100 to 104 across is tried at
    /// 100.5, 101.5, 102.5 and 103.5. The active check comes first, so that a bar not shown fails
    /// instead of passing for one that is clear of the figure.
    /// </summary>
    static void AssertBarsBeside(IEnumerable<GameCharacterItem> members, string where, int width, int height)
    {
        foreach (var member in members)
        foreach (var outline in new[] { member.healthBarOutline, member.moraleBarOutline })
        {
            Assert.True(outline.rectangle.ActiveInHierarchy, $"{member.GetDisplayName()} shows no bar {where}");
            var rect = outline.rectangle.ScreenRect();
            for (var y = rect.Y + 0.5f; y < rect.YMax; y++)
            for (var x = rect.X + 0.5f; x < rect.XMax; x++)
                Assert.False(
                    member.characterBackground.image.HitTest(new Vector2(x, y))
                        || member.characterBackgroundFront.image.HitTest(new Vector2(x, y)),
                    $"{member.GetDisplayName()}'s bar at {rect} stands over the figure at ({x}, {y}) {where} on {width} x {height}"
                );
        }
    }
}
