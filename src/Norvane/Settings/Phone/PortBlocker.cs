namespace Norvane.Settings;

/// <summary>Marks a button of the touch HUD: a tap on it selects nothing that lies behind.</summary>
public sealed class PortBlocker : Component;
