using Norvane.Combat;

namespace Norvane.Space;

// What bleeds or poisons a fighter is written under them, and follows their effects as they come and wear off.
public partial class RaidScene
{
    /// <summary>Screen pixels kept between the words of two fighters, and between the words and the panels below.</summary>
    const float AilmentsApart = 2;

    /// <summary>The shares of their own size that the words of one side are tried at, largest first.</summary>
    static readonly float[] AilmentsShares = [1, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f, 0.4f];

    // Each fighter's words stand on the floor right under the feet of the line-up, under the middle of their figure,
    // where nothing said over the fighters reaches, and they stand there however the turns go, whoever of the other
    // side falls and once the fight is won. Where a fighter's words are wider than the floor under them, they take the
    // floor beside them that their neighbours' words leave free; all of one side's words are lettered at one size, as
    // large as lets every one of them stand whole under its own fighter, and never too small to read. At 1280 by 720
    // two bleeds of the crew member at the end of the line were cut at both ends, in letters some 4 pixels high,
    // though 280 pixels of the floor lay empty beside him.
    void TellAilments()
    {
        var crew = Raid.playerParty.GetCharacterItems();
        var foes = shownNpcParty?.GetCharacterItems() ?? [];
        foreach (var fighter in crew.Concat(foes))
            fighter.ShowAilments();
        var placed = AlongTheFloor(crew, playerPartyWindow);
        if (shownNpcParty is not null)
            placed.AddRange(AlongTheFloor(foes, npcPartyWindow));
        var top = AilmentsTop([.. crew, .. foes]);
        foreach (var (fighter, across) in placed)
            fighter.PlaceAilments(top, across);
    }

    /// <summary>Letters the words of one side at one size and says where across each stands.</summary>
    List<(GameCharacterItem Fighter, float Across)> AlongTheFloor(List<GameCharacterItem> side, PixelWindow half)
    {
        var ailing = side.FindAll(fighter =>
                !fighter.isCard
                && fighter.characterBackground.rectangle.ActiveInHierarchy
                && fighter.AilmentsOnScreen is not null
            )
            .ConvertAll(fighter => (Fighter: fighter, Middle: fighter.PaintedMiddle()));
        if (ailing.Count == 0)
            return [];
        ailing.Sort((one, other) => one.Middle.CompareTo(other.Middle));
        var room = half.outsideBorder.rectangle.ScreenRect();
        var (start, end) = (Math.Max(0, room.X), Math.Min(Screen.Width, room.XMax));
        var least = ailing.Max(each => each.Fighter.AilmentsLeastShare());
        var shares = AilmentsShares.Where(share => share > least).Append(least);
        float[] lefts = [];
        float[] widths = [];
        foreach (var share in shares)
        {
            widths = [.. ailing.Select(each => each.Fighter.SizeAilments(share))];
            lefts = SideBySide([.. ailing.Select(each => each.Middle)], widths, start, end);
            if (Whole(lefts, widths, start, end, [.. ailing.Select(each => each.Middle)]))
                break;
        }
        return [.. ailing.Select((each, index) => (each.Fighter, lefts[index] + widths[index] / 2))];
    }

    /// <summary>
    /// Where the left end of each of a row of words stands: each as near under its middle as it may, within the floor
    /// from the start to the end, pushed aside by its neighbours so that no two meet.
    /// </summary>
    static float[] SideBySide(float[] middles, float[] widths, float start, float end)
    {
        var lefts = new float[middles.Length];
        for (var index = 0; index < middles.Length; index++)
        {
            var wanted = Math.Clamp(middles[index] - widths[index] / 2, start, Math.Max(start, end - widths[index]));
            lefts[index] = index == 0 ? wanted : Math.Max(wanted, lefts[index - 1] + widths[index - 1] + AilmentsApart);
        }
        for (var index = middles.Length - 1; index >= 0; index--)
        {
            var last = index == middles.Length - 1 ? end : lefts[index + 1] - AilmentsApart;
            lefts[index] = Math.Min(lefts[index], last - widths[index]);
        }
        return lefts;
    }

    /// <summary>Whether a row of words so placed stands whole on its floor, each under its own middle.</summary>
    static bool Whole(float[] lefts, float[] widths, float start, float end, float[] middles) =>
        lefts.Length == 0
        || lefts[0] >= start - 0.5f
            && lefts[^1] + widths[^1] <= end + 0.5f
            && lefts
                .Select((left, index) => left <= middles[index] && middles[index] <= left + widths[index])
                .All(on => on);

    /// <summary>
    /// Where the top of every fighter's words stands: right under the lowest feet of the line-up, where the front rank
    /// of both sides stands, so that the floor under the words is left to the words said over the room.
    /// </summary>
    float AilmentsTop(List<GameCharacterItem> fighters)
    {
        var feet = fighters
            .Where(fighter => !fighter.isCard && fighter.characterBackground.rectangle.ActiveInHierarchy)
            .Select(fighter => fighter.characterBackground.rectangle.ScreenRect().Y)
            .DefaultIfEmpty(Floor())
            .Min();
        return Math.Max(feet - AilmentsApart, Floor() + AilmentsApart + AilmentsTall());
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
