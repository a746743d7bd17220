namespace Norvane.Tools;

/// <summary>Marks a <c>static int Run(Arguments arguments)</c> as a verb. It answers the exit code.</summary>
/// <param name="usage">The verb's name and what follows it: "shots DIR [NAME]".</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VerbAttribute(string usage, string help) : Attribute
{
    public string Name => usage.Split(' ')[0];

    public override string ToString() => $"  {usage}\n      {help}";
}
