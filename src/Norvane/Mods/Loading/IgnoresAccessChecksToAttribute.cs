namespace System.Runtime.CompilerServices;

/// <summary>
/// Lets a module the game makes as it runs call the game's own members that no mod may reach; the runtime reads it by
/// this name, and the game makes only the watch's entries so.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
internal sealed class IgnoresAccessChecksToAttribute(string assemblyName) : Attribute
{
    public string AssemblyName { get; } = assemblyName;
}
