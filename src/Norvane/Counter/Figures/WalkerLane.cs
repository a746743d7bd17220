/*
 * Keeps idle walkers in a queue and reuses them. Spawn takes the one that has waited longest and
 * starts it at the edge it will walk away from; the walker itself calls Despawn once IsOutOfBounds
 * says it is through, which hides it and puts it back in the queue.
 */
namespace Norvane.Counter;

/// <summary>One depth of the corridor, with the walkers who are waiting their turn to cross it.</summary>
public sealed class WalkerLane(Node parent, string spritePrefix, int order, float y, float left, float right)
{
    const float Overshoot = 0.2f;

    readonly Queue<Walker> pool = [];

    public Node Parent => parent;
    public float Y => y;

    public void Fill(int count)
    {
        while (pool.Count < count)
            pool.Enqueue(Make());
    }

    public void Spawn(float baseSpeed, float speedVariance)
    {
        // An empty pool makes a new walker rather than refusing, so a lane can grow past the count
        // given to Fill.
        var walker = pool.TryDequeue(out var waiting) ? waiting : Make();
        var direction = Dice.Value > 0.5f ? 1 : -1;
        walker.Node.LocalPosition = new Vector2(direction > 0 ? left : right, y);
        walker.Init(baseSpeed, speedVariance, direction);
    }

    public void Despawn(Walker walker)
    {
        walker.Deactivate();
        pool.Enqueue(walker);
    }

    /// <summary>
    /// With a right edge of 1.011, a walker goes back only beyond 1.211.
    /// </summary>
    public bool IsOutOfBounds(float x) => x < left - Overshoot || x > right + Overshoot;

    Walker Make()
    {
        var node = new Node("Walker", parent, active: false);
        var sprite = SpriteSheets.Get(RoomPlan.Walkers, $"{spritePrefix}{Dice.Range(0, RoomPlan.WalkersPerLayer)}");
        return node.Add(new Walker(this, node.Add(new WorldSprite { Sprite = sprite, SortingOrder = order })));
    }
}
