using Norvane.Combat;

namespace Norvane.Space;

// What bleeds or poisons a fighter is written under them, and follows their effects as they come and wear off.
public partial class RaidScene
{
    /// <summary>Screen pixels kept between the words of two fighters.</summary>
    const float AilmentsApart = 2;

    void TellAilments()
    {
        var fighters = Raid.playerParty.GetCharacterItems();
        if (shownNpcParty is { } foes)
            fighters.AddRange(foes.GetCharacterItems());
        foreach (var fighter in fighters)
            fighter.ShowAilments();
        KeepTheAilmentsApart(fighters);
    }

    // Two pirates standing at one height had their words beside the line-up written one over the other. The words
    // written later go below those they would lie on, onto the floor, or above them where the panels leave no floor.
    void KeepTheAilmentsApart(List<GameCharacterItem> fighters)
    {
        var floor = selectionInventoryWindow.IsVisible()
            ? selectionInventoryWindow.outsideBorder.rectangle.ScreenRect().YMax
            : float.MinValue;
        var written = new List<Rect>();
        foreach (var fighter in fighters)
        {
            if (fighter.AilmentsOnScreen is not { } words)
                continue;
            for (var tries = 0; tries < fighters.Count && written.FindIndex(rect => rect.Overlaps(words)) is >= 0 and var other; tries++)
            {
                var below = written[other].Y - AilmentsApart - words.Height;
                var to = below >= floor ? below : written.Where(rect => rect.Overlaps(words)).Max(rect => rect.YMax) + AilmentsApart;
                fighter.MoveAilmentsTo(to);
                words = fighter.AilmentsOnScreen!.Value;
            }
            written.Add(words);
        }
    }
}
