using static Norvane.Tests.Clients.ClientBench;

namespace Norvane.Tests.Clients;

public class InspectionLinesTests
{
    [Theory]
    [InlineData(1, 0, 2)]
    [InlineData(1, -1, 1)]
    [InlineData(0, 0, 1)]
    public void Only_a_shady_inspector_takes_a_bribe_and_only_one_that_can_be_paid(
        int personality,
        int spare,
        int answers
    )
    {
        using var game = Morning(day: 20);
        var demand = StoreClientDialogList.SecurityDialogInspectionLastLine(personality, fromShowcase: false);
        game.Store.playerCash = ContrabandHelper.GetBribeAmount() + spare;

        demand.startAction!();

        Assert.Equal(answers, demand.choices.Count);
        if (demand.choices is [_, var bribe])
        {
            bribe.target!.LastLine().ExecuteEndAction();
            Assert.Equal(0, game.Cash);
        }
    }

    [Theory]
    [InlineData(100, 100, "dialog_sec_inspect_fine_thanks")]
    [InlineData(99, 100, "dialog_sec_inspect_fine_arrest")]
    public void A_fine_is_paid_if_the_money_is_there_by_the_end(int cashAtFirst, int cashAtLast, string lastLine)
    {
        using var game = Morning(day: 20);
        game.Store.playerCash = cashAtFirst;
        var verdict = StoreClientDialogList.SecurityDialogInspectionFine(100).LastLine();
        game.Store.playerCash = cashAtLast;

        verdict.ExecuteEndAction();

        Assert.Equal(Text(lastLine), verdict.plainText);
        Assert.Equal(0, game.Cash);
    }

    [Fact]
    public void The_networks_favour_cancels_one_fine_that_cannot_be_paid()
    {
        using var game = Morning(day: 20);
        game.Store.playerCash = 99;
        NetworkUpgrade.GetUpgradeById("SEC_GRACE")!.state = 2;

        StoreClientDialogList.SecurityDialogInspectionFine(100).LastLine().ExecuteEndAction();

        Assert.Equal(99, game.Cash);
        Assert.Equal(
            Text("dialog_sec_inspect_fine_arrest"),
            StoreClientDialogList.SecurityDialogInspectionFine(100).LastLine().plainText
        );
    }
}
