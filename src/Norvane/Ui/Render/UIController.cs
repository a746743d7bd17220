namespace Norvane.Ui;

/// <summary>Marks the root of a screen.</summary>
public sealed class UIController : Component;
