/*
 * Picks one member of a party as a target, by weighted chance or by lowest health. Both ways give
 * null for an empty party.
 */
namespace Norvane.Combat;

public sealed partial class CombatParty
{
    /// <summary>A member drawn with a chance in proportion to its priority, whatever its state.</summary>
    public CombatEntity? getPriorityTarget() => PriorityDraw(list);

    /// <summary>
    /// Compares health points, not shares of a maximum; among equals the earliest member wins.
    /// </summary>
    public CombatEntity? getLowestHealthEntity()
    {
        CombatEntity? lowest = null;
        foreach (var member in list)
            if (lowest is null || member.health < lowest.health)
                lowest = member;
        return lowest;
    }

    internal static CombatEntity? PriorityDraw(IReadOnlyList<CombatEntity> members)
    {
        if (members.Count == 0)
            return null;
        var total = members.Sum(member => member.priority);
        var draw = total > 0 ? Dice.Range(0, total) : 0;
        var sum = 0;
        foreach (var member in members)
        {
            // Priorities 1 and 3 total 4: a draw of 0 picks the first member, 1 to 3 the second.
            if (sum + member.priority > draw)
                return member;
            sum += member.priority;
        }
        return members[0];
    }
}
