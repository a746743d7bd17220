namespace Norvane.Behaviours;

/// <summary>Marks the graphic that is the magnifying glass.</summary>
public sealed class MagnifyingGlassMono : Component;
