namespace Norvane.Ui;

/// <summary>Names the parts of a kit window, on its root.</summary>
public class CustomUIWindowFrame : Component
{
    public Node? contentRoot;
    public Label? titleText;
    public Button? closeButton;
    public UIDragHandler? dragHandle;
}
