namespace Norvane.Items;

/// <summary>Starts each scene's graph afresh. It has to wake before the scene makes its first window.</summary>
public sealed class GraphHandler : Component
{
    /// <summary>The windows that no item owns.</summary>
    public static List<GraphNodeWindow> windowGraphNodeRoots { get; private set; } = [];

    public override int ExecutionOrder => int.MinValue;

    protected override void Awake() => windowGraphNodeRoots = [];
}
