namespace Norvane.Tools;

/// <summary>Marks a method of <see cref="PlaySteps"/> as a step of play scripts. What it returns is printed.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PlayStepAttribute(string name, string help) : Attribute
{
    public string Name => name;
    public string Help => help;
}
