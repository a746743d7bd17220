using System.Runtime.CompilerServices;

namespace Norvane.Counter;

/// <summary>Moves everything one step inwards: from the front counter onto the back counter, or from there into stock.</summary>
public sealed class StoreTransferButton : StoreFixture
{
    public readonly Voice audioSource = NorvaneAudioPlayer.VoiceOf(AudioHelper.EFFECT_LIGHT_SWITCH);

    // The button does one of two things, and which one hung on what lay on the front counter: a newspaper there, or
    // the next seller's goods, took the press meant for the goods bought. What a press does now is said first, and of
    // the front counter it names only what the back counter has room for: the rest stays where it is.
    public override string GetTooltip() => Said(NamedAtMost, whatItDoes: true);

    // Hemmed in on the display case above a tablet below it, the words say only what a press does now, and then name a
    // kind from each counter and count the rest.
    public override string? GetShorterTooltip(int step) =>
        step switch
        {
            0 => Said(NamedAtMost, whatItDoes: false),
            1 => Said(1, whatItDoes: false),
            _ => null,
        };

    string Said(int namedAtMost, bool whatItDoes)
    {
        string Named(IEnumerable<GameItem> goods) => StoreTransferButton.Named(goods, namedAtMost);

        var inFront = InFront();
        var back = NorvaneEntry.Instance.GetOwnedItemsBack();
        var now = new List<string>();
        if (inFront.Count == 0)
            now.Add(
                back.Count == 0
                    ? LocHelper.GetLocalizedUI("inte_transfer_now_nothing")
                    : LocHelper.GetLocalizedUI("inte_transfer_now_stock", Named(back))
            );
        else
        {
            var going = GraphUtils.WouldTake(NorvaneEntry.Instance.backInvinvElement, inFront);
            var staying = inFront.Except(going).ToList();
            var yours = going.Where(GeneralHelper.IsItemOwned).ToList();
            var theirs = going.Except(yours).ToList();
            if (going.Count == 0)
                now.Add(LocHelper.GetLocalizedUI("inte_transfer_now_no_room", Named(staying)));
            if (theirs.Count > 0)
                now.Add(LocHelper.GetLocalizedUI("inte_transfer_now_theirs", Named(theirs)));
            if (yours.Count > 0)
                now.Add(LocHelper.GetLocalizedUI("inte_transfer_now_yours_in_front", Named(yours)));
            if (going.Count > 0 && staying.Count > 0)
                now.Add(LocHelper.GetLocalizedUI("inte_transfer_now_left_over", Named(staying)));
            if (back.Count > 0)
                now.Add(LocHelper.GetLocalizedUI("inte_transfer_now_stay", Named(back)));
        }
        if (whatItDoes)
            now.Add(LocHelper.GetLocalizedUI("inte_transfer"));
        return string.Join("\n", now);
    }

    // Both counters it moves goods between and the stock it puts the keeper's own goods back in, where the words are
    // read with the goods they name in sight.
    public override IEnumerable<Node> TellsAbout()
    {
        var entry = NorvaneEntry.Instance;
        return
        [
            entry.frontInvWindow.outsideBorder.rectangle,
            entry.backInvWindow.outsideBorder.rectangle,
            entry.invWindow.outsideBorder.rectangle,
        ];
    }

    public override void OnClick()
    {
        audioSource.Play();
        var entry = NorvaneEntry.Instance;
        var inFront = InFront();
        if (inFront.Count > 0)
            foreach (var item in inFront)
                GraphUtils.TryAcceptAll(entry.backInvinvElement, item);
        else
            entry.TransferOwnedItemBackToInv();
        Tutorial?.OnTransferButtonClicked();
        ShowWhatItDoesNow();
    }

    /// <summary>The two moves a press can make, and none.</summary>
    public enum Press
    {
        MovesNothing,
        PullsOntoTheBackCounter,
        PutsInStock,
    }

    /// <summary>What a press would do now.</summary>
    public static Press WhatAPressDoesNow()
    {
        var entry = NorvaneEntry.Instance;
        var front = entry.frontInvinvElement.items;
        if (!entry.frontInvWindow.IsVisible() || front.Count == 0)
            return AnyOwned(entry.backInvinvElement.items) ? Press.PutsInStock : Press.MovesNothing;
        foreach (var item in front)
            if (entry.backInvinvElement.TryFindOneValidInventorySlot(item) is { numTransfer: > 0 })
                return Press.PullsOntoTheBackCounter;
        return Press.MovesNothing;
    }

    static bool AnyOwned(List<GameItem> goods)
    {
        foreach (var item in goods)
            if (GeneralHelper.IsItemOwned(item))
                return true;
        return false;
    }

    // The face looks five times a second while the store stands idle, and a search for room on the back counter makes
    // markers and lists: the counters are read as they lie instead, and searched again only once they have changed.
    static int CountersNow()
    {
        var entry = NorvaneEntry.Instance;
        var now = new HashCode();
        now.Add(entry.frontInvWindow.IsVisible());
        foreach (var counter in (ReadOnlySpan<GameGridInventory>)[entry.frontInvinvElement, entry.backInvinvElement])
        {
            now.Add(counter.Revision);
            now.Add(counter.IsInsertLocked());
            now.Add(counter.items.Count);
            foreach (var item in counter.items)
            {
                now.Add(RuntimeHelpers.GetHashCode(item));
                now.Add(item.unitCount);
                now.Add(GeneralHelper.IsItemOwned(item));
                var shape = item.modifiedShape;
                now.Add(RuntimeHelpers.GetHashCode(shape));
                now.Add(shape.minX);
                now.Add(shape.minY);
                now.Add(shape.orientation);
                now.Add(shape.flipped);
            }
        }
        return now.ToHashCode();
    }

    // With the keeper's own goods behind and a seller's in front, a press meant to put the goods away pulled the seller's
    // over: the words that said so waited for the pointer. The button's face says which of its moves a press makes now,
    // as the room is looked at: BACK, its arrow to the back counter, or STOCK, its arrow down to the stock.
    const float LookInterval = 0.2f;
    float sinceLooked = LookInterval;

    protected override void Update()
    {
        if ((sinceLooked += Time.Delta) >= LookInterval)
            ShowWhatItDoesNow();
    }

    int? countersShown;

    void ShowWhatItDoesNow()
    {
        sinceLooked = 0;
        if (!NorvaneEntry.Exists || Node.Get<WorldSprite>() is not { } face)
            return;
        var counters = CountersNow();
        if (counters == countersShown)
            return;
        countersShown = counters;
        var piece = RoomPlan.TransferButton;
        face.Sprite = WhatAPressDoesNow() switch
        {
            Press.PullsOntoTheBackCounter => piece.Look("back"),
            Press.PutsInStock => piece.Look("stock"),
            _ => piece.Sprite,
        };
    }

    /// <summary>Kinds of goods named in one sentence; the rest are counted.</summary>
    public const int NamedAtMost = 4;

    // A full back counter named twenty kinds, and the words grew taller than the room above a tablet below the case.
    // The goods lie in sight: a few names say which, and the rest are counted.
    static string Named(IEnumerable<GameItem> goods, int namedAtMost)
    {
        var names = goods
            .GroupBy(GeneralHelper.SaidName)
            .Select(same => same.Count() > 1 ? $"{same.Key} ({same.Count()})" : same.Key)
            .ToList();
        if (names.Count > namedAtMost + 1)
            names =
            [
                .. names.Take(namedAtMost),
                LocHelper.GetLocalizedUI("inte_transfer_more", names.Count - namedAtMost),
            ];
        return StoreShutterButton.NamedTogether(names);
    }

    /// <summary>What the button would pull onto the back counter; nothing while the front counter is out of sight.</summary>
    static List<GameItem> InFront()
    {
        var entry = NorvaneEntry.Instance;
        return entry.frontInvWindow.IsVisible() ? [.. entry.frontInvinvElement.childItems] : [];
    }
}
