/*
 * Covers the newspaper on the store desk: which stories it prints, how it counts down their days,
 * and how an article becomes a negotiation tool. Tests start events, click the paper, which opens
 * and shuts it in turn, and read the article slots that are active. Events must be running before
 * the paper is opened, and a test that sleeps shuts it first.
 */
using static Norvane.Days.EventListNormal;

namespace Norvane.Tests.Days;

public sealed class NewspaperTests : StationTest
{
    private const string Paper = "Store fixtures/Daily Drift";

    /// <summary>
    /// Slots outlive a single opening of the paper, so only the active ones count as printed
    /// articles.
    /// </summary>
    private static List<NewsUIElement> Articles =>
        NewsUIManager.Instance.allElements.FindAll(slot => slot.IsActiveAndEnabled);

    private static IEnumerable<string> Stories => Articles.Select(article => article.savedStoreEvent!.identifier);

    [Fact]
    public void A_day_without_news_is_reported_as_such_once()
    {
        // Rent is a running event but not news, so the page must still report a quiet day.
        Start(EventListInnate.CreateRentDayEvent());

        Game.Click(Paper);
        // Shuts the paper, so that the third click opens it a second time. The quiet-day story
        // must then still be there just once.
        Game.Click(Paper);
        Assert.Empty(Articles);
        Game.Click(Paper);

        Assert.Equal(["allQuiet"], Stories);
        // Countdown lines begin with a bracket, and a quiet day has nothing to count down.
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
        // Time passes so that the next click stands by itself and shuts the paper.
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

        // Five stories compete for four places and the cruise ship drops out. The order is by
        // importance, not by start: the heist, started second and identified as seedShortage,
        // comes third, so the clicked Articles[2] is news[1].
        Assert.Equal(["meteorShower", "vudividWave", "seedShortage", "construction_project"], Stories);
        var tool = NorvaneRTSController.GetNegociationElement()!;
        Assert.Equal(("NEWS", news[1].negociationDatas), (tool.GetNegociationToolID(), tool.GetNegociationData()));
        Game.Press(Key.Escape);
        Assert.False(NorvaneRTSController.IsNegociationToolSelected());
    }

    // On day 9 the paper said a story ended in 3 days, and on day 11 that it ended that day: the count is of the days it
    // still runs, today among them, and it runs until the night of the day the paper says it ends.
    [Fact]
    public void A_story_s_countdown_agrees_with_the_nights_it_still_runs()
    {
        var story = Start(CreateBadNutrifruitHarvestDuration(3));
        List<string> said = [];

        while (Running.Contains(story.identifier))
        {
            // Stops the loop if the story never ends: a fourth line in the list fails the test
            // instead of sleeping on without end.
            Assert.InRange(said.Count, 0, 3);
            Game.Click(Paper);
            // The countdown is the last line of the article, after the story itself.
            said.Add(
                Articles.Single(article => article.savedStoreEvent == story).textContent.PlainText.Split('\n')[^1]
            );
            Game.Click(Paper);
            SleepInBed();
        }

        Assert.Equal(["[3 days left, today included]", "[Ends tomorrow]", "[Ends today]"], said);
    }

    /// <summary>
    /// On normal difficulty the days left are always printed. On challenge the article ends with
    /// the story's own words until the last day, when the end is announced there too.
    /// </summary>
    [Theory]
    [InlineData(Difficulty.NORMAL, 3, "[3 days left, today included]")]
    [InlineData(Difficulty.NORMAL, 2, "[Ends tomorrow]")]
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

        // The calendar still opens and shows the rent, so only the news is withheld from this
        // keeper.
        Assert.Equal((true, false), (Game.Sees("Rent Due"), Game.Sees("Seed Heist")));
    }
}
