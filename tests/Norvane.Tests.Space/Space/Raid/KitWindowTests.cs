namespace Norvane.Tests.Space.Raid;

/// <summary>The window a fighter's kit opens in, on a station's floor or from a card.</summary>
public sealed class KitWindowTests : IDisposable
{
    readonly Voyage voyage = new(openMenu: true);

    public void Dispose() => voyage.Dispose();

    // A fallen rookie's kit with a knife in it was too narrow for its name drawn a quarter smaller: "Pirate Roo...".
    [Fact]
    public void A_rookie_s_kit_window_keeps_the_whole_name_in_its_title_whatever_it_carries()
    {
        foreach (var rookie in Enumerable.Range(0, 10).SelectMany(_ => EnemyFactory.CreatePirateRookieTriple()))
        {
            var window = rookie.contentWindow!;

            window.Show();
            voyage.game.Step(2);

            var title = window.titleText;
            var drawn = title.text.PreferredWidth * title.text.FittedFontSize / title.text.FontSize;
            Assert.True(
                drawn <= title.rectangle.Width + 0.5f,
                $"{string.Join(", ", Armoury.Held(rookie))}: {drawn} wide in a title of {title.rectangle.Width}"
            );
            window.Hide();
        }
    }
}
