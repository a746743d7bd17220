namespace Norvane.Counter;

/// <summary>A passer-by, who crosses the corridor once and goes back to wait in the lane's pool.</summary>
public sealed class Walker(WalkerLane lane, WorldSprite spriteRenderer) : Component
{
    const float StepsPerUnit = 7;
    const float StepHeight = 0.012f;

    public float speed;

    /// <summary>1 to the right, -1 to the left.</summary>
    public int direction;

    public void Init(float baseSpeed, float speedVariance, int moveDirection)
    {
        speed = baseSpeed * Dice.Range(1 - speedVariance, 1 + speedVariance);
        direction = moveDirection;
        spriteRenderer.FlipX = direction < 0;
        Node.SetActive(true);
    }

    public void Deactivate() => Node.SetActive(false);

    protected override void Update()
    {
        var x = Node.LocalPosition.X + direction * speed * Time.Delta;
        Node.LocalPosition = new Vector2(x, lane.Y + StepHeight * MathF.Abs(MathF.Sin(x * StepsPerUnit * MathF.PI)));
        if (lane.IsOutOfBounds(x))
            lane.Despawn(this);
    }
}
