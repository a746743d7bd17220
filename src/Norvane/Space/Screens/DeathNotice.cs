using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// The crew's own dead are told in big words, all in one: a card that greys out, or one aboard a ship the player is
/// not looking at, says nothing, and a banner for each would leave only the last name on the screen.
/// </summary>
public static class DeathNotice
{
    public static void Tell(IReadOnlyCollection<CombatEntity> dead)
    {
        if (dead.Count == 0)
            return;
        Banner.ShowHeld(Words(dead), ColorPalette.LightRed);
    }

    /// <summary>One of the crew lived through a blow that would have killed, and the next may.</summary>
    public static void AtTheDoor(GameCharacterItem member) =>
        Banner.ShowHeld(AtTheDoorWords(member), ColorPalette.LightRed);

    static string AtTheDoorWords(GameCharacterItem member) =>
        $"{member.name} is at death's door with 1 health, and the next blow or bleed may kill them: "
        + $"a healing injector used on them heals{BleedWarning.HealersCarried([member])}.";

    public static string Words(IReadOnlyCollection<CombatEntity> dead)
    {
        var names = dead.Select(member => member.name).ToList();
        var said =
            names.Count == 1
                ? $"{names[0]} has died."
                : $"{string.Join(", ", names.SkipLast(1))} and {names[^1]} have died.";
        return said + string.Concat(dead.OfType<GameCharacterItem>().Select(HowTheyDied));
    }

    // A trooper at full health was shown dead after one round of the other side's, and the player could not follow
    // the numbers that had floated over him: the words say what took his health, and whose blows they were.
    static string HowTheyDied(GameCharacterItem member)
    {
        if (member.blowsSinceTurn is not { Count: > 0 } blows)
            return "";
        if (blows is [var (by, health)])
            return $" Since {member.name}'s last turn: {(by is null ? "bleeding" : $"{by}'s blow")} took {health} health.";
        var each = blows.Select(blow => $"{blow.By ?? "bleeding"} {blow.Health}").ToList();
        var listed = $"{string.Join(", ", each.SkipLast(1))} and {each[^1]}";
        return $" Since {member.name}'s last turn: {blows.Sum(blow => blow.Health)} health lost to {listed}.";
    }
}
