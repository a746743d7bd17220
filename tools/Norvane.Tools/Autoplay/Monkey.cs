/*
 * Feeds the game random input until the frame budget is spent or the game is over. Each action
 * goes through the player's Do, which counts it and throws on a complaint, so the first failure
 * ends the run. The choices come from one seeded generator, so an added or reordered draw changes
 * what a given seed plays.
 */
namespace Norvane.Tools;

/// <summary>Random clicks, drags, wheel turns and keys all over the screen, under the same checks as a player.</summary>
public sealed class Monkey(GameSession game, Autoplayer player, int seed)
{
    private const int FramesAStep = 50;

    private static readonly Key[] Keys =
    [
        Key.Space,
        Key.Escape,
        Key.Return,
        Key.Tab,
        Key.E,
        Key.I,
        Key.A,
        Key.D,
        Key.Digit1,
    ];

    private readonly Random random = new(seed);

    public void Play(int frames)
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        // 5000 frames make 100 actions, and 5001 make 101, since a remainder still gets a whole
        // step.
        for (var frame = 0; frame < frames && !player.IsOver; frame += FramesAStep)
        {
            var at = new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
            switch (random.Next(10))
            {
                case < 5:
                    player.Do($"clicking {at}", () => game.Click(at));
                    break;
                case 5:
                    player.Do($"right-clicking {at}", () => game.RightClick(at));
                    break;
                case 6:
                    var to = new Vector2(random.NextSingle() * size.X, random.NextSingle() * size.Y);
                    player.Do($"dragging {at} to {to}", () => game.Drag(at, to));
                    break;
                case 7:
                    player.Do($"turning the wheel at {at}", () => game.Scroll(at, random.Next(-3, 4)));
                    break;
                default:
                    var key = Keys[random.Next(Keys.Length)];
                    player.Do($"pressing {key}", () => game.Press(key));
                    break;
            }
            // These frames run outside Do, so a complaint from them surfaces at the next action's
            // check, under that action's name, or after the last action at the end of
            // Autoplayer.Play.
            game.Step(FramesAStep);
        }
    }
}
