namespace Norvane.Engine.Interaction;

/// <summary>
/// One step of typing: either a key that went down or repeated, or the text that the keyboard layout made of it.
/// </summary>
public readonly record struct Keystroke(Key Key, string Text = "", bool Shift = false, bool Control = false);
