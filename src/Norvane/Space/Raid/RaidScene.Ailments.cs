using Norvane.Combat;

namespace Norvane.Space;

// What bleeds or poisons a fighter is written under them, and follows their effects as they come and wear off.
public partial class RaidScene
{
    /// <summary>Screen pixels kept between the words of two fighters, and between the words and the panels below.</summary>
    const float AilmentsApart = 2;

    // Each fighter's words stand on the floor right under the feet of the line-up, under the middle of their figure,
    // where nothing said over the fighters reaches. Each has the stretch of the
    // floor of their side's half of the room halfway to those of their side standing either side, so the words of two
    // never meet, and they stand there however the turns go, whoever of the other side falls and once the fight is won.
    void TellAilments()
    {
        var crew = Raid.playerParty.GetCharacterItems();
        var foes = shownNpcParty?.GetCharacterItems() ?? [];
        foreach (var fighter in crew.Concat(foes))
            fighter.ShowAilments();
        var floor = AilmentsFoot([.. crew, .. foes]);
        AlongTheFloor(crew, playerPartyWindow, floor);
        if (shownNpcParty is not null)
            AlongTheFloor(foes, npcPartyWindow, floor);
    }

    void AlongTheFloor(List<GameCharacterItem> side, PixelWindow half, float floor)
    {
        var standing = side.FindAll(fighter =>
            !fighter.isDeadLogic && !fighter.isCard && fighter.characterBackground.rectangle.ActiveInHierarchy
        );
        var middles = standing.ConvertAll(fighter => fighter.PaintedMiddle());
        var room = half.outsideBorder.rectangle.ScreenRect();
        var (start, end) = (Math.Max(0, room.X), Math.Min(Screen.Width, room.XMax));
        for (var index = 0; index < standing.Count; index++)
        {
            if (standing[index].AilmentsOnScreen is null)
                continue;
            var middle = middles[index];
            var left = middles.Where(other => other < middle).Select(other => (other + middle) / 2).Append(start);
            var right = middles.Where(other => other > middle).Select(other => (other + middle) / 2).Append(end);
            standing[index].PlaceAilments(floor, left.Max() + AilmentsApart / 2, right.Min() - AilmentsApart / 2);
        }
    }

    /// <summary>
    /// Where the foot of every fighter's words stands: right under the lowest feet of the line-up, where the front rank
    /// of both sides stands, so that the floor under the words is left to the words said over the room.
    /// </summary>
    float AilmentsFoot(List<GameCharacterItem> fighters)
    {
        var feet = fighters
            .Where(fighter => !fighter.isCard && fighter.characterBackground.rectangle.ActiveInHierarchy)
            .Select(fighter => fighter.characterBackground.rectangle.ScreenRect().Y)
            .DefaultIfEmpty(Floor())
            .Min();
        return Math.Max(feet - AilmentsApart - AilmentsTall(), Floor() + AilmentsApart);
    }

    /// <summary>How tall the words of what hurts a fighter stand on the screen, where any are on show.</summary>
    float AilmentsTall() =>
        Raid
            .playerParty.GetCharacterItems()
            .Concat(shownNpcParty?.GetCharacterItems() ?? [])
            .Select(fighter => fighter.AilmentsOnScreen?.Height ?? 0)
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>The foot of the room on the screen, where the panels below it begin; none without them.</summary>
    float Floor() =>
        selectionInventoryWindow.IsVisible()
            ? selectionInventoryWindow.outsideBorder.rectangle.ScreenRect().YMax
            : float.MinValue;
}
