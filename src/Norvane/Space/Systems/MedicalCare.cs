using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// What the medical system did for the crew in a turn, told on the screen and in the log. It worked unseen: a medic
/// came back aboard bleeding at 14 health, stood at 100/100 a day later, and the player took it for something
/// "Continue" had put back.
/// </summary>
public static class MedicalCare
{
    static readonly (string Id, string Words)[] Bleedings =
    [
        ("bleed_heavy", "heavy bleeding"),
        ("bleed_light", "light bleeding"),
    ];

    /// <summary>One treatment for each of the crew, through the care given, and what it did, said.</summary>
    public static void Tend(List<GameCharacterItem> crew, Action<GameCharacterItem> treat)
    {
        List<string> done = [];
        foreach (var member in crew)
        {
            var bleeding = Bleedings.FirstOrDefault(kind => member.HaveEffect(kind.Id)).Words;
            var health = member.health;
            treat(member);
            if (bleeding is not null && !member.IsBleeding())
                done.Add(Stopped(member, bleeding));
            else if (member.health > health)
                done.Add(Healed(member));
        }
        if (done.Count == 0)
            return;
        foreach (var line in done)
            CombatLog.log(line, ColorPalette.LightGreen);
        Banner.Show(string.Join(" ", done), ColorPalette.LightGreen);
    }

    public static string Stopped(GameCharacterItem member, string bleeding) =>
        $"The medical system stopped {member.name}'s {bleeding}.";

    public static string Healed(GameCharacterItem member) =>
        $"The medical system tended {member.name}: {member.health}/{member.maxHealth} health.";
}
