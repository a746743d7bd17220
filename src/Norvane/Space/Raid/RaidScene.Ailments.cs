namespace Norvane.Space;

// What bleeds or poisons a fighter is written under them, and follows their effects as they come and wear off.
public partial class RaidScene
{
    void TellAilments()
    {
        foreach (var fighter in Raid.playerParty.GetCharacterItems())
            fighter.ShowAilments();
        if (shownNpcParty is { } foes)
            foreach (var foe in foes.GetCharacterItems())
                foe.ShowAilments();
    }
}
