namespace Norvane.Space;

// The staggered cells stand each member partly behind the next: the one under the pointer steps out in front, rimmed
// in light, so that it shows whole and answers a click where a neighbour stood over it, and goes back into its rank,
// the nearer in front again, as the pointer leaves it.
public partial class GameCharacterRaidInventory
{
    static readonly Color SteppedForwardRim = new(1f, 0.92f, 0.66f, 0.85f);

    public void StepForward(GameCharacterItem member)
    {
        if (member.isCard || !characterItems.Contains(member))
            return;
        member.handler.rectangle.SetAsLastSibling();
        member.Rim(SteppedForwardRim);
    }

    public void StepBack(GameCharacterItem member)
    {
        member.Rim(null);
        if (!characterItems.Contains(member))
            return;
        DrawTheNearerInFront();
    }
}
