namespace Norvane.Tools;

/// <summary>Marks a static method that takes a fresh <see cref="GameSession"/> and yields the <see cref="Figure"/>s it measures.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <param name="Limit">The most that the value may be; with none, it is only reported.</param>
public sealed record Figure(string Name, double Value, string Unit, double? Limit = null)
{
    public bool IsOverLimit => Value > Limit;

    public override string ToString() =>
        $"{Name, -52}{Value, 10:0.###} {Unit, -6}{(Limit is null ? "" : $" {(IsOverLimit ? "OVER" : "within")} {Limit}")}".TrimEnd();
}
