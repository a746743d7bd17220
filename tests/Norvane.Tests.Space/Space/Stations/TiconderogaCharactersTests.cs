/*
 * Walks the dialogue trees of Johnny and Abby in code, without any screen. A test moves along
 * nextDialogue or picks an answer by its label, and calls ExecuteEndAction by hand where the talk
 * changes what comes later. The nodes are live: the same main node offers different choices once
 * an end action has run, so the order of the steps matters.
 */
namespace Norvane.Tests.Space.Stations;

public class TiconderogaCharactersTests
{
    /// <summary>
    /// A choice with no target counts as offered, since null is not equal to true. Only a choice
    /// whose target says it is hidden is left out.
    /// </summary>
    static List<string> Offered(Dialogue node) =>
        [.. node.choices.Where(choice => choice.target?.IsHidden() != true).Select(choice => choice.item.name)];

    /// <summary>
    /// The label must match exactly one choice word for word, or Single throws. Hidden choices are
    /// not filtered out here.
    /// </summary>
    static Dialogue Answer(Dialogue node, string label) =>
        node.choices.Single(choice => choice.item.name == label).target!;

    [Fact]
    public void Johnny_opens_up_about_abby_and_then_about_his_shop()
    {
        using var stop = new Stopover();
        var johnny = TiconderogaCharacters.CreateJohnny();
        var greeting = TiconderogaCharacters.JohnnyTalk(johnny).nextDialogue!;
        var main = Answer(greeting, "We are here to trade.").nextDialogue!;

        Assert.Equal(
            ["There's a woman having some kind of attack in Main Street who needs your help!", "'Never mind.'"],
            Offered(main)
        );
        Assert.False(johnny.IsMerchant());

        var abby = Answer(main, "There's a woman having some kind of attack in Main Street who needs your help!");
        // The talk about Abby runs two nodes past the answer, and it is the end action of the last
        // one that swaps her plea for the three new questions.
        abby.nextDialogue!.nextDialogue!.ExecuteEndAction();

        Assert.Equal(
            [
                "'Never mind.'",
                "What kind of business are you running here?",
                "Why did Abby ask me to get you instead of a doctor?",
                "What's wrong with Abby?",
            ],
            Offered(main)
        );
        Assert.False(johnny.IsMerchant());

        // Asking about the business is what makes Johnny a merchant. The shop choice then shows up
        // at the end of the same node's list.
        Answer(main, "What kind of business are you running here?").nextDialogue!.ExecuteEndAction();

        Assert.True(johnny.IsMerchant());
        Assert.Equal("I'd like to browse your shop.", Offered(main)[^1]);
    }

    [Fact]
    public void Abby_is_weak_and_points_the_party_to_johnny()
    {
        using var stop = new Stopover();
        var abby = TiconderogaCharacters.CreateAbby();
        var plea = TiconderogaCharacters.AbbyTalk(abby).nextDialogue!;

        Assert.Equal(20, abby.health);
        Assert.Equal("Abby", plea.title);
        Assert.Equal(
            [
                "A kid? Shouldn't I go fetch a doctor instead?",
                "I'll go get him!",
                "I'll see what I can do, but no promises.",
            ],
            Offered(plea)
        );
    }

    /// <summary>
    /// Activating the character is how a player starts a talk. The opened node is read from the
    /// shared raid scene, so each call replaces the dialogue of the one before.
    /// </summary>
    static Dialogue Talk(GameCharacterItem character)
    {
        character.onActivateSlotItemFunc!(character, null!, null!);
        return GameMaster.current.raidScene.currentDialogue!;
    }

    [Fact]
    public void Once_heard_abby_only_repeats_her_plea()
    {
        using var stop = new Stopover();
        var abby = TiconderogaCharacters.CreateAbby();

        Talk(abby).nextDialogue!.ExecuteEndAction();

        // Talk runs twice here, once for the title and once for the text, so the short plea has to
        // come up on each new activation.
        Assert.Equal(
            ("Abby", "Please... go get... Johnny... in the restaurant..."),
            (Talk(abby).title, Talk(abby).plainText)
        );
    }

    [Fact]
    public void Once_greeted_johnny_opens_with_his_question()
    {
        using var stop = new Stopover();
        var johnny = TiconderogaCharacters.CreateJohnny();

        // The end action of the node after the opening marks the greeting as done. Without it the
        // next talk would have no reason to skip ahead.
        Talk(johnny).nextDialogue!.ExecuteEndAction();

        Assert.Equal("Was there anything else?", Talk(johnny).plainText);
    }
}
