/*
 * Makes the clients, portraits and stock lines of the game and reports those that fail or come out
 * incomplete. The three checks start a run first and wrap each thing they make in Try, so one
 * failure is blamed on its own subject and the rest are still visited. Reflection over the
 * catalogues finds portraits and lines, so a new public factory is covered without being listed
 * here.
 */
using System.Reflection;

namespace Norvane.Tools;

/// <summary>Clients are put together at run time, out of numbered lines and pools of faces, so they are simply made.</summary>
internal static class ClientChecks
{
    /// <summary>Enough to come by every variant of a line, the dice being seeded.</summary>
    private const int Draws = 20;

    [Check("clients")]
    private static void Clients(ContentCheck check)
    {
        check.Game.StartRun();
        foreach (var identifier in StoreClientListDict.storeClientDict.Keys)
            check.Try($"client {identifier}", () => Inspect(check, identifier));
    }

    [Check("portraits")]
    private static void Portraits(ContentCheck check)
    {
        check.Game.StartRun();
        foreach (var getter in Factories<string>(typeof(SpriteDict)))
            check.Try($"portrait {getter.Name}", () => RequirePortrait(check, (string)getter.Invoke(null, null)!));
        foreach (var sprite in BlackLampHelper.LAMP_SPRITE_ON)
            check.Sprite(BlackLampHelper.LAMP_ATLAS, sprite, nameof(BlackLampHelper));
    }

    [Check("stock lines")]
    private static void StockLines(ContentCheck check)
    {
        check.Game.StartRun();
        foreach (var chain in Factories<Dialogue>(typeof(StoreClientDialogList)))
            check.Try($"lines {chain.Name}", () => chain.Invoke(null, null));

        var fields = typeof(StoreClientDialogList).GetFields().Concat(typeof(AugHelper).GetFields());
        // The fields are filtered by their value, so other kinds of field are passed over. Passing
        // zero arguments means that a stock line with a numbered placeholder such as {0} is
        // reported.
        foreach (var lines in fields.Select(field => field.GetValue(null)).OfType<LocalizedLines>())
        foreach (var index in Enumerable.Range(0, lines.Count))
            check.Text("Dialogue", lines.KeyAt(index), "a list of stock lines", arguments: 0);

        foreach (var tier in Enumerable.Range(1, 4))
            check.Try($"lines of a tier {tier} aug", () => SpeakAsAug(tier));
    }

    private static void Inspect(ContentCheck check, string identifier)
    {
        var subject = $"client {identifier}";
        var client = StoreClientListDict.CreateStoreClient(identifier);
        check.Require(client.IsClientValid(), subject, "has come for nothing");
        // A newly made StoreClient supplies the default name, so a client that still carries it
        // counts as nameless.
        check.Require(client.displayName != new StoreClient().displayName, subject, "has no name");
        check.Require(client.mainDialogue.plainText is { Length: > 0 }, subject, "has nothing to say");
        RequirePortrait(check, client.GetSprite());
    }

    private static void RequirePortrait(ContentCheck check, string key) =>
        check.Require(SpriteDict.Instance.spriteDictionary.ContainsKey(key), $"portrait {key}", "is missing");

    private static void SpeakAsAug(int tier)
    {
        // The results are thrown away, since only exceptions and complaints matter; the Try around
        // this call blames them on the tier. One tier makes 20 draws of both kinds, 40 dialogues
        // in all.
        for (var draw = 0; draw < Draws; draw++)
        {
            AugHelper.CreateRandomMedAugDialogue(budget: 200, tier);
            AugHelper.CreateRandomMaterialAugDialogue(budget: 200, tier);
        }
    }

    /// <summary>
    /// Only methods without parameters qualify, because the callers invoke them with neither a
    /// target nor arguments. The return type must be exactly T; getters of public static properties
    /// count as well.
    /// </summary>
    internal static IEnumerable<MethodInfo> Factories<T>(Type catalogue) =>
        catalogue
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Where(method => method.ReturnType == typeof(T) && method.GetParameters().Length == 0);
}
