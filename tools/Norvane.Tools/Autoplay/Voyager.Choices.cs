using System.Text.RegularExpressions;

namespace Norvane.Tools;

// Which answer a careful captain gives an event: what is free and helps first, then a look at the wares, then a way
// out of trouble, then talk, and doing nothing last. Nobody is fired on or robbed, nothing is given away, and energy
// is spent only on what the crew needs now and only while a reserve for the ship stays aboard.
public sealed partial class Voyager
{
    /// <summary>Energy kept aboard for the grid and the jumps, whatever an event offers for it.</summary>
    private const int EnergyReserve = 150;

    static readonly string[] Never =
    [
        "(Hostile)",
        "Open fire",
        "Rob ",
        "Threaten",
        "Donate",
        "Pay the bandit",
        "Refuse the inspection",
        "(Bribe)",
    ];

    static readonly string[] Helps =
    [
        "medical attention",
        "Medical Assistance",
        "Check the loot",
        "open the cargo pod",
        "Salvage the ship",
        "Mine the asteroid",
        "Accept the inspection",
        "anything we can sell you",
    ];

    static readonly string[] OpensWares = ["Trade", "Browse", "Barter", "Check out the fuel", "browse your shop"];

    static readonly string[] WaysOut = ["escape", "sneak past", "navigate out"];

    static readonly string[] NothingDone = ["Do nothing", "Never mind", "Not now", "No"];

    /// <summary>The best of the answers open now, or none when each of them is one the captain never gives.</summary>
    GameItem? BestAnswer(List<GameItem> open) =>
        open.Select(item => (item, rank: Rank(item.name ?? "")))
            .Where(pair => pair.rank is not null)
            .OrderBy(pair => pair.rank)
            .ThenBy(_ => random.Next())
            .Select(pair => pair.item)
            .FirstOrDefault();

    int? Rank(string said)
    {
        if (Never.Any(said.Contains))
            return null;
        // Of two services that do the same, the cheaper comes first.
        if (Cost(said) is { } cost)
            return cost > 0 && Energy - cost < EnergyReserve ? null
                : IsRepair(said) ? (HullDamaged() ? 2000 + cost : null)
                : IsSpa(said) ? (CrewHurt() ? 2000 + cost : null)
                : null;
        if (Helps.Any(help => said.Contains(help, StringComparison.OrdinalIgnoreCase)))
            return 0;
        if (OpensWares.Any(said.Contains))
            return 1000;
        if (WaysOut.Any(way => said.Contains(way, StringComparison.OrdinalIgnoreCase)))
            return 3000;
        if (NothingDone.Any(said.StartsWith))
            return 5000;
        return 4000;
    }

    /// <summary>The energy a choice asks for, by its caption: "(100 Credits)", "(400 Energy Credits)".</summary>
    static int? Cost(string said) =>
        Regex.Match(said, @"\((\d+) (?:Energy )?Credits?\)") is { Success: true } found
            ? int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)
            : null;

    static bool IsRepair(string said) => said.Contains("Repair", StringComparison.OrdinalIgnoreCase);

    static bool IsSpa(string said) => said.Contains("spa package", StringComparison.OrdinalIgnoreCase);

    static int Energy => Root.shipManager.GetTotalAvailableEnergyCredit();

    /// <summary>The hull's integrity and its most, or nothing when the ship has no hull.</summary>
    static (int Now, int Most)? Hull() =>
        Root.shipManager.ship is { } ship
        && GraphUtils.FindAllChildrenType<GameItem>(ship).Find(part => part.IsTag(HullHelper.HULL_INTEGRITY_INT))
            is { } hull
            ? (hull.GetTagInt(HullHelper.HULL_INTEGRITY_INT), hull.GetTagInt(HullHelper.HULL_INTEGRITY_MAX_INT))
            : null;

    static bool HullDamaged() => Hull() is { } hull && hull.Now < hull.Most;

    bool CrewHurt() => Crew.Distinct().Any(member => !member.isDeadLogic && member.health * 4 < member.maxHealth * 3);
}
