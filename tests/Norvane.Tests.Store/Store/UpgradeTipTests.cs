namespace Norvane.Tests.Store;

public class UpgradeTipTests
{
    [Fact]
    public void The_upgrade_tip_waits_until_the_network_answers_and_then_gives_its_number()
    {
        using var game = TestGame.OpenStore();
        var network = StorePhoneClient.GetZozaPhoneClient();
        game.Store.playerCash = 10 * game.Store.GetRentValue();

        game.PassAnEmptyDay();
        Assert.DoesNotContain(game.Store.nightLogs, line => line.Contains("Zoza's network"));

        network.phoneState = StorePhoneClient.PhoneState.Regular;
        game.Press(Key.Escape);
        game.PassAnEmptyDay();
        // The phone names the one who answers, and a keeper told only of "Zoza's network" took them for someone else.
        game.AssertSees("is a phone call away: dial 8376 for Zoz Iziv's assistant.");

        game.Press(Key.Escape);
        game.Dial(8376);
        Assert.True(PhoneUIManager.Instance.isTalking);
        game.AssertSees("Zoz Iziv's Assistant");
    }

    // Told every morning to dial the number, a keeper who had long since called it was taught again; and told that the
    // network sells upgrades, one who had bought two there read the same news every morning.
    [Theory]
    [InlineData(false, "Zoza's network sells upgrades: your phone keeps its number.", "dial 8376")]
    [InlineData(true, "Zoza's catalogue holds more than you have bought there", "Zoza's network sells upgrades")]
    public void Once_the_network_has_been_called_the_upgrade_tip_says_what_is_new(bool bought, string tip, string stale)
    {
        using var game = TestGame.OpenStore();
        var network = StorePhoneClient.GetZozaPhoneClient();
        network.phoneState = StorePhoneClient.PhoneState.Regular;
        game.Dial(8376);
        Assert.True(network.dialedBefore);
        game.Press(Key.Escape);
        game.Store.playerCash = 10 * game.Store.GetRentValue();
        if (bought)
            UpgradeSale.Buy(NetworkUpgrade.GetUpgradeById(NetworkUpgrade.SHOWCASE_I));

        game.PassAnEmptyDay();

        game.AssertSees("You have the rent four times over. " + tip);
        Assert.False(game.Sees(stale), $"The tip still says \"{stale}\".");
    }
}
