namespace Norvane.Ui;

/// <summary>Keeps the two parts of an item type's badge together.</summary>
public sealed class TypeElement(Label typeText, Image bgImage) : Component
{
    public readonly Label typeText = typeText;
    public readonly Image bgImage = bgImage;
}
