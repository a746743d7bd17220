/*
 * Makes every registered item once and checks its sounds, and for locked supply crates also the
 * shape after unlocking. Further checks cover the sprites of the count digits and the display
 * names of types and brands. Items and names are handled inside Try, so a failure is blamed on the
 * one concerned and the loop goes on.
 */
using System.Text.RegularExpressions;

namespace Norvane.Tools;

internal static class ItemChecks
{
    [Check("items")]
    private static void EveryItemCanBeMade(ContentCheck check)
    {
        // The scene's catalogues register the items, so it must be launched before the identifiers
        // are listed.
        check.Try("game scene", () => check.Game.Launch(NorvaneGame.GameScene));
        foreach (var identifier in DirectoryMaster.GetIdentifierList<GameItem>())
            check.Try($"item {identifier}", () =>
            {
                var item = DirectoryMaster.Item(identifier, isOwned: true);
                item.Validate();
                RequireSounds(check, item);
                if (item.IsTag(LockHelper.LOCKED_CONTAINER_TAG) && item.IsTag(TypeHelper.SUPPLY_CRATE))
                    RequireSameFootprintOnceOpen(check, item);
                item.Destroy();
            });
    }

    [Check("count digits")]
    private static void EveryDigitOfACountIsDrawn(ContentCheck check)
    {
        foreach (var digit in "0123456789")
            check.Sprite(CountDigits.Sheet, CountDigits.SpriteOf(digit), wantedBy: "a count on a small cell");
    }

    [Check("item-words")]
    private static void EveryTypeAndBrandHasAName(ContentCheck check)
    {
        // These types are not taken from ALL_TYPES_LIST, yet their names are asked for as well.
        string[] outsideTheList = [TypeHelper.TOOL, TypeHelper.ALL_TYPE, TypeHelper.ALL_TYPE_EXCEPT_CONTRABAND];
        foreach (var type in TypeHelper.ALL_TYPES_LIST.Concat(outsideTheList))
            check.Try($"type {type}", () => TypeHelper.GetTypeDisplayName(type));
        foreach (var brand in Brands.All)
            check.Try($"brand {brand}", () => Brands.NameOf(brand));
    }

    private static void RequireSounds(ContentCheck check, GameItem item)
    {
        // A cassette also needs its track: cassette12l asks for the sound track12l. For other
        // items the entry is null and is dropped below with the sounds that are not set.
        var tape = Regex.Match(item.identifier, @"^cassette(\d+[ld]?)$");
        string?[] sounds =
        [
            item.soundDragStart,
            item.soundDragEnd,
            item.soundContainerOpen,
            item.soundContainerClose,
            item.soundSelect,
            item.soundExamineOpen,
            item.soundToggle,
            item.soundActivate,
            item.soundUse,
            tape.Success ? $"track{tape.Groups[1]}" : null,
        ];
        foreach (var sound in sounds.OfType<string>())
            check.Sound(sound, wantedBy: item.identifier);
    }

    // A crate changes its sprite where it lies, without asking its neighbours for room.
    private static void RequireSameFootprintOnceOpen(ContentCheck check, GameItem crate)
    {
        // The cells are copied into a list before the crate is unlocked, so that the comparison
        // has the sealed shape to go by. SequenceEqual wants the same cells in the same order.
        var whenSealed = crate.shape.FilledCells().ToList();
        LockHelper.UnlockContainer(crate);
        check.Require(
            crate.shape.FilledCells().SequenceEqual(whenSealed),
            $"item {crate.identifier}",
            "covers other cells once it is unlocked"
        );
    }
}
