namespace Norvane.Space;

/// <summary>
/// Takes the pointer for a room's floor, save where the floor has nothing of its own and someone of the room stands
/// under it: the market's second trader stood half under the floor's box, and answered only to a click on his arm
/// outside it. Anything lying on the floor is nearer the pointer than this, and still answers first.
/// </summary>
public sealed class FloorPassage : Graphic
{
    /// <summary>Whose figures a click on the bare floor reaches, as they stand now: the crew and the room's party.</summary>
    public Func<GameCharacterRaidInventory?> crew = () => null;

    public Func<GameCharacterRaidInventory?> room = () => null;

    protected override bool Covers(Vector2 point) => !IsFigureAt(Node.LocalToScreen(point));

    protected override void Paint(DrawList list) { }

    // Asked at every look of the pointer, so it walks the figures without making anything.
    bool IsFigureAt(Vector2 screenPoint) => Stands(crew(), screenPoint) || Stands(room(), screenPoint);

    static bool Stands(GameCharacterRaidInventory? party, Vector2 screenPoint)
    {
        if (party is null)
            return false;
        foreach (var member in party.characterItems)
            if (member is PixelElement { rectangle: { ActiveInHierarchy: true } figure } && Takes(figure, screenPoint))
                return true;
        return false;
    }

    static bool Takes(Node node, Vector2 screenPoint)
    {
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
            if (
                components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.HitTest(screenPoint)
            )
                return true;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].ActiveSelf && Takes(children[i], screenPoint))
                return true;
        return false;
    }
}
