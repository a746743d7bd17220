using Norvane.Combat;
using static Norvane.Tests.Space.Voyage;

namespace Norvane.Tests.Space.Raid;

/// <summary>A blow is shown on the bars and the words under the fighters as it is said, not before.</summary>
public sealed class BlowShownTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    TestGame Game => voyage.game;

    public void Dispose() => voyage.Dispose();

    // In every round the hurt crewman's bar dropped while his own blow was still being shown; the foe's weapon,
    // "Critical!" and the number came a second later. A bleed's tick is said as the bleed it is, "Benjamin bleeds for 2
    // damage.", and counts as said like a blow.
    [Fact]
    public void A_member_s_bar_drops_and_their_bleeding_shows_only_once_their_hurt_is_said()
    {
        voyage.SignOn("benjamin", "charlotte");
        var storeroom = new Room("Storeroom", Room.Type.NPC);
        storeroom.AddRaidersToRoom(EnemyFactory.CreatePirateRookieTriple());
        voyage.DockAt("Quiet Dock", storeroom);
        var crew = Root.raidManager.playerParty.GetCharacterItems();
        foreach (var member in crew)
            (member.maxHealth, member.health, member.reaction) = (10_000, 10_000, 99);
        voyage.WalkTo(storeroom);

        var heard = new List<string>();
        var listening = CombatLog.heard;
        CombatLog.heard = line =>
        {
            listening?.Invoke(line);
            heard.Add(line);
        };
        var foe = storeroom.npcParty!.GetCharacterItems()[0];
        var bars = crew.ToDictionary(member => member, member => member.healthBar.rectangle.SizeDelta.Y);
        var early = new List<string>();
        var hurt = 0;
        for (var frame = 0; frame < 60 * 40 && hurt < 3; frame++)
        {
            foreach (var member in crew)
            {
                var said = heard.Exists(line => GameCharacterItem.SaysHurt(line, member.name));
                var bar = member.healthBar.rectangle.SizeDelta.Y;
                if (!said && bar < bars[member])
                    early.Add($"{member.name}'s bar at {bar} of {bars[member]} before a hurt was said");
                if (!said && member.AilmentsOnScreen is not null)
                    early.Add($"{member.name}'s words \"{member.Ailments()}\" before a hurt was said");
                if (said && bar < bars[member])
                {
                    hurt++;
                    bars[member] = bar;
                    heard.RemoveAll(line => GameCharacterItem.SaysHurt(line, member.name));
                }
            }
            if (
                Root.raidManager.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem up
                && up.IsTag("player")
                && !ActionQueue.current.locked
                && !ActionQueue.current.HasNext()
                && up.primaryWeaponSlot.currentItem is { } weapon
            )
            {
                Game.Click(GameSession.PictureOf(weapon));
                Game.Click(
                    foe.isDeadLogic
                        ? storeroom.npcParty.GetCharacterItems().First(each => !each.isDeadLogic).characterBackground
                        : foe.characterBackground
                );
            }
            Game.Step();
        }

        Assert.True(hurt > 0, "nobody of the crew was hurt");
        Assert.Empty(early.Distinct());
    }
}
