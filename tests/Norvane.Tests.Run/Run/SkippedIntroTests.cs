/*
 * Starts a run with the introduction skipped, loads it back from slot 1 and checks what the keeper
 * then holds. Each case pairs a start type with the identifiers expected in the dossier and in the
 * main stock, so the checks read the reloaded state and not what starting the run left in memory.
 */
namespace Norvane.Tests.Run;

public class SkippedIntroTests
{
    private const string Papers = "tutorial_book zov_card wanted_paper intel_sec";
    private const string Guides = "cigarette_guide cigarette_color injector_guide stamp_guide logo_checker";
    private const string Tools = "magnifier labeler topical_bandage_item";

    [Theory]
    [InlineData(NewGameData.StartType.ROCK_BOTTOM, Papers, "")]
    [InlineData(NewGameData.StartType.SCAV, $"{Papers} {Guides}", Tools)]
    [InlineData(NewGameData.StartType.NONE, $"{Papers} {Guides}", $"{Tools} fanny_pack")]
    public void The_first_save_holds_what_the_introduction_would_have_handed_over(
        NewGameData.StartType start,
        string filed,
        string stocked
    )
    {
        using var game = TestGame.OpenStore();
        var handouts = $"{Papers} {Guides} {Tools} fanny_pack".Split(' ');
        // Identifiers the directory already has keep their own entry; only missing ones get Paper
        // as their factory. tutorial_page is registered too but stays out of handouts, so
        // HandoutsIn never counts it.
        foreach (
            var identifier in handouts
                .Append("tutorial_page")
                .Where(identifier => !DirectoryMaster.Has<GameItem>(identifier))
        )
            Stage.Find<MiscItemDirectory>()!.Add(identifier, Paper);

        game.StartRun(choices => (choices.startType, choices.skipIntro) = (start, true));
        game.LoadRun(slot: 1);

        Assert.Equal(filed.Split(' ').Order(), HandoutsIn(SampleGoods.Inside(game.Entry.dossier)).Order());
        // Order counts here, unlike in the sorted dossier check: for NONE the stock must end with
        // magnifier, labeler, topical_bandage_item, fanny_pack.
        Assert.EndsWith(stocked, string.Join(' ', HandoutsIn(game.MainStock)));
        Assert.True(game.Store is { isNetworkIntroduced: true, enableStoryClient: false });
        Assert.True(StoreService.GetJanitorialService()!.unlocked);

        IEnumerable<string> HandoutsIn(GameInventory inventory) =>
            inventory.childItems.Select(item => item.identifier).Where(identifier => handouts.Contains(identifier));
    }

    private static GameItem Paper()
    {
        var paper = ItemDirectory.CreateEmptyItem();
        paper.EnableTag("DOCUMENT");
        return paper;
    }
}
