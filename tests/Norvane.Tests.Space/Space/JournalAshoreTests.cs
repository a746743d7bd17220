using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space;

/// <summary>The journal's figures while the party is ashore, where the turns are the station's.</summary>
public sealed class JournalAshoreTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // Ashore the hub fell from 41 to 26 while the journal said "the last turn used none of them": the count was of
    // the last turn aboard, and a station's turns draw on the ship's cells as well.
    [Fact]
    public void A_turn_ashore_counts_the_credits_the_ship_s_systems_drew()
    {
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        var credits = Ships.GetTotalAvailableEnergyCredit();

        Game.Click("Wait");
        Game.Wait(2);

        var used = credits - Ships.GetTotalAvailableEnergyCredit();
        Assert.True(used > 0, $"{used} credits drawn");
        // What the journal says of the last turn.
        Assert.Equal(new CreditDraw(used, 1), Ships.creditsDrawn);
    }

    // Ashore the journal said "Energy Credits: 34" while the read-out beside it said 124, the party's kit counted. Then
    // "489 (393 aboard: 393 in the Battery Hub)" left the player to guess what each of the three figures counted.
    [Fact]
    public void Ashore_the_journal_gives_the_read_out_s_figure_and_what_of_it_is_aboard()
    {
        voyage.SignOn("benjamin");
        voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        var aboard = Ships.GetTotalAvailableEnergyCredit();
        var carried = Ships.CreditsCarriedAshore().Sum(held => held.Credits);
        Assert.True(carried > 0);

        Game.Click("Journal");
        Game.Step(2);

        Game.AssertSees(ShipStores.Credits(aboard + carried));
        Game.AssertSees(
            $"Energy Credits: {aboard + carried} in all, {aboard} of them aboard in the Battery Hub and {carried} carried ashore"
        );
    }

    // The journal's longest lines, and a question's words, ran up to the rim of their glass on either side.
    [Theory]
    [InlineData(1920, 1080, false)]
    [InlineData(1280, 720, true)]
    public void The_journal_s_lines_keep_a_letter_clear_of_the_glass_s_rim(int width, int height, bool ashore)
    {
        Game.Step(60);
        Game.Resize(width, height);
        voyage.SignOn("albert", "benjamin", "charlotte");
        if (ashore)
            voyage.DockAt("Quiet Dock", new Room("Hallway", Room.Type.NPC));
        Game.Step(2);

        Game.Click("Journal");
        Game.Step(2);

        var (_, text) = OverlayHandler.current.confirmation;
        var letter = UISettings.current.fontWidth;
        var drawn = text.textNode.text.PreferredWidth;
        var (left, right) = (text.leftPadding, text.widthPixels - text.leftPadding - drawn);
        Assert.True(
            left - ConsoleFinish.GlassRim >= letter && right - ConsoleFinish.GlassRim >= letter - 1,
            $"{left} and {right} pixels of glass beside lines of {drawn}, its rim {ConsoleFinish.GlassRim}"
        );
    }
}
