using Norvane.Combat;

namespace Norvane.Space;

// Walking in: every room shows its loot, plays what its people have to say, or fights.
public partial class RaidManager
{
    /// <summary>
    /// Moves the party in. The room being left stays current until the very end, and coming back into the current
    /// room is how a conversation or a fight ends: its finished conversations are not played again.
    /// </summary>
    public void EnterRoom(Room newRoom)
    {
        if (station is null)
            return;
        var isLeaving = newRoom != currentRoom && currentRoom is not null;
        if (isLeaving)
            LeaveCurrentRoom();
        RememberTheWay(currentRoom, newRoom);
        ProficiencyHint.ExplainAll(newRoom.floorInventory, newRoom.npcParty, newRoom.ship);

        StartFightOrPassTime(newRoom);
        if (newRoom.DoShowLoot())
        {
            raidScene.StartLoot(
                playerParty,
                newRoom.floorInventory,
                newRoom.displayName,
                newRoom.ship,
                newRoom.npcParty
            );
            playerParty.Unlock();
        }
        else if (newRoom.IsNPCDialogue())
            ForceStartDialogue(newRoom.GetNextDialogue(), newRoom.npcParty);
        else
        {
            raidScene.StartCombat(playerParty, newRoom.npcParty);
            playerParty.Lock();
            newRoom.npcParty?.Lock();
            UpdateCombat(newRoom);
        }
        currentRoom = newRoom;
        // What was left on a trader's counter comes along, onto the floor of the room the party walked into.
        if (isLeaving)
            OverlayHandler.current.HideBarter();
    }

    public const string FightStarted = "Hostiles! The crew fights.";

    public const string FightWon = "Victory! The room is yours.";

    /// <summary>The crew's members who went into the fight under way, so that the victory can name those it cost.</summary>
    List<GameCharacterItem> wentIntoTheFight = [];

    // A trooper killed by the last foe's blow was told of in words that the victory's took off the screen a moment
    // later, and his body lay on the floor among the foes' like one more of them: the victory names the fallen. The
    // room's picture shows nobody lying there, and a player looked for the bodies on it: they lie in the floor's
    // window, which bears the room's name.
    string Victory(Room room)
    {
        var fallen = wentIntoTheFight.FindAll(CombatManager.IsDeadLogic).ConvertAll(member => member.name);
        if (fallen.Count == 0)
            return FightWon;
        return $"{FightWon} {Listing.And(fallen)} fell in the fight, and {(fallen.Count == 1 ? "lies" : "lie")} "
            + $"among the foes' bodies on the {room.displayName} floor, in the window at the top right.";
    }

    public const string FightHowTo =
        "Hostiles! The crew fights. On a crew member's turn, click one of their weapons or abilities, then click whom to use it on.";

    // A hostile room starts its fight as the door opens, and the panels change without a word: the first thing the
    // fight shows says what happened and how a turn is played.
    static void AnnounceFight() =>
        ActionQueue.current.Add(
            new EmptyAction(CombatManager.ANIMATION_DELAY_LONG).SetBeginFunc(() =>
            {
                CombatLog.log(FightHowTo, ColorPalette.LightRed);
                Banner.Show(FightStarted, ColorPalette.LightRed);
            })
        );

    public void ForceStartDialogue(Dialogue? dialogue, GameCharacterRaidInventory? npcParty)
    {
        if (dialogue is null)
            throw new InvalidOperationException("Fatal exception, dialogue is null.");
        npcParty ??= currentRoom?.npcParty;
        raidScene.StartDialogue(playerParty, npcParty);
        raidScene.UpdateDialogue(dialogue);
        playerParty.Lock();
        npcParty?.Lock();
    }

    void LeaveCurrentRoom()
    {
        currentRoom!.ResetCompletedDialogue();
        WindowsHandler.HideAllMovable();
    }

    void StartFightOrPassTime(Room newRoom)
    {
        if (newRoom is { type: Room.Type.NPC, npcParty: { } foes } && newRoom.IsNPCHostile())
        {
            // Announced before the fight's own first steps, and only where the fight starts now, not after a talk.
            if (!newRoom.DoShowLoot() && !newRoom.IsNPCDialogue())
                AnnounceFight();
            var crew = Standing(playerParty);
            wentIntoTheFight = crew.OfType<GameCharacterItem>().ToList();
            combatMaster = new CombatMaster(crew, Standing(foes));
            combatMaster.combatManager.onTurnNamed = ShowTheMemberUp;
            ListenToTheFoes();
        }
        else
        {
            combatMaster = null;
            Root.turnManager.NextTurn();
        }
    }

    /// <summary>
    /// Who takes part in a fight. Only a death in the fight takes a member out of its side, so one who died before it,
    /// of thirst or bleeding, would hold that side up for ever.
    /// </summary>
    static List<CombatEntity> Standing(GameCharacterRaidInventory party) =>
        party.GetCombatEntities().FindAll(member => !CombatManager.IsDeadLogic(member));
}
