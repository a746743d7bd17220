namespace Norvane.Ui;

/// <summary>Holds nothing. A row of elements is a <see cref="GridPixelElement"/> one cell high.</summary>
public class HorizontalStackPixelElement;
