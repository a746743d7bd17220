namespace Norvane.Engine.Diagnostics;

/// <summary>
/// Offers a static method in the developer console, which prints what it returns. Parameters may be texts, numbers,
/// truth values or enumerations; those with a default can be left out.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute(string name, string help) : Attribute
{
    public string Name => name;
    public string Help => help;
}
