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

    // Told every morning to dial the number, a keeper who had long since called it and bought there was taught again.
    [Fact]
    public void Once_the_network_has_been_called_the_upgrade_tip_no_longer_says_to_dial_it()
    {
        using var game = TestGame.OpenStore();
        var network = StorePhoneClient.GetZozaPhoneClient();
        network.phoneState = StorePhoneClient.PhoneState.Regular;
        game.Dial(8376);
        Assert.True(network.dialedBefore);
        game.Store.playerCash = 10 * game.Store.GetRentValue();

        game.PassAnEmptyDay();

        game.AssertSees("You have the rent four times over.");
        Assert.False(game.Sees("dial 8376"), "The tip still says to dial the network's number.");
    }
}
