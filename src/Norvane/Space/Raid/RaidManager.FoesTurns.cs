using Norvane.Combat;

namespace Norvane.Space;

// What the foes did in their turns went into the log alone: a player saw the turn pass from one of the crew to the
// next, hurt, with nothing on the screen of who had shot whom. When the turn comes back to the crew, the foes' lines
// since it left them are said over the fight.
public partial class RaidManager
{
    readonly List<string> foesDid = [];

    /// <summary>Whether the turn named last in the fight's show is a foe's.</summary>
    bool foesTurnShown;

    void ListenToTheFoes()
    {
        foesDid.Clear();
        foesTurnShown = false;
        CombatLog.heard = Heard;
    }

    void Heard(string line)
    {
        if (combatMaster is null || Root.raidManager != this)
            return;
        if (foesTurnShown && !line.StartsWith('\u2015') && !line.StartsWith("*Turn "))
            foesDid.Add(line);
    }

    void TellWhatTheFoesDid(CombatEntity named)
    {
        foesTurnShown = !named.isPlayerControlled;
        if (foesTurnShown || foesDid.Count == 0)
            return;
        Banner.Show(FoesDid(foesDid), ColorPalette.LightOrange);
        foesDid.Clear();
    }

    public static string FoesDid(IEnumerable<string> lines) => "Their turns: " + string.Join(" ", lines);
}
