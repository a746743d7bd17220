using System.Runtime.CompilerServices;
using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// The crew's own dead are told in big words, all in one: a card that greys out, or one aboard a ship the player is
/// not looking at, says nothing, and a banner for each would leave only the last name on the screen.
/// </summary>
public static class DeathNotice
{
    // A death in a fight is told as its step plays, and again when the party is cleared of its dead: once is enough.
    static readonly ConditionalWeakTable<CombatEntity, object> told = new();

    /// <summary>The dead told in the words on the screen now, so that a death told after them joins them.</summary>
    static (List<CombatEntity> Dead, string Words)? onScreen;

    public static void Tell(IReadOnlyCollection<CombatEntity> dead)
    {
        var untold = dead.Where(member => !told.TryGetValue(member, out _)).ToList();
        if (untold.Count == 0)
            return;
        foreach (var member in untold)
            told.AddOrUpdate(member, new object());
        // The words go when the next are said, and the log held only "Benjamin died.": what took him and the credits
        // his kit held, which went from the read-out with him, are written down too.
        if (Why([.. untold.OfType<GameCharacterItem>()]).Trim() is { Length: > 0 } why)
        {
            logged.Add(why);
            CombatLog.log(why, ColorPalette.LightRed);
        }
        List<CombatEntity> all =
            onScreen is var (before, words) && Banner.Holds(words) ? [.. before, .. untold] : untold;
        var blow = GameMaster.InstanceOrNull?.raidManager.BlowThatEndsTheCrew(all);
        var said = (blow is null ? "" : blow + " ") + Words(all);
        onScreen = (all, said);
        // Said in the middle of the other side's round, the words stay up until the player's turn comes.
        Banner.ShowHeld(said, ColorPalette.LightRed, tillTheShowEnds: true);
    }

    /// <summary>
    /// What the deaths' own words wrote in the log this fight, which the fight's words say in those words alone. Kept
    /// for the fight only: every fight and voyage after it added to them for the life of the game.
    /// </summary>
    static readonly HashSet<string> logged = [];

    public static bool IsItsOwn(string line) => logged.Contains(line);

    /// <summary>A fight begins: the deaths' words of the ones before it are no longer its own.</summary>
    public static void FightBegins() => logged.Clear();

    /// <summary>One of the crew lived through a blow that would have killed, and the next may.</summary>
    public static void AtTheDoor(GameCharacterItem member) =>
        Banner.ShowHeld(AtTheDoorWords(member), ColorPalette.LightRed);

    static string AtTheDoorWords(GameCharacterItem member) =>
        $"{member.name} is at death's door with 1 health. The next blow or bleed may kill them{AfterTheFight(member)}. "
        + $"A healing injector or pill used on them heals{BleedWarning.HealersCarried([member])}.";

    // A medic who lived to see the last foe fall bled to death in the turn that the room's entry passes once a fight
    // is over, before the player could act, and nothing had said that the win would not stop the bleeding.
    static string AfterTheFight(GameCharacterItem member) =>
        member.IsBleeding() && GameMaster.InstanceOrNull?.raidManager.IsInCombat() == true
            ? ", even once the fight is won, as a turn passes when it ends"
            : "";

    public static string Words(IReadOnlyCollection<CombatEntity> dead)
    {
        var names = dead.Select(member => member.name).ToList();
        var said =
            names.Count == 1
                ? $"{names[0]} has died."
                : $"{string.Join(", ", names.SkipLast(1))} and {names[^1]} have died.";
        return said + Why([.. dead.OfType<GameCharacterItem>()]);
    }

    static string Why(List<GameCharacterItem> members) =>
        string.Concat(members.Select(HowTheyDied)) + string.Concat(members.Select(CreditsCarried));

    // The credits read-out fell by 178 as Benjamin died, and nothing said why: it counts the cells of the living crew.
    static string CreditsCarried(GameCharacterItem member)
    {
        var credits = GraphUtils
            .FindAllChildrenType<GameItem>(member)
            .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
            .Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY));
        return credits > 0
            ? $" {member.name}'s kit held {credits} Energy Credits, which no longer count among the party's."
            : "";
    }

    // A trooper at full health was shown dead after one round of the other side's, and the player could not follow
    // the numbers that had floated over him: the words say what took his health, and whose blows they were.
    static string HowTheyDied(GameCharacterItem member)
    {
        if (member.blowsSinceTurn is not { Count: > 0 } blows)
            return "";
        if (blows is [var (by, health)])
            return $" Since {member.name}'s last turn: {(by is null ? "bleeding" : $"{by}'s blow")} took {health} health.";
        // "Pirate Rookie 3 7, Pirate Rookie 3 8" ran a numbered name into its figures: each source is named once, its
        // blows' health after it in brackets.
        var each = blows
            .GroupBy(blow => blow.By ?? "bleeding")
            .Select(one => $"{one.Key} ({string.Join(", ", one.Select(blow => blow.Health))})")
            .ToList();
        return $" Since {member.name}'s last turn: {blows.Sum(blow => blow.Health)} health lost to {Listing.And(each)}."
            + Killer(member, blows[^1].By);
    }

    // "45 health lost to Pirate Rookie 1 (14, 7, 7, 8) and Pirate Rookie 3 (7, 2)" left the player to guess whose blow
    // had killed: the last one is named.
    static string Killer(GameCharacterItem member, string? by) =>
        by is null ? $" Bleeding killed {member.name}." : $" {by}'s blow killed {member.name}.";
}
