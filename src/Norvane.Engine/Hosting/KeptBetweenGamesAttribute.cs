namespace Norvane.Engine.Hosting;

/// <summary>
/// Marks a static field, or a class with all its static fields and instances, that a fresh headless game leaves alone.
/// Only for caches of content that never changes: anything else would leak from one test into the next.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class KeptBetweenGamesAttribute : Attribute;
