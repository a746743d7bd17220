namespace Norvane.Tools;

/// <summary>Marks a <c>static void Check(ContentCheck check)</c> as part of the content check.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckAttribute(string name) : Attribute
{
    public string Name => name;
}
