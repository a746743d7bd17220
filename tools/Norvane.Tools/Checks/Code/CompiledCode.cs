using System.Reflection;
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace Norvane.Tools;

/// <summary>A place where the code hands literal texts to a method.</summary>
/// <param name="Where">The source file and line.</param>
/// <param name="Count">How many values go with the texts, where that can be told.</param>
public sealed record Mention(string[] Texts, string Where, int? Count);

/// <summary>Finds the names that compiled code asks for, so that nobody has to keep a list of them.</summary>
public sealed class CompiledCode : IDisposable
{
    private readonly ModuleDefinition module;
    private readonly ILookup<(string Type, string Method), Call> callsTo;
    private readonly ILookup<string, Capture> capturesOf;

    public CompiledCode(Assembly assembly)
    {
        module = ModuleDefinition.ReadModule(assembly.Location, new ReaderParameters { ReadSymbols = true });
        var methods = module.GetTypes().SelectMany(type => type.Methods).Where(method => method.HasBody);
        var readers = methods.Select(method => new CallReader(method).Read()).ToList();
        callsTo = readers.SelectMany(reader => reader.Calls).ToLookup(call => NameOf(call.Callee));
        capturesOf = readers.SelectMany(reader => reader.Captures).ToLookup(capture => capture.Field);
    }

    /// <summary>
    /// Every literal that reaches some parameters of a method, directly or through helpers that only hand it on.
    /// </summary>
    /// <param name="method">Its name, for all overloads with those parameters; ".ctor" for the constructors.</param>
    /// <param name="texts">The names of the parameters that take the texts; one may be an array of them.</param>
    /// <param name="values">The name of a <c>params</c> parameter whose length is wanted too.</param>
    public IEnumerable<Mention> Mentions(Type type, string method, string[] texts, string? values = null)
    {
        const BindingFlags declared =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;
        var overloads = type.GetMember(method, declared)
            .OfType<MethodBase>()
            .Select(overload => overload.GetParameters().ToList())
            .Where(parameters =>
                texts.All(name =>
                    parameters.Exists(p =>
                        p.Name == name && (p.ParameterType.GetElementType() ?? p.ParameterType) == typeof(string)
                    )
                )
            )
            .ToList();
        if (overloads.Count == 0)
            throw new MissingMethodException($"{type.Name}.{method} takes no {string.Join(" and ", texts)}.");

        return from parameters in overloads
            let wanted = texts
                .Append(values)
                .Select(name => parameters.FindIndex(p => p.Name == name))
                .Select(index => index < 0 ? null : new Operand.Parameter(index))
            from call in callsTo[(type.FullName!.Replace('+', '/'), method)]
            where call.Callee.Parameters.Count == parameters.Count
            from mention in Follow(call, [.. wanted], [])
            select mention;
    }

    public void Dispose() => module.Dispose();

    /// <param name="wanted">The texts and then the count, in terms of the callee's parameters.</param>
    private IEnumerable<Mention> Follow(Call call, Operand?[] wanted, MethodDefinition[] through)
    {
        var known = Array.ConvertAll(wanted, one =>
            one is Operand.Parameter handed ? call.Arguments[handed.Index] : one
        );
        var caller = ResolveCaptured(known) ?? call.Caller;
        var here = Spell(known, call);
        if (through.Contains(caller) || !known.Any(one => one is Operand.Parameter))
            return here;

        var callers = callsTo[NameOf(caller)].Where(outer => HasSameParameters(outer.Callee, caller));
        return here.Concat(callers.SelectMany(outer => Follow(outer, known, [.. through, caller])));
    }

    /// <summary>Restates captured variables in terms of the method they belong to, and answers that method.</summary>
    private MethodDefinition? ResolveCaptured(Operand?[] known)
    {
        var captures = Array.ConvertAll(known, one =>
            one is Operand.Captured variable && capturesOf[variable.Field].ToList() is [var only] ? only : null
        );
        var owner = captures.FirstOrDefault(capture => capture is not null)?.Owner;
        for (var i = 0; owner is not null && i < known.Length; i++)
        {
            if (captures[i]?.Owner == owner)
                known[i] = captures[i]!.Value;
            else if (known[i] is Operand.Parameter)
                known[i] = null;
        }
        return owner;
    }

    private static IEnumerable<Mention> Spell(Operand?[] known, Call call)
    {
        var options = known[..^1]
            .Select(one => (one as Operand.Literal)?.Options ?? (one as Operand.NewArray)?.Texts ?? [])
            .ToList();
        // With choices in two places there is no telling which go together.
        if (options.Exists(choices => choices.Count == 0) || options.Count(choices => choices.Count > 1) > 1)
            return [];

        var choiceCount = options.Max(choices => choices.Count);
        return Enumerable
            .Range(0, choiceCount)
            .Select(choice => options.Select(choices => choices[Math.Min(choice, choices.Count - 1)]).ToArray())
            .Where(texts => !texts.Contains(""))
            .Select(texts => new Mention(texts, Where(call), (known[^1] as Operand.NewArray)?.Length));
    }

    private static string Where(Call call) =>
        call.Caller.DebugInformation.SequencePoints.LastOrDefault(point =>
            !point.IsHidden && point.Offset <= call.Instruction.Offset
        )
            is SequencePoint line
            ? $"{Path.GetFileName(line.Document.Url)}:{line.StartLine}"
            : $"{call.Caller.DeclaringType.Name}.{call.Caller.Name}";

    private static (string, string) NameOf(MethodReference method) =>
        (method.DeclaringType.GetElementType().FullName, method.Name);

    private static bool HasSameParameters(MethodReference a, MethodReference b) =>
        a.Parameters.Select(Shape).SequenceEqual(b.Parameters.Select(Shape));

    private static string Shape(ParameterDefinition parameter) =>
        parameter.ParameterType.ContainsGenericParameter ? "" : parameter.ParameterType.Name;
}
