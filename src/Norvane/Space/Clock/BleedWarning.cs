using Norvane.Combat;

namespace Norvane.Space;

/// <summary>
/// Says, on screen and in the log, when one of the crew bleeds outside a fight. The fight tells its wounds; after it
/// a crew member lost two health with every room walked through, and only the log and a shrinking bar said so.
/// </summary>
public static class BleedWarning
{
    /// <summary>The living crew with the health each has, taken before a turn to be compared after it.</summary>
    public static List<(GameCharacterItem Member, int Health)> Before(IEnumerable<GameCharacterItem> crew) =>
        [.. crew.Where(member => !member.isDeadLogic).Select(member => (member, member.health))];

    /// <summary>
    /// Warns of those still alive who are bleeding and lost health to it during the turn, or who stand at death's door
    /// with 1 health: a blow that would kill leaves them there when they live through its roll, so they lose none, and
    /// the one nearest to dying was the one never told. Once it warns, it names everyone of them who bleeds: one whose
    /// bleeding began too late in the turn to take any health was left out, while his label said he bled.
    /// </summary>
    public static void After(List<(GameCharacterItem Member, int Health)> before)
    {
        var living = before.Where(was => !was.Member.isDeadLogic && was.Member.IsBleeding()).ToList();
        if (!living.Exists(was => was.Member.health < was.Health || was.Member.health <= 1))
            return;
        var bleeding = living.Select(was => was.Member).ToList();
        var words = Bleeding(bleeding);
        CombatLog.log(words, ColorPalette.LightRed);
        Banner.Show(words, ColorPalette.LightRed);
    }

    // A bandage dragged onto one who bleeds stops it, and bleeding also ends by itself when its turns run out. Nor
    // does every injector heal: "an injector from the kit" sent a player to a combat stim, which sharpens the aim. And
    // "heals what it costs" was read as a price, and "heals the health it takes" as clumsy. Said as one long sentence
    // after a victory, its "the party carries none" was read of the bandage in the medic's satchel: each thing is said
    // in a sentence of its own.
    public static string Bleeding(List<GameCharacterItem> members) =>
        $"{ThirstWarning.Names(members)} {(members.Count == 1 ? "is" : "are")} bleeding and losing health every turn ("
        + string.Join(", ", members.Select(Losing))
        + "). A bandage stops it, as does the end of its turns. A healing injector or pill dragged onto them restores the health lost"
        + HealersCarried(members)
        + ".";

    internal static string HealersCarried(List<GameCharacterItem> members)
    {
        var crew = GameMaster.InstanceOrNull?.shipManager.PartyAshore() is { Count: > 0 } ashore ? ashore : members;
        // Seven pills in one bag were named seven times over, across two lines: like ones are counted.
        List<(string Name, int Chance)> healers =
        [
            .. crew.SelectMany(member =>
                GraphUtils
                    .FindAllChildrenType<GameItem>(member)
                    .Where(Heals)
                    .Select(item => ($"{member.name}'s {item.GetDisplayName()}", Chance(item)))
            ),
        ];
        if (healers.Count > 0)
            return $" ({Named(healers)})";
        // "The party carries none" sent a player of a dying crew to the ship's First Aid Kit, which the words never
        // named: its Bicarsole Pills heal over turns, and nothing had said so. What the ship holds is said too.
        List<GameItem> aboard = GameMaster.InstanceOrNull?.shipManager.ship is { } ship
            ?
            [
                .. GraphUtils
                    .FindAllChildrenType<GameItem>(ship)
                    .Where(item => Heals(item) && GraphUtils.FindParentType<GameCharacterItem>(item) is null),
            ]
            : [];
        var named = Named([.. aboard.Select(item => (item.GetDisplayName(), Chance(item)))]);
        return (
                aboard.Count == 0
                    ? $". {NoneCarried}, nor does the ship"
                    : $". {NoneCarried}, and the ship holds {(aboard.Count == 1 ? "one" : "some")} ({named})"
            )
            + OnTheFloor()
            + (MedicalBayFitted() is { } bay ? TheShipTends(bay) : "");
    }

    // "Neither the party nor the ship carries one" was said on a ship whose medical system stops bleeding by itself.
    static GameItem? MedicalBayFitted() =>
        GameMaster.InstanceOrNull?.shipManager.ship is { } ship
            ? GraphUtils
                .FindAllChildrenType<GameItem>(ship)
                .Find(item => item.IsTag(ShipHelper.AUTONOMOUS_MEDICAL_SYSTEM_TAG) && ShipHelper.IsSloted(item))
            : null;

    public const string NoneCarried = "The party carries no healing injector or pill";

    public static string TheShipTends(GameItem bay) =>
        $". The ship's {bay.GetDisplayName()} stops bleeding and heals whoever is aboard, a treatment each turn while it has power";

    // ", at a 50% chance a try" stood after one healer among the others, and a player could not tell whose odds they
    // were: the sure healers are named first, and each that may fail after them, with its odds in a clause of its own.
    static string Named(List<(string Name, int Chance)> healers)
    {
        var sure = Counted(healers.Where(healer => healer.Chance >= 100).Select(healer => healer.Name)).ToList();
        var chancy = healers
            .Where(healer => healer.Chance < 100)
            .GroupBy(healer => healer.Chance)
            .Select(odds =>
            {
                var names = Counted(odds.Select(healer => healer.Name)).ToList();
                var heals = names.Count == 1 && odds.Count() == 1 ? "heals" : "heal";
                return $"{Listing.And(names)} {heals} only with a {odds.Key}% chance each try";
            });
        return string.Join("; ", new[] { string.Join(", ", sure) }.Where(part => part.Length > 0).Concat(chancy));
    }

    static IEnumerable<string> Counted(IEnumerable<string> names) =>
        names.GroupBy(name => name).Select(same => same.Count() == 1 ? same.Key : $"{same.Key} x{same.Count()}");

    // "Neither the party nor the ship carries one" was said with a stim lying on the floor of the very room.
    static string OnTheFloor()
    {
        if (
            GameMaster.InstanceOrNull is not { } root
            || !root.InRaid()
            || root.raidManager.currentRoom?.floorInventory is not { } floor
        )
            return "";
        var lying = GraphUtils.FindAllChildrenType<GameItem>(floor).Where(Heals).Select(item => item.GetDisplayName());
        return lying.Distinct().ToList() is { Count: > 0 } found
            ? $". The floor here holds {(found.Count == 1 ? "one" : "some")} ({string.Join(", ", found)})"
            : "";
    }

    /// <summary>
    /// The odds of a healer whose heal may not take: a player saw the blue stim heal nothing and took it for broken.
    /// </summary>
    static int Chance(GameItem item) =>
        item.effects.Where(HealsHealth).Select(effect => effect.effectApplyChance).DefaultIfEmpty(100).Max();

    static bool HealsHealth(CombatAbilityEffect effect) =>
        effect.affectedStat == CombatEntity.EffectType.health
        && effect.abilityEffectType
            is CombatAbilityEffect.EffectType.heal
                or CombatAbilityEffect.EffectType.overtimeHeal;

    /// <summary>An injector or a kit of the crew's that puts health back, at once or over turns.</summary>
    public static bool Heals(GameItem item) => !item.IsTag("ability") && item.effects.Exists(HealsHealth);

    static string Losing(GameCharacterItem member)
    {
        var turns = TurnsLeft(member);
        return $"{member.name} {member.health}/{member.maxHealth}, {turns} more turn{(turns == 1 ? "" : "s")}";
    }

    /// <summary>The turns until the member's bleeding stops by itself.</summary>
    public static int TurnsLeft(GameCharacterItem member) =>
        BleedingIds.Select(id => member.GetEffect(id)?.duration ?? 0).Max();

    static readonly string[] BleedingIds = ["bleed_light", "bleed_heavy"];
}
