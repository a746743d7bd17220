using System.Text.RegularExpressions;

namespace Norvane.Tests.Space.Goods;

/// <summary>What food and drink are good for on a voyage, where the crew has thirst alone.</summary>
public sealed class ProvisionsTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // The words as read, whatever the lines they were wrapped into.
    static string Tooltip(GameItem item) =>
        Regex.Replace(Regex.Replace(((GameItemElement)item).GetTooltip().nakedText, "<[^>]*>", ""), @"\s+", " ");

    // A player dragged an energy drink and raw meat onto the crew, in a belt slot and out of it, and nothing drank.
    [Theory]
    [InlineData("energy_drink", true)]
    [InlineData("nutrifruit", true)]
    [InlineData("bottled_water", false)]
    public void Food_and_drinks_aboard_say_that_only_water_keeps_the_crew_going(string identifier, bool says)
    {
        Voyage.StartCargoShip();
        var item = Voyage.Aboard(DirectoryMaster.Item(identifier, isOwned: true));

        Assert.Equal(says, Tooltip(item).Contains(ProvisionsTooltip.Line));
    }
}
