using System.Text.RegularExpressions;

namespace Norvane.Engine.Diagnostics;

/// <summary>Commands by name, and the reading of a typed line: words apart, with "double quotes" around blanks.</summary>
public sealed partial class CommandSet
{
    private readonly SortedDictionary<string, ConsoleCommand> commands = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<ConsoleCommand> All => commands.Values;

    /// <summary>A later command replaces an earlier one of the same name.</summary>
    public void Add(params IEnumerable<ConsoleCommand> added)
    {
        foreach (var command in added)
            commands[command.Name] = command;
    }

    public IEnumerable<ConsoleCommand> StartingWith(string prefix) =>
        All.Where(command => command.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase));

    /// <summary>Extends a name as far as all the commands that begin with it agree.</summary>
    public string Complete(string prefix)
    {
        var names = StartingWith(prefix).Select(command => command.Name).ToList();
        return names switch
        {
            [] => prefix,
            [var only] => only + " ",
            [var first, .., var last] => first[..first.AsSpan().CommonPrefixLength(last)],
        };
    }

    /// <exception cref="CommandException">The line names no command, or does not fit it.</exception>
    public string Run(string line)
    {
        var words = Words().Matches(line).Select(match => match.Groups["word"].Value).ToList();
        if (words.Count == 0)
            return "";
        if (!commands.TryGetValue(words[0], out var command))
            throw new CommandException($"Unknown command '{words[0]}'.");
        return command.Run(words[1..]);
    }

    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>\\S+)")]
    private static partial Regex Words();
}
