using System.Runtime.CompilerServices;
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
        KeepTheAilmentsOffTheFallen(fighters);
        KeepTheAilmentsApart(fighters);
        KeepTheAilmentsNear(fighters);
        fighters.ForEach(fighter => fighter.LeadAilmentsToTheFeet());
    }

    // Beside the foes' line-up the words of a pirate lay on the body of one who had fallen there, and read as the dead
    // man's. They go on past the fallen, the way they run, or else below or above them, wherever that leaves them on
    // no one standing, in the room and over the floor.
    void KeepTheAilmentsOffTheFallen(List<GameCharacterItem> fighters)
    {
        var bodies = Bodies.Select(body => body.ScreenRect()).ToList();
        if (bodies.Count == 0)
            return;
        // The room between the bar along the top and the panels below it, across the screen.
        var floor = Floor();
        var ceiling = topBarWindow.outsideBorder.rectangle.ScreenRect().Y;
        var figures = fighters.ConvertAll(fighter => fighter.characterBackground.rectangle.ScreenRect());
        bool Clear(Rect words) =>
            words.X >= 0
            && words.XMax <= Screen.Width
            && words.Y >= floor
            && words.YMax <= ceiling
            && !figures.Exists(words.Overlaps)
            && !bodies.Exists(words.Overlaps);
        foreach (var fighter in fighters)
        {
            if (fighter.AilmentsOnScreen is not { } words || bodies.FindAll(words.Overlaps) is not [_, ..] under)
                continue;
            var past = words with
            {
                X = fighter.AilmentsRunLeftwards
                    ? under.Min(body => body.X) - AilmentsApart - words.Width
                    : under.Max(body => body.XMax) + AilmentsApart,
            };
            var below = words with { Y = under.Min(body => body.Y) - AilmentsApart - words.Height };
            var above = words with { Y = under.Max(body => body.YMax) + AilmentsApart };
            if (Clear(past))
                fighter.MoveAilmentsAcrossTo(past.X);
            else if (new[] { below, above }.FirstOrDefault(Clear) is { Width: > 0 } clear)
                fighter.MoveAilmentsTo(clear.Y);
        }
    }

    /// <summary>The foot of the room on the screen, where the panels below it begin; none without them.</summary>
    float Floor() =>
        selectionInventoryWindow.IsVisible()
            ? selectionInventoryWindow.outsideBorder.rectangle.ScreenRect().YMax
            : float.MinValue;

    // Two pirates standing at one height had their words beside the line-up written one over the other. The words
    // written later go below those they would lie on, onto the floor, or above them where the panels leave no floor.
    void KeepTheAilmentsApart(List<GameCharacterItem> fighters)
    {
        var floor = Floor();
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

    /// <summary>Where the words stood before they were brought near, among whom, and where they went then: most frames
    /// nothing of it moves, and the places round every figure are not looked at again.</summary>
    (Rect[] Before, Rect[] Others, Rect?[] After) lastNear = ([], [], []);

    // Words far from their fighter, or on a figure, a body or other words, go to the nearest place round their own
    // figure that is clear of all of them, in the room. They moved from the floor up the wall and back as the arrow
    // came over one fighter after another and words were said over them: they keep off the place of the arrow over
    // every fighter's head, whoever's turn it is, and what is said of a fighter keeps off them, so that they keep
    // their place while the fighters stand as they do.
    void KeepTheAilmentsNear(List<GameCharacterItem> fighters)
    {
        var before = fighters.ConvertAll(fighter => fighter.AilmentsOnScreen ?? default).ToArray();
        Rect[] others =
        [
            .. fighters.Select(fighter => fighter.characterBackground.rectangle.ScreenRect()),
            .. Bodies.Select(body => body.ScreenRect()),
        ];
        if (!lastNear.Before.SequenceEqual(before) || !lastNear.Others.SequenceEqual(others))
            lastNear = (before, others, PlacesNear(fighters, before));
        for (var index = 0; index < fighters.Count; index++)
        {
            if (lastNear.After[index] is { } place)
            {
                fighters[index].MoveAilmentsAcrossTo(place.X);
                fighters[index].MoveAilmentsTo(place.Y);
            }
            if (fighters[index].AilmentsOnScreen is { } shown)
                Keep(fighters[index], shown);
        }
    }

    /// <summary>Where each fighter's words last stood, from the foot of their figure on the side the words run from.</summary>
    readonly ConditionalWeakTable<GameCharacterItem, StrongBox<Vector2>> ailmentsKept = [];

    void Keep(GameCharacterItem fighter, Rect words)
    {
        var figure = fighter.characterBackground.rectangle.ScreenRect();
        var from = new Vector2(
            fighter.AilmentsRunLeftwards ? words.XMax - figure.XMax : words.X - figure.X,
            words.Y - figure.Y
        );
        if (ailmentsKept.TryGetValue(fighter, out var kept))
            kept.Value = from;
        else
            ailmentsKept.Add(fighter, new StrongBox<Vector2>(from));
    }

    /// <summary>The place the fighter's words last had by them, for words of this size.</summary>
    Rect? KeptPlace(GameCharacterItem fighter, Rect words)
    {
        if (!ailmentsKept.TryGetValue(fighter, out var kept))
            return null;
        var figure = fighter.characterBackground.rectangle.ScreenRect();
        var x = fighter.AilmentsRunLeftwards ? figure.XMax + kept.Value.X - words.Width : figure.X + kept.Value.X;
        return new Rect(x, figure.Y + kept.Value.Y, words.Width, words.Height);
    }

    // Words that must move, as they first come or grow, take a place clear of what is said of a fighter on show where
    // there is one: Daniel's, moved as his bleeding grew, went onto the turn just named over him and lay under it.
    // Words already clear stay where they are as a number comes and goes.
    Rect?[] PlacesNear(List<GameCharacterItem> fighters, Rect[] words)
    {
        var said = SplashTextManager.Instance.SaidOf.Select(words => words.Plate.ScreenRect()).ToArray();
        var (floor, ceiling) = (Floor(), topBarWindow.outsideBorder.rectangle.ScreenRect().Y);
        var bodies = Bodies.Select(body => body.ScreenRect()).ToList();
        var written = new List<Rect>();
        bool Clear(Rect place) =>
            place.Y >= floor
            && place.YMax <= ceiling
            && !bodies.Exists(place.Overlaps)
            && !written.Exists(place.Overlaps);
        Rect? NearestPlace(GameCharacterItem fighter, Rect from)
        {
            Rect? underWords = null;
            foreach (var place in fighter.PlacesForAilments(from).Where(Clear))
            {
                var saidOver = said.Any(place.Overlaps);
                if ((!saidOver || underWords is null) && fighter.AilmentsMayStandAt(place, fighters))
                {
                    if (!saidOver)
                        return place;
                    underWords = place;
                }
            }
            return underWords;
        }
        // Words keep the place they had by their fighter, where it is still clear, before any others are placed:
        // Albert's, come as he began to bleed, took the place of Benjamin's under his feet, and Benjamin's went up the
        // wall. Then words that may stay where they were written stay, and the rest go to the nearest clear place.
        var after = new Rect?[fighters.Count];
        var moving = new List<int>();
        for (var index = 0; index < fighters.Count; index++)
        {
            if (words[index].Width <= 0)
                continue;
            var fighter = fighters[index];
            if (
                KeptPlace(fighter, words[index]) is { } kept
                && Clear(kept)
                && fighter.AilmentsMayStandAt(kept, fighters)
            )
            {
                after[index] = kept;
                written.Add(kept);
            }
            else
                moving.Add(index);
        }
        foreach (var index in moving)
        {
            var fighter = fighters[index];
            var stays = Clear(words[index]) && fighter.AilmentsMayStandAt(words[index], fighters);
            if (!stays)
                after[index] = NearestPlace(fighter, words[index]);
            written.Add(after[index] ?? words[index]);
        }
        return after;
    }
}
