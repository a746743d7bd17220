namespace Norvane.Space;

// A foe's card, said smaller to stand near him among the fighters, found no room between the words of the turns and
// his head at 1920 by 1080, and lay over the words the player was reading. While such a card stands over them, the
// words stand in lines beside it, left of it where the room allows, else right of it, and go back once it is gone.
public static partial class Banner
{
    /// <summary>The fighter's card that the words stand aside of, and whether they stand clear of it there.</summary>
    readonly record struct Aside(Rect Card, bool Clear);

    /// <summary>The card of a fighter pointed at, while it is up; none otherwise.</summary>
    static Rect? FightersCardUp()
    {
        if (
            OverlayHandler.InstanceOrNull is not { } overlay
            || overlay.GetTooltipWindow().outsideBorder.rectangle is not { ActiveInHierarchy: true } card
            || GameMaster.InstanceOrNull?.raidManager is not { } raid
        )
            return null;
        var fighters = raid
            .playerParty.GetCharacterItems()
            .Concat(raid.currentRoom?.npcParty?.GetCharacterItems() ?? [])
            .OfType<PixelElement>();
        return fighters.Any(fighter => TellsAbout(overlay.TooltipSubject, fighter.rectangle))
            ? card.ScreenRect()
            : null;
    }

    /// <summary>
    /// Keeps the words of the turns aside of the fighters' cards for as long as they are on show, looked at once each
    /// frame has placed the card: the words are placed after it.
    /// </summary>
    static IEnumerator<Wait> StandAsideOfTheCards(TreeNodeRender plate, TreeNodeRender text, float lettered)
    {
        Aside? aside = null;
        while (!text.rectangle.IsDestroyed && text == turnsSaid)
        {
            yield return Wait.EndOfFrame;
            if (plate.image.Color.A > 0)
                StandAsideOfTheCard(plate, text, lettered, ref aside);
        }
    }

    /// <summary>
    /// Lays the words of the turns beside a fighter's card that stands over them, or back in their own place once the
    /// card is gone or has moved off them. <paramref name="aside"/> is what they stand aside of, kept from frame to frame.
    /// </summary>
    static void StandAsideOfTheCard(TreeNodeRender plate, TreeNodeRender text, float lettered, ref Aside? aside)
    {
        if (text != turnsSaid || text.rectangle.IsDestroyed)
            return;
        var card = FightersCardUp();
        var over = card is { } up && up.Overlaps(plate.rectangle.ScreenRect());
        if (aside is var (was, clear) && card == was && (!over || !clear))
            return;
        if (!over)
        {
            if (aside is null)
                return;
            aside = null;
            (text.text.FontSize, text.text.Wrap) = (lettered, false);
            PlaceLegibly(plate, text);
            return;
        }
        var beside = card!.Value;
        (text.text.FontSize, text.text.Wrap) = (lettered, false);
        var roomLeft = beside.X - LetterboxManager.GameAreaX;
        var roomRight = RightOfTheGameArea - beside.XMax;
        if (roomLeft >= roomRight && roomLeft >= LetterboxManager.GameAreaWidth * LeastRoomLeftOf)
            Place(plate, text, leftOf: beside.X - Edge);
        else
            Place(plate, text, rightOf: beside.XMax + Edge);
        aside = new Aside(beside, !beside.Overlaps(plate.rectangle.ScreenRect()));
    }
}
