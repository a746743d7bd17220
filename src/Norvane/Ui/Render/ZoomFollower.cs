namespace Norvane.Ui;

/// <summary>Keeps its node docked to a panel while that panel is moved and zoomed.</summary>
public sealed class ZoomFollower : Component
{
    public Node? target;
    public float targetNormalScale = 1;

    private Vector2 baseLocalOffset;
    private Vector2 baseSelfScale = Vector2.One;
    private bool hasBaseline;

    /// <summary>Docks the node where it now stands, with the master perhaps zoomed already.</summary>
    public void SetTarget(Node? master, float masterNormalScale, float masterCurrentScale)
    {
        (target, targetNormalScale) = (master, masterNormalScale);
        if (master is null)
            return;
        CaptureBaseline();
        baseSelfScale /= masterCurrentScale / masterNormalScale;
    }

    public void CaptureBaseline()
    {
        if (target is not null)
            (baseLocalOffset, baseSelfScale, hasBaseline) = (target.ToLocal(Node.WorldPosition), Node.Scale, true);
    }

    protected override void LateUpdate()
    {
        if (target is not { IsDestroyed: false } || !hasBaseline)
            return;
        Node.SetParent(target.Parent, keepPlace: true);
        Node.WorldPosition = target.ToWorld(baseLocalOffset);
        Node.Scale = baseSelfScale * (target.Scale.X / targetNormalScale);
    }
}
