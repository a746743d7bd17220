using Norvane.Combat;
using Norvane.Space;

namespace Norvane.Tests.Space.Raid;

public class DeathToldTests
{
    static RaidManager Raid => Boarding.Raid;

    // Frame by frame, as the player looks: words shown and taken back at once were never read.
    static bool Seen(Boarding boarding, string words, int frames)
    {
        var seen = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            if (boarding.game.Sees(words))
                seen++;
            if (
                Raid.combatMaster?.combatManager.currentPlayingEntity is GameCharacterItem { } up
                && up.IsTag("player")
                && !ActionQueue.current.locked
                && !ActionQueue.current.HasNext()
                && Raid.currentRoom?.npcParty?.GetCharacterItems() is [var foe, ..]
            )
                Raid.CastAbility(up.primaryWeaponSlot.currentItem, foe);
            boarding.game.Step();
        }
        return seen > 60;
    }

    [Fact]
    public void One_of_the_party_bled_to_death_at_the_start_of_their_turn_is_told_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var barack = Boarding.Hold("Barack", Boarding.Pirate("Chief", damage: 1, reaction: 20));
        boarding.Arrive(new Room("Dock", Room.Type.Ship), barack);
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin", health: 300));
        boarding.Aboard(Boarding.Crew("Charlotte", health: 10000));
        Raid.ResumeRaid();
        Time.Scale = 1;
        benjamin.AppliedCombatEffect(DirectoryMaster.CombatAbilityEffect("wound"), null);

        var door = Raid.currentRoom!.connections.First(connection => connection.Value == barack).Key;
        door.ActivateSlotItem();

        Assert.True(Seen(boarding, "Benjamin has died.", 6000));
    }

    // Walking back through the hallways to the dock, doors taken as fast as they open, a player found Charlotte gone
    // from the party there and never read that she had bled to death on the way: the words' time ran on under the
    // dark of each door, and they were gone before the dock came up.
    [Fact]
    public void One_of_the_party_bled_to_death_on_the_way_back_to_the_dock_is_told_long_enough_to_read()
    {
        using var boarding = new Boarding();
        var dock = new Room("Dock", Room.Type.Ship);
        var hallways = Enumerable.Range(1, 3).Select(i => new Room($"Hallway {i}", Room.Type.NPC)).ToArray();
        boarding.Arrive([dock, .. hallways]);
        var benjamin = boarding.Aboard(Boarding.Crew("Benjamin", health: 12));
        boarding.Aboard(Boarding.Crew("Charlotte", health: 10000));
        Raid.ResumeRaid();
        Time.Scale = 1;
        benjamin.AppliedCombatEffect(
            new CombatAbilityEffect("bleed", value: -4, duration: 20, CombatAbilityEffect.EffectType.bleeding),
            null
        );

        var read = 0;
        void Look(int frames)
        {
            for (var frame = 0; frame < frames; frame++, boarding.game.Step())
                if (!OverlayHandler.current.isFadeBlock && boarding.game.Sees("Benjamin has died."))
                    read++;
        }
        foreach (var room in new[] { hallways[0], hallways[1], hallways[2], hallways[1], hallways[0], dock })
        {
            Raid.currentRoom!.connections.First(connection => connection.Value == room).Key.ActivateSlotItem();
            // The next door is taken as soon as it opens.
            Look(frames: 75);
        }
        Look(frames: 600);

        Assert.True(benjamin.isDeadLogic);
        Assert.True(read >= 150, $"read for {read} frames");
    }
}
