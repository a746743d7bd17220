using Norvane.Combat;
using TextMode = Norvane.Combat.SplashTextManager.TextMode;

namespace Norvane.Tests.Combat;

public class FeedbackTests
{
    static List<Label> Floating(string text) =>
        [
            .. RenderHandler
                .current.overlayRoot.rectangle.Children.Select(node => node.Get<Label>())
                .OfType<Label>()
                .Where(label => label.Text == text && !label.Node.IsDestroyed),
        ];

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
        Assert.All(shadows, s => Assert.Equal(RenderHandler.GetColorFromPalette(ColorPalette.VeryDarkRed), s.Color));
    }

    // A spa's heal of a crew already whole floated "0" over the event's words, and in a fight over the turn's name.
    [Fact]
    public void Healing_one_already_whole_floats_nothing()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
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
        var fresh = TreeNodeRender.InstantiateText().text.Color;

        SplashTextManager.Instance.DisplayFloatText(OnScreen(duel), "On Overwatch", TextMode.Normal);
        SplashTextManager.Instance.DisplayFloatText(null, "Nobody", TextMode.Damage);

        Assert.Equal(fresh, Floating("On Overwatch")[2].Color);
        Assert.Empty(Floating("Nobody"));
    }

    [Fact]
    public void Texts_scatter_about_the_card_stay_whole_for_half_a_second_and_are_gone_after_one_and_a_half()
    {
        using var duel = new Duel(paced: true);
        var albert = OnScreen(duel);
        var centre = albert.GetRotatorCenteredPosition();
        for (var i = 0; i < 8; i++)
            SplashTextManager.Instance.DisplayFloatText(albert, "5", TextMode.Heal);
        var mains = Floating("5").Where((_, i) => i % 3 == 2).ToList();

        var places = mains.Select(label => label.Node.LocalToScreen(label.Node.Rect.Center)).ToList();
        Assert.All(places, place => Assert.InRange(Vector2.Distance(place, centre), 0, 15));
        Assert.True(places.Distinct().Count() > 1);

        duel.game.Wait(0.45f);
        Assert.All(mains, label => Assert.Equal(1, label.Color.A));
        duel.game.Wait(0.5f);
        Assert.All(mains, label => Assert.True(label.Color.A < 1));
        duel.game.Wait(0.7f);
        Assert.Empty(Floating("5"));
    }

    [Fact]
    public void A_text_over_a_fighter_stands_on_a_dim_plate_drawn_under_it_that_fades_and_goes_with_it()
    {
        using var duel = new Duel(paced: true);
        SplashTextManager.Instance.DisplayFloatText(OnScreen(duel), "Stunned", TextMode.Stun);
        var shadow = Floating("Stunned")[0].Node;
        var plate = RenderHandler.current.overlayRoot.rectangle.Children.Single(node =>
            node.Get<Image>() is { Enabled: true } && node.SiblingIndex == shadow.SiblingIndex - 1
        );
        var words = Floating("Stunned")[2].Node;

        var (under, over) = (plate.ScreenRect(), words.LocalToScreen(words.Rect.Center));
        Assert.True(under.Contains(over), $"The plate {under} is not under the words at {over}.");
        var dim = plate.Get<Image>()!.Color.A;
        Assert.InRange(dim, 0.3f, 0.9f);

        duel.game.Wait(1.2f);
        Assert.True(plate.Get<Image>()!.Color.A < dim * 0.8f);
        duel.game.Wait(0.5f);
        Assert.True(plate.IsDestroyed);
    }

    [Fact]
    public void The_end_of_fight_panel_starts_hidden_and_its_button_goes_back_a_scene()
    {
        using var duel = new Duel();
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
        duel.game.Step();

        Assert.Equal("Before the fight", Stage.SceneName);
    }
}
