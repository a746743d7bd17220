/*
 * Loads the latest save from a copied data folder, opens the store and rings the bell twice,
 * writing the state of the queue to the error stream. It has no assertions, so a run fails just
 * when a step throws.
 */
namespace Norvane.Tests.Ui;

public class ScratchQueue
{
    [Theory]
    [InlineData(1)]
        public void Scratch(int seed)
    {
        var dir = $"/tmp/store17/copyrun{seed}";
        // A folder left by an earlier run is removed first, so the game starts from the copied
        // files alone.
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
        Directory.CreateDirectory(dir);
        foreach (var f in Directory.GetFiles("/tmp/store17/copy")) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        using var game = new TestGame(seed: seed, dataFolder: dir);
        game.Allow("");
        game.Launch();
        game.Step();
        if (game.Sees("Come In")) game.Click("Come In");
        game.Click("Load Game");
        game.Click("Load Latest");
        game.WaitUntil(() => Stage.SceneName != NorvaneGame.MenuScene, 30);
        game.Wait(3);
        if (game.Sees("Start the day")) game.Click("Start the day");
        game.Wait(1);
        game.OpenShutter();
        game.Store.storeClientManager.clientStack.RemoveAt(0);
        game.Ring();
        game.HearOut();
        System.Console.Error.WriteLine($"instant {NorvaneOption.Instance.instantCallNextCustomer} auto {NorvaneOption.Instance.autoCallNext}");
        var last = "";
        // Looks four times a second and writes a line when the state differs from the last one
        // written. The last state is kept between calls, so the second watch does not repeat it.
        void Watch(string tag, float seconds)
        {
            for (var i = 0; i < seconds * 4; i++)
            {
                game.Wait(0.25f);
                var now = $"{game.Store.CurrentClient?.identifier} arrived {game.Store.isClientArrived} q {game.Store.GetClientInQueueCount()} lock {game.Store.lockNextBellFlag} bubble {(game.Conversation.clientBubble.Node.ActiveInHierarchy ? game.Conversation.clientBubble.textfield.Text : "")}";
                if (now != last) System.Console.Error.WriteLine($"{tag}{i * 0.25f:0.00} {now}");
                last = now;
            }
        }
        game.Click("Store fixtures/Bell");
        // GAP sets the seconds between the two rings; unset, it is 1, which makes four looks.
        Watch("A", float.Parse(Environment.GetEnvironmentVariable("GAP") ?? "1"));
        game.Click("Store fixtures/Bell");
        Watch("B", 15);
        System.Console.Error.WriteLine($"SEED {seed} day {StoreStation.Instance.dayCounter} queue [{string.Join(",", game.Store.storeClientManager.clientStack.Select(c => c.identifier))}]");
    }
}
