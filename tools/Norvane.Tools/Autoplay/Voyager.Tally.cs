namespace Norvane.Tools;

// The voyage's tally: what the captain did, and how each member of the crew died, for the line that ends the run.
public sealed partial class Voyager
{
    public int Scans { get; private set; }

    public int Jumps { get; private set; }

    public int Dockings { get; private set; }

    /// <summary>The events met in open space, each counted once.</summary>
    private readonly HashSet<EventData> encounters = new(ReferenceEqualityComparer.Instance);

    /// <summary>Each member who has died, with what killed them, in the order they fell.</summary>
    private readonly Dictionary<GameCharacterItem, string> deaths = new(ReferenceEqualityComparer.Instance);

    void Met(EventData happening) => encounters.Add(happening);

    /// <summary>Notes who has fallen since the last look, and of what: thirst, a fight, or wounds outside one.</summary>
    void CountDeaths()
    {
        roster.UnionWith(Crew);
        foreach (var member in roster.Where(member => member.isDeadLogic && !deaths.ContainsKey(member)))
        {
            var cause =
                member.currentThirst <= 0 ? "thirst"
                : fighting || GameMaster.Exists && Root.raidManager.IsInCombat() ? "a fight"
                : "wounds";
            deaths[member] = cause;
            player.Note($"{member.name} has died of {cause} at turn {Turn}");
        }
    }

    /// <summary>How the voyage ended: the hull or party lost, the crew dead and of what, or the turns all played.</summary>
    string Ending(int turns)
    {
        var causes = deaths.Count > 0 ? "dead of " + string.Join(", ", deaths.Values.Distinct()) : "";
        if (IsLost)
            return $"lost: \"{EndWindow()}\" {causes}";
        if (CrewAlive == 0)
            return causes;
        return Turn >= turns ? $"{turns} turns reached" : "stopped";
    }

    /// <summary>What the end's window says beside "Recall": the first of its parents that reads more than the button.</summary>
    string EndWindow()
    {
        for (Node? at = game.Find("Recall"); at is not null; at = at.Parent)
            if (game.Read(at).Split('\n', StringSplitOptions.RemoveEmptyEntries) is { Length: > 1 } lines)
                return string.Join(' ', lines.Where(line => line != "Recall"));
        return "";
    }

    /// <summary>Everyone who has sailed, so that those who fell in a fight, and left the party, are still counted.</summary>
    private readonly HashSet<GameCharacterItem> roster = new(ReferenceEqualityComparer.Instance);

    void Tally(int turns) =>
        player.Note(
            $"voyage: turn {Turn}; {Ending(turns)}; scans {Scans}, jumps {Jumps}, encounters {encounters.Count}, "
                + $"dockings {Dockings}, trades {TradesMade}, fights {FightsWon} won {FightsLost} lost"
        );
}
