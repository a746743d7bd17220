namespace Norvane.Mods;

/// <summary>Console commands that show what the mod safety checks see.</summary>
public static partial class ModSecurityDebug { }
