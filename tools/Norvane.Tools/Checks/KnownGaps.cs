using System.IO.Enumeration;

namespace Norvane.Tools;

/// <summary>The subjects that the check lets pass, one to a line, where * stands for any letters.</summary>
public sealed class KnownGaps(IEnumerable<string> lines)
{
    private readonly Dictionary<string, bool> isUsed = lines
        .Select(line => line.Split('#')[0].Trim())
        .Where(line => line != "")
        .Distinct()
        .ToDictionary(line => line, _ => false);

    /// <summary>Lines that have excused nothing: their gaps have been filled.</summary>
    public IEnumerable<string> Unused => isUsed.Where(gap => !gap.Value).Select(gap => gap.Key);

    public bool Excuses(Problem problem)
    {
        var fitting = isUsed
            .Keys.Where(gap => FileSystemName.MatchesSimpleExpression(gap, problem.Subject, ignoreCase: false))
            .ToList();
        fitting.ForEach(gap => isUsed[gap] = true);
        return fitting.Count > 0;
    }
}
