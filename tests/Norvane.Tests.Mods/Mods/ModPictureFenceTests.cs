using Norvane.Engine.Drawing;

namespace Norvane.Tests.Mods;

public sealed class ModPictureFenceTests() : ModRestartTests("norvane-modfence-")
{
    // What the mod's code was told when it tried, and what it made of a picture of its own.
    const string Seen =
        "public static class Seen { public static string Refused; public static string Late; public static bool OwnChanged; "
        + "public static void Spoil(ref string told) { try { Norvane.Engine.Drawing.Texture.White.Fill(new Norvane.Engine.Drawing.Pixel(255, 0, 0)); } catch (System.UnauthorizedAccessException error) { told = error.Message; } } "
        + "public static void Later() => Spoil(ref Late); }";

    // The white pixel is the engine's, drawn under every plain rectangle of every screen: a mod's code may not paint
    // it, from the first line of its Init on, nor later from a hook. A picture the mod makes itself is its own.
    [Fact]
    public void A_mods_code_cannot_change_the_games_own_pictures_from_its_first_line_on()
    {
        ModCompiler.WriteMod(
            ModsFolder,
            "painter",
            Seen,
            name: "Painter",
            init: "Seen.Spoil(ref Seen.Refused); var own = new Norvane.Engine.Drawing.Texture(2, 2); own.Fill(new Norvane.Engine.Drawing.Pixel(0, 0, 255)); Seen.OwnChanged = own.GetPixel(1, 1).B == 255; Norvane.Mods.ModHook.OnShutterOpenedEarly += Seen.Later;"
        );
        game.OpenMenu();
        EnableAsApproved("painter");
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("painter").IsEnabled);
        ModHook.FireOnShutterOpenedEarly();

        var seen = Found("painter").Assembly!.GetTypes().Single(type => type.Name == "Seen");
        string? Told(string field) => (string?)seen.GetField(field)!.GetValue(null);
        Assert.Equal(Pixel.White, Texture.White.GetPixel(0, 0));
        Assert.Equal("'Painter' cannot change the game's own pictures or sounds", Told("Refused"));
        Assert.Equal(Told("Refused"), Told("Late"));
        Assert.True((bool)seen.GetField("OwnChanged")!.GetValue(null)!);
    }
}

public sealed class ModSpriteFenceTests() : ModRestartTests("norvane-spritefence-")
{
    // A sprite's name, pivot and scale are set as it is made; code that calls those setters later, on a sprite it did
    // not make, is refused as a change to the picture itself, whatever the mod was let do.
    const string Bender =
        "public static class Bend { "
        + "[System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = \"set_Pivot\")] static extern void Pivot(Norvane.Engine.Drawing.Sprite sprite, System.Numerics.Vector2 pivot); "
        + "[System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.Method, Name = \"set_Name\")] static extern void Name(Norvane.Engine.Drawing.Sprite sprite, string name); "
        + "public static string Refused; public static bool OwnKept; "
        + "public static void Try() { try { Pivot(Norvane.Engine.Drawing.Sprite.White, new System.Numerics.Vector2(40, -40)); Name(Norvane.Engine.Drawing.Sprite.White, \"bent\"); } catch (System.UnauthorizedAccessException error) { Refused = error.Message; } "
        + "var own = new Norvane.Engine.Drawing.Sprite(Norvane.Engine.Drawing.Texture.White) { Name = \"own\", Pivot = new System.Numerics.Vector2(0, 1) }; OwnKept = own.Name == \"own\" && own.Pivot.Y == 1; } }";

    [Fact]
    public void A_mods_code_cannot_change_the_games_own_sprite_but_makes_its_own()
    {
        var pivot = Sprite.White.Pivot;
        ModCompiler.WriteMod(
            ModsFolder,
            "bender",
            Bender,
            capabilities: "reflection-external",
            name: "Bender",
            init: "Bend.Try();"
        );
        game.OpenMenu();
        EnableAsApproved("bender", "reflection-external");
        Relaunch();
        game.Launch();
        game.Step();
        Assert.True(Found("bender").IsEnabled);

        var bend = Found("bender").Assembly!.GetTypes().Single(type => type.Name == "Bend");
        Assert.Equal(pivot, Sprite.White.Pivot);
        Assert.Equal("white", Sprite.White.Name);
        Assert.Equal(
            "'Bender' cannot change the game's own pictures or sounds",
            bend.GetField("Refused")!.GetValue(null)
        );
        Assert.True((bool)bend.GetField("OwnKept")!.GetValue(null)!);
    }
}
