namespace Norvane.Tests.Space.Goods;

/// <summary>A bottle of the crew's water shows how much of it the crew has left to drink.</summary>
public sealed class BottleLooksTests : IDisposable
{
    readonly Voyage voyage = new();

    public void Dispose() => voyage.Dispose();

    // Two of a trader's bottles lay alike in the hold after the crew had drunk one of them dry: the picture showed the
    // station's water in it, which the crew's drinking never touches.
    [Theory]
    [InlineData(0, "100")]
    [InlineData(400, "50")]
    [InlineData(750, null)]
    public void A_bottle_the_crew_drank_from_looks_as_full_as_what_is_left(int thirst, string? level)
    {
        var member = Voyage.Person("Albert");
        member.EnableTag("player");
        (member.maxThirst, member.currentThirst) = (2000, 2000 - thirst);
        Voyage.Aboard(member);
        var (drunk, full) = (
            Voyage.Aboard(VoyageWater.Bottle("bottled_water")),
            Voyage.Aboard(VoyageWater.Bottle("bottled_water"))
        );

        drunk.ActivateSlotItem();
        voyage.game.Step(2);

        Assert.Equal(Levels(full), Levels(VoyageWater.Bottle("bottled_water")));
        Assert.Equal(level is null ? [] : [$"normal_hl_{level}"], Levels(drunk).Where(name => name.Contains("_hl_")));
        Assert.Equal(Levels(drunk), Drawn(drunk));
        // An emptied bottle went on saying what water it was sold as, and the class it named changed: what the crew
        // drinks goes from the station's reckoning of the liquids too.
        Assert.Equal(level is null ? "" : Label(full), Label(drunk));
    }

    static string Label(GameItem bottle)
    {
        var said = new RichTextBuilder();
        LabelerHelper.CreateLabeledItemTooltip(said, bottle);
        return said.Build().nakedText;
    }

    static List<string> Levels(GameItem bottle) =>
        [.. bottle.getItemSpriteModifierForItemFunc?.Invoke(bottle)?.Select(layer => layer.sprite!.Name) ?? []];

    static List<string> Drawn(GameItem bottle) =>
        [
            .. ((GameItemElement)bottle)
                .GetActiveInnateSpriteMods()
                .Select(node => node.image.Sprite?.Name)
                .OfType<string>(),
        ];
}
