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
        fighters.ForEach(fighter => fighter.LeadAilmentsToTheFeet());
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
            for (var tries = 0; tries < fighters.Count; tries++)
            {
                var under = written.FindAll(rect => rect.Overlaps(words));
                if (under.Count == 0)
                    break;
                var below = under.Min(rect => rect.Y) - AilmentsApart - words.Height;
                fighter.MoveAilmentsTo(below >= floor ? below : under.Max(rect => rect.YMax) + AilmentsApart);
                words = fighter.AilmentsOnScreen!.Value;
            }
            written.Add(words);
        }
    }
}
