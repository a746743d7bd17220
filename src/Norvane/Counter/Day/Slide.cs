namespace Norvane.Counter;

/// <summary>Moves something up out of the hatch and back down. Turned round halfway, it starts from the far end.</summary>
sealed class Slide
{
    readonly Node node;
    readonly Vector2 startPosition;
    readonly Vector2 endPosition;
    float elapsedTime;

    /// <param name="node">Placed as it hangs when it is down.</param>
    public Slide(Node node, float rise, bool isClosed)
    {
        this.node = node;
        (startPosition, endPosition) = (node.AnchoredPosition, node.AnchoredPosition + Vector2.UnitY * rise);
        IsClosed = isClosed;
        node.AnchoredPosition = Target;
    }

    public bool IsClosed { get; private set; }

    Vector2 Target => IsClosed ? startPosition : endPosition;

    public void Toggle() => (IsClosed, elapsedTime) = (!IsClosed, 0);

    public void CloseAtOnce() => (IsClosed, elapsedTime, node.AnchoredPosition) = (true, 0, startPosition);

    public void Advance(float duration)
    {
        if (Vector2.DistanceSquared(node.AnchoredPosition, Target) < 1e-10f)
            return;
        elapsedTime += Time.Delta;
        node.AnchoredPosition = Numbers.Lerp(IsClosed ? endPosition : startPosition, Target, elapsedTime / duration);
    }
}
