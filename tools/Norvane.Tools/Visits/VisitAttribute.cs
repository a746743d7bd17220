namespace Norvane.Tools;

/// <summary>
/// Marks a <c>static StoreClient Make(GameSession game)</c> that sets the store up for a visit and makes the client: for
/// factories that take arguments, and for lines that a fresh run never hears.
/// </summary>
/// <param name="name">The identifier or factory whose plain visit this replaces, or any other name to add one.</param>
[AttributeUsage(AttributeTargets.Method)]
public sealed class VisitAttribute(string name) : Attribute
{
    public string Name => name;
}
