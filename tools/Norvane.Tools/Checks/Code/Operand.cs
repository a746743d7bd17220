namespace Norvane.Tools;

/// <summary>What can be told about a value by reading the code. Null stands for "nothing".</summary>
public abstract record Operand
{
    /// <summary>A literal text, or one of several, as from <c>sold ? "a" : "b"</c>.</summary>
    public sealed record Literal(IReadOnlyList<string> Options) : Operand;

    /// <summary>A literal number, or the length of an array that is made on the spot.</summary>
    public sealed record Number(int Value) : Operand;

    /// <summary>A parameter of the calling method, handed on as it came.</summary>
    public sealed record Parameter(int Index) : Operand;

    /// <summary>What is known where two paths through the code meet.</summary>
    public static Operand? Merge(Operand? a, Operand? b) =>
        (a, b) switch
        {
            (Literal first, Literal second) => new Literal([.. first.Options.Union(second.Options)]),
            (Literal, _) => a,
            (_, Literal) => b,
            _ => a == b ? a : null,
        };
}
