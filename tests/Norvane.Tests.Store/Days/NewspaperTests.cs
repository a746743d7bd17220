using static Norvane.Days.EventListNormal;

namespace Norvane.Tests.Days;

public sealed class NewspaperTests : StationTest
{
    private const string Paper = "Store fixtures/Daily Drift";

    private static List<NewsUIElement> Articles =>
        NewsUIManager.Instance.allElements.FindAll(slot => slot.IsActiveAndEnabled);

    private static IEnumerable<string> Stories => Articles.Select(article => article.savedStoreEvent!.identifier);

    [Fact]
    public void A_day_without_news_is_reported_as_such_once()
    {
        Start(EventListInnate.CreateRentDayEvent());

        Game.Click(Paper);
        Game.Click(Paper);
        Assert.Empty(Articles);
        Game.Click(Paper);

        Assert.Equal(["allQuiet"], Stories);
        Assert.DoesNotContain("[", Articles[0].textContent.Text);
    }

    // Double-clicked, as the controls card has an item opened, the paper opened on the first click and shut on the
    // second.
    [Fact]
    public void A_double_click_opens_the_paper_as_a_click_does()
    {
        Start(CruiseShipDocked());

        Game.DoubleClick(Paper);
        Game.Step();

        Assert.True(NewsUIManager.Instance.page.ActiveSelf, "The double-click shut the paper it opened.");
        Game.Wait(1);
        Game.Click(Paper);
        Assert.False(NewsUIManager.Instance.page.ActiveSelf);
    }

    [Fact]
    public void The_four_most_important_stories_make_the_page_and_can_be_picked_as_proof()
    {
        StoreEvent[] news =
        [
            CruiseShipDocked(),
            CreateSeedHeist(),
            CreateMeteorShower(),
            CreateConstructionProject(),
            CreateVudividWave(),
        ];
        Array.ForEach(news, story => Start(story));

        Game.Click(Paper);
        Game.Click(Articles[2]);

        Assert.Equal(["meteorShower", "vudividWave", "seedShortage", "construction_project"], Stories);
        var tool = NorvaneRTSController.GetNegociationElement()!;
        Assert.Equal(("NEWS", news[1].negociationDatas), (tool.GetNegociationToolID(), tool.GetNegociationData()));
        Game.Press(Key.Escape);
        Assert.False(NorvaneRTSController.IsNegociationToolSelected());
    }

    [Theory]
    [InlineData(Difficulty.NORMAL, 3, "[Ends in 3 days]")]
    [InlineData(Difficulty.CHALLENGE, 3, "for longer.")]
    [InlineData(Difficulty.CHALLENGE, 1, "[Ends today]")]
    public void Only_the_last_day_is_announced_on_every_difficulty(string difficulty, int daysLeft, string lastWords)
    {
        Store.difficultyId = difficulty;
        Start(CreateBadNutrifruitHarvestDuration(daysLeft));

        Game.Click(Paper);

        Assert.EndsWith(lastWords, Articles[0].textContent.PlainText);
    }

    [Fact]
    public void A_keeper_who_takes_no_paper_learns_nothing_from_the_desk_or_the_calendar()
    {
        Game.GivePerks("unsubscribed");
        Start(CreateSeedHeist());
        Game.Step();
        Assert.False(Game.CanClick(Paper));

        Game.Click("Store fixtures/Calendar");

        Assert.Equal((true, false), (Game.Sees("Rent Due"), Game.Sees("Seed Heist")));
    }
}
