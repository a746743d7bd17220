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

    public static string Words(IReadOnlyCollection<CombatEntity> dead)
    {
        var names = dead.Select(member => member.name).ToList();
        return names.Count == 1
            ? $"{names[0]} has died."
            : $"{string.Join(", ", names.SkipLast(1))} and {names[^1]} have died.";
    }
}
