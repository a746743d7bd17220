using System.ComponentModel;
using System.Reflection;

namespace Norvane.Engine.Diagnostics;

/// <summary>A command of the developer console.</summary>
public sealed class ConsoleCommand(string name, string help, MethodInfo method, object? target = null)
{
    public string Name => name;
    public string Help => help;

    /// <summary>How it is typed: <c>loot-roll &lt;table&gt; [times = 100]</c>.</summary>
    public string Usage => string.Join(' ', method.GetParameters().Select(Describe).Prepend(name));

    public static IEnumerable<ConsoleCommand> DeclaredIn(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let declared = method.GetCustomAttribute<ConsoleCommandAttribute>()
        where declared != null
        select new ConsoleCommand(declared.Name, declared.Help, method);

    /// <summary>Runs the command on the words typed after its name.</summary>
    /// <exception cref="CommandException">The words do not fit its parameters.</exception>
    public string Run(IReadOnlyList<string> words)
    {
        var parameters = method.GetParameters();
        if (words.Count > parameters.Length || words.Count < parameters.Count(parameter => !parameter.IsOptional))
            throw new CommandException($"Usage: {Usage}");

        var arguments = parameters.Select(
            (parameter, i) => i < words.Count ? Parse(words[i], parameter) : Type.Missing
        );
        return method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null)?.ToString() ?? "";
    }

    private object? Parse(string word, ParameterInfo parameter)
    {
        try
        {
            return TypeDescriptor.GetConverter(parameter.ParameterType).ConvertFromInvariantString(word);
        }
        catch (Exception error) when (error is ArgumentException or FormatException or NotSupportedException)
        {
            throw new CommandException($"'{word}' will not do for {parameter.Name}. Usage: {Usage}");
        }
    }

    private static string Describe(ParameterInfo parameter) =>
        !parameter.IsOptional ? $"<{parameter.Name}>"
        : parameter.DefaultValue is null or "" ? $"[{parameter.Name}]"
        : FormattableString.Invariant($"[{parameter.Name} = {parameter.DefaultValue}]");
}

/// <summary>A line that names no command, or does not fit the command it names.</summary>
public sealed class CommandException(string message) : Exception(message);
