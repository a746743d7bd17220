namespace Norvane.Ui;

/// <summary>Marks where a scene wants the windows of one layer.</summary>
public sealed class CustomUICanvasAnchor : Component
{
    public string layerId = "";
    public Node? customRoot;

    /// <summary>Windows here are store panels, which the store screen knows about.</summary>
    public bool attachStoreUI;
    public bool isPaperUI;

    public Node Root => customRoot ?? Node;

    protected override void OnEnable() => CustomUIManager.RegisterAnchor(this);

    protected override void OnDisable() => CustomUIManager.UnregisterAnchor(this);
}
