/*
 * Turns the command line into one method call. Run gathers the marked methods through Marked,
 * picks the one whose mark has the first word as its name, and hands it the remaining words as
 * Arguments. That method's result becomes the exit code, while usage, file and access errors end
 * here as a message and a code.
 */
using System.Globalization;
using System.Reflection;

namespace Norvane.Tools;

/// <summary>The command line: finds the verb and runs it.</summary>
public static class Workshop
{
    private const int BadUsage = 2;

    public static int Run(string[] words)
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var verbs = Marked<VerbAttribute>().OrderBy(verb => verb.Mark.Name).ToList();
        // Find gives a default tuple when nothing matches, so an unknown word or an empty command
        // line leaves verb null.
        var (verb, method) = verbs.Find(verb => verb.Mark.Name == words.FirstOrDefault());
        if (verb is null)
        {
            var wantsHelp = words is ["--help" or "-h" or "help"];
            var output = wantsHelp ? Console.Out : Console.Error;
            output.WriteLine("Usage: dotnet run --project tools/Norvane.Tools -c Release -- VERB [--help]");
            verbs.ForEach(known => output.WriteLine($"\n{known.Mark}"));
            return wantsHelp ? 0 : BadUsage;
        }

        if (words.Contains("--help"))
        {
            Console.WriteLine(verb);
            return 0;
        }

        try
        {
            // Calling through a delegate, unlike MethodInfo.Invoke, leaves exceptions unwrapped,
            // so the filter below sees their real type. A marked method that doesn't fit
            // Func<Arguments, int> makes CreateDelegate throw.
            return method.CreateDelegate<Func<Arguments, int>>()(new Arguments(words[1..]));
        }
        catch (Exception error) when (error is UsageException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error is UsageException ? $"{error.Message}\n\n{verb}" : error.Message);
            return error is UsageException ? BadUsage : 1;
        }
    }

    /// <summary>The workshop's methods that bear a mark, so that a new verb, check or shot is only ever a new file.</summary>
    public static IEnumerable<(TMark Mark, MethodInfo Method)> Marked<TMark>()
        where TMark : Attribute =>
        from type in typeof(Workshop).Assembly.GetTypes()
        from method in type.GetMethods(
            BindingFlags.Static
                | BindingFlags.Instance
                | BindingFlags.Public
                | BindingFlags.NonPublic
                | BindingFlags.DeclaredOnly
        )
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, method);
}
