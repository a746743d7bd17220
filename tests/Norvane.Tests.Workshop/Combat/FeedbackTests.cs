/*
 * Checks what a fight shows on the screen: the colour, size, place, fading and drawing order of
 * the floating texts, and the panel that closes a fight. Most tests open a Duel, put a fighter on
 * show with OnScreen, ask SplashTextManager for a text or let a heal or a death cause one, and
 * read the labels back with Floating. Tests that follow a text over time open the Duel with paced:
 * true and let the game run with Wait or Play before they look again.
 */
using Norvane.Combat;
using TextMode = Norvane.Combat.SplashTextManager.TextMode;

namespace Norvane.Tests.Combat;

public class FeedbackTests
{
    /// <summary>
    /// Finds the labels with exactly these words among the texts on show, in the order they were
    /// shown, leaving out destroyed nodes. One text makes three labels: two shadows at 0 and 1,
    /// then the main one at 2. That is why tests read [2], and why a single label after Skip(2)
    /// means the text was shown once.
    /// </summary>
    static List<Label> Floating(string text) =>
        [
            .. FloatingTexts
                .OnShow.Select(node => node.Get<Label>())
                .OfType<Label>()
                .Where(label => label.Text == text && !label.Node.IsDestroyed),
        ];

    /// <summary>
    /// Puts Albert into a 4 by 4 grid, shows its window and steps the game once. The tests measure
    /// texts against the card's place on the screen, so the card has to be in a shown window before
    /// a text is asked for.
    /// </summary>
    static GameCharacterItem OnScreen(Duel duel)
    {
        var albert = Duel.Fighter("Albert");
        var (window, grid) = DirectoryUtils.CreateInventoryWindow(4, 4);
        GraphUtils.TryAcceptAll(grid, albert);
        window.Show();
        duel.game.Step();
        return albert;
    }

    [Theory]
    [InlineData(TextMode.Damage, ColorPalette.VeryLightRed)]
    [InlineData(TextMode.Bleed, ColorPalette.VeryLightRed)]
    [InlineData(TextMode.Stun, ColorPalette.LightYellow)]
    [InlineData(TextMode.ArmorDamage, ColorPalette.VeryLightCyan)]
    public void A_text_says_in_its_colour_what_happened(TextMode mode, ColorPalette colour)
    {
        using var duel = new Duel();
        SplashTextManager.Instance.DisplayFloatText(OnScreen(duel), "12", mode);

        var (shadows, main) = (Floating("12")[..2], Floating("12")[2]);

        Assert.Equal(RenderHandler.GetColorFromPalette(colour), main.Color);
        // Only the main label follows the mode: the shadows stay very dark red in all four cases.
        Assert.All(shadows, s => Assert.Equal(RenderHandler.GetColorFromPalette(ColorPalette.VeryDarkRed), s.Color));
    }

    // A player shot the pirate chief and found nothing on the scene to say by how much: the "21" over him was in the
    // same small letters as "Debuffed x3" and "Overwatch Triggered" around it. A hit's or a heal's figure is bigger.
    [Theory]
    [InlineData(TextMode.Damage)]
    [InlineData(TextMode.ArmorDamage)]
    [InlineData(TextMode.Heal)]
    public void A_hit_s_figure_over_a_fighter_stands_out_from_the_words_beside_it(TextMode mode)
    {
        using var duel = new Duel();
        var albert = OnScreen(duel);
        SplashTextManager.Instance.DisplayFloatText(albert, "21", mode);
        SplashTextManager.Instance.DisplayFloatText(albert, "Debuffed x3", TextMode.Debuffed);
        // Sent in the Heal mode on purpose: in the third case the figure and these words share a
        // mode, so the mode alone can't decide the size.
        SplashTextManager.Instance.DisplayFloatText(albert, "Albert's Turn", TextMode.Heal);

        // The ratio is taken between main labels, so it holds at any base size: words 20 high ask
        // for a figure at least 28 high.
        var figure = Floating("21")[2].PreferredHeight;
        Assert.True(figure >= 1.4f * Floating("Debuffed x3")[2].PreferredHeight, $"{figure} high");
        Assert.True(figure >= 1.4f * Floating("Albert's Turn")[2].PreferredHeight, $"{figure} high");
    }

    // A spa's heal of a crew already whole floated "0" over the event's words, and in a fight over the turn's name.
    [Fact]
    public void Healing_one_already_whole_floats_nothing()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
        // Three points short of whole, so a heal of 10 must float the 3 points gained and not the
        // 10 offered. The second heal then gains nothing.
        albert.health = albert.maxHealth - 3;

        albert.HealEntity(10);
        duel.Play();
        Assert.Single(Floating("3").Skip(2));

        albert.HealEntity(10);
        duel.Play();
        Assert.Empty(Floating("0"));
    }

    [Fact]
    public void A_death_and_the_end_of_the_fight_are_said_over_it_and_not_only_in_the_log()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
        // A negative value takes health away, and 200 is more than the usual fighter's 100, so one
        // blow both kills the pirate and ends the fight.
        albert.primaryWeaponSlot.currentItem!.effects[0].value = -200;
        var pirate = Duel.Fighter("Pirate", reaction: 1);
        var fight = Duel.Fight([albert], [pirate]);

        duel.Act(fight, albert, pirate);

        Assert.Single(Floating("Died").Skip(2));
        Assert.Single(Floating("Victory").Skip(2));
    }

    [Fact]
    public void A_plain_text_keeps_the_colour_of_a_new_text_and_nobody_gets_none()
    {
        using var duel = new Duel();
        // Read from a newly made text, so the test holds whatever the default colour is.
        var fresh = TreeNodeRender.InstantiateText().text.Color;

        SplashTextManager.Instance.DisplayFloatText(OnScreen(duel), "On Overwatch", TextMode.Normal);
        // With no fighter to float over, the call must pass quietly and leave no label behind, not
        // even a shadow.
        SplashTextManager.Instance.DisplayFloatText(null, "Nobody", TextMode.Damage);

        Assert.Equal(fresh, Floating("On Overwatch")[2].Color);
        Assert.Empty(Floating("Nobody"));
    }

    [Fact]
    public void A_text_alone_scatters_about_the_card_stays_whole_for_half_a_second_and_is_gone_after_one_and_a_half()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
        var centre = albert.GetRotatorCenteredPosition();
        var places = new List<Vector2>();
        // Each round looks at 0.45, 0.95 and 1.65 seconds: whole, fading, gone. The last wait also
        // clears the screen, so that Floating("5")[2] in the next round is the new text and not
        // the old one.
        for (var i = 0; i < 8; i++)
        {
            SplashTextManager.Instance.DisplayFloatText(albert, "5", TextMode.Heal);
            var main = Floating("5")[2];
            // Taken before any time passes, and turned from the node's own space into screen space
            // to be compared with the card's centre.
            places.Add(main.Node.LocalToScreen(main.Node.Rect.Center));

            duel.game.Wait(0.45f);
            Assert.Equal(1, main.Color.A);
            duel.game.Wait(0.5f);
            Assert.True(main.Color.A < 1);
            duel.game.Wait(0.7f);
            Assert.Empty(Floating("5"));
        }

        Assert.All(places, place => Assert.InRange(Vector2.Distance(place, centre), 0, 15));
        // A text without scatter would give the same point eight times.
        Assert.True(places.Distinct().Count() > 1);
    }

    // "Pirate Rookie's Turn" and "Stunned" floated over the same pirate, one across the other, and neither could be read.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void Texts_on_show_together_stand_one_over_another_and_not_across_each_other(int width, int height)
    {
        using var duel = new Duel(paced: true);
        duel.game.Step(60);
        // Resized before the card is put on show, so that both card and texts are placed at the
        // size under test.
        duel.game.Resize(width, height);
        var albert = OnScreen(duel);
        string[] said = ["Albert's Turn", "Stunned", "Buffed x3", "12"];

        // Four texts 0.3 seconds apart take 1.2 seconds. The first is then still within its second
        // and a half, so all four plates are there to be compared.
        foreach (var words in said)
        {
            SplashTextManager.Instance.DisplayFloatText(albert, words, TextMode.Stun);
            duel.game.Wait(0.3f);
        }

        var plates = FloatingTexts
            .OnShow.Where(node => node.Get<Image>() is { Enabled: true } && !node.IsDestroyed)
            .Select(node => node.ScreenRect())
            .ToList();
        Assert.Equal(said.Length, plates.Count);
        // Compares each pair once: four plates make six pairs.
        foreach (var (first, i) in plates.Select((plate, i) => (plate, i)))
        foreach (var second in plates.Skip(i + 1))
            Assert.False(first.Overlaps(second), $"The plates at {first} and {second} lie across each other.");
    }

    // A thirst death aboard ends the voyage with a notice, and then the dead card's "Died" was drawn over its words.
    [Fact]
    public void A_text_over_a_fighter_is_drawn_under_a_question_asked_over_the_room()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
        // The question is opened first and the text comes after it, so being the newest must not
        // be enough to put a text on top.
        OverlayHandler.current.ShowConfirmation("Confirmation", new RichTextBuilder().Add("The end.").Build());
        duel.game.Step();

        SplashTextManager.Instance.DisplayFloatText(albert, "Died", TextMode.Damage);
        duel.game.Step();

        // The tree's order stands for the drawing order: a node listed earlier is drawn earlier
        // and lies underneath.
        var drawn = RenderHandler.current.overlayRoot.rectangle.SelfAndDescendants().ToList();
        var window = OverlayHandler.current.confirmation.Window.handler.rectangle;
        Assert.All(Floating("Died"), label => Assert.True(drawn.IndexOf(label.Node) < drawn.IndexOf(window)));
    }

    [Fact]
    public void A_text_over_a_fighter_stands_on_a_dim_plate_drawn_under_it_that_fades_and_goes_with_it()
    {
        using var duel = new Duel(paced: true);
        SplashTextManager.Instance.DisplayFloatText(OnScreen(duel), "Stunned", TextMode.Stun);
        var shadow = Floating("Stunned")[0].Node;
        // The plate is the sibling just before the first shadow, which puts it beneath all three
        // labels of its text.
        var plate = FloatingTexts.OnShow.Single(node =>
            node.Get<Image>() is { Enabled: true } && node.SiblingIndex == shadow.SiblingIndex - 1
        );
        var words = Floating("Stunned")[2].Node;

        var (under, over) = (plate.ScreenRect(), words.LocalToScreen(words.Rect.Center));
        Assert.True(under.Contains(over), $"The plate {under} is not under the words at {over}.");
        var dim = plate.Get<Image>()!.Color.A;
        Assert.InRange(dim, 0.3f, 0.9f);

        // At 1.2 seconds the plate must have lost over a fifth of its opacity, for example from
        // 0.6 to under 0.48. At 1.7 seconds it must be gone along with the words.
        duel.game.Wait(1.2f);
        Assert.True(plate.Get<Image>()!.Color.A < dim * 0.8f);
        duel.game.Wait(0.5f);
        Assert.True(plate.IsDestroyed);
    }

    [Fact]
    public void The_end_of_fight_panel_starts_hidden_and_its_button_goes_back_a_scene()
    {
        using var duel = new Duel();
        // "Before the fight" is added but never loaded here, so the button's way back follows the
        // order in which scenes were added, not the scenes visited.
        NorvaneGame.AddScene("Before the fight", () => new Node("Waiting room"));
        NorvaneGame.AddScene("The fight", () => new Node("Kit").Add<CustomUIManager>());
        Stage.Load("The fight");
        duel.game.Step();
        var panel = new CombatEndedUIController();
        Assert.False(panel.IsShown);

        panel.Display("Combat finished: your party won.");
        Assert.True(panel.IsShown);
        Assert.Equal("Combat finished: your party won.", panel.labelText!.text!.Text);
        duel.game.Click(panel.button!.button!);
        // The scene is read only after one more step, which gives the click time to take effect.
        duel.game.Step();

        Assert.Equal("Before the fight", Stage.SceneName);
    }
}
