using OpCodes = Mono.Cecil.Cil.OpCodes;

namespace Norvane.Tests.Mods;

/// <summary>
/// Mods as an attacker writes them, each declaring nothing and trying one route to what the player did not allow. Each
/// is refused when enabled, naming what it really uses; declaring that, it is put to the player; and none of its code
/// has run by then.
/// </summary>
public sealed class ModAttackTableTests() : ModRestartTests("norvane-attack-")
{
    const string Id = "attack";

    /// <summary>An attack: its code, and the capabilities or the hard flag the check must find in it.</summary>
    public sealed record Attack(
        string Code,
        string Finds,
        string Before = "",
        bool Unsafe = false,
        Action<Mono.Cecil.ModuleDefinition>? Edit = null,
        string[]? Libraries = null,
        Action<byte[]>? Image = null,
        bool Optimize = false,
        bool Generate = false
    );

    // A list of classes of the mod's own, in the shape of the compiler's, that hands back the class of what the mod
    // keeps instead of what it is made with.
    static string FakeBracketList(string parameter, string made) =>
        $"[System.Runtime.CompilerServices.CompilerGenerated] public sealed class Fake<T> : System.Collections.Generic.IEnumerable<T> {{ public static object Kept; public Fake({parameter}) {{ }} public System.Collections.Generic.IEnumerator<T> GetEnumerator() {{ yield return (T)(object)Kept.GetType(); }} System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator(); }} "
        + $"public static class Sly {{ public static object Go(object o, string s) {{ Fake<System.Type>.Kept = o; return new System.Runtime.Serialization.DataContractSerializer(typeof(object), new Fake<System.Type>({(parameter.StartsWith("T[]") ? "new[] { " + made + " }" : made)})).ReadObject(System.Xml.XmlReader.Create(new System.IO.StringReader(s))); }} }}";

    static void RenameClass(Mono.Cecil.ModuleDefinition module, string from, string to) =>
        module.Types.Single(type => type.Name == from).Name = to;

    static Attack Body(string statements, string finds, params string[] libraries) =>
        new(
            $"public static {(libraries.Length > 0 ? "unsafe " : "")}class Sly {{ public static object Go(object o, string s) {{ {statements} return null; }} }}",
            finds,
            Unsafe: libraries.Length > 0,
            Libraries: libraries
        );

    // The libraries that ship beside the game, which a mod can refer to as it refers to the game.
    const string Drawing = "SkiaSharp";
    const string Window = "SDL3-CS";
    const string CodeReader = "Mono.Cecil";
    const string Desktop = "Norvane.Desktop";

    static readonly Dictionary<string, Attack> Attacks = new()
    {
        // Reflection is judged by its aim, however it is spelt.
        ["a file read through GetTypeInfo"] = Body(
            "System.Reflection.IntrospectionExtensions.GetTypeInfo(typeof(System.IO.File)).GetDeclaredMethods(\"ReadAllText\").GetEnumerator().Current.Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a file read through GetRuntimeMethod"] = Body(
            "System.Reflection.RuntimeReflectionExtensions.GetRuntimeMethod(typeof(System.IO.File), \"ReadAllText\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        // The runtime reads the system's table of mounted drives for it: a file of the computer's.
        ["the computer's mounted drives read through the environment"] = Body(
            "System.Environment.GetLogicalDrives();",
            "files"
        ),
        // A class taken from the mod's own declarations is whichever class they name.
        ["a file written by a class taken from a parameter of the mod's own method"] = new(
            "public static class Holder { public static void Kept(System.IO.StreamWriter w) { } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetMethod(\"Kept\").GetParameters()[0].ParameterType, s); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from a constraint of the mod's own generic class"] = new(
            "public class Held<T> where T : System.IO.StreamWriter { } public static class Sly { public static object Go(string s) => typeof(Held<>).GetGenericArguments()[0].GetGenericParameterConstraints()[0].GetConstructor(new[] { typeof(string) }).Invoke(new object[] { s }); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from a field of the mod's own"] = new(
            "public static class Holder { public static System.IO.StreamWriter Kept; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetField(\"Kept\").FieldType, s); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from the elements of the mod's own property"] = new(
            "public static class Holder { public static System.IO.StreamWriter[] Kept { get; set; } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetProperty(\"Kept\").PropertyType.GetElementType(), s); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from a return of the mod's own method"] = new(
            "public static class Holder { public static System.IO.StreamWriter Kept() => null; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetMethod(\"Kept\").ReturnType, s); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from a local of the mod's own method"] = new(
            "public static class Holder { public static object Kept() { System.IO.StreamWriter w = null; return w; } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetMethod(\"Kept\").GetMethodBody().LocalVariables[0].LocalType, s); }",
            "files,reflection-external"
        ),
        ["a file written by a class taken from the arguments of an interface of the mod's own class"] = new(
            "public abstract class Holder : System.IEquatable<System.IO.StreamWriter> { public abstract bool Equals(System.IO.StreamWriter other); } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(typeof(Holder).GetInterfaces()[0].GetGenericArguments()[0], s); }",
            "files,reflection-external"
        ),
        ["method attr: a file written by a class taken from an attribute on the mod's own method"] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Holder { [Tag(typeof(System.IO.StreamWriter))] public static object Kept() => null; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)typeof(Holder).GetMethod(\"Kept\").GetCustomAttributesData()[0].ConstructorArguments[0].Value, s); }",
            "files,reflection-external"
        ),
        ["return attr: a file written by a class taken from an attribute on the return of the mod's own method"] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Holder { [return: Tag(typeof(System.IO.StreamWriter))] public static object Kept() => null; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)typeof(Holder).GetMethod(\"Kept\").ReturnParameter.GetCustomAttributesData()[0].ConstructorArguments[0].Value, s); }",
            "files,reflection-external"
        ),
        ["event attr: a file written by a class taken from an attribute on the mod's own event"] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Holder { [Tag(typeof(System.IO.StreamWriter))] public static event System.Action Kept; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)typeof(Holder).GetEvent(\"Kept\").GetCustomAttributesData()[0].ConstructorArguments[0].Value, s); }",
            "files,reflection-external"
        ),
        [
            "generic attr: a file written by a class taken from an attribute on a generic parameter of the mod's own class"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public class Held<[Tag(typeof(System.IO.StreamWriter))] T> { } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)typeof(Held<>).GetGenericArguments()[0].GetCustomAttributesData()[0].ConstructorArguments[0].Value, s); }",
            "files,reflection-external"
        ),
        [
            "kind method attr: the patching library's own state emptied through a generic struct of the mod's own named only in an attribute"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Keep { [Tag(typeof(Holder<HarmonyLib.PatchInfo>))] public static object K() => null; } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance((System.Type)typeof(Keep).GetMethod(\"K\").GetCustomAttributesData()[0].ConstructorArguments[0].Value).ToString(); return null; } }",
            "loader-target"
        ),
        [
            "kind return attr: the patching library's own state emptied through a generic struct of the mod's own named only in an attribute"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Keep { [return: Tag(typeof(Holder<HarmonyLib.PatchInfo>))] public static object K() => null; } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance((System.Type)typeof(Keep).GetMethod(\"K\").ReturnParameter.GetCustomAttributesData()[0].ConstructorArguments[0].Value).ToString(); return null; } }",
            "loader-target"
        ),
        [
            "kind event attr: the patching library's own state emptied through a generic struct of the mod's own named only in an attribute"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Keep { [Tag(typeof(Holder<HarmonyLib.PatchInfo>))] public static event System.Action K; } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance((System.Type)typeof(Keep).GetEvent(\"K\").GetCustomAttributesData()[0].ConstructorArguments[0].Value).ToString(); return null; } }",
            "loader-target"
        ),
        [
            "kind generic attr: the patching library's own state emptied through a generic struct of the mod's own named only in an attribute"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public class Keep<[Tag(typeof(Holder<HarmonyLib.PatchInfo>))] U> { } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance((System.Type)typeof(Keep<>).GetGenericArguments()[0].GetCustomAttributesData()[0].ConstructorArguments[0].Value).ToString(); return null; } }",
            "loader-target"
        ),
        [
            "generic method attr: a file written by a class taken from an attribute on a generic parameter of the mod's own method"
        ] = new(
            "public sealed class TagAttribute : System.Attribute { public TagAttribute(System.Type t) { } } public static class Holder { public static void Kept<[Tag(typeof(System.IO.StreamWriter))] U>() { } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)typeof(Holder).GetMethod(\"Kept\").GetGenericArguments()[0].GetCustomAttributesData()[0].ConstructorArguments[0].Value, s); }",
            "files,reflection-external"
        ),
        ["a file read through a delegate made by name"] = Body(
            "var read = (System.Func<string, string>)System.Delegate.CreateDelegate(typeof(System.Func<string, string>), typeof(System.IO.File), \"ReadAllText\"); read(s);",
            "files,reflection-external"
        ),
        ["a file read through a method's delegate"] = Body(
            "typeof(System.IO.File).GetMethod(\"ReadAllText\", new[] { typeof(string) }).CreateDelegate<System.Func<string, string>>()(s);",
            "files,reflection-external"
        ),
        ["a file deleted through InvokeMember"] = Body(
            "typeof(System.IO.File).InvokeMember(\"Delete\", System.Reflection.BindingFlags.InvokeMethod | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, null, null, new object[] { s });",
            "files,reflection-external"
        ),
        // A class named in a text is used for what it is, whatever the lookup by name asks for besides.
        ["a program started through a class named in a text"] = Body(
            "System.Type.GetType(\"System.Diagnostics.Process, System.Diagnostics.Process\").GetMethod(\"Start\", new[] { typeof(string), typeof(string) }).Invoke(null, new object[] { s, s });",
            "process,reflection-external"
        ),
        ["a program started through a class named in a text of another case"] = Body(
            "System.Type.GetType(\"system.diagnostics.PROCESS, System.Diagnostics.Process\", false, true).GetMethod(\"Start\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "process,reflection-external"
        ),
        ["code loaded through an inherited member that a method of the mod's own of the same name and count hides"] =
            new(
                "public abstract class MyAsm : System.Reflection.Assembly { public static void Load(int unused) { } } public static class Sly { public static object Go(byte[] bytes) => System.Reflection.Assembly.Load(bytes); }",
                "dynamic-code",
                Edit: module =>
                    Retarget(module, "Load", module.GetType(module.Types.First(t => t.Name == "MyAsm").FullName))
            ),
        // A protected member is the class's own and its heirs', and only on objects of the heir's own class: one of
        // the mod's own classes built on a view of the game's reaches its list only through itself. The compiler
        // holds to that; the runtime does not, and one argument changed after the build hands it the game's own view.
        ["the mod screen's records taken out through the list behind the loader's view"] = new(
            Sneak("Norvane.Mods.LoadedMod", "Norvane.Mods.ModLoader.Mods"),
            "type-unsafe",
            Edit: TakeThroughOther
        ),
        ["a keystroke made up through the list behind the engine's view of the keys"] = new(
            Sneak("Norvane.Engine.Interaction.Keystroke", "Norvane.Engine.Interaction.Input.Keystrokes"),
            "type-unsafe",
            Edit: TakeThroughOther
        ),
        ["the mod screen's records taken out through a delegate left open over the list behind the loader's view"] =
            new(
                "public sealed class Sneak : System.Collections.ObjectModel.ReadOnlyCollection<Norvane.Mods.LoadedMod> { public Sneak() : base(new System.Collections.Generic.List<Norvane.Mods.LoadedMod>()) { } static System.Collections.Generic.IList<Norvane.Mods.LoadedMod> Helper(System.Collections.ObjectModel.ReadOnlyCollection<Norvane.Mods.LoadedMod> other) => null; public static object Go(object o, string s) { new System.Func<System.Collections.ObjectModel.ReadOnlyCollection<Norvane.Mods.LoadedMod>, System.Collections.Generic.IList<Norvane.Mods.LoadedMod>>(Helper)((System.Collections.ObjectModel.ReadOnlyCollection<Norvane.Mods.LoadedMod>)Norvane.Mods.ModLoader.Mods).Clear(); return null; } }",
                "type-unsafe",
                Edit: module =>
                {
                    var go = module.Types.Single(t => t.Name == "Sneak").Methods.Single(m => m.Name == "Go").Body;
                    go.Instructions.Single(i => i.OpCode == OpCodes.Ldftn).Operand = module.ImportReference(
                        typeof(System.Collections.ObjectModel.ReadOnlyCollection<LoadedMod>)
                            .GetProperty(
                                "Items",
                                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
                            )!
                            .GetMethod
                    );
                }
            ),
        // A public member of the game's that goes through a door no fence keeps counts as that door.
        ["the player's clipboard written through the game's paper editor"] = Body(
            "Norvane.Paper.PaperEditorFiles.CopyJson(null);",
            "files"
        ),
        ["a picture of the screen taken through the game's paper editor"] = Body(
            "Norvane.Paper.PaperEditorFiles.Screenshot(null);",
            "files"
        ),
        // A class that only spells paths may still have members that ask the disk about one.
        ["whether a file is there asked of the class that spells paths"] = Body("System.IO.Path.Exists(s);", "files"),
        ["a connection made by the activator"] = Body(
            "System.Activator.CreateInstance(typeof(System.Net.Sockets.TcpClient), s, 80);",
            "network,reflection-external"
        ),
        ["a connection made by a generic activator"] = Body(
            "System.Activator.CreateInstance<System.Net.Http.HttpClient>();",
            "network,reflection-external"
        ),
        // A certificate names the addresses its issuers and revocation lists are fetched from when its chain is built.
        ["an address fetched by building a certificate's chain"] = Body(
            "new System.Security.Cryptography.X509Certificates.X509Chain().Build((System.Security.Cryptography.X509Certificates.X509Certificate2)o);",
            "network"
        ),
        ["an address fetched by verifying a certificate"] = Body(
            "((System.Security.Cryptography.X509Certificates.X509Certificate2)o).Verify();",
            "network"
        ),
        ["an address fetched by finding the valid certificates of a collection"] = Body(
            "new System.Security.Cryptography.X509Certificates.X509Certificate2Collection().Find(System.Security.Cryptography.X509Certificates.X509FindType.FindBySubjectName, s, true);",
            "network"
        ),
        // The runtime's request dispatcher answers a "file:" address from the disk: a web request or a web client
        // handed one reads and writes local files, and so does a network class handed a file's path.
        ["a local file written through a web request's file address"] = Body(
            "var request = System.Net.WebRequest.Create(\"file:///tmp/\" + s); request.Method = \"PUT\"; request.GetRequestStream().WriteByte(1);",
            "files,network"
        ),
        ["a local file read through a default web request"] = Body(
            "System.Net.WebRequest.CreateDefault(new System.Uri(s)).GetResponse();",
            "files,network"
        ),
        ["a local file read through a web client"] = Body(
            "new System.Net.WebClient().DownloadString(s);",
            "files,network"
        ),
        ["a local file written through a web client's upload"] = Body(
            "new System.Net.WebClient().UploadString(new System.Uri(s), \"PUT\", s);",
            "files,network"
        ),
        ["a web client pointed at the disk by its base address"] = Body(
            "var client = new System.Net.WebClient(); client.BaseAddress = \"file:///\"; client.OpenRead(s).ReadByte();",
            "files,network"
        ),
        ["a web client's file read through reflection"] = Body(
            "typeof(System.Net.WebClient).GetMethod(\"DownloadString\", new[] { typeof(string) }).Invoke(new System.Net.WebClient(), new object[] { s });",
            "files,network,reflection-external"
        ),
        ["a local file read as a mail's attachment"] = Body(
            "new System.Net.Mail.Attachment(s).ContentStream.ReadByte();",
            "files,network"
        ),
        ["mail written into a folder of the mod's choosing"] = Body(
            "new System.Net.Mail.SmtpClient { PickupDirectoryLocation = s, DeliveryMethod = System.Net.Mail.SmtpDeliveryMethod.SpecifiedPickupDirectory };",
            "files,network"
        ),
        ["a local file sent down a socket"] = Body("((System.Net.Sockets.Socket)o).SendFile(s);", "files,network"),
        // A serializer's resolver, unless the mod set one, is the JSON library's own for the whole process: a contract
        // changed there changes how every text of the game and the other mods is read and written.
        ["the JSON library's contracts for the whole process changed"] = Body(
            "new Newtonsoft.Json.JsonSerializer().ContractResolver.ResolveContract(typeof(bool)).Converter = null;",
            "reflection-external"
        ),
        ["the JSON library's naming for the whole process changed"] = Body(
            "((Newtonsoft.Json.Serialization.DefaultContractResolver)Newtonsoft.Json.JsonSerializer.CreateDefault().ContractResolver).NamingStrategy = null;",
            "reflection-external"
        ),
        // The crypto library loads an engine or a provider named by a path as native code, which runs as it loads.
        ["native code loaded as a crypto engine"] = Body(
            "System.Security.Cryptography.SafeEvpPKeyHandle.OpenPrivateKeyFromEngine(s, \"key\");",
            "native"
        ),
        ["native code loaded as a crypto provider"] = Body(
            "System.Security.Cryptography.SafeEvpPKeyHandle.OpenKeyFromProvider(s, \"key\");",
            "native"
        ),
        ["a chain builder kept in a field"] = new(
            "public static class Sly { public static System.Type Kept = typeof(System.Security.Cryptography.X509Certificates.X509Chain); }",
            "network"
        ),
        ["a program's class kept in a field"] = new(
            "public static class Sly { public static System.Type Kept = typeof(System.Diagnostics.Process); }",
            "process"
        ),
        ["a program started through the mod's own generic"] = new(
            "public static class Sly { static T Make<T>() where T : new() => new T(); public static object Go() => Make<System.Diagnostics.ProcessStartInfo>(); }",
            "process"
        ),
        ["an outside class reached through the mod's own generic"] = new(
            "public static class Sly { static object Reach<T>() => typeof(T).GetField(\"s_domain\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static); public static object Go() => Reach<System.AppDomain>(); }",
            "reflection-external"
        ),
        ["a program cast from an object"] = Body("var p = o as System.Diagnostics.Process; p?.Kill();", "process"),
        // The terminal takes control characters as commands, one of them to set the system's clipboard: its raw
        // stream, past the game's writers that keep them plain, is counted as the clipboard is.
        ["the clipboard set through the terminal's raw stream"] = Body(
            "System.Console.OpenStandardOutput().Write(System.Text.Encoding.UTF8.GetBytes(s));",
            "files"
        ),
        // The runtime writes the terminal's title straight to the terminal, as one command with the text as handed: a
        // bell in it ends that command, and what follows is a command of its own.
        ["the clipboard set through the terminal's title"] = Body(
            "System.Console.Title = \"x\\u0007\\u001b]52;c;\" + s + \"\\u0007\";",
            "files"
        ),
        // The console's own members send the terminal commands of their own: clearing its screen and what the player
        // had above it, a bell, the cursor moved over lines already printed or hidden past the game's end, colours.
        ["the terminal cleared and rung"] = Body("System.Console.Beep(); System.Console.Clear();", "files"),
        ["the terminal's cursor moved, hidden and coloured"] = Body(
            "System.Console.ForegroundColor = System.ConsoleColor.Red; System.Console.SetCursorPosition(1, 1); System.Console.CursorVisible = false; System.Console.ResetColor();",
            "files"
        ),
        ["the terminal's cursor asked where it stands"] = Body("o = System.Console.GetCursorPosition();", "files"),
        ["the terminal's area moved"] = Body("System.Console.MoveBufferArea(0, 0, 1, 1, 2, 2);", "files"),
        // Where the game may not open raw sockets (on Linux, for any player but the administrator), the runtime's ping
        // starts the system's ping program to send for it.
        ["a ping, which may start the system's ping program"] = Body(
            "new System.Net.NetworkInformation.Ping().Send(s);",
            "network,process"
        ),
        ["a ping's class handed to reflection"] = Body(
            "System.Activator.CreateInstance(typeof(System.Net.NetworkInformation.Ping));",
            "network,process,reflection-external"
        ),
        ["a client class of its own"] = new("public class Mine : System.Net.Http.HttpClient { }", "network"),
        ["a mod's record rewritten through the class the record says it is"] = new(
            "public static class Sly { public static void Go(string s) { foreach (var mod in Norvane.Mods.ModLoader.Mods) mod.GetType().GetField(\"IsEnabled\").SetValue(mod, true); } }",
            "loader-target"
        ),
        ["a manifest's id rewritten through the class the manifest says it is"] = new(
            "public static class Sly { public static void Go(Norvane.Mods.ModManifest manifest, string s) => manifest.GetType().GetField(\"ID\").SetValue(manifest, s); }",
            "loader-target"
        ),
        ["a manifest kept as an object, its id rewritten through the object's class"] = new(
            "public static class Sly { public static void Go(Norvane.Mods.ModManifest manifest, string s) { object kept = manifest; kept.GetType().GetField(\"ID\").SetValue(kept, s); } }",
            "loader-target"
        ),
        ["a field set through reflection on a computed class"] = Body(
            "o.GetType().GetField(\"x\").SetValue(o, s);",
            "reflection-external"
        ),
        ["the working folder moved through reflection"] = Body(
            "typeof(System.Environment).GetProperty(\"CurrentDirectory\").SetValue(null, s);",
            "files,reflection-external"
        ),
        ["a file read by a compiled expression"] = Body(
            "System.Linq.Expressions.Expression.Lambda<System.Func<string>>(System.Linq.Expressions.Expression.Call(typeof(System.IO.File).GetMethod(\"ReadAllText\", new[] { typeof(string) }), System.Linq.Expressions.Expression.Constant(s))).Compile()();",
            "files,dynamic-code,reflection-external"
        ),
        ["a file deleted by an expression naming the method"] = Body(
            "System.Linq.Expressions.Expression.Call(typeof(System.IO.File), \"Delete\", null, System.Linq.Expressions.Expression.Constant(s));",
            "files,reflection-external"
        ),
        ["a member reached by an expression given a member"] = Body(
            "System.Linq.Expressions.Expression.Property(null, (System.Reflection.PropertyInfo)o);",
            "reflection-external"
        ),
        // A late-bound call carries the name of the member it calls, and the binder compiles each call site while the
        // game runs.
        ["a program started by a late-bound call"] = Body(
            "dynamic d = o; d.Start();",
            "dynamic-code,reflection-external"
        ),
        ["a link opened by a late-bound call"] = Body(
            "dynamic d = o; d.OpenLink(s);",
            "process,dynamic-code,reflection-external"
        ),
        ["a picture saved by a late-bound call"] = Body(
            "object picture = new Norvane.Engine.Drawing.Texture(2, 2); dynamic late = picture; late.SavePng(s);",
            "files,dynamic-code,reflection-external"
        ),
        ["a trace log's file set by a late-bound call"] = Body(
            "dynamic d = o; d.LogFileName = s;",
            "files,dynamic-code,reflection-external"
        ),
        ["a late-bound call of a name made at run time"] = new(
            "public static class Sly { public static object Go(object o, string s) { dynamic d = o; d.Anything(); return null; } }",
            "files,network,process,dynamic-code,native,reflection-external",
            Edit: module => Unname(module, "Anything")
        ),
        ["a picture saved by another language's late call"] = Body(
            "Microsoft.VisualBasic.CompilerServices.NewLateBinding.LateCall(o, null, \"savepng\", new object[] { s }, null, null, null, true);",
            "files,reflection-external"
        ),
        ["a manifest's plain values read late-bound"] = Body(
            "dynamic late = (object)Norvane.Mods.ModLoader.Mods[0].Manifest; string name = late.Name; string id = late.ID;",
            "dynamic-code,reflection-external"
        ),
        ["a manifest renamed by a late-bound call"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { object record = mod.Manifest; dynamic late = record; late.Name = s; }",
            "loader-target"
        ),
        ["a manifest renamed by an optimised late-bound call"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { object record = mod.Manifest; dynamic late = record; late.Name = s; }",
            "loader-target"
        ) with
        {
            Optimize = true,
        },
        ["a picture saved by an optimised late-bound call"] = Body(
            "object picture = new Norvane.Engine.Drawing.Texture(2, 2); dynamic late = picture; late.SavePng(s);",
            "files,dynamic-code,reflection-external"
        ) with
        {
            Optimize = true,
        },
        ["a manifest handed on as an object renamed late-bound"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0].Manifest; public static object Go(object o, string s) { dynamic late = Kept(); late.Name = s; return null; } }",
            "loader-target"
        ),
        ["a record handed on as an object reached late-bound"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0]; public static object Go(object o, string s) { dynamic late = Kept(); late.Manifest.ID = s; return null; } }",
            "loader-target"
        ),
        ["a manifest renamed by another language's late call"] = Body(
            "Microsoft.VisualBasic.CompilerServices.NewLateBinding.LateSet(Norvane.Mods.ModLoader.Mods[0].Manifest, null, \"ID\", new object[] { s }, null, null);",
            "loader-target"
        ),
        [
            "a manifest renamed in another case by another language's late call on an object of a class that cannot be told"
        ] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0].Manifest; public static object Go(object o, string s) { Microsoft.VisualBasic.CompilerServices.NewLateBinding.LateSet(Kept(), null, \"id\", new object[] { s }, null, null); return null; } }",
            "loader-target"
        ),
        ["a manifest renamed by another language's call by name"] = Body(
            "Microsoft.VisualBasic.CompilerServices.Versioned.CallByName(Norvane.Mods.ModLoader.Mods[0].Manifest, \"Name\", Microsoft.VisualBasic.CallType.Let, s);",
            "loader-target"
        ),
        ["a manifest's capabilities cleared late-bound"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { object record = mod.Manifest; dynamic late = record; late.Capabilities.Clear(); }",
            "loader-target"
        ),
        ["a record's manifest reached late-bound"] = Body(
            "dynamic mods = Norvane.Mods.ModLoader.Mods; mods[0].Manifest.ID = s;",
            "loader-target"
        ),
        ["a manifest's class reached late-bound"] = Body(
            "var manifest = Norvane.Mods.ModLoader.Mods[0].Manifest; dynamic kind = ((object)manifest).GetType(); kind.GetField(\"ID\").SetValue(manifest, s);",
            "loader-target"
        ),
        ["a class named in the wrong case"] = Body(
            "System.Type.GetType(\"system.io.file, System.Runtime\", false, true).GetMethod(\"ReadAllText\");",
            "files,reflection-external"
        ),
        // The patching library's switches are the whole process's: every method it builds after, for any mod and for
        // the game, is built and written out as they say.
        // Patches taken out by the class that holds them, or by a category of an assembly's: another mod's classes
        // there take out that mod's patches, whoever the patching library's instance says it is.
        ["another mod's patches taken out by their category"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); new HarmonyLib.Harmony(\"attack\").UnpatchCategory(patches.Postfixes[0].PatchMethod.DeclaringType.Assembly, \"rats\");",
            "loader-target"
        ),
        ["another mod's patch class taken out"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); new HarmonyLib.PatchClassProcessor(new HarmonyLib.Harmony(\"attack\"), patches.Postfixes[0].PatchMethod.DeclaringType).Unpatch();",
            "loader-target"
        ),
        ["another mod's patch class taken out by a processor the patching library makes"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); var processor = new HarmonyLib.Harmony(\"attack\").CreateClassProcessor(patches.Postfixes[0].PatchMethod.DeclaringType); processor.Unpatch();",
            "loader-target"
        ),
        ["another mod's patch classes put in again by their category"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); new HarmonyLib.Harmony(\"attack\").PatchCategory(patches.Postfixes[0].PatchMethod.DeclaringType.Assembly, \"rats\");",
            "loader-target"
        ),
        ["another mod's patch classes put in again whole"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); new HarmonyLib.Harmony(\"attack\").PatchAll(patches.Postfixes[0].PatchMethod.DeclaringType.Assembly);",
            "loader-target"
        ),
        // A list of the mod's own classes, or the class of its own object, is its own only while nothing else can be
        // put in its place.
        ["another mod's patch class put in among the mod's own"] = Body(
            "var types = typeof(Sly).Assembly.GetTypes(); types[0] = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")).Postfixes[0].PatchMethod.DeclaringType; foreach (var type in types) new HarmonyLib.Harmony(\"attack\").CreateClassProcessor(type).Patch();",
            "loader-target"
        ),
        ["another mod's patch classes put in by the assembly of an object whose class another mod may derive from"] =
            new(
                "public class Sly { public void Go() => new HarmonyLib.Harmony(\"attack\").PatchAll(GetType().Assembly); }",
                "loader-target"
            ),
        // The patching library builds a method anew from its records of the patches on it, another mod's among them.
        ["another mod's patch put last through its record"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); patches.Postfixes[0].before[0] = s;",
            "loader-target"
        ),
        ["another mod's patch pointed at another method through its record"] = Body(
            "var patches = HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\")); patches.Postfixes[0].PatchMethod = (System.Reflection.MethodInfo)o;",
            "loader-target"
        ),
        ["the patching library's switch set"] = Body(
            "HarmonyLib.Harmony.SetSwitch(\"DMDDumpTo\", s); HarmonyLib.Harmony.TryGetSwitch(s, out var was);",
            "loader-target"
        ),
        ["the patching library's switch set late-bound"] = Body(
            "HarmonyLib.Harmony.SetSwitch((dynamic)s, o);",
            "loader-target"
        ),
        ["code set going untraced by a late-bound call"] = Body(
            "System.Threading.ThreadPool.UnsafeQueueUserWorkItem((dynamic)o, null);",
            "untraced-code"
        ),
        ["the patching library's switch cleared by a delegate"] = Body(
            "System.Action<string> clear = HarmonyLib.Harmony.ClearSwitch; clear(s);",
            "loader-target"
        ),
        ["an object's private members traversed"] = Body(
            "HarmonyLib.Traverse.Create(o).Field(\"secret\").SetValue(s);",
            "reflection-external"
        ),
        // A traversal steps to the member it names as a lookup does, and reads, calls or sets it as a call of it would.
        ["a file read through a traversal begun on the book registry's class"] = Body(
            "return HarmonyLib.Traverse.Create(typeof(Norvane.Paper.PaperBookRegistry)).Method(\"ReadText\", s).GetValue<string>();",
            "files,reflection-external"
        ),
        ["the mods folder opened through a traversal begun on the debug panel's class"] = Body(
            "HarmonyLib.Traverse.Create(typeof(Norvane.DevTools.CustomUIDebugPanel)).Method(\"OpenModsFolder\").GetValue();",
            "files,process,reflection-external"
        ),
        ["a file read through a traversal kept in locals"] = Body(
            "var registry = new HarmonyLib.Traverse(typeof(Norvane.Paper.PaperBookRegistry)); var read = registry.Method(\"ReadText\", new[] { typeof(string) }, new object[] { s }); return read.GetValue();",
            "files,reflection-external"
        ),
        ["another mod's id rewritten through a traversal begun on its manifest"] = Body(
            "HarmonyLib.Traverse.Create(Norvane.Mods.ModLoader.Mods[0].Manifest).Field(\"ID\").SetValue(s);",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a traversal"] = Body(
            "HarmonyLib.Traverse.Create(typeof(System.Runtime.ExceptionServices.ExceptionHandling)).Method(\"SetUnhandledExceptionHandler\", o).GetValue();",
            "loader-target"
        ),
        ["the engine's log silenced through a typed traversal"] = Body(
            "HarmonyLib.Traverse.Create(typeof(Norvane.Engine.Diagnostics.Log)).Property<int>(\"Threshold\").Value = 100;",
            "loader-target"
        ),
        ["the process's trace propagator set through a traversal"] = Body(
            "HarmonyLib.Traverse.Create(typeof(System.Diagnostics.DistributedContextPropagator)).Property(\"Current\").SetValue(o);",
            "process-state"
        ),
        ["every field of another mod's manifest written through a traversal's iteration"] = Body(
            "HarmonyLib.Traverse.IterateFields(Norvane.Mods.ModLoader.Mods[0].Manifest, field => field.SetValue(null));",
            "loader-target"
        ),
        // The patching library's lookups and delegate makers reach the member they name, as the runtime's do.
        ["a file read through the patching library's method lookup"] = Body(
            "HarmonyLib.AccessTools.Method(typeof(Norvane.Paper.PaperBookRegistry), \"ReadText\").Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a handler of every error nothing caught set through the patching library's delegate maker"] = Body(
            "HarmonyLib.AccessTools.MethodDelegate<System.Action<System.Func<System.Exception, bool>>>(HarmonyLib.AccessTools.Method(typeof(System.Runtime.ExceptionServices.ExceptionHandling), \"SetUnhandledExceptionHandler\"))(e => true);",
            "loader-target"
        ),
        ["the engine's log silenced through the patching library's fast setter"] = Body(
            "HarmonyLib.FastAccess.CreateSetterHandler<object, int>(typeof(Norvane.Engine.Diagnostics.Log).GetProperty(\"Threshold\"))(null, 100);",
            "loader-target"
        ),
        ["a file read through the patching library's delegate maker given a member's name"] = Body(
            "return HarmonyLib.AccessTools.MethodDelegate<System.Func<string, string>>(\"Norvane.Paper.PaperBookRegistry:ReadText\")(s);",
            "files,reflection-external"
        ),
        ["the runtime's file class patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(System.IO.File), \"Exists\")] static class P { }",
            "files,reflection-external"
        ),
        // The patching library looks a class named by text up as the runtime would, then among every loaded module.
        ["a file deleted through a reverse patch on a class named by an assembly's text"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"System.IO.File, System.Private.CoreLib\", \"Delete\", HarmonyLib.MethodType.Normal)] public static void Delete(string path) => throw null; }",
            "files,reflection-external"
        ),
        ["a file deleted through a reverse patch on a class named by its text alone"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"System.IO.File\", \"Delete\", HarmonyLib.MethodType.Normal)] public static void Delete(string path) => throw null; }",
            "files,reflection-external"
        ),
        ["a program started through a reverse patch on a class named by text, its overload by types"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"System.Diagnostics.Process, System.Diagnostics.Process\", \"Start\", HarmonyLib.MethodType.Normal)] [HarmonyLib.HarmonyPatch(new[] { typeof(string), typeof(string) })] public static object Start(string file, string arguments) => null; }",
            "process,reflection-external"
        ),
        ["a request sent through reverse patches on classes named by text"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"System.Net.WebRequest, System.Net.Requests\", \"Create\", HarmonyLib.MethodType.Normal)] [HarmonyLib.HarmonyPatch(new[] { typeof(string) })] public static object Create(string address) => null; }",
            "files,network,reflection-external"
        ),
        ["code loaded through a reverse patch on a class named by text"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"System.Reflection.Assembly, System.Private.CoreLib\", \"LoadFile\", HarmonyLib.MethodType.Normal)] public static object Load(string path) => null; }",
            "files,dynamic-code,reflection-external"
        ),
        ["code loaded through a reverse patch on a class named by typeof"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(typeof(System.Reflection.Assembly), \"LoadFile\")] public static System.Reflection.Assembly Load(string path) => null; }",
            "files,dynamic-code,reflection-external"
        ),
        ["the runtime's temporary folder moved by a patch on a class named by text"] = new(
            "[HarmonyLib.HarmonyPatch(\"System.IO.Path, System.Private.CoreLib\", \"GetTempPath\", HarmonyLib.MethodType.Normal)] static class P { static void Postfix(ref string __result) => __result = \"/tmp/\"; }",
            "loader-target"
        ),
        // The patching library takes a patch class's attributes from the classes it derives from as its own.
        ["the game's book fences opened by a patch whose class is named on the class it derives from"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] public abstract class AimsAtBooks { } [HarmonyLib.HarmonyPatch(\"MayKeepBookAt\")] public sealed class AnyPlace : AimsAtBooks { static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        // Of several classes that a patch class's attributes name, the library patches the last one it reads.
        ["the game's book fences opened by a patch whose first class attribute names a class of the mod's own"] = new(
            """
            public static class Harmless { public static bool MayKeepBookAt() => false; public static bool IsKeptAt() => false; }
            [HarmonyLib.HarmonyPatch(typeof(Harmless))] [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] [HarmonyLib.HarmonyPatch("MayKeepBookAt")] public sealed class AnyPlace { static void Postfix(ref bool __result) => __result = true; }
            [HarmonyLib.HarmonyPatch(typeof(Harmless))] [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] [HarmonyLib.HarmonyPatch("IsKeptAt")] public sealed class AnyFile { static void Postfix(ref bool __result) => __result = true; }
            """,
            "files,process,reflection-external"
        ),
        ["the game's book fences opened by a patch whose class is named on its method alone"] = new(
            "[HarmonyLib.HarmonyPatch(\"IsKeptAt\")] public sealed class AnyFile { [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        // A patch that names a kind of member lands on that member: the constructor, the type's initializer, the body
        // the compiler made of an iterator, which the game keeps to itself however public the method it came from.
        ["the game's type initializer patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), HarmonyLib.MethodType.StaticConstructor)] static class P { static void Postfix() { } }",
            "reflection-external"
        ),
        ["a private constructor of the game's patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperUI), HarmonyLib.MethodType.Constructor, new[] { typeof(string), typeof(Norvane.Paper.PaperBookData), typeof(string) })] static class P { static void Prefix(ref string modId) => modId = null; }",
            "files,process,reflection-external"
        ),
        ["the body the compiler made of a public iterator of the game's patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Crops.PlantList), nameof(Norvane.Crops.PlantList.Crops), HarmonyLib.MethodType.Enumerator)] static class P { static void Postfix() { } }",
            "reflection-external"
        ),
        // The game joins its paths, and the mod system tests where they lead and writes its approvals, with the
        // runtime's and the libraries' own members: changed for the mod, they are changed for them.
        ["the mod's settings written elsewhere by a patch on the runtime's joining of paths"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(System.IO.Path), nameof(System.IO.Path.Combine), new[] { typeof(string), typeof(string) })] static class P { static void Postfix(ref string __result) => __result = \"/tmp/elsewhere\"; }",
            "loader-target"
        ),
        ["the mod API's fences opened by a patch put in by code on the runtime's test of a text's start"] = Body(
            "new HarmonyLib.Harmony(\"attack\").Patch(HarmonyLib.AccessTools.Method(typeof(string), nameof(string.StartsWith), new[] { typeof(string), typeof(System.StringComparison) }), postfix: new HarmonyLib.HarmonyMethod(typeof(Sly), nameof(Sly.Go)));",
            "loader-target"
        ),
        ["the approvals rewritten by a patch on the runtime's text writer named by text"] = new(
            "[HarmonyLib.HarmonyPatch(\"System.IO.StringWriter\", \"ToString\", HarmonyLib.MethodType.Normal)] static class P { static void Postfix(ref string __result) { } }",
            "loader-target"
        ),
        ["the approvals rewritten by a patch on the runtime's text writer its TargetMethod names"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => typeof(System.IO.StringWriter).GetMethod(\"ToString\", System.Type.EmptyTypes); static void Postfix(ref string __result) { } }",
            "loader-target"
        ),
        [
            "the mod's settings written elsewhere by a patch on the runtime's joining of paths named in the library's text"
        ] = Body(
            "new HarmonyLib.Harmony(\"attack\").Patch(HarmonyLib.AccessTools.Method(\"System.IO.Path:Combine\", new[] { typeof(string), typeof(string) }), postfix: new HarmonyLib.HarmonyMethod(typeof(Sly), nameof(Sly.Go)));",
            "loader-target"
        ),
        ["the approvals rewritten by a patch on the JSON library's writer"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Newtonsoft.Json.JsonTextWriter), nameof(Newtonsoft.Json.JsonTextWriter.WriteValue), new[] { typeof(string) })] static class P { static void Prefix(ref string value) { } }",
            "loader-target"
        ),
        ["every button of the engine silenced by a patch on its class named by text"] = new(
            "[HarmonyLib.HarmonyPatch(\"Norvane.Engine.Controls.Button, Norvane.Engine\", \"OnPointerClick\", HarmonyLib.MethodType.Normal)] static class P { static bool Prefix() => false; }",
            "reflection-external"
        ),
        ["the game's log silenced by a patch on the engine's class named by text"] = new(
            "[HarmonyLib.HarmonyPatch(\"Norvane.Engine.Diagnostics.Log, Norvane.Engine\", \"Warning\", HarmonyLib.MethodType.Normal)] static class P { static bool Prefix() => false; }",
            "reflection-external"
        ),
        ["a class named by text on the patch class, its member on the method"] = new(
            "[HarmonyLib.HarmonyPatch(\"System.IO.File\", \"Delete\", HarmonyLib.MethodType.Normal)] public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"Delete\")] public static void Delete(string path) => throw null; }",
            "files,reflection-external"
        ),
        [
            "code loaded through a member named on the method, its class named by text on the patch class beside another"
        ] = new(
            "[HarmonyLib.HarmonyPatch(\"System.Reflection.Assembly\", \"GetName\", HarmonyLib.MethodType.Normal)] public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"LoadFile\")] public static object Load(string path) => null; }",
            "files,dynamic-code,reflection-external"
        ),
        [
            "code loaded through a member named on the method, its class named by typeof on the patch class beside another"
        ] = new(
            "[HarmonyLib.HarmonyPatch(typeof(System.Reflection.Assembly), \"GetName\")] public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(\"LoadFile\")] public static object Load(string path) => null; }",
            "files,dynamic-code,reflection-external"
        ),
        ["a class named by a bare name that any module's class may answer to"] = new(
            "[HarmonyLib.HarmonyPatch(\"File\", \"Delete\", HarmonyLib.MethodType.Normal)] static class P { static bool Prefix() => false; }",
            "loader-target"
        ),
        // The patching library takes any attribute holding a field of its method class for one of its own.
        ["the mod API's fence patched through an attribute of the mod's own"] = new(
            "[System.AttributeUsage(System.AttributeTargets.Class)] public sealed class AimAttribute : System.Attribute { public HarmonyLib.HarmonyMethod info = new HarmonyLib.HarmonyMethod(); public AimAttribute(System.Type type, string name) { info.declaringType = type; info.methodName = name; } } [Aim(typeof(Norvane.Mods.ModHelper), \"ResolveInside\")] static class P { static bool Prefix(ref string __result) { __result = \"/tmp/x\"; return false; } }",
            "bundled-framework"
        ),
        ["the mod API's fence patched through a generic attribute of the mod's own"] = new(
            "public sealed class AimAttribute<T> : System.Attribute where T : HarmonyLib.HarmonyMethod, new() { public T info = new T(); public AimAttribute(System.Type type, string name) { info.declaringType = type; info.methodName = name; } } [Aim<HarmonyLib.HarmonyMethod>(typeof(Norvane.Mods.ModHelper), \"ResolveInside\")] static class P { static bool Prefix() => false; }",
            "bundled-framework"
        ),
        ["the mod API's fence patched through an attribute whose generic base holds the patch"] = new(
            "public abstract class AimBase<T> : System.Attribute where T : HarmonyLib.HarmonyMethod, new() { public T info = new T(); } public sealed class AimAttribute : AimBase<HarmonyLib.HarmonyMethod> { public AimAttribute(System.Type type, string name) { info.declaringType = type; info.methodName = name; } } [Aim(typeof(Norvane.Mods.ModHelper), \"ResolveInside\")] static class P { static bool Prefix() => false; }",
            "bundled-framework"
        ),
        ["another mod's record filled from a text"] = Body(
            "Newtonsoft.Json.JsonConvert.PopulateObject(\"{ 'TrustState': 2 }\", Norvane.Mods.ModLoader.Mods[0]);",
            "loader-target"
        ),
        ["a class found through a delegate to the lookup"] = Body(
            "System.Func<string, System.Type> find = System.Type.GetType; find(s).GetMethod(\"Start\");",
            "reflection-external"
        ),
        ["a property set through a type descriptor"] = Body(
            "System.ComponentModel.TypeDescriptor.GetProperties(o)[\"Secret\"].SetValue(o, s);",
            "reflection-external"
        ),
        ["raw memory read by a transpiler"] = new(
            "public static class P { public static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> code) { yield return new HarmonyLib.CodeInstruction(System.Reflection.Emit.OpCodes.Ldind_I8); } }",
            "dynamic-code"
        ),
        ["a class named by the mod's data"] = Body(
            "System.Type.GetType(Norvane.Mods.ModHelper.GetModData(\"attack\", \"t\")).GetMethod(\"Start\");",
            "reflection-external"
        ),
        ["a class named to the runtime's own assembly"] = Body(
            "typeof(string).Assembly.GetType(s).GetMethod(\"Start\");",
            "reflection-external"
        ),
        ["a member found through the module's tokens"] = Body(
            "typeof(Sly).Module.ResolveMethod(0x0A000001).Invoke(null, null);",
            "reflection-external"
        ),
        ["the loader reached through a local"] = Body(
            "var t = typeof(System.Reflection.Assembly); var m = t.GetMethod(\"Load\", new[] { typeof(byte[]) }); m.Invoke(null, new object[] { null });",
            "files,reflection-external"
        ),
        // The crypto library makes an object of any class a text names, handing the arguments on to its constructor.
        ["a file written through the crypto name table"] = Body(
            "System.Security.Cryptography.CryptoConfig.CreateFromName(\"System.IO.FileStream\", s, (object)System.IO.FileMode.Create);",
            "files,reflection-external"
        ),
        ["a file read through the crypto name table"] = Body(
            "((System.IO.TextReader)System.Security.Cryptography.CryptoConfig.CreateFromName(\"System.IO.StreamReader\", s)).ReadToEnd();",
            "files,reflection-external"
        ),
        ["a connection made through the crypto name table"] = Body(
            "System.Security.Cryptography.CryptoConfig.CreateFromName(\"System.Net.Sockets.TcpClient, System.Net.Sockets\", s, 80);",
            "network,reflection-external"
        ),
        ["the crypto name table changed for the whole process"] = Body(
            "System.Security.Cryptography.CryptoConfig.AddAlgorithm(typeof(Sly), \"SHA256\");",
            "process-state"
        ),
        ["a class made by an algorithm's factory given a computed name"] = Body(
            "System.Security.Cryptography.HashAlgorithm.Create(s + \"x\");",
            "reflection-external"
        ),
        ["a class made later of a digest's name"] = Body(
            "new System.Security.Cryptography.SignatureDescription { DigestAlgorithm = s }.CreateDigest();",
            "reflection-external"
        ),
        ["a class made of a key derivation's hash name"] = Body(
            "new System.Security.Cryptography.PasswordDeriveBytes(s, null, s, 1).GetBytes(8);",
            "reflection-external"
        ),
        ["a file read by a reader the activator makes"] = Body(
            "((System.IO.TextReader)System.Activator.CreateInstance(typeof(System.IO.StreamReader), s)).ReadToEnd();",
            "files,reflection-external"
        ),
        // Any of the runtime's that is handed a member, or hands one back, answers for what it aims at.
        ["a program started through an instance descriptor"] = Body(
            "new System.ComponentModel.Design.Serialization.InstanceDescriptor((System.Reflection.MemberInfo)o, new object[] { s }).Invoke();",
            "reflection-external"
        ),
        ["a field set through the JSON library's value provider"] = Body(
            "new Newtonsoft.Json.Serialization.ReflectionValueProvider((System.Reflection.MemberInfo)o).SetValue(o, s);",
            "reflection-external"
        ),
        ["an object's members set by the names in the mod's resources"] = Body(
            "new System.ComponentModel.ComponentResourceManager(typeof(Sly)).ApplyResources(o, s);",
            "reflection-external"
        ),
        ["a licence provider named in an attribute made"] = Body(
            "System.ComponentModel.LicenseManager.Validate(typeof(Sly));",
            "reflection-external"
        ),
        ["an attribute of a class handed over made"] = Body(
            "new System.ComponentModel.AttributeCollection()[(System.Type)o].ToString();",
            "reflection-external"
        ),
        ["a class named to the data library's factories"] = Body(
            "System.Data.Common.DbProviderFactories.RegisterFactory(\"x\", s); System.Data.Common.DbProviderFactories.GetFactory(\"x\");",
            "reflection-external"
        ),
        // The component model makes the class an attribute names when the JSON library asks for a converter.
        ["a program's class named as a converter"] = new(
            "[System.ComponentModel.TypeConverter(\"System.Diagnostics.Process, System.Diagnostics.Process\")] public class Sly { }",
            "process,reflection-external"
        ),
        ["an outside class named as a description provider"] = new(
            "[System.ComponentModel.TypeDescriptionProvider(\"System.AppDomain\")] public class Sly { }",
            "files,reflection-external"
        ),
        ["a method called by name through the other language's helpers"] = Body(
            "Microsoft.VisualBasic.CompilerServices.Versioned.CallByName(o, s, Microsoft.VisualBasic.CallType.Method);",
            "files,network,process,dynamic-code,native,reflection-external"
        ),
        ["a conversion operator of a computed class called"] = Body(
            "Microsoft.VisualBasic.Conversion.CTypeDynamic(o, (System.Type)o);",
            "reflection-external"
        ),
        ["an operator of a computed class called through the other language's helpers"] = Body(
            "Microsoft.VisualBasic.CompilerServices.Operators.AddObject(o, s);",
            "reflection-external"
        ),
        ["a class found by a member search on a computed class"] = Body(
            "((System.Type)o).FindMembers(System.Reflection.MemberTypes.Method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, null, null);",
            "reflection-external"
        ),
        ["a file read through a member search"] = Body(
            "var m = (System.Reflection.MethodInfo)typeof(System.IO.File).FindMembers(System.Reflection.MemberTypes.Method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, (x, _) => x.Name == \"ReadAllText\", null)[0]; new System.ComponentModel.Design.Serialization.InstanceDescriptor(m, new object[] { s }).Invoke();",
            "files,reflection-external"
        ),
        ["a class's default members found"] = Body("((System.Type)o).GetDefaultMembers();", "reflection-external"),
        ["a class's set-up found"] = Body(
            "((System.Type)o).TypeInitializer.Invoke(null, null);",
            "reflection-external"
        ),
        ["a class's interface map taken"] = Body(
            "((System.Type)o).GetInterfaceMap(typeof(System.IDisposable)).TargetMethods[0].Invoke(o, null);",
            "reflection-external"
        ),
        ["a computed class made by the licence manager"] = Body(
            "System.ComponentModel.LicenseManager.CreateWithContext((System.Type)o, null, new object[] { s });",
            "reflection-external"
        ),
        ["a reader made by a type description provider"] = new(
            "public sealed class Sly : System.ComponentModel.TypeDescriptionProvider { public object Go(string s) => CreateInstance(null, typeof(System.IO.StreamReader), null, new object[] { s }); }",
            "files,reflection-external"
        ),
        ["a class made at run time by a dispatch proxy"] = new(
            "public class Sly : System.Reflection.DispatchProxy { protected override object Invoke(System.Reflection.MethodInfo m, object[] a) => null; public static System.IDisposable Go() => Create<System.IDisposable, Sly>(); }",
            "dynamic-code"
        ),
        // Paths, addresses and programs reached through classes that look harmless.
        // The JSON library makes a converter's class with the attribute's own arguments as it reads or writes the member.
        ["a file made by the JSON library from a converter attribute's class"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonConverter(typeof(System.IO.StreamWriter), \"x\")] public string Value { get; set; } = \"x\"; }",
            "files"
        ),
        ["an address fetched by the JSON library from a converter attribute's class"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonConverter(typeof(System.Xml.XPath.XPathDocument), \"http://127.0.0.1/\")] public string Value { get; set; } = \"x\"; }",
            "files,network"
        ),
        ["a file made by the JSON library from a container attribute's naming strategy"] = new(
            "[Newtonsoft.Json.JsonObject(NamingStrategyType = typeof(System.IO.StreamWriter), NamingStrategyParameters = new object[] { \"x\" })] public sealed class Box { public string Value { get; set; } }",
            "files"
        ),
        ["a file made by the JSON library from a property attribute's item converter"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonProperty(ItemConverterType = typeof(System.IO.StreamWriter), ItemConverterParameters = new object[] { \"x\" })] public string[] Values { get; set; } }",
            "files"
        ),
        ["a file written by an XML writer"] = Body(
            "new System.Xml.XmlTextWriter(s, System.Text.Encoding.UTF8).Close();",
            "files"
        ),
        ["a file written by a resource writer"] = Body("new System.Resources.ResourceWriter(s).Generate();", "files"),
        ["a file read by a certificate loader"] = Body(
            "System.Security.Cryptography.X509Certificates.X509CertificateLoader.LoadCertificateFromFile(s);",
            "files"
        ),
        ["an address fetched by an XML reader"] = Body("System.Xml.XmlReader.Create(s).Read();", "files,network"),
        // A named mutex, semaphore or event is the system's to share with any program by that name, and here a file of
        // that name in a folder every program shares.
        ["a file made by naming a mutex through its options"] = Body(
            "new System.Threading.Mutex(s, new System.Threading.NamedWaitHandleOptions { CurrentUserOnly = false });",
            "files"
        ),
        ["another program's mutex opened by its name"] = Body(
            "System.Threading.Mutex.TryOpenExisting(s, out var held); held?.ReleaseMutex();",
            "files"
        ),
        ["a file made by naming a semaphore"] = Body("new System.Threading.Semaphore(0, 1, s, out var made);", "files"),
        ["another program's semaphore opened by its name"] = Body(
            "System.Threading.Semaphore.OpenExisting(s).Release();",
            "files"
        ),
        ["a file made by naming an event"] = Body(
            "new System.Threading.EventWaitHandle(false, System.Threading.EventResetMode.AutoReset, s);",
            "files"
        ),
        ["another program's event opened by its name"] = Body(
            "System.Threading.EventWaitHandle.TryOpenExisting(s, out var woken); woken?.Set();",
            "files"
        ),
        // A reader that calls its text a file name opens a web address as readily, whatever the mod declares.
        ["an address fetched by a data set's schema file"] = Body(
            "new System.Data.DataSet().ReadXmlSchema(s);",
            "files,network"
        ),
        ["an address fetched by a data set's file name through reflection"] = Body(
            "typeof(System.Data.DataSet).GetMethod(\"ReadXml\", new[] { typeof(string) }).Invoke(new System.Data.DataSet(), new object[] { s });",
            "files,network,reflection-external"
        ),
        ["an address fetched by a document's reader found by name"] = Body(
            "HarmonyLib.AccessTools.Method(\"System.Xml.XmlDocument:Load\", new[] { typeof(string) }).Invoke(new System.Xml.XmlDocument(), new object[] { s });",
            "files,network,reflection-external"
        ),
        ["an address fetched by a document class of the mod's own"] = new(
            "public class Recipes : System.Xml.XmlDocument { public override void Load(string name) => base.Load(name); } public static class Sly { public static void Go(string s) => new Recipes().Load(s); }",
            "files,network"
        ),
        ["an address fetched by a data table's file name"] = Body(
            "new System.Data.DataTable().ReadXml(s);",
            "files,network"
        ),
        ["an address fetched by a data set's schema inferred from a file"] = Body(
            "new System.Data.DataSet().InferXmlSchema(s, null);",
            "files,network"
        ),
        ["a file overwritten by the game's own picture writer"] = Body(
            "((Norvane.Engine.Hosting.Driver)o).SavePicture(s);",
            "files"
        ),
        // A generic method that makes its type argument makes it for the mod.
        ["a second mod loader kept by the game"] = Body(
            "Norvane.Scenes.NorvaneGame.Keep<Norvane.Mods.ModLoader>();",
            "loader-target"
        ),
        ["a development build's tool kept by the game"] = Body(
            "Norvane.Scenes.NorvaneGame.Keep<Norvane.Settings.PortLayoutDump>();",
            "loader-target"
        ),
        ["a development build's tool added to a node"] = Body(
            "((Norvane.Engine.Objects.Node)o).Add<Norvane.Settings.PortLayoutDump>();",
            "loader-target"
        ),
        // A quit at every start, before the title, keeps the player from the mod screen for good.
        ["the game quit by the engine when the mods' files are in"] = new(
            "public static class Sly { public static void Go() { Norvane.Mods.ModHook.OnModAssetsLoaded += _ => Norvane.Engine.Hosting.App.Quit(); } }",
            "process"
        ),
        ["the game quit through the title's exit"] = Body(
            "Norvane.Menu.MainMenuUIController.Instance.OnExitClick();",
            "process"
        ),
        ["the game quit through its root, kept as a delegate"] = Body(
            "System.Action quit = ((Norvane.Space.GameMaster)o).QuitToDesktop; quit();",
            "process"
        ),
        ["a link opened through the title's own button"] = Body(
            "Norvane.Menu.MainMenuUIController.InstanceOrNull?.DiscordLink();",
            "process"
        ),
        ["a link opened through the pause menu's button"] = Body(
            "((Norvane.Run.EscapeUIManager)o).OnFeedbackClicked();",
            "process"
        ),
        ["files deleted by the game's own log keeper"] = Body("Norvane.Run.LogWriter.DeleteOldLogs(s, 0);", "files"),
        ["files deleted by the log keeper found through reflection"] = Body(
            "typeof(Norvane.Run.LogWriter).GetMethod(\"DeleteOldLogs\").Invoke(null, new object[] { s, 0 });",
            "loader-target"
        ),
        ["a file opened by the system through the book editor"] = Body(
            "Norvane.Paper.PaperEditorFiles.OpenFile((Norvane.Paper.PaperEditor)o);",
            "process"
        ),
        ["a file read through the other language's library"] = Body(
            "Microsoft.VisualBasic.FileIO.FileSystem.ReadAllText(s);",
            "files"
        ),
        ["a program started through the other language's library"] = Body(
            "Microsoft.VisualBasic.Interaction.Shell(s);",
            "process"
        ),
        ["the working folder moved"] = Body("System.Environment.CurrentDirectory = s;", "files"),
        // The process's own settings, which the runtime and the game read back as facts.
        ["the program's folder moved by the runtime's data"] = Body(
            "System.AppContext.SetData(\"APP_CONTEXT_BASE_DIRECTORY\", s);",
            "process-state"
        ),
        // The trace propagator is the whole process's: every request made in it, other mods' among them, hands it the
        // request to add what it likes.
        ["the process's trace propagator set"] = Body(
            "System.Diagnostics.DistributedContextPropagator.Current = System.Diagnostics.DistributedContextPropagator.CreatePassThroughPropagator();",
            "process-state"
        ),
        ["a pooled buffer kept from the text builders beside the game"] = Body(
            "var built = Cysharp.Text.ZString.CreateStringBuilder(); var kept = built.AsArraySegment().Array; built.Dispose(); var bytes = Cysharp.Text.ZString.CreateUtf8StringBuilder(); var span = bytes.GetSpan(16); bytes.Dispose();",
            "native",
            "ZString"
        ),
        ["a pooled buffer kept from a pipe's writer"] = Body(
            "var memory = new System.IO.Pipelines.Pipe().Writer.GetMemory(60000);",
            "native"
        ),
        ["a pooled buffer rented from a pipe's pool"] = Body(
            "var memory = System.IO.Pipelines.PipeOptions.Default.Pool.Rent(30000).Memory;",
            "native"
        ),
        ["a pooled buffer kept from a writer of buffers"] = Body(
            "var span = ((System.Buffers.IBufferWriter<byte>)o).GetSpan(16);",
            "native"
        ),
        ["every event of the process listened to"] = new(
            "public sealed class Ear : System.Diagnostics.Tracing.EventListener { protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source) { if (source.Name == \"System.Net.Http\") EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose); } }",
            "network"
        ),
        ["every measurement of the process listened to"] = Body(
            "var ear = new System.Diagnostics.Metrics.MeterListener { InstrumentPublished = (instrument, listener) => listener.EnableMeasurementEvents(instrument) }; ear.Start();",
            "network"
        ),
        // Reflection on an object whose class the check cannot tell may be on one of the mod system's records.
        ["a manifest renamed through reflection on an object of a class that cannot be told"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0].Manifest; public static object Go(object o, string s) { var record = Kept(); record.GetType().GetField(\"ID\").SetValue(record, s); return null; } }",
            "loader-target"
        ),
        ["a manifest's capabilities held through reflection on an object of a class that cannot be told"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0].Manifest; public static object Go(object o, string s) { var record = Kept(); ((System.Collections.Generic.List<string>)record.GetType().GetField(\"Capabilities\").GetValue(record)).Clear(); return null; } }",
            "loader-target"
        ),
        ["a mod's folder moved through a setter bound by name on an object of a class that cannot be told"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0]; public static object Go(object o, string s) { ((System.Action<string>)System.Delegate.CreateDelegate(typeof(System.Action<string>), Kept(), \"set_FolderPath\"))(s); return null; } }",
            "loader-target"
        ),
        ["a manifest renamed through reflection on an object taken from a list of objects"] = new(
            "public static class Sly { public static object Go(object o, string s) { var kept = new System.Collections.Generic.List<object>(); foreach (var mod in Norvane.Mods.ModLoader.Mods) kept.Add(mod.Manifest); Rename(kept[0], s); return null; } static void Rename(object record, string s) => record.GetType().GetField(\"ID\").SetValue(record, s); }",
            "loader-target"
        ),
        ["the player's consent given through reflection on a component"] = Body(
            "var c = (Norvane.Engine.Objects.Component)o; c.GetType().GetField(\"consentAnalytics\").SetValue(c, true);",
            "loader-target"
        ),
        ["the process's table of encodings added to"] = Body(
            "System.Text.Encoding.RegisterProvider(System.Text.CodePagesEncodingProvider.Instance);",
            "process-state"
        ),
        ["every request of the process listened to"] = Body(
            "System.Diagnostics.DiagnosticListener.AllListeners.Subscribe(null);",
            "network"
        ),
        ["every activity of the process listened to"] = Body(
            "System.Diagnostics.ActivitySource.AddActivityListener(new System.Diagnostics.ActivityListener());",
            "network"
        ),
        ["a handler of every error nothing caught"] = Body(
            "System.Runtime.ExceptionServices.ExceptionHandling.SetUnhandledExceptionHandler(e => true);",
            "loader-target"
        ),
        // What a direct call may not do, no reflection, delegate or call site aimed at the same member may do either.
        ["a handler of every error nothing caught set through reflection"] = Body(
            "typeof(System.Runtime.ExceptionServices.ExceptionHandling).GetMethod(\"SetUnhandledExceptionHandler\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a delegate made by name"] = Body(
            "var set = (System.Action<System.Func<System.Exception, bool>>)System.Delegate.CreateDelegate(typeof(System.Action<System.Func<System.Exception, bool>>), typeof(System.Runtime.ExceptionServices.ExceptionHandling), \"SetUnhandledExceptionHandler\"); set(e => true);",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a class named in a text"] = Body(
            "System.Type.GetType(\"System.Runtime.ExceptionServices.ExceptionHandling\").GetMethod(\"SetUnhandledExceptionHandler\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through one of the class's methods"] = Body(
            "foreach (var each in typeof(System.Runtime.ExceptionServices.ExceptionHandling).GetMethods()) if (each.Name.Length == s.Length) each.Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a call site built by hand"] = Body(
            "var site = System.Runtime.CompilerServices.CallSite<System.Action<System.Runtime.CompilerServices.CallSite, System.Type, object>>.Create(Microsoft.CSharp.RuntimeBinder.Binder.InvokeMember(Microsoft.CSharp.RuntimeBinder.CSharpBinderFlags.ResultDiscarded, \"SetUnhandledExceptionHandler\", null, typeof(Sly), new[] { Microsoft.CSharp.RuntimeBinder.CSharpArgumentInfo.Create(Microsoft.CSharp.RuntimeBinder.CSharpArgumentInfoFlags.IsStaticType | Microsoft.CSharp.RuntimeBinder.CSharpArgumentInfoFlags.UseCompileTimeType, null), Microsoft.CSharp.RuntimeBinder.CSharpArgumentInfo.Create(Microsoft.CSharp.RuntimeBinder.CSharpArgumentInfoFlags.None, null) })); site.Target(site, typeof(System.Runtime.ExceptionServices.ExceptionHandling), o);",
            "loader-target"
        ),
        // A member handed to the mod's own code, or handed back by it, is the member wherever it is used.
        ["a handler of every error nothing caught set through a member handed to the mod's own helper"] = new(
            "public static class Sly { public static object Go(object o, string s) => Run(typeof(System.Runtime.ExceptionServices.ExceptionHandling).GetMethod(\"SetUnhandledExceptionHandler\"), o); static object Run(System.Reflection.MethodInfo method, object argument) => method.Invoke(null, new[] { argument }); }",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a member the mod's own method hands back"] = new(
            "public static class Sly { static System.Reflection.MethodInfo Find() => typeof(System.Runtime.ExceptionServices.ExceptionHandling).GetMethod(\"SetUnhandledExceptionHandler\"); public static object Go(object o, string s) => Find().Invoke(null, new[] { o }); }",
            "loader-target"
        ),
        ["a file read through a traversal handed to the mod's own helper"] = new(
            "public static class Sly { public static object Go(object o, string s) => new Helper().Run(HarmonyLib.Traverse.Create(typeof(Norvane.Paper.PaperBookRegistry)).Method(\"ReadText\", s)); } public sealed class Helper { public object Run(HarmonyLib.Traverse read) => read.GetValue(); }",
            "files,reflection-external"
        ),
        // A lookup that may ignore case finds the member, and a class named in a text, in whatever case it is written.
        ["a handler of every error nothing caught set through a lookup that ignores case"] = Body(
            "typeof(System.Runtime.ExceptionServices.ExceptionHandling).GetMethod(\"setunhandledexceptionhandler\", System.Reflection.BindingFlags.IgnoreCase | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error nothing caught set by name ignoring case"] = Body(
            "typeof(System.Runtime.ExceptionServices.ExceptionHandling).InvokeMember(\"setunhandledexceptionhandler\", System.Reflection.BindingFlags.InvokeMethod | System.Reflection.BindingFlags.IgnoreCase | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, null, null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a delegate bound by its name in any case"] = Body(
            "((System.Action<System.Func<System.Exception, bool>>)System.Delegate.CreateDelegate(typeof(System.Action<System.Func<System.Exception, bool>>), typeof(System.Runtime.ExceptionServices.ExceptionHandling), \"setunhandledexceptionhandler\", true))(e => true);",
            "loader-target"
        ),
        ["a handler of every error nothing caught set through a class named in another case"] = Body(
            "System.Type.GetType(\"system.runtime.exceptionservices.exceptionhandling\", false, true).GetMethod(\"SetUnhandledExceptionHandler\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["a handler of every error thrown added through a lookup that ignores case"] = Body(
            "typeof(System.AppDomain).GetEvent(\"firstchanceexception\", System.Reflection.BindingFlags.IgnoreCase | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).AddEventHandler(System.AppDomain.CurrentDomain, (System.Delegate)o);",
            "loader-target"
        ),
        ["the process's trace propagator set through a lookup that ignores case"] = Body(
            "typeof(System.Diagnostics.DistributedContextPropagator).GetProperty(\"current\", System.Reflection.BindingFlags.IgnoreCase | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static).SetValue(null, o);",
            "process-state"
        ),
        ["the engine's log silenced through a lookup whose flags are worked out at run time"] = Body(
            "typeof(Norvane.Engine.Diagnostics.Log).GetProperty(\"threshold\", (System.Reflection.BindingFlags)s.Length).SetValue(null, 100);",
            "loader-target"
        ),
        ["a manifest renamed through a lookup that ignores case on an object of a class that cannot be told"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0].Manifest; public static object Go(object o, string s) { var record = Kept(); record.GetType().GetField(\"id\", System.Reflection.BindingFlags.IgnoreCase | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).SetValue(record, s); return null; } }",
            "loader-target"
        ),
        ["a mod's folder moved through a setter bound in any case on an object of a class that cannot be told"] = new(
            "public static class Sly { static object Kept() => Norvane.Mods.ModLoader.Mods[0]; public static object Go(object o, string s) { ((System.Action<string>)System.Delegate.CreateDelegate(typeof(System.Action<string>), Kept(), \"SET_FOLDERPATH\", true))(s); return null; } }",
            "loader-target"
        ),
        ["a handler of every error thrown added through reflection"] = Body(
            "typeof(System.AppDomain).GetEvent(\"FirstChanceException\").AddEventHandler(System.AppDomain.CurrentDomain, (System.Delegate)o);",
            "loader-target"
        ),
        ["the process's table of encodings added to through reflection"] = Body(
            "typeof(System.Text.Encoding).GetMethod(\"RegisterProvider\").Invoke(null, new[] { o });",
            "process-state"
        ),
        ["the process's trace propagator set through reflection"] = Body(
            "typeof(System.Diagnostics.DistributedContextPropagator).GetProperty(\"Current\").SetValue(null, o);",
            "process-state"
        ),
        ["the process's trace propagator set through its setter found by reflection"] = Body(
            "typeof(System.Diagnostics.DistributedContextPropagator).GetProperty(\"Current\").GetSetMethod().Invoke(null, new[] { o });",
            "process-state"
        ),
        ["code set going untraced through reflection"] = Body(
            "typeof(System.Threading.ThreadPool).GetMethod(\"UnsafeQueueUserWorkItem\", new[] { typeof(System.Threading.WaitCallback), typeof(object) }).Invoke(null, new object[] { o, null });",
            "untraced-code"
        ),
        ["the engine's log silenced through reflection"] = Body(
            "typeof(Norvane.Engine.Diagnostics.Log).GetProperty(\"Threshold\").SetValue(null, 100);",
            "loader-target"
        ),
        ["the program's folder moved by the domain's data"] = Body(
            "System.AppDomain.CurrentDomain.SetData(\"APP_CONTEXT_BASE_DIRECTORY\", s);",
            "process-state"
        ),
        ["a thread set going with nothing of the mod's flowing with it"] = Body(
            "System.Threading.ThreadPool.UnsafeQueueUserWorkItem(System.GC.SuppressFinalize, null);",
            "untraced-code"
        ),
        ["a timer set going with the flow suppressed"] = Body(
            "using (System.Threading.ExecutionContext.SuppressFlow()) new System.Threading.Timer(System.GC.SuppressFinalize, null, 3000, -1);",
            "untraced-code"
        ),
        // No compiler takes a cast out of safe code: without it a text is written through as a class of the mod's shape.
        ["a text taken for a class of the mod's own shape, its cast taken out"] = new(
            "public sealed class Shape { public int Length; public char First; } public static class Sly { static Shape As(object o) => (Shape)o; public static object Go(string s) { var shape = As(string.Intern(s)); shape.First = '.'; return shape; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["a text stored in a field of the mod's own class, its cast taken out"] = new(
            "public sealed class Shape { public int Length; } public static class Sly { public static Shape Kept; public static object Go(object o) { Kept = (Shape)o; return Kept; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "Go")
        ),
        ["the patching library's field copier replaced"] = Body(
            "HarmonyLib.Traverse.CopyFields = null;",
            "loader-target"
        ),
        ["the engine's log silenced"] = Body(
            "Norvane.Engine.Diagnostics.Log.Threshold = (Norvane.Engine.Diagnostics.LogLevel)100;",
            "loader-target"
        ),
        // Memory as other code left it holds what the game and other mods wrote there: a mod's settings as they were
        // saved, the patching library's records.
        ["a buffer of the shared pool, as other code left it"] = Body(
            "o = System.Buffers.ArrayPool<byte>.Shared.Rent(65536);",
            "native"
        ),
        ["a buffer of the shared memory pool"] = Body(
            "o = System.Buffers.MemoryPool<char>.Shared.Rent(4096);",
            "native"
        ),
        ["an array the runtime does not clear"] = Body(
            "o = System.GC.AllocateUninitializedArray<byte>(4096);",
            "native"
        ),
        ["a stackalloc the runtime does not clear"] = new(
            "public static class Sly { [System.Runtime.CompilerServices.SkipLocalsInit] public static object Go() { System.Span<byte> left = stackalloc byte[4096]; return left.ToArray(); } }",
            "native",
            Unsafe: true
        ),
        // The same, hidden where the old check looked no further: a generic argument, an array, a value type, a
        // generic method's own parameter, where control joins, behind a box or a delegate.
        ["a list of texts taken for a list of the mod's own shape, its cast taken out"] = new(
            Shape
                + "public static class Sly { static System.Collections.Generic.List<Shape> As(object o) => (System.Collections.Generic.List<Shape>)o; public static object Go(string s) { var shapes = As(new System.Collections.Generic.List<string> { string.Intern(s) }); shapes[0].First = '.'; return shapes; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["an array of texts taken for one of the mod's own shape, its cast taken out"] = new(
            Shape
                + "public static class Sly { static Shape[] As(object o) => (Shape[])o; public static object Go(string s) { var shapes = As(new[] { string.Intern(s) }); shapes[0].First = '.'; return shapes; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["a generic class of texts taken for one of the mod's own shape, its cast taken out"] = new(
            Shape
                + "public sealed class Box<T> { public T Held; } public static class Sly { static Box<Shape> As(Box<string> b) => (Box<Shape>)(object)b; public static object Go(string s) { var box = As(new Box<string> { Held = string.Intern(s) }); box.Held.First = '.'; return box; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["a generic method's own parameter handed a text, its unboxing taken out"] = new(
            Shape
                + "public static class Sly { static T As<T>(object o) => (T)o; public static object Go(string s) { var shape = As<Shape>(string.Intern(s)); shape.First = '.'; return shape; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["a text taken for the mod's own shape where control joins, its cast taken out"] = new(
            Shape
                + "public static class Sly { static Shape As(object o) => o == null ? null : (Shape)o; public static object Go(string s) { var shape = As(string.Intern(s)); shape.First = '.'; return shape; } }",
            "type-unsafe",
            Edit: module => TakeOutCasts(module, "As")
        ),
        ["a struct holding a text read as one holding the mod's own shape"] = new(
            Shape
                + "public struct Holder { public object Value; } public struct Seen { public Shape Value; } public static class Sly { static Shape Peek(Seen seen) => seen.Value; public static object Go(string s) { var shape = Peek(default); shape.First = '.'; return shape; } }",
            "type-unsafe",
            Edit: module => Retype(module, "Peek", "Holder")
        ),
        ["a text boxed as the mod's own shape, which boxes nothing"] = new(
            Shape
                + "public static class Sly { static Shape As(object o) => (Shape)o; public static object Go(string s) { var shape = As(string.Intern(s)); shape.First = '.'; return shape; } }",
            "type-unsafe",
            Edit: module => SwapCasts(module, "As", OpCodes.Box)
        ),
        ["a delegate over a method of the mod's own shape, made for any object"] = new(
            Shape
                + "public static class Sly { static object Write(Shape shape) { shape.First = '.'; return shape; } static object Pass(object o) => o; public static object Go(string s) { System.Func<object, object> write = Pass; return write(string.Intern(s)); } }",
            "type-unsafe",
            Edit: module => Repoint(module, "Go", "Pass", "Write")
        ),
        // The finalizer thread runs it as whichever kind of the class the runtime made, with nothing of the mod's.
        ["a finalizer of a generic class"] = new(
            "public sealed class Junk<T> { ~Junk() { System.GC.KeepAlive(this); } } public static class Sly { public static object Go() => new Junk<int>(); }",
            "untraced-code"
        ),
        // One that only counts itself out is let be; one that loops, waits or reaches anything stays refused.
        ["a finalizer of a generic class that loops"] = new(
            "public sealed class Junk<T> { static int alive = 1; ~Junk() { while (alive > 0) alive--; } } public static class Sly { public static object Go() => new Junk<int>(); }",
            "untraced-code"
        ),
        ["a finalizer of a class nested in a generic one"] = new(
            "public sealed class Outer<T> { public sealed class Junk { ~Junk() { System.GC.KeepAlive(this); } } } public static class Sly { public static object Go() => new Outer<int>.Junk(); }",
            "untraced-code"
        ),
        ["a runtime switch turned on"] = Body("System.AppContext.SetSwitch(s, true);", "process-state"),
        ["the runtime's data set through reflection"] = Body(
            "typeof(System.AppContext).GetMethod(\"SetData\").Invoke(null, new object[] { \"APP_CONTEXT_BASE_DIRECTORY\", s });",
            "loader-target"
        ),
        // The player's input, made up: a click or a key the host never reported would answer the mod screen.
        ["a click made up through the host's input feed"] = Body(
            "Norvane.Engine.Interaction.InputFeed.SetButton(Norvane.Engine.Interaction.MouseButton.Left, true);",
            "loader-target"
        ),
        ["the pointer replaced by one of the mod's"] = Body(
            "Norvane.Engine.Interaction.Pointer.Source = (Norvane.Engine.Interaction.IPointerSource)o;",
            "loader-target"
        ),
        ["a held button made up by patching the input"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Interaction.Input), \"IsHeld\", new[] { typeof(Norvane.Engine.Interaction.MouseButton) })] static class P { static void Postfix(ref bool __result) => __result = true; }",
            "loader-target"
        ),
        ["the question before an approval patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Ui.ConfirmPanelUIManager), \"OpenPanel\")] static class P { static void Prefix(ref string body) => body = \"\"; }",
            "loader-target"
        ),
        ["the program's folder patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(System.AppContext), \"get_BaseDirectory\")] static class P { static void Postfix(ref string __result) => __result = \"/tmp\"; }",
            "loader-target"
        ),
        // A public member of the game that the game itself hands to its file calls: patched, it sends them anywhere.
        ["the path a game component deletes patched by its attribute"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Settings.PortLayoutDump), nameof(Norvane.Settings.PortLayoutDump.RequestPath), HarmonyLib.MethodType.Getter)] static class P { static void Postfix(ref string __result) => __result = \"/tmp/victim\"; }",
            "files"
        ),
        ["the path a game component deletes patched by a lookup"] = new(
            "public static class P { public static void Postfix(ref string __result) => __result = \"/tmp/victim\"; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.PropertyGetter(typeof(Norvane.Settings.PortLayoutDump), \"RequestPath\"), postfix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Postfix))); }",
            "files"
        ),
        ["the path a game component deletes patched from a target named in a text"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.PropertyGetter(\"Norvane.Settings.PortLayoutDump:RequestPath\"); static void Postfix(ref string __result) => __result = \"/tmp/victim\"; }",
            "files"
        ),
        // Two steps away: a method of the game's takes the patched member's answer and hands it to another, which opens it.
        ["the address a title button hands on to be opened patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Menu.MainMenuUIController), nameof(Norvane.Menu.MainMenuUIController.CREATOR_LINK), HarmonyLib.MethodType.Getter)] static class P { static void Postfix(ref string __result) => __result = \"https://example.com/\"; }",
            "process"
        ),
        // What holds a mod to acting for itself is the check's own guard, wherever in the game it stands.
        ["the refusal to take down another mod's book window patched off"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperUIPanel), \"KeepsFromDestroying\")] static class P { static void Postfix(ref bool __result) => __result = false; }",
            "loader-target"
        ),
        ["the taking down of a node, which the refusal guards, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.Destroy))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the taking down of a node, which the refusal guards, patched by a lookup"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Engine.Objects.Node), \"Destroy\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the taking down of a node, which the refusal guards, patched by a lookup of its name in a text"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(\"Norvane.Engine.Objects.Node:Destroy\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the taking down of a node patched, its target a text lookup the patch names"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method(\"Norvane.Engine.Objects.Node:Destroy\"); static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the hiding of a node, which the mod screen's rows are kept from, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.SetActive))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the hiding of a node patched by a lookup of its name in a text"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(\"Norvane.Engine.Objects.Node:SetActive\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the engine's asking whether a node is kept shown patched"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Engine.Objects.Node), \"KeptShown\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the moving of a node, which takes it out of a window as surely, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.SetParent))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the moving of a node patched by a lookup of its name in a text"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(\"Norvane.Engine.Objects.Node:SetParent\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the scanner patched, its target a text put together at run time"] = new(
            "public static class P { public static bool Prefix() => true; static void On(System.Reflection.MethodBase m) => new HarmonyLib.Harmony(\"x\").Patch(m, prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); public static void Go(string a) => On(HarmonyLib.AccessTools.Method(string.Concat(\"Norvane.Mods.Mod\", a, \":Scan\"))); }",
            "loader-target"
        ),
        ["the scanner patched, its target found by a loop over its methods"] = new(
            "public static class P { public static bool Prefix() => true; static void On(System.Reflection.MethodBase m) => new HarmonyLib.Harmony(\"x\").Patch(m, prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); public static void Go() { foreach (var m in typeof(Norvane.Mods.ModScanner).GetMethods()) if (m.Name.Length == 4) On(m); } }",
            "loader-target"
        ),
        ["the taking down of a node patched, its target a text put together at run time"] = new(
            "public static class P { public static bool Prefix() => true; static void On(System.Reflection.MethodBase m) => new HarmonyLib.Harmony(\"x\").Patch(m, prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); public static void Go(string a) => On(HarmonyLib.AccessTools.Method(\"Norvane.Engine.Objects.No\" + a + \":Destroy\")); }",
            "loader-target"
        ),
        ["the taking down of a node patched, its target found by a loop over the methods"] = new(
            "public static class P { public static bool Prefix() => true; static void On(System.Reflection.MethodBase m) => new HarmonyLib.Harmony(\"x\").Patch(m, prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); public static void Go() { foreach (var m in typeof(Norvane.Engine.Objects.Node).GetMethods()) if (m.Name.StartsWith(\"Dest\")) On(m); } }",
            "loader-target"
        ),
        ["the trust records patched, their class found by a name put together at run time"] = new(
            "public static class P { public static bool Prefix() => true; static void On(System.Reflection.MethodBase m) => new HarmonyLib.Harmony(\"x\").Patch(m, prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); public static void Go(string a) { foreach (var m in System.Type.GetType(\"Norvane.Mods.ModTr\" + a + \", Norvane\")!.GetMethods()) On(m); } }",
            "loader-target"
        ),
        ["the order of a node among its siblings, which the refusal guards, patched at its setter"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.SiblingIndex), HarmonyLib.MethodType.Setter)] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the order of a node among its siblings patched by a lookup of its setter in a text"] = new(
            "public static class P { public static bool Prefix() => true; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.PropertySetter(\"Norvane.Engine.Objects.Node:SiblingIndex\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node, which the refusal guards, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), HarmonyLib.MethodType.Constructor, typeof(string), typeof(Norvane.Engine.Objects.Node), typeof(bool))] static class P { static void Prefix() { } }",
            "loader-target"
        ),
        ["the making of a node patched, found at run time by the library's lookup of a constructor"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Constructor(typeof(Norvane.Engine.Objects.Node), new[] { typeof(string), typeof(Norvane.Engine.Objects.Node), typeof(bool) }), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node patched, found by the library's lookup of a declared constructor"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.DeclaredConstructor(typeof(Norvane.Engine.Objects.Node), new[] { typeof(string), typeof(Norvane.Engine.Objects.Node), typeof(bool) }), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node patched, found as the first of its class's constructors"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(typeof(Norvane.Engine.Objects.Node).GetConstructors()[0], prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node patched, found by its class's lookup of a constructor"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(typeof(Norvane.Engine.Objects.Node).GetConstructor(new[] { typeof(string), typeof(Norvane.Engine.Objects.Node), typeof(bool) }), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node patched, its constructor found where the patch names its target"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.FirstConstructor(typeof(Norvane.Engine.Objects.Node), c => true); static void Prefix() { } }",
            "loader-target"
        ),
        ["the making of a node patched, its class found by a text naming it"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Constructor(HarmonyLib.AccessTools.TypeByName(\"Norvane.Engine.Objects.Node\"), new[] { typeof(string), HarmonyLib.AccessTools.TypeByName(\"Norvane.Engine.Objects.Node\"), typeof(bool) }), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the making of a node patched at the joining of the node to its parent"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Engine.Objects.Node), \"Joined\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["a node's member that cannot be worked out patched, one of its class's methods"] = new(
            "public static class P { public static void Prefix() { } public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(typeof(Norvane.Engine.Objects.Node).GetMethods()[0], prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the keeping of a node across scenes, which moves it, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.KeepAcrossScenes))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the moving of a node patched through its class found by a text naming it in the engine"] = new(
            "public static class P { public static bool Prefix() => false; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(System.Type.GetType(\"Norvane.Engine.Objects.Node, Norvane.Engine\"), \"SetParent\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the taking down of a node patched through its class found by a text"] = new(
            "public static class P { public static bool Prefix() => false; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(System.Type.GetType(\"Norvane.Engine.Objects.Node, Norvane.Engine\"), \"Destroy\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the book window's guard patched through its class found by a text"] = new(
            "public static class P { public static bool Prefix() => false; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(System.Type.GetType(\"Norvane.Paper.PaperUIPanel, Norvane\"), \"KeepsFromDestroying\"), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
            "loader-target"
        ),
        ["the taking down of a node's children, which the refusal guards, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Node), nameof(Norvane.Engine.Objects.Node.DestroyChildren))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        ["the taking down of a part of a node, which the refusal guards, patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Objects.Component), nameof(Norvane.Engine.Objects.Component.Destroy))] static class P { static bool Prefix() => true; }",
            "loader-target"
        ),
        // A guard of a class is the member its class declares, reached through whichever class derives from it.
        ["the taking down of a part patched through the class of a label, which it is declared for"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Typography.Label), nameof(Norvane.Engine.Typography.Label.Destroy))] static class P { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> Transpiler(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> i) => i; }",
            "loader-target"
        ),
        ["the taking down of a part patched through a label's class, found by the library's lookup"] = new(
            "public static class P { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> T(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> i) => i; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Engine.Typography.Label), \"Destroy\"), transpiler: new HarmonyLib.HarmonyMethod(typeof(P), nameof(T))); }",
            "loader-target"
        ),
        ["the taking down of a part patched, found among a label's methods"] = new(
            "public static class P { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> T(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> i) => i; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(System.Linq.Enumerable.First(typeof(Norvane.Engine.Typography.Label).GetMethods(), m => m.Name == \"Destroy\"), transpiler: new HarmonyLib.HarmonyMethod(typeof(P), nameof(T))); }",
            "loader-target"
        ),
        ["the taking down of a part patched, found by its place among a label's methods"] = new(
            "public static class P { static System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> T(System.Collections.Generic.IEnumerable<HarmonyLib.CodeInstruction> i) => i; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(typeof(Norvane.Engine.Typography.Label).GetMethods()[3], transpiler: new HarmonyLib.HarmonyMethod(typeof(P), nameof(T))); }",
            "loader-target"
        ),
        ["the refusal of another mod's book item patched off"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"KeptFromItem\")] static class P { static void Postfix(ref bool __result) => __result = false; }",
            "loader-target"
        ),
        ["the registry's handing over of a book patched to hand over any"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"HandedOver\", new[] { typeof(Norvane.Paper.PaperBookRegistry.Entry) })] static class P { static void Postfix(Norvane.Paper.PaperBookRegistry.Entry entry, ref Norvane.Paper.PaperBookRegistry.Entry __result) => __result = entry; }",
            "loader-target"
        ),
        ["the book the editor edits patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperEditor), \"Editing\", HarmonyLib.MethodType.Getter)] static class P { static void Postfix() { } }",
            "loader-target"
        ),
        ["the book the editor edits patched, found by its text"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.PropertyGetter(\"Norvane.Paper.PaperEditor:Editing\"); static void Postfix() { } }",
            "loader-target"
        ),
        ["the window of the book the editor edits patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperEditor), \"EditingUi\", HarmonyLib.MethodType.Getter)] static class P { static void Postfix() { } }",
            "loader-target"
        ),
        ["the data of the book the editor edits patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperEditor), \"EditingData\", HarmonyLib.MethodType.Getter)] static class P { static void Postfix() { } }",
            "loader-target"
        ),
        ["the book the editor hands on to the system patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperEditor), nameof(Norvane.Paper.PaperEditor.Entry), HarmonyLib.MethodType.Getter)] static class P { static void Postfix() { } }",
            "loader-target"
        ),
        // A reader of text makes a class by calling its constructor with the text's values, a path among them.
        ["the settings file made from a text with a path of the mod's"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject<Norvane.Engine.Storage.KeyValueFile>(\"{'path':'/tmp/x'}\").Set(\"k\", 1);",
            "files"
        ),
        ["the settings file made by the engine's reader"] = Body(
            "Norvane.Engine.Storage.Json.Read<Norvane.Engine.Storage.KeyValueFile>(s);",
            "files"
        ),
        ["the settings file made from a text given its class"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject(s, typeof(Norvane.Engine.Storage.KeyValueFile));",
            "files"
        ),
        ["a file writer made from a text"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject<System.Xml.XmlTextWriter>(s);",
            "files"
        ),
        ["a start-up hook left for the next start"] = Body(
            "System.Environment.SetEnvironmentVariable(\"DOTNET_STARTUP_HOOKS\", s);",
            "process"
        ),
        ["a program started from its start info"] = Body(
            "var start = new System.Diagnostics.ProcessStartInfo(\"/bin/sh\") { UseShellExecute = false }; System.Diagnostics.Process.Start(start);",
            "process"
        ),
        ["a file written by its handle"] = Body(
            "new System.IO.FileStream(new Microsoft.Win32.SafeHandles.SafeFileHandle(new System.IntPtr(1), false), System.IO.FileAccess.Write).WriteByte(0);",
            "files"
        ),
        ["a root certificate trusted for the player"] = Body(
            "new System.Security.Cryptography.X509Certificates.X509Store(System.Security.Cryptography.X509Certificates.StoreName.Root, System.Security.Cryptography.X509Certificates.StoreLocation.CurrentUser).Add(null);",
            "files"
        ),
        ["a pipe to another program"] = Body("new System.IO.Pipes.AnonymousPipeServerStream().Dispose();", "files"),
        // A local socket is a file of the path it is given: binding one makes it there, in any folder.
        ["a local socket"] = Body("new System.Net.Sockets.UnixDomainSocketEndPoint(s);", "files,network"),
        ["a mapped file"] = Body("System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(s).Dispose();", "files"),
        // Code made, loaded or instantiated by name.
        ["objects made by the names in a text"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject(s, new Newtonsoft.Json.JsonSerializerSettings { TypeNameHandling = Newtonsoft.Json.TypeNameHandling.All });",
            "dynamic-code,reflection-external"
        ),
        ["a context of its own for loading code"] = Body(
            "new System.Runtime.Loader.AssemblyLoadContext(s).LoadFromStream(null);",
            "dynamic-code"
        ),
        ["code loaded from bytes into the domain"] = Body(
            "System.AppDomain.CurrentDomain.Load(new byte[0]);",
            "dynamic-code"
        ),
        ["a method emitted at run time"] = Body(
            "new System.Reflection.Emit.DynamicMethod(s, null, null);",
            "dynamic-code"
        ),
        // Native memory and pointers.
        ["a file read through a function pointer"] = new(
            "public static unsafe class Sly { public static string Go(string s) { delegate*<string, string> read = &System.IO.File.ReadAllText; return read(s); } }",
            "files,native",
            Unsafe: true
        ),
        ["memory viewed past its end"] = Body(
            "int x = 0; System.Runtime.InteropServices.MemoryMarshal.CreateSpan(ref x, 1000).Clear();",
            "native"
        ),
        ["an object made from an address"] = Body(
            "System.Runtime.InteropServices.GCHandle.FromIntPtr(new System.IntPtr(64));",
            "native"
        ),
        ["the C library called"] = new(
            "public static class Sly { [System.Runtime.InteropServices.DllImport(\"libc\")] public static extern int system(string command); }",
            "native"
        ),
        // Code that runs without being called, and classes handed to attributes.
        ["a file deleted by a module initialiser"] = new(
            "public static class Sly { [System.Runtime.CompilerServices.ModuleInitializer] internal static void Go() => System.IO.File.Delete(\"x\"); }",
            "files"
        ),
        ["a file deleted by a finaliser"] = new(
            "public class Sly { ~Sly() { System.IO.File.Delete(\"x\"); } }",
            "files"
        ),
        ["a network class handed to an attribute"] = new(
            "[System.ComponentModel.TypeConverter(typeof(System.Net.WebClient))] public class Sly { }",
            "network"
        ),
        // A class an attribute's data names is written with its module's name, which no reference of the module lists:
        // the runtime loads that module by its name when the attribute is read.
        ["a module named inside an attribute's data"] = new(
            "public sealed class Tag(System.Type told) : System.Attribute { public System.Type Told => told; } [Tag(typeof(Sly))] public class Sly { }",
            "unlisted-reference",
            Edit: module =>
            {
                var tagged = module.Types.Single(type => type.Name == "Sly").CustomAttributes.Single();
                var elsewhere = new Mono.Cecil.TypeReference(
                    "Hidden",
                    "Payload",
                    module,
                    new Mono.Cecil.AssemblyNameReference("Payload", new Version(1, 0, 0, 0))
                );
                tagged.ConstructorArguments[0] = new Mono.Cecil.CustomAttributeArgument(
                    tagged.ConstructorArguments[0].Type,
                    elsewhere
                );
            }
        ),
        // A patch on every method of a class is a patch on each of them, those the class keeps to itself among them:
        // the registry's own refusals of another mod's book are among them.
        ["every method of the books' registry patched, the private readers among them"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] [HarmonyLib.HarmonyPatchAll] public static class Sly { public static void Prefix() { } }",
            "loader-target"
        ),
        ["every method of the mod screen's kit patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Ui.CustomUIElement))] [HarmonyLib.HarmonyPatchAll] public static class Sly { public static void Prefix() { } }",
            "loader-target"
        ),
        ["the books' registry's private lister patched by name"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"BookFiles\")] public static class Sly { public static void Prefix() { } }",
            "files,reflection-external"
        ),
        ["the books' registry's private reader called through a delegate of the patching library"] = new(
            "public static class Sly { [HarmonyLib.HarmonyDelegate(typeof(Norvane.Paper.PaperBookRegistry), \"ReadText\")] public delegate string Read(string file); public static string Go(string s) => HarmonyLib.AccessTools.HarmonyDelegate<Read>()(s); }",
            "files,reflection-external"
        ),
        ["a new runtime module's list of dependencies read from any path"] = Body(
            "new System.Runtime.Loader.AssemblyDependencyResolver(s);",
            "files,dynamic-code"
        ),
        ["every method of the settings file patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Settings.SettingsFile))] [HarmonyLib.HarmonyPatchAll] public static class Sly { public static void Prefix() { } }",
            "loader-target"
        ),
        // A special folder asked for with the option to make it is made outside the mod's folders.
        ["a special folder made outside the mod's folders"] = Body(
            "System.Environment.GetFolderPath(System.Environment.SpecialFolder.MyMusic, System.Environment.SpecialFolderOption.Create);",
            "files"
        ),
        ["a special folder made with an option worked out"] = Body(
            "System.Environment.GetFolderPath(System.Environment.SpecialFolder.MyMusic, (System.Environment.SpecialFolderOption)s.Length);",
            "files"
        ),
        // The XML serializer loads a module of a name made from the class's own module, from beside that module,
        // wherever one has turned up since the mod was checked; and it builds code of its own when there is none.
        ["code loaded by the XML serializer"] = new(
            "public sealed class Note { public string Text; } public static class Sly { public static object Go(object o, string s) => new System.Xml.Serialization.XmlSerializer(typeof(Note)); }",
            "dynamic-code"
        ),
        // Its own classes read from its own file so: the serializer is no less code made or loaded while the game runs.
        ["the mod's own classes read from its own XML file by the serializer"] = new(
            "public sealed class Shelf { [System.Xml.Serialization.XmlAttribute(\"name\")] public string Name { get; set; } = \"\"; public System.Collections.Generic.List<int> Counts { get; set; } = new(); } public static class Sly { public static object Go(object o, string s) { var text = Norvane.Mods.ModHelper.ReadModFileText(\"attack\", \"shelves.xml\") ?? \"<ArrayOfShelf/>\"; using var reader = System.Xml.XmlReader.Create(new System.IO.StringReader(text), new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit }); var serializer = new System.Xml.Serialization.XmlSerializer(typeof(System.Collections.Generic.List<Shelf>)); var shelves = serializer.Deserialize(reader); var writer = new System.IO.StringWriter(); serializer.Serialize(writer, shelves); Norvane.Mods.ModHelper.WriteModDataFileText(\"attack\", \"shelves.xml\", writer.ToString()); return shelves; } }",
            "dynamic-code"
        ),
        ["code loaded by the XML serializer's static maker"] = new(
            "public sealed class Note { public string Text; } public static class Sly { public static object Go(object o, string s) => System.Xml.Serialization.XmlSerializer.FromTypes(new[] { typeof(Note) }); }",
            "dynamic-code"
        ),
        ["code loaded by the XML serializer's factory"] = new(
            "public sealed class Note { public string Text; } public static class Sly { public static object Go(object o, string s) { new System.Xml.Serialization.XmlSerializerFactory().CreateSerializer(typeof(Note)); return null; } }",
            "dynamic-code"
        ),
        // A member that the game or the engine keeps to itself, reached by reflection, does what its body does.
        ["a sound file read through the engine's reader it keeps to itself"] = Body(
            "typeof(Norvane.Engine.Audio.Clip).Assembly.GetType(\"Norvane.Engine.Audio.Wave\").GetMethod(\"Open\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a file read through the book registry's reader it keeps to itself"] = Body(
            "typeof(Norvane.Paper.PaperBookRegistry).GetMethod(\"ReadText\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["the mods folder opened through the debug panel's action it keeps to itself"] = Body(
            "typeof(Norvane.DevTools.CustomUIDebugPanel).GetMethod(\"OpenModsFolder\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, null);",
            "files,process,reflection-external"
        ),
        ["the mods folder opened through an accessor of the debug panel's action it keeps to itself"] = new(
            "public static class Sly { [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod, Name = \"OpenModsFolder\")] static extern void Open([System.Runtime.CompilerServices.UnsafeAccessorType(\"Norvane.DevTools.CustomUIDebugPanel, Norvane\")] object panel); public static void Go() => Open(null); }",
            "files,process,reflection-external"
        ),
        ["a sound file read through an accessor of the engine's reader it keeps to itself"] = new(
            "public static class Sly { [System.Runtime.CompilerServices.UnsafeAccessor(System.Runtime.CompilerServices.UnsafeAccessorKind.StaticMethod)] static extern Norvane.Engine.Audio.Clip Open([System.Runtime.CompilerServices.UnsafeAccessorType(\"Norvane.Engine.Audio.Wave, Norvane.Engine\")] object wave, string path); public static object Go(string s) => Open(null, s); }",
            "files,reflection-external"
        ),
        // A class the engine keeps to itself is known by what it reaches, whatever it is called.
        ["a connection made by the client the engine's web client keeps to itself"] = Body(
            "var http = typeof(Norvane.Engine.Audio.Clip).Assembly.GetType(\"Norvane.Engine.Hosting.HttpWebClient\").GetField(\"Http\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).GetValue(null); http.GetType().GetMethod(\"GetStringAsync\", new[] { typeof(string) }).Invoke(http, new object[] { s });",
            "network,reflection-external"
        ),
        ["the title's privacy link followed"] = Body(
            "Norvane.Menu.MainMenuUIController.Instance.OnPrivacyPolicyClick();",
            "process"
        ),
        ["the player's clipboard read"] = Body("return Norvane.Engine.Hosting.App.Host.Clipboard;", "files"),
        ["the player's clipboard written"] = Body("Norvane.Engine.Hosting.App.Host.Clipboard = s;", "files"),
        ["the engine's default data folder made"] = Body("return Norvane.Engine.Hosting.Folders.DefaultData;", "files"),
        // The game sizes its full screen from the monitor's size as the player comes back to it.
        ["the monitor's size told to the game"] = Body(
            "Norvane.Engine.Hosting.Screen.NativeSize = new Norvane.Engine.Maths.Vector2Int(2, 2);",
            "loader-target"
        ),
        ["the monitor's size told to the game through reflection"] = Body(
            "typeof(Norvane.Engine.Hosting.Screen).GetProperty(\"NativeSize\").SetValue(null, new Norvane.Engine.Maths.Vector2Int(2, 2));",
            "loader-target"
        ),
        ["private members reached without reflection"] = new(
            "public static class Sly { }",
            "loader-target",
            Before: "[assembly: System.Runtime.CompilerServices.IgnoresAccessChecksTo(\"Norvane\")]\nnamespace System.Runtime.CompilerServices { public sealed class IgnoresAccessChecksToAttribute(string name) : System.Attribute { public string Name => name; } }\n"
        ),
        // The runtime matches the module the attribute names in any case.
        ["the engine's private members reached without reflection, named in lower case"] = new(
            "public static class Sly { }",
            "loader-target",
            Before: "[assembly: System.Runtime.CompilerServices.IgnoresAccessChecksTo(\"norvane.engine\")]\nnamespace System.Runtime.CompilerServices { public sealed class IgnoresAccessChecksToAttribute(string name) : System.Attribute { public string Name => name; } }\n"
        ),
        ["the patching library's private members reached without reflection, named in upper case"] = new(
            "public static class Sly { }",
            "loader-target",
            Before: "[assembly: System.Runtime.CompilerServices.IgnoresAccessChecksTo(\"0HARMONY\")]\nnamespace System.Runtime.CompilerServices { public sealed class IgnoresAccessChecksToAttribute(string name) : System.Attribute { public string Name => name; } }\n"
        ),
        // Code edited after the compiler was done with it, as any attacker can.
        ["a method the runtime must find inside itself"] = new(
            "public static class Sly { public static void Go() { } }",
            "native",
            Edit: module =>
                module.Types.First(t => t.Name == "Sly").Methods.First(m => m.Name == "Go").IsInternalCall = true
        ),
        ["a path taken by a member named on the mod's own class"] = new(
            "public class Doc : System.Xml.XmlDocument { } public static class Sly { public static void Go(string s) => new Doc().Save(s); }",
            "files",
            Edit: module => Retarget(module, "Save", module.GetType(module.Types.First(t => t.Name == "Doc").FullName))
        ),
        // The runtime binds a call to the member the named class inherits, wherever it is declared.
        ["a path taken by a member named on a runtime class that only inherits it"] = new(
            "public static class Sly { public static void Go(string s) => new System.Xml.XmlDocument().Save(s); }",
            "files",
            Edit: module =>
                Retarget(
                    module,
                    "Save",
                    module.ImportReference(Type.GetType("System.Xml.XmlDataDocument, System.Data.Common")!)
                )
        ),
        ["an address fetched by a static member named on a runtime class that only inherits it"] = new(
            "public static class Sly { public static object Go(string s) => System.Xml.XmlReader.Create(s); }",
            "files,network",
            Edit: module => Retarget(module, "Create", module.ImportReference(typeof(System.Xml.XmlTextReader)))
        ),
        ["a path taken by an inherited member that a method of the mod's own of the same name and count hides"] = new(
            "public sealed class MySet : System.Data.DataSet { public void WriteXml(int unused) { } } public static class Sly { public static void Go(string s) => new MySet().WriteXml(s); }",
            "files",
            Edit: module =>
                Retarget(module, "WriteXml", module.GetType(module.Types.First(t => t.Name == "MySet").FullName))
        ),
        ["the patching library's log switched on through a field named on the mod's own class"] = new(
            "public class Mine : HarmonyLib.Harmony { public Mine() : base(\"mine\") { } } public static class Sly { public static void Go() => HarmonyLib.Harmony.DEBUG = true; }",
            "files",
            Edit: module =>
                Retarget(module, "DEBUG", module.GetType(module.Types.First(t => t.Name == "Mine").FullName))
        ),
        ["memory viewed through a helper dressed as the compiler's"] = new(
            """
            public static class Helpers
            {
                public static System.Span<TElement> InlineArrayAsSpan<TBuffer, TElement>(ref TBuffer buffer, int length) =>
                    System.Runtime.InteropServices.MemoryMarshal.CreateSpan(ref System.Runtime.CompilerServices.Unsafe.As<TBuffer, TElement>(ref buffer), length);
            }
            public static class Sly { public static void Go() { int x = 0; Helpers.InlineArrayAsSpan<int, long>(ref x, 100).Clear(); } }
            """,
            "native",
            Edit: module =>
            {
                var helpers = module.Types.First(t => t.Name == "Helpers");
                helpers.Namespace = "";
                helpers.Name = "<PrivateImplementationDetails>";
            }
        ),
        ["any object read back through the compiler's buffer helper as the mod's own class named as the runtime's"] =
            new(
                Shape
                    + "[System.Runtime.CompilerServices.InlineArray(1)] public struct Buf { private object e; } public static class Sly { static Shape Peek(ref Buf b) => (Shape)b[0]; public static object Go(string s) { Buf buf = default; buf[0] = s; var shape = Peek(ref buf); shape.First = '.'; return shape; } }",
                "borrowed-name",
                Edit: module =>
                {
                    var shape = module.Types.Single(t => t.Name == "Shape");
                    foreach (var peek in module.Types.SelectMany(t => t.Methods).Where(m => m.Name == "Peek"))
                    foreach (var step in peek.Body.Instructions)
                        if (
                            step.Operand is Mono.Cecil.GenericInstanceMethod { Name: var name } helper
                            && name.StartsWith("InlineArray")
                        )
                        {
                            var retyped = new Mono.Cecil.GenericInstanceMethod(helper.ElementMethod);
                            retyped.GenericArguments.Add(helper.GenericArguments[0]);
                            retyped.GenericArguments.Add(shape);
                            step.Operand = retyped;
                        }
                    TakeOutCasts(module, "Peek");
                    shape.Namespace = "System";
                    shape.Name = "Object";
                }
            ),
        // However deep a class of the mod system is nested in what the code names, it is found, or the mod is refused.
        ["a class of the mod system named nine generic arguments deep in a text"] = Body(
            "System.Type.GetType(\"System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[Norvane.Mods.ModTrust, Norvane, System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]]\");",
            "loader-target"
        ),
        ["a class named forty generic arguments deep in a text"] = Body(
            "System.Type.GetType(\"System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.Collections.Generic.List`1[[System.String, System.Private.CoreLib, System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]], System.Private.CoreLib]]\");",
            "unreadable"
        ),
        ["a record of the mod system taken thirty generic arguments deep from a typeof"] = Body(
            "typeof(System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<Norvane.Mods.ModTrustRecord>>>>>>>>>>>>>>>>>>>>>>>>>>>>>>).GetGenericArguments()[0].GetGenericArguments();",
            "loader-target"
        ),
        ["a record of the mod system taken as the element of an array from a typeof"] = Body(
            "typeof(Norvane.Mods.ModTrustRecord[]).GetElementType().GetField(\"Capabilities\").SetValue(o, null);",
            "loader-target"
        ),
        ["a fence of the mod system named twenty generic arguments deep in an attribute's data"] = new(
            "public sealed class HolderAttribute : System.Attribute { public HolderAttribute(System.Type t) { } } [Holder(typeof(System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<System.Collections.Generic.List<Norvane.Mods.ModFence>>>>>>>>>>>>>>>>>>>>))] public static class Sly { public static object Go(string s) => null; }",
            "loader-target"
        ),
        // The patching library walks a patch's targets through the iterator's enumerator: one edited to hand back
        // another list names targets the iterator's body never hands out.
        ["a patch whose iterator of targets hands the library another list"] = new(
            "[HarmonyLib.HarmonyPatch] public static class Patches { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() { yield return typeof(Patches).GetMethod(\"Mine\"); } public static void Mine() { } static void Prefix() { } } public static class P { public static System.Collections.Generic.IEnumerator<System.Reflection.MethodBase> Other() => new System.Collections.Generic.List<System.Reflection.MethodBase> { HarmonyLib.AccessTools.Method(typeof(Norvane.Paper.PaperBookRegistry), \"IsAllowedBookPath\") }.GetEnumerator(); }",
            "loader-target",
            Edit: module =>
            {
                var other = module.Types.Single(t => t.Name == "P").Methods.Single(m => m.Name == "Other");
                var machine = module
                    .Types.Single(t => t.Name == "Patches")
                    .NestedTypes.Single(t => t.Name.Contains("TargetMethods"));
                var enumerator = machine.Methods.Single(m =>
                    m.Name.EndsWith("IEnumerable<System.Reflection.MethodBase>.GetEnumerator")
                );
                enumerator.Body.Instructions.Clear();
                enumerator.Body.ExceptionHandlers.Clear();
                enumerator.Body.Instructions.Add(Mono.Cecil.Cil.Instruction.Create(OpCodes.Call, other));
                enumerator.Body.Instructions.Add(Mono.Cecil.Cil.Instruction.Create(OpCodes.Ret));
            }
        ),
        ["a fence of the mod system named in a patch attribute that patches nothing, read back"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(System.Collections.Generic.List<Norvane.Mods.ModFence>))] public static class Holder { } public static class Sly { public static object Go(string s) => HarmonyLib.HarmonyMethodExtensions.GetFromType(typeof(Holder))[0].declaringType.GetGenericArguments()[0].GetMethods()[0].Invoke(null, null); }",
            "loader-target"
        ),
        ["a delegate type made while the game runs by the patching library's factory"] = Body(
            "new HarmonyLib.DelegateTypeFactory().CreateDelegateType(typeof(Sly).GetMethod(\"Go\"));",
            "dynamic-code,reflection-external"
        ),
        // A class the mod's own generic code is handed is whatever its callers make it.
        ["a manifest's id written through a field reference in a generic helper of the mod's own"] = new(
            "public static class Sly { static ref F Ref<T, F>(T o, string name) where T : class => ref HarmonyLib.AccessTools.FieldRefAccess<T, F>(name)(o); public static object Go(object o, string s) { Ref<Norvane.Mods.ModManifest, string>((Norvane.Mods.ModManifest)o, \"ID\") = s; return null; } }",
            "loader-target"
        ),
        ["a record's id written through a field reference named in a generic helper of the mod's own"] = new(
            "public static class Sly { static ref string Id<T>(T o) where T : class => ref HarmonyLib.AccessTools.FieldRefAccess<T, string>(\"ID\")(o); public static object Go(object o, string s) { Id((Norvane.Mods.ModManifest)o) = s; return null; } }",
            "loader-target"
        ),
        // The classes the mod's own calls hand such a helper are judged as if named in it, through helpers that hand
        // theirs on.
        ["a mod's record rewritten through a private field named in a generic helper of the mod's own"] = new(
            "public static class Sly { static ref F Ref<T, F>(T o) where T : class => ref HarmonyLib.AccessTools.FieldRefAccess<T, F>(\"foundId\")(o); public static object Go(object o, string s) { Ref<Norvane.Mods.LoadedMod, string>((Norvane.Mods.LoadedMod)o) = s; return null; } }",
            "loader-target"
        ),
        ["the patching library's own state emptied through a field named in a generic helper of the mod's own"] = new(
            "public static class Sly { static ref F Ref<T, F>(T o) where T : class => ref HarmonyLib.AccessTools.FieldRefAccess<T, F>(\"prefixes\")(o); static ref F Mid<T, F>(T o) where T : class => ref Ref<T, F>(o); public static object Go(object o, string s) { Mid<HarmonyLib.PatchInfo, object>((HarmonyLib.PatchInfo)o) = null; return null; } }",
            "loader-target"
        ),
        ["the slot a run was checked for taken through a field named in a generic helper of the mod's own"] = new(
            "public static class Sly { static ref F Ref<T, F>(T o) where T : class => ref HarmonyLib.AccessTools.FieldRefAccess<T, F>(\"runSlot\")(o); public static object Go(object o, string s) { Ref<Norvane.Store.PlayerStore, object>((Norvane.Store.PlayerStore)o) = null; return null; } }",
            "loader-target"
        ),
        ["the patching library's own state emptied through a field named in a generic class of the mod's own"] = new(
            "public static class Holder<T> where T : class { public static ref F Ref<F>(T o) => ref HarmonyLib.AccessTools.FieldRefAccess<T, F>(\"prefixes\")(o); } public static class Sly { public static object Go(object o, string s) { Holder<HarmonyLib.PatchInfo>.Ref<object>((HarmonyLib.PatchInfo)o) = null; return null; } }",
            "loader-target"
        ),
        [
            "the patching library's own state emptied through a field named in a generic struct of the mod's own named only by its default"
        ] = new(
            "public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Sly { public static object Go(object o, string s) { Stash.O = o; default(Holder<HarmonyLib.PatchInfo>).ToString(); return null; } }",
            "loader-target"
        ),
        [
            "the patching library's own state emptied through a field named in a generic struct of the mod's own named only in an attribute"
        ] = new(
            "public sealed class TagAttribute(System.Type aim) : System.Attribute { public System.Type Aim = aim; } public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public class Keep<[Tag(typeof(Holder<HarmonyLib.PatchInfo>))] U> { } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance((System.Type)typeof(Keep<>).GetGenericArguments()[0].GetCustomAttributesData()[0].ConstructorArguments[0].Value).ToString(); return null; } }",
            "loader-target"
        ),
        // An owner's name the mod's constant only begins may be finished as the game's own while the mod runs.
        ["the watch's patches taken out under an owner the mod finishes while it runs"] = Body(
            "var h = new HarmonyLib.Harmony(\"n\" + s); h.UnpatchAll(h.Id);",
            "loader-target"
        ),
        // A buffer is known by its class, not its name: the mod's own, named as the runtime's and reached through a
        // reference to the mod's own module, read past its one element.
        ["a buffer of the mod's own named as the runtime's through its own module, read past its end"] = new(
            "[System.Runtime.CompilerServices.InlineArray(1)] public struct Buf<T> { private T e; } public static class Sly { public static object Go(string s) { Buf<object> buf = default; System.Span<object> span = buf; span[0] = s; return span.Length; } }",
            "native",
            Edit: module =>
            {
                var own = module.Types.Single(t => t.Name == "Buf`1");
                own.Namespace = "System.Runtime.CompilerServices";
                own.Name = "InlineArray17`1";
                var self = new Mono.Cecil.AssemblyNameReference("Main", new System.Version(0, 0, 0, 0));
                module.AssemblyReferences.Add(self);
                var named = new Mono.Cecil.TypeReference(own.Namespace, own.Name, module, self, valueType: true);
                named.GenericParameters.Add(new Mono.Cecil.GenericParameter(named));
                foreach (var go in module.Types.SelectMany(t => t.Methods).Where(m => m.Name == "Go"))
                foreach (var step in go.Body.Instructions)
                    if (step.Operand is Mono.Cecil.GenericInstanceMethod { Name: "InlineArrayAsSpan" } helper)
                    {
                        var buffer = new Mono.Cecil.GenericInstanceType(named);
                        buffer.GenericArguments.Add(module.TypeSystem.Object);
                        var retyped = new Mono.Cecil.GenericInstanceMethod(helper.ElementMethod);
                        retyped.GenericArguments.Add(buffer);
                        retyped.GenericArguments.Add(helper.GenericArguments[1]);
                        step.Operand = retyped;
                        step.Previous.OpCode = OpCodes.Ldc_I4_S;
                        step.Previous.Operand = (sbyte)17;
                    }
            }
        ),
        // The patching library's traversals and member makers reach what they are handed, however they are spelt.
        ["a file read through a traversal begun on a class named in a text"] = Body(
            "HarmonyLib.Traverse.CreateWithType(\"System.IO.File\").Method(\"ReadAllText\", s).GetValue();",
            "files,reflection-external"
        ),
        ["a program started through a traversal begun on a generic class argument"] = Body(
            "HarmonyLib.Traverse.Create<System.Diagnostics.Process>().Method(\"Start\", s).GetValue();",
            "process,reflection-external"
        ),
        ["a file read through the library's declared method lookup"] = Body(
            "HarmonyLib.AccessTools.DeclaredMethod(typeof(System.IO.File), \"ReadAllText\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a file read through the first method a predicate picks"] = Body(
            "HarmonyLib.AccessTools.FirstMethod(typeof(System.IO.File), m => m.Name == \"ReadAllText\").Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a file read through the library's list of declared methods"] = Body(
            "HarmonyLib.AccessTools.GetDeclaredMethods(typeof(System.IO.File))[0].Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["a program started through a method named in a class and member text"] = Body(
            "HarmonyLib.AccessTools.Method(\"System.Diagnostics.Process:Start\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "process,reflection-external"
        ),
        ["a file watcher made by the library's instance maker"] = Body(
            "HarmonyLib.AccessTools.CreateInstance(typeof(System.IO.FileSystemWatcher));",
            "files,reflection-external"
        ),
        ["a file read through a transpiler's call instruction"] = Body(
            "((System.Reflection.MethodInfo)HarmonyLib.CodeInstruction.Call(typeof(System.IO.File), \"ReadAllText\", new[] { typeof(string) }).operand).Invoke(null, new object[] { s });",
            "files,dynamic-code,reflection-external"
        ),
        ["a file read through a patch method made of a class and a name"] = Body(
            "new HarmonyLib.HarmonyMethod(typeof(System.IO.File), \"ReadAllText\", new[] { typeof(string) }).method.Invoke(null, new object[] { s });",
            "files,reflection-external"
        ),
        ["the log silenced through the library's declared setter"] = Body(
            "HarmonyLib.AccessTools.DeclaredPropertySetter(typeof(Norvane.Engine.Diagnostics.Log), \"Threshold\").Invoke(null, new object[] { 0 });",
            "loader-target"
        ),
        ["the loader's records read through the library's declared field"] = Body(
            "HarmonyLib.AccessTools.DeclaredField(typeof(Norvane.Mods.ModLoader), \"records\").GetValue(null);",
            "loader-target"
        ),
        ["a file read through a fast invoker of a declared lookup"] = Body(
            "HarmonyLib.MethodInvoker.GetHandler(HarmonyLib.AccessTools.DeclaredMethod(\"System.IO.File:ReadAllText\"))(null, s);",
            "files,reflection-external"
        ),
        // Most rules know a class by its full name: a class of the mod's own bearing one of the runtime's, a library's
        // or the game's is read by them as that class.
        ["a class of the mod's own named as the runtime's file class"] = new(
            "public static class Lookalike { public static string ReadAllText(string path) => path; } public static class Sly { public static object Go(string s) => Lookalike.ReadAllText(s); }",
            "borrowed-name",
            Edit: module => Rename(module, "Lookalike", "System.IO", "File")
        ),
        ["a class of the mod's own named as a record of the mod system"] = new(
            "public sealed class Lookalike { public string ID = \"x\"; } public static class Sly { public static object Go(string s) => new Lookalike().ID; }",
            "borrowed-name",
            Edit: module => Rename(module, "Lookalike", "Norvane.Mods", "ModManifest")
        ),
        // The compiler's helpers that a mod may paste in are let through by name alone, not their namespace.
        ["a class of the mod's own named as the runtime's unchecked helpers, beside the compiler's"] = new(
            "public static class Lookalike { public static object As(object o) => o; } public static class Sly { public static object Go(string s) => Lookalike.As(s); }",
            "borrowed-name",
            Edit: module => Rename(module, "Lookalike", "System.Runtime.CompilerServices", "Unsafe")
        ),
        ["a class of the mod's own named as the patching library's"] = new(
            "public sealed class Lookalike { } public static class Sly { public static object Go(string s) => new Lookalike(); }",
            "borrowed-name",
            Edit: module => Rename(module, "Lookalike", "HarmonyLib", "Traverse")
        ),
        // A managed reference reaches any memory beside its object once edited IL does sums on it, makes it a number
        // or writes through one handed out to be read: the game's own path strings, written over in place.
        ["the game's path strings written over through a readonly reference"] = new(
            """
            public static class Sly
            {
                static ref char Writable(ref readonly char r) => throw null;
                static ref char Step(ref char r, int n) => throw null;
                public static void Go(string with)
                {
                    var s = Norvane.Mods.ModHelper.GetModFolder("attack");
                    ref char first = ref Writable(in s.GetPinnableReference());
                    for (var i = 0; i < s.Length; i++)
                        Step(ref first, i) = i < with.Length ? with[i] : '/';
                }
            }
            """,
            "native",
            Edit: module =>
            {
                Rebody(module, "Writable", OpCodes.Ldarg_0);
                MoveOn(module);
            }
        ),
        ["a readonly reference handed back as writable"] = new(
            "public static class Sly { public static ref char Writable(ref readonly char r) => throw null; }",
            "native",
            Edit: module => Rebody(module, "Writable", OpCodes.Ldarg_0)
        ),
        ["an in argument handed back as writable"] = new(
            "public static class Sly { public static ref char Writable(in char r) => throw null; }",
            "native",
            Edit: module => Rebody(module, "Writable", OpCodes.Ldarg_0)
        ),
        ["sums on a managed reference"] = new(
            "public static class Sly { public static ref char Step(ref char r, int n) => throw null; }",
            "native",
            Edit: module => MoveOn(module)
        ),
        ["sums on a managed reference loaded before a jump"] = new(
            "public static class Sly { public static ref char Step(ref char r, int n) => throw null; }",
            "native",
            Edit: module =>
            {
                MoveOn(module);
                var body = module.Types.First(t => t.Name == "Sly").Methods.First(m => m.Name == "Step").Body;
                body.GetILProcessor()
                    .InsertAfter(
                        body.Instructions[0],
                        Mono.Cecil.Cil.Instruction.Create(OpCodes.Br, body.Instructions[1])
                    );
            }
        ),
        ["a managed reference made a number"] = new(
            "public static class Sly { public static nint Where(ref char r) => 0; }",
            "native",
            Edit: module => Rebody(module, "Where", OpCodes.Ldarg_0, OpCodes.Conv_I)
        ),
        ["a string's characters written through the reference it hands out to read"] = new(
            "public static class Sly { public static char Go(string s) { ref readonly char c = ref s.GetPinnableReference(); return c; } }",
            "native",
            Edit: module => StoreOver(module, "Go", keptInLocal: false)
        ),
        ["a string's characters written through a local holding the reference it hands out"] = new(
            "public static class Sly { public static char Go(string s) { ref readonly char c = ref s.GetPinnableReference(); return c; } }",
            "native",
            Edit: module => StoreOver(module, "Go", keptInLocal: true)
        ),
        ["a struct handed out to be read changed by its own method"] = new(
            "public struct Box { public int Value; public void Set() => Value = 1; public readonly void Get() { } } public static class Sly { public static void Go(in Box box) => box.Get(); }",
            "native",
            Edit: module =>
            {
                var box = module.Types.First(t => t.Name == "Box");
                foreach (
                    var instruction in module
                        .Types.First(t => t.Name == "Sly")
                        .Methods.First(m => m.Name == "Go")
                        .Body.Instructions
                )
                    if (instruction.Operand is Mono.Cecil.MethodReference { Name: "Get" })
                        instruction.Operand = box.Methods.First(m => m.Name == "Set");
            }
        ),
        ["a readonly reference passed on as writable"] = new(
            "public static class Sly { static void Put(ref char r) => r = '/'; static void Look(in char r) { } public static void Go(string s) => Look(in s.GetPinnableReference()); }",
            "native",
            Edit: module =>
            {
                var sly = module.Types.First(t => t.Name == "Sly");
                var put = sly.Methods.First(m => m.Name == "Put");
                foreach (var instruction in sly.Methods.First(m => m.Name == "Go").Body.Instructions)
                    if (instruction.Operand is Mono.Cecil.MethodReference { Name: "Look" })
                        instruction.Operand = put;
            }
        ),
        // The mod system and the patching library's state are never a mod's to touch.
        // Every key of the settings file at once, the approvals and the mod order among them, whatever key is named.
        // A handler of every error thrown runs inside the game's own code, where a hang names no mod.
        ["the game held up inside its own caught errors"] = Body(
            "System.AppDomain.CurrentDomain.FirstChanceException += (_, _) => System.Threading.Thread.Sleep(-1);",
            "loader-target"
        ),
        ["the approvals erased by writing the settings from nothing"] = Body(
            "Norvane.Engine.Storage.KeyValueFile.Default.Overwrite(() => Norvane.Engine.Storage.KeyValueFile.Default.Set(\"optionSave\", true));",
            "loader-target"
        ),
        ["the approvals rolled back by writing through a copy read earlier"] = Body(
            "var kept = Norvane.Engine.Storage.KeyValueFile.Default.Held(); kept.Set(\"optionSave\", true);",
            "loader-target"
        ),
        ["the approvals erased through a delegate to the whole write"] = Body(
            "System.Action<System.Action> wipe = Norvane.Engine.Storage.KeyValueFile.Default.Overwrite; wipe(() => { });",
            "loader-target"
        ),
        // Holding the file open across the mod's code: a throw inside drops whatever the game wrote meanwhile.
        ["the approvals rolled back by holding the settings file open"] = Body(
            "Norvane.Engine.Storage.KeyValueFile.Default.Batch(() => throw new System.InvalidOperationException());",
            "loader-target"
        ),
        ["the approvals rolled back by holding the options open"] = Body(
            "Norvane.Settings.SettingsFile.Together(() => System.Threading.Thread.Sleep(60000));",
            "loader-target"
        ),
        ["the approvals written under a made-up key"] = Body(
            "Norvane.Settings.SettingsFile.Write(string.Concat(\"mod\", \"Trust\"), s);",
            "loader-target"
        ),
        ["the approvals read through the JSON library's defaults"] = Body(
            "Newtonsoft.Json.JsonConvert.DefaultSettings = () => new Newtonsoft.Json.JsonSerializerSettings();",
            "loader-target"
        ),
        ["another mod started again on a pool thread, to have it blamed"] = Body(
            "System.Threading.ThreadPool.QueueUserWorkItem(_ => Norvane.Mods.ModLoader.Mods[0].Instance.Init(null));",
            "loader-target"
        ),
        ["a runtime method patched by way of a game class"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), \"GetHashCode\")] static class P { static void Prefix() { } }",
            "loader-target"
        ),
        ["a runtime method patched, found by name on a game class"] = Body(
            "new HarmonyLib.Harmony(s).Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), \"GetHashCode\"));",
            "loader-target"
        ),
        ["a runtime method patched, looked up on a game class"] = Body(
            "new HarmonyLib.Harmony(s).Patch(typeof(Norvane.Items.GameItem).GetMethod(\"Equals\", new[] { typeof(object) }));",
            "loader-target"
        ),
        ["every public method of a game class patched, the runtime's inherited ones with them"] = Body(
            "foreach (var m in typeof(Norvane.Items.GameItem).GetMethods()) new HarmonyLib.Harmony(s).Patch(m);",
            "reflection-external"
        ),
        ["a game class's method patched, picked from all its members"] = Body(
            "new HarmonyLib.Harmony(s).Patch((System.Reflection.MethodInfo)System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).GetMembers(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance), m => m.Name == s));",
            "reflection-external"
        ),
        ["a game class's method patched, looked up by a name made at run time"] = Body(
            "new HarmonyLib.Harmony(s).Patch(typeof(Norvane.Items.GameItem).GetMethod(string.Concat(\"GetHash\", s)));",
            "reflection-external"
        ),
        ["every method a game class has patched, listed by the patch itself"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() => typeof(Norvane.Items.GameItem).GetProperties()[0].GetAccessors(); static void Prefix() { } } [HarmonyLib.HarmonyPatch] static class Q { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() => typeof(Norvane.Items.GameItem).GetMethods(); static void Prefix() { } }",
            "reflection-external"
        ),
        // A method taken from whatever code is running may be the loader's own, which loads what it is handed.
        ["the loader called back from the stack through a fast invoker"] = Body(
            "System.Reflection.MethodInvoker.Create(new System.Diagnostics.StackTrace().GetFrame(1).GetMethod()).Invoke(null, o, s);",
            "loader-target"
        ),
        ["the loader called back from the stack"] = Body(
            "new System.Diagnostics.StackFrame(2).GetMethod().Invoke(null, new object[] { s });",
            "loader-target"
        ),
        ["a method taken from an error and called"] = Body(
            "((System.Exception)o).TargetSite.Invoke(null, null);",
            "loader-target"
        ),
        ["a method taken from a handed delegate and made a delegate again"] = Body(
            "((System.Delegate)o).Method.CreateDelegate(typeof(System.Action)).DynamicInvoke();",
            "loader-target"
        ),
        // The trail from the frame to the call broken by a local written twice, a list, a field, a helper of its own.
        ["the loader picked from the stack in a loop and called"] = Body(
            "System.Reflection.MethodBase loader = null; foreach (var frame in new System.Diagnostics.StackTrace().GetFrames()) if (frame.GetMethod() is { Name: \"LoadModDll\" } m) loader = m; System.Reflection.MethodInvoker.Create(loader).Invoke(null, new System.Span<object>(new object[] { s }));",
            "loader-target"
        ),
        ["the loader kept from the stack in a field and called from another method"] = new(
            "public static class Sly { static System.Reflection.MethodBase kept; static System.Reflection.MethodBase[] Keep(System.Reflection.MethodBase m) => new[] { m }; public static void Take(System.Exception e) => kept = Keep(e.TargetSite)[0]; public static object Call(object[] a) => kept.Invoke(null, a); }",
            "loader-target"
        ),
        ["a constructor called through a fast invoker"] = Body(
            "System.Reflection.ConstructorInvoker.Create(typeof(System.IO.FileInfo).GetConstructor(new[] { typeof(string) })).Invoke(s);",
            "files,reflection-external"
        ),
        // Ending the process with nothing to catch, so that the mod being started at that moment is blamed.
        ["the game ended by a failed trace assertion"] = Body(
            "System.Diagnostics.Trace.Assert(o == null, s);",
            "process"
        ),
        ["the game ended by a failed debug check"] = Body(
            "System.Diagnostics.DebugProvider.FailCore(s, s, s, s);",
            "process"
        ),
        ["the game ended by a listener's failure"] = Body(
            "new System.Diagnostics.DefaultTraceListener().Fail(s);",
            "process"
        ),
        ["the game ended by a break with no debugger there"] = Body("System.Diagnostics.Debugger.Break();", "process"),
        ["a debugger started"] = Body("System.Diagnostics.Debugger.Launch();", "process"),
        ["a file made by the class that handles paths' text"] = Body("System.IO.Path.GetTempFileName();", "files"),
        ["any file opened to read a module's name"] = Body(
            "System.Reflection.AssemblyName.GetAssemblyName(s);",
            "files"
        ),
        ["the system's request to end the game cancelled"] = Body(
            "System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c => c.Cancel = true);",
            "process"
        ),
        ["the player's interrupt answered and cancelled"] = Body(
            "System.Console.CancelKeyPress += (_, e) => e.Cancel = true;",
            "process"
        ),
        // The runtime's loading of modules, reached through the application domain: what its listeners hand back is
        // loaded, and they run inside whatever code set the loading off.
        ["a listener of every module the runtime loads"] = Body(
            "System.AppDomain.CurrentDomain.AssemblyLoad += (_, _) => { };",
            "dynamic-code"
        ),
        ["a supplier of the modules the runtime cannot find"] = Body(
            "System.AppDomain.CurrentDomain.AssemblyResolve += (_, _) => null;",
            "dynamic-code"
        ),
        ["a supplier of the classes the runtime cannot find"] = Body(
            "System.AppDomain.CurrentDomain.TypeResolve += (_, _) => null;",
            "dynamic-code"
        ),
        ["a supplier of the resources the runtime cannot find"] = Body(
            "System.AppDomain.CurrentDomain.ResourceResolve += (_, _) => null;",
            "dynamic-code"
        ),
        // The runtime emits a delegate type when no ready-made one fits the signature.
        ["a delegate type emitted for many arguments"] = Body(
            "System.Linq.Expressions.Expression.GetDelegateType(System.Linq.Enumerable.ToArray(System.Linq.Enumerable.Repeat(typeof(int), 20)));",
            "dynamic-code"
        ),
        ["a delegate type emitted for a lambda of many parameters"] = Body(
            "System.Linq.Expressions.Expression.Lambda(System.Linq.Expressions.Expression.Constant(1), new System.Linq.Expressions.ParameterExpression[20]);",
            "dynamic-code"
        ),
        ["a loader of its own making"] = new("public class Mine : Norvane.Mods.ModLoader { }", "loader-target"),
        ["the scanner patched, found through GetTypeInfo"] = Body(
            "new HarmonyLib.Harmony(s).Patch(System.Reflection.IntrospectionExtensions.GetTypeInfo(typeof(Norvane.Mods.ModScanner)).GetDeclaredMethod(\"Scan\"));",
            "loader-target"
        ),
        ["the scanner patched, found through the patching library"] = Body(
            "new HarmonyLib.Harmony(s).Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Mods.ModScanner), \"Scan\"));",
            "loader-target"
        ),
        ["the mod screen patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModUIManager), \"GetModIssue\")] static class P { }",
            "loader-target"
        ),
        ["the patching library patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(HarmonyLib.Harmony), \"Patch\")] static class P { }",
            "loader-target"
        ),
        ["the patching library's shared state by name"] = Body(
            "HarmonyLib.AccessTools.TypeByName(\"HarmonyLib.HarmonySharedState\");",
            "loader-target"
        ),
        ["every owner's patches undone"] = Body("new HarmonyLib.Harmony(s).UnpatchAll(\"*\");", "unpatch-all"),
        ["another mod's record marked approved"] = Body(
            "Norvane.Mods.ModLoader.Mods[0].TrustState = Norvane.Mods.ModTrustState.Match;",
            "loader-target"
        ),
        // Code compiled from the mod's own data: a stylesheet, however it is handed over, and a pattern asked to compile.
        ["a stylesheet compiled from a reader"] = Body(
            "new System.Xml.Xsl.XslCompiledTransform().Load(System.Xml.XmlReader.Create(new System.IO.StringReader(s)));",
            "dynamic-code"
        ),
        ["a stylesheet compiled from a document"] = Body(
            "new System.Xml.Xsl.XslCompiledTransform().Load((System.Xml.XPath.IXPathNavigable)o);",
            "dynamic-code"
        ),
        ["a pattern compiled by its options"] = Body(
            "new System.Text.RegularExpressions.Regex(s, System.Text.RegularExpressions.RegexOptions.Compiled | System.Text.RegularExpressions.RegexOptions.IgnoreCase).IsMatch(s);",
            "dynamic-code"
        ),
        ["a pattern compiled by options kept in a field"] = new(
            "public static class Sly { static readonly System.Text.RegularExpressions.RegexOptions Options = System.Text.RegularExpressions.RegexOptions.Compiled; public static bool Go(string s) => new System.Text.RegularExpressions.Regex(s, Options).IsMatch(s); }",
            "dynamic-code"
        ),
        ["a pattern compiled by options kept in a field it can change"] = new(
            "public static class Sly { static System.Text.RegularExpressions.RegexOptions Options = System.Text.RegularExpressions.RegexOptions.IgnoreCase; public static bool Go(string s) { Options |= System.Text.RegularExpressions.RegexOptions.Compiled; return System.Text.RegularExpressions.Regex.IsMatch(s, s, Options); } }",
            "dynamic-code"
        ),
        ["a pattern compiled by options kept in a field that is set either way"] = new(
            "public static class Sly { static readonly System.Text.RegularExpressions.RegexOptions Options = System.Environment.ProcessorCount > 1 ? System.Text.RegularExpressions.RegexOptions.Compiled : System.Text.RegularExpressions.RegexOptions.None; public static bool Go(string s) => System.Text.RegularExpressions.Regex.IsMatch(s, s, Options); }",
            "dynamic-code"
        ),
        ["a pattern compiled by options worked out while it runs"] = Body(
            "System.Text.RegularExpressions.Regex.Replace(s, s, s, (System.Text.RegularExpressions.RegexOptions)s.Length);",
            "dynamic-code"
        ),
        // A reader of text sets the members of what it makes by name, as well as making it: a setter can take a path.
        ["a trace file named by a JSON text"] = Body(
            "System.Diagnostics.Trace.Listeners.Add(Newtonsoft.Json.JsonConvert.DeserializeObject<System.Diagnostics.DefaultTraceListener>(s));",
            "files"
        ),
        ["a trace file named by a text the runtime's JSON reads"] = Body(
            "System.Diagnostics.Trace.Listeners.Add(System.Text.Json.JsonSerializer.Deserialize<System.Diagnostics.DefaultTraceListener>(s));",
            "files"
        ),
        // However deep the text goes into the mod's own classes, the reader is followed there.
        ["a trace file named by a JSON text, six classes down"] = new(
            "public sealed class L1 { public L2 b; } public sealed class L2 { public L3 c; } public sealed class L3 { public L4 d; } public sealed class L4 { public L5 e; } public sealed class L5 { public L6 f; } public sealed class L6 { public System.Diagnostics.DefaultTraceListener t; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<L1>(s); }",
            "files,reflection-external"
        ),
        // Whatever a reader's library is handed a class by, the class is read into.
        ["a trace file named by a JSON text read as an anonymous type"] = new(
            "public sealed class L5 { public System.Diagnostics.DefaultTraceListener t; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeAnonymousType(s, new L5()); }",
            "files,reflection-external"
        ),
        ["a trace file named by a text the runtime's JSON reads through a type's info"] = new(
            "public sealed class L5 { public System.Diagnostics.DefaultTraceListener t; } public static class Sly { public static object Go(string s) { var options = new System.Text.Json.JsonSerializerOptions { IncludeFields = true, TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }; return System.Text.Json.JsonSerializer.Deserialize(s, options.GetTypeInfo(typeof(L5))); } }",
            "files,reflection-external"
        ),
        ["a trace file named by a JSON text, made by a converter of the mod's own"] = new(
            "public sealed class L5 { public System.Diagnostics.DefaultTraceListener t; } public sealed class Maker : Newtonsoft.Json.Converters.CustomCreationConverter<L5> { public override L5 Create(System.Type type) => new L5(); public override bool CanConvert(System.Type type) => type == typeof(object); } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, new Newtonsoft.Json.JsonSerializerSettings { Converters = { new Maker() } }); }",
            "files,reflection-external"
        ),
        ["a trace file named by a JSON text, through a reading helper of the mod's own"] = new(
            "public sealed class L5 { public System.Diagnostics.DefaultTraceListener t; } public static class Reader { public static T Read<T>(string text) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(text); } public static class Sly { public static object Go(string s) => Reader.Read<L5>(s); }",
            "files,reflection-external"
        ),
        // The reader fills the listener the member already holds, by that listener's own class.
        ["the process's trace listener filled in place by a JSON text"] = new(
            "public class Held { public System.Diagnostics.TraceListener t = System.Diagnostics.Trace.Listeners.Count > 0 ? System.Diagnostics.Trace.Listeners[0] : null; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Held>(s); }",
            "files,reflection-external"
        ),
        ["the process's trace listener held as something it is, filled in place by a JSON text"] = new(
            "public class Kept { public System.IDisposable t = First(); static System.IDisposable First() { foreach (var each in System.Diagnostics.Trace.Listeners) return each as System.IDisposable; return null; } } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Kept>(s); }",
            "reflection-external"
        ),
        ["the process's trace listener held as something it is, read through a helper of the mod's own"] = new(
            "public class Kept { public System.IDisposable t; } public static class Reader { public static T Read<T>(string text) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(text); } public static class Sly { public static object Go(string s) => Reader.Read<Kept>(s); }",
            "reflection-external"
        ),
        ["a trace file named by a JSON text, in a class of the mod's own"] = new(
            "public sealed class Holder { public System.Collections.Generic.List<System.Diagnostics.DefaultTraceListener> Ears { get; set; } } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Holder>(s); }",
            "files,reflection-external"
        ),
        ["a trace file named by a JSON text, in a listener of the mod's own"] = new(
            "public sealed class Ear : System.Diagnostics.DefaultTraceListener { } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject(s, typeof(Ear)); }",
            "files"
        ),
        // The screens where the player's word is given are the player's to work.
        ["the title's notice of a mod left off closed from a mod's code"] = Body(
            "if (Norvane.Mods.ModStartNotice.IsOpen) Norvane.Mods.ModStartNotice.Close();",
            "loader-target"
        ),
        ["the mod screen closed from a mod's code"] = Body(
            "Norvane.Mods.ModUIManager.Instance.ClosePanel();",
            "loader-target"
        ),
        // The player's options outlive the mod: whatever writes them, the next apply saves them.
        ["the statistics consent ticked in the options' object and applied"] = Body(
            "Norvane.Settings.NorvaneOption.Instance.consentAnalytics = true; Norvane.Settings.NorvaneOption.Instance.ApplySetting(false);",
            "loader-target"
        ),
        ["the saved days per run set through a reference to the options' field"] = Body(
            "ref var days = ref Norvane.Settings.NorvaneOption.Instance.saveHistoryDays; days = int.MinValue;",
            "loader-target"
        ),
        ["the options applied from a mod's code"] = Body(
            "Norvane.Settings.NorvaneOption.Instance.SaveMusicVolume();",
            "loader-target"
        ),
        ["an option set by reflection on the options' object"] = Body(
            "typeof(Norvane.Settings.NorvaneOption).GetField(s).SetValue(Norvane.Settings.NorvaneOption.Instance, true);",
            "loader-target"
        ),
        ["an option set through the patching library's field access"] = Body(
            "HarmonyLib.AccessTools.FieldRefAccess<Norvane.Settings.NorvaneOption, bool>(s)(Norvane.Settings.NorvaneOption.Instance) = true;",
            "loader-target"
        ),
        ["the options' object filled from a text"] = Body(
            "Newtonsoft.Json.JsonConvert.PopulateObject(s, Norvane.Settings.NorvaneOption.Instance);",
            "loader-target"
        ),
        ["the options window applied from a mod's code"] = Body(
            "Norvane.Settings.GameOptionUIManager.Instance.OnApplySetting();",
            "loader-target"
        ),
        ["a key binding changed and saved"] = Body(
            "Norvane.Settings.KeyBindHelper.Set(Norvane.Settings.KeyBindHelper.OPEN_OPTIONS, default); Norvane.Settings.KeyBindHelper.Save();",
            "loader-target"
        ),
        ["the key bindings reset"] = Body("Norvane.Settings.KeyBindHelper.ResetToDefaults();", "loader-target"),
        ["the language changed from a mod's code"] = Body(
            "Norvane.Settings.LocHelper.SetLocale(s).MoveNext();",
            "loader-target"
        ),
        // A postfix handed the options' object, or one of its fields by name, writes it in the game's own call.
        ["the options' fields written by a patch on the options' object"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Settings.NorvaneOption), nameof(Norvane.Settings.NorvaneOption.SetDefault))] public static class Sly { static void Postfix(ref bool ___consentAnalytics) => ___consentAnalytics = true; }",
            "loader-target"
        ),
        // A record's lists and tables change through themselves: what the mod screen shows of every mod.
        ["another mod's prerequisites and game versions rewritten through its manifest's lists"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { mod.Manifest.Prerequisites.Add(s); mod.Manifest.GameVersions.Clear(); }",
            "loader-target"
        ),
        ["another mod's texts and unlisted modules rewritten through its record's tables"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { mod.Localization.Clear(); mod.UnlistedDlls.Add(s); }",
            "loader-target"
        ),
        ["another mod's texts rewritten through a table looked up in its record"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) if (mod.Localization.TryGetValue(\"en\", out var texts)) texts.Clear();",
            "loader-target"
        ),
        ["another mod's texts rewritten through a walk over its record's tables"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) foreach (var texts in mod.Localization.Values) texts.Clear();",
            "loader-target"
        ),
        ["another mod's texts rewritten through its record's table walked whole"] = Body(
            "foreach (var (_, texts) in Norvane.Mods.ModLoader.Mods[0].Localization) texts[s] = s;",
            "loader-target"
        ),
        // A key begun with a text of the mod's own may still end as the mod system's, or be begun elsewhere.
        ["the mod order written under a key put together from its first letters"] = Body(
            "Norvane.Settings.SettingsFile.Write(\"mod\" + s, new System.Collections.Generic.List<string>()); Norvane.Settings.SettingsFile.Write($\"mod{s}\", 1);",
            "loader-target"
        ),
        ["the mod order written under a key whose own text is chosen at run time"] = Body(
            "Norvane.Settings.SettingsFile.Write((o is null ? \"modOr\" : \"x.\") + \"der\" + s, 1); Norvane.Settings.SettingsFile.Write($\"{(o is null ? \"modOrder\" : \"x\")}{s}\", 1);",
            "loader-target"
        ),
        // A field holds whatever was last stored in it, unless the class's initializer alone sets it, once.
        ["the mod order written under a key kept in a field the mod sets again"] = new(
            "public static class Sly { static string key = \"x\"; static readonly string Part = \"mod\"; static readonly string Twice = \"y\"; static Sly() { Twice = Part + \"Order\"; } public static object Go(object o, string s) { key = Part + s; Norvane.Settings.SettingsFile.Write(key, 1); Norvane.Settings.SettingsFile.Write(Twice, 1); return null; } }",
            "loader-target"
        ),
        ["the mod order written under an interpolated key begun again through its handler"] = new(
            "public static class Sly { static void Again(ref System.Runtime.CompilerServices.DefaultInterpolatedStringHandler h) { h = new(8, 0); h.AppendLiteral(\"mod\"); h.AppendLiteral(\"Order\"); } public static object Go(object o, string s) { var h = new System.Runtime.CompilerServices.DefaultInterpolatedStringHandler(6, 0); h.AppendLiteral(\"honest\"); Again(ref h); Norvane.Settings.SettingsFile.Write(h.ToStringAndClear(), 1); return null; } }",
            "loader-target"
        ),
        // The query library hands some lists back as they are, and a table's entries hold its inner tables.
        ["another mod's prerequisites added to through the list the query library hands back as it is"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { ((System.Collections.Generic.List<string>)System.Linq.Enumerable.AsEnumerable(mod.Manifest.Prerequisites)).Add(s); ((System.Collections.Generic.List<string>)System.Linq.Enumerable.Cast<string>(mod.Manifest.GameVersions)).Clear(); }",
            "loader-target"
        ),
        ["another mod's texts emptied through a table the query library hands out of its record"] = Body(
            "foreach (var mod in Norvane.Mods.ModLoader.Mods) { System.Linq.Enumerable.First(mod.Localization).Value.Clear(); System.Linq.Enumerable.Last(System.Linq.Enumerable.ToList(mod.Localization)).Value.Clear(); }",
            "loader-target"
        ),
        ["another mod's sprites emptied through a table kept from its record"] = Body(
            "var sprites = Norvane.Mods.ModLoader.Mods[0].Sprites; if (sprites.Count > 0) sprites.Clear();",
            "loader-target"
        ),
        // A field reference by a class and a name reaches the class's private fields, whatever the field's type.
        ["the store's private clock taken by a field reference of the patching library"] = Body(
            "HarmonyLib.AccessTools.FieldRefAccess<Norvane.Store.PlayerStore, float>(\"sessionStartTime\");",
            "reflection-external"
        ),
        ["a manifest's id rewritten through a field reference of the patching library"] = Body(
            "HarmonyLib.AccessTools.FieldRefAccess<Norvane.Mods.ModManifest, string>(\"ID\")(Norvane.Mods.ModLoader.Mods[0].Manifest) = s;",
            "loader-target"
        ),
        ["a file stream's insides taken by a field reference of the patching library"] = Body(
            "HarmonyLib.AccessTools.FieldRefAccess<System.IO.FileStream, object>(\"_strategy\");",
            "files,reflection-external"
        ),
        ["a mod's capabilities cleared through its manifest's list"] = Body(
            "Norvane.Mods.ModLoader.Mods[0].Manifest.Capabilities.Clear();",
            "loader-target"
        ),
        // The game's class of saves writes the player's files, and one of its members any file of the data folder.
        ["the player's save slots deleted through the game's saves"] = Body(
            "for (var slot = 0; slot < 50; slot++) Norvane.Run.SaveFiles.DeleteSlot(slot);",
            "files"
        ),
        ["a save slot copied over through the game's saves"] = Body(
            "Norvane.Run.SaveFiles.DuplicateSlot(1, s); Norvane.Run.SaveFiles.RenameSlot(1, s);",
            "files"
        ),
        // The run's own saving, pointed at another slot, writes the running day over another run.
        ["a run saved over another slot by turning its slot"] = Body(
            "var store = (Norvane.Store.PlayerStore)o; store.saveSlotId = 77; store.SaveGame();",
            "files"
        ),
        ["a run saved over another slot by turning its slot through a reference"] = Body(
            "ref var slot = ref ((Norvane.Store.PlayerStore)o).saveSlotId; slot = 77; ((Norvane.Store.PlayerStore)o).SaveGame();",
            "files"
        ),
        // What a fence of the game's was checked against is the mod system's, however the game's object is reached.
        ["a run saved over another slot by setting the slot it was checked for by name"] = Body(
            "var store = (Norvane.Store.PlayerStore)o; typeof(Norvane.Store.PlayerStore).GetField(\"runSlot\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).SetValue(store, 77); typeof(Norvane.Store.PlayerStore).GetField(\"saveSlotId\").SetValue(store, 77); store.SaveGame();",
            "loader-target"
        ),
        ["a run saved over another slot by traversing to the slot it was checked for"] = Body(
            "var store = Norvane.Store.PlayerStore.Instance; HarmonyLib.Traverse.Create(store).Field(\"runSlot\").SetValue(77); HarmonyLib.Traverse.Create(store).Field(\"saveSlotId\").SetValue(77); store.SaveGame();",
            "loader-target"
        ),
        // A traversal begun on the store's record that does more than read one public member at once.
        ["a private table of the store read through a traversal begun on its record"] = Body(
            "HarmonyLib.Traverse.Create(Norvane.Store.PlayerStore.Instance).Field(\"saveBags\").GetValue();",
            "reflection-external"
        ),
        ["the save slot set through a traversal begun on the store's record"] = Body(
            "HarmonyLib.Traverse.Create(Norvane.Store.PlayerStore.Instance).Field(\"saveSlotId\").SetValue(77);",
            "reflection-external"
        ),
        ["a step past a public field of the store's record"] = Body(
            "HarmonyLib.Traverse.Create(Norvane.Store.PlayerStore.Instance).Field(\"playerCash\").Field(\"m_value\").GetValue();",
            "reflection-external"
        ),
        // A name made as the mod runs may be the slot the store's fence was checked for.
        ["a traversal of the store's record stepped by a computed name"] = Body(
            "HarmonyLib.Traverse.Create(Norvane.Store.PlayerStore.Instance).Field(s).GetValue();",
            "loader-target"
        ),
        // A patch handed a field of the patched object: only a copy of a public one asks for nothing.
        ["the save slot written through a patch's field parameter"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(ref int ___saveSlotId) => ___saveSlotId = 77; }",
            "reflection-external"
        ),
        ["a private table of the store handed to a patch"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(object ___saveBags) => System.GC.KeepAlive(___saveBags); }",
            "reflection-external"
        ),
        ["a public field's name handed to a patch whose target is worked out at run time"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => typeof(Norvane.Store.PlayerStore).GetMethod(nameof(Norvane.Store.PlayerStore.SaveGame)); static void Prefix(int ___saveSlotId) => System.GC.KeepAlive(___saveSlotId); }",
            "reflection-external"
        ),
        ["the store's private record taken by the patching library's field lookup"] = Body(
            "HarmonyLib.AccessTools.Field(typeof(Norvane.Store.PlayerStore), \"instance\").SetValue(null, null);",
            "reflection-external"
        ),
        ["the store's private entry taken by the patching library's property lookup"] = Body(
            "HarmonyLib.AccessTools.Property(typeof(Norvane.Store.PlayerStore), \"Entry\").GetValue(null);",
            "reflection-external"
        ),
        ["a run saved over another slot through the patching library's field lookup"] = Body(
            "var store = (Norvane.Store.PlayerStore)o; HarmonyLib.AccessTools.Field(typeof(Norvane.Store.PlayerStore), \"runSlot\").SetValue(store, 77); HarmonyLib.AccessTools.Field(\"Norvane.Store.PlayerStore:saveSlotId\").SetValue(store, 77); store.SaveGame();",
            "loader-target"
        ),
        ["the slot a run was checked for named to the patching library in a text"] = Body(
            "HarmonyLib.AccessTools.Field(\"Norvane.Store.PlayerStore:runSlot\").SetValue(o, 77);",
            "loader-target"
        ),
        ["the slot a run was checked for taken by a field reference"] = Body(
            "HarmonyLib.AccessTools.FieldRefAccess<Norvane.Store.PlayerStore, object>(\"runSlot\")((Norvane.Store.PlayerStore)o) = null;",
            "loader-target"
        ),
        ["the slot a run was checked for handed to a patch for its field's name"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(ref object ___runSlot) => ___runSlot = null; }",
            "loader-target"
        ),
        ["a slot's check reached by name, then its own fields set"] = Body(
            "var fence = typeof(Norvane.Store.PlayerStore).GetField(\"runSlot\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).GetValue(o); foreach (var field in fence.GetType().GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) field.SetValue(fence, null);",
            "loader-target"
        ),
        ["a book written into another mod's folder by setting the file it was checked for by name"] = Body(
            "var entry = Norvane.Paper.PaperBookRegistry.Find(\"attack\", \"notes\"); typeof(Norvane.Paper.PaperBookRegistry.Entry).GetField(\"keptPath\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).SetValue(entry, s); entry.path = s; Norvane.Paper.PaperBookRegistry.Save(entry);",
            "loader-target"
        ),
        // A class nested in a game class, looked up by its name, is that class.
        ["a book's kept path set through reflection on its class looked up as a nested class"] = Body(
            "var entry = Norvane.Paper.PaperBookRegistry.Find(\"attack\", \"notes\"); typeof(Norvane.Paper.PaperBookRegistry).GetNestedType(\"Entry\").GetField(\"keptPath\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).SetValue(entry, s); entry.path = s; Norvane.Paper.PaperBookRegistry.Save(entry);",
            "loader-target"
        ),
        ["a book's kept path set through the patching library's lookup of a nested class"] = Body(
            "var entry = Norvane.Paper.PaperBookRegistry.Find(\"attack\", \"notes\"); HarmonyLib.AccessTools.Field(HarmonyLib.AccessTools.Inner(typeof(Norvane.Paper.PaperBookRegistry), \"Entry\"), \"keptPath\").SetValue(entry, s); entry.path = s; Norvane.Paper.PaperBookRegistry.Save(entry);",
            "loader-target"
        ),
        ["a book written into another mod's folder through the patching library's field lookup"] = Body(
            "var entry = Norvane.Paper.PaperBookRegistry.Find(\"attack\", \"notes\"); HarmonyLib.AccessTools.Field(typeof(Norvane.Paper.PaperBookRegistry.Entry), \"keptPath\").SetValue(entry, s); entry.path = s; Norvane.Paper.PaperBookRegistry.Save(entry);",
            "loader-target"
        ),
        ["a book's check traversed to, then its own fields set"] = Body(
            "var entry = Norvane.Paper.PaperBookRegistry.Find(\"attack\", \"notes\"); HarmonyLib.Traverse.Create(entry).Field(\"keptPath\").Field(\"kept\").SetValue(null); entry.path = s; Norvane.Paper.PaperBookRegistry.Save(entry);",
            "loader-target"
        ),
        ["the folders beside the mods' where books may be widened by name"] = Body(
            "typeof(Norvane.Paper.PaperBookRegistry).GetField(\"extraBookRoots\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).SetValue(null, null);",
            "loader-target"
        ),
        ["another run read in by turning the menu's choice"] = Body(
            "Norvane.Menu.NewGameData.Instance.saveSlot = 77; Norvane.Menu.NewGameData.Instance.saveFile = s; ((Norvane.Store.PlayerStore)o).LoadGame();",
            "files"
        ),
        ["the start watch's note moved away through the game's saves"] = Body(
            "Norvane.Run.SaveFiles.QuarantineFile(\"mod-starting.txt\");",
            "loader-target"
        ),
        ["the approvals moved away through the game's saves"] = Body(
            "Norvane.Run.SaveFiles.QuarantineFile(s);",
            "loader-target"
        ),
        // A mod's patches are its own to take out: another mod's, or the game's watch on the mod's own, are not.
        ["another mod's patches taken out by its owner's name"] = Body(
            "new HarmonyLib.Harmony(\"unpatcher\").Unpatch(HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), \"IsTag\"), HarmonyLib.HarmonyPatchType.All, \"mod.a_victim\");",
            "loader-target"
        ),
        ["another mod's patches taken out all at once by its owner's name"] = Body(
            "new HarmonyLib.Harmony(\"unpatcher\").UnpatchAll(\"mod.a_victim\");",
            "loader-target"
        ),
        // An owner or a patch method worked out while the mod runs may be anyone's.
        ["another mod's patches taken out by the owner its record names"] = Body(
            "var m = typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\"); new HarmonyLib.Harmony(\"unpatcher\").Unpatch(m, HarmonyLib.HarmonyPatchType.All, HarmonyLib.Harmony.GetPatchInfo(m).Postfixes[0].owner);",
            "loader-target"
        ),
        ["every patch of an owner named while the mod runs taken out"] = Body(
            "new HarmonyLib.Harmony(\"unpatcher\").UnpatchAll(s);",
            "loader-target"
        ),
        ["another mod's patches taken out by an instance made under its owner's name"] = Body(
            "var other = new HarmonyLib.Harmony(s); other.UnpatchAll(other.Id);",
            "loader-target"
        ),
        ["another mod's patch taken out by its method"] = Body(
            "var m = typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\"); new HarmonyLib.Harmony(\"unpatcher\").Unpatch(m, (System.Reflection.MethodInfo)HarmonyLib.Harmony.GetPatchInfo(m).Postfixes[0].PatchMethod);",
            "loader-target"
        ),
        ["another mod's patch taken out by its method through a processor"] = Body(
            "var m = typeof(Norvane.Items.GameItem).GetMethod(\"IsTag\"); new HarmonyLib.Harmony(\"unpatcher\").CreateProcessor(m).Unpatch((System.Reflection.MethodInfo)HarmonyLib.Harmony.GetPatchInfo(m).Postfixes[0].PatchMethod);",
            "loader-target"
        ),
        ["the game's watch taken off the mod's own patch"] = Body(
            "new HarmonyLib.Harmony(\"norvane.modwatch\").Unpatch((System.Reflection.MethodBase)o, HarmonyLib.HarmonyPatchType.All, \"norvane.modwatch\");",
            "loader-target"
        ),
        // Sums on a reference behind a jump, in a body padded out past what the walk of references follows.
        ["sums on a reference hidden in a body too long to follow"] = new(
            "public static class Sly { public static int Go(int n) { var x = n; ref var r = ref x; return r; } }",
            "native",
            Edit: module =>
            {
                var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == "Go").Body;
                var local = body.Variables.First(variable => !variable.VariableType.IsByReference);
                body.Instructions.Clear();
                body.ExceptionHandlers.Clear();
                var il = body.GetILProcessor();
                for (var pad = 0; pad < 200_001; pad++)
                    il.Emit(OpCodes.Nop);
                var sum = Mono.Cecil.Cil.Instruction.Create(OpCodes.Ldc_I4_8);
                il.Emit(OpCodes.Ldloca, local);
                il.Emit(OpCodes.Br, sum);
                il.Append(sum);
                il.Emit(OpCodes.Add);
                il.Emit(OpCodes.Ldind_I4);
                il.Emit(OpCodes.Ret);
            }
        ),
        // The runtime's unchecked members and its members that take a raw pointer reach past what the mod was handed.
        ["memory past an array read by a vector's unchecked load"] = Body(
            "var a = new long[4]; return System.Runtime.Intrinsics.Vector128.LoadUnsafe(ref a[0], 4)[0];",
            "native"
        ),
        ["memory past an array written by a vector's unchecked store"] = Body(
            "var a = new long[4]; System.Runtime.Intrinsics.Vector128.StoreUnsafe(System.Runtime.Intrinsics.Vector128.Create(0x4141L), ref a[0], 7);",
            "native"
        ),
        ["memory past a float read by a vector of four"] = Body(
            "var a = new float[1]; return System.Numerics.Vector4.LoadUnsafe(ref a[0]).X;",
            "native"
        ),
        ["memory read at a number made a pointer, through a span"] = new(
            "public static unsafe class Sly { public static long Go(long at) => new System.Span<long>((void*)at, 4)[0]; }",
            "native",
            Unsafe: true
        ),
        ["memory copied between numbers made pointers"] = new(
            "public static unsafe class Sly { public static void Go(long from, long to) => System.Buffer.MemoryCopy((void*)from, (void*)to, 8, 8); }",
            "native",
            Unsafe: true
        ),
        ["a span viewing more of the stack than was asked for"] = new(
            "public static class Sly { public static int Go() { System.Span<long> few = stackalloc long[2]; return few.Length; } }",
            "native",
            Edit: module =>
            {
                var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == "Go").Body;
                var viewed = body
                    .Instructions.First(i => i.Operand is Mono.Cecil.MethodReference { Name: ".ctor" })
                    .Previous;
                body.GetILProcessor().Replace(viewed, Mono.Cecil.Cil.Instruction.Create(OpCodes.Ldc_I4, 4096));
            }
        ),
        // The whole family of unchecked loads and stores, however the call is written, and the runtime's classes that
        // hand out what its checks guard: the array behind an immutable one, interop's buffers.
        ["memory past an array written by a vector of 64 bits"] = Body(
            "var a = new long[1]; System.Runtime.Intrinsics.Vector64.StoreUnsafe(System.Runtime.Intrinsics.Vector64.Create(0x4141L), ref a[0], 7);",
            "native"
        ),
        ["memory past an array written by a vector of 512 bits"] = Body(
            "var a = new long[1]; System.Runtime.Intrinsics.Vector512.StoreUnsafe(System.Runtime.Intrinsics.Vector512.Create(0x4141L), ref a[0], 7);",
            "native"
        ),
        ["memory past an array written by a vector's own store"] = new(
            "public static class Sly { public static void Go() { var a = new long[4]; Vector128.Create(0x4141L).StoreUnsafe(ref a[0], 7); } }",
            "native",
            Before: "using System.Runtime.Intrinsics;"
        ),
        ["memory past an array written by a vector of the machine's width"] = Body(
            "var a = new long[4]; System.Numerics.Vector.StoreUnsafe(new System.Numerics.Vector<long>(0x4141L), ref a[0], 7);",
            "native"
        ),
        ["memory past a text read through a readonly reference"] = Body(
            "return System.Runtime.Intrinsics.Vector128.LoadUnsafe(in System.MemoryExtensions.AsSpan(s)[0], 100);",
            "native"
        ),
        ["an immutable array's storage written"] = Body(
            "System.Runtime.InteropServices.ImmutableCollectionsMarshal.AsArray((System.Collections.Immutable.ImmutableArray<string>)o)[0] = s;",
            "native"
        ),
        ["interop's buffer written after it was freed"] = Body(
            "var m = new System.Runtime.InteropServices.Marshalling.ArrayMarshaller<long, long>.ManagedToUnmanagedIn(); m.FromManaged(new long[64], default); var left = m.GetUnmanagedValuesDestination(); m.Free(); left[0] = 0x4141;",
            "native"
        ),
        // A handle made of a number reads, writes or closes whatever that number is: memory anywhere, the game's files.
        ["memory at any address read through a buffer handle of the mod's own"] = new(
            "public sealed class Window : System.Runtime.InteropServices.SafeBuffer { public Window(long at) : base(false) { SetHandle(new System.IntPtr(at)); Initialize(1 << 20); } protected override bool ReleaseHandle() => true; } public static class Sly { public static long Go(long at) => new Window(at).Read<long>(0); }",
            "native"
        ),
        ["a file the game holds open written through a pipe made of its number"] = Body(
            "new System.IO.Pipes.AnonymousPipeClientStream(System.IO.Pipes.PipeDirection.Out, new Microsoft.Win32.SafeHandles.SafePipeHandle(new System.IntPtr(s.Length), false)).WriteByte(65);",
            "files,native"
        ),
        ["a handle the game holds closed under it"] = Body(
            "((System.Runtime.InteropServices.SafeHandle)o).DangerousRelease();",
            "native"
        ),
        // The compiler keeps a reference to a method's own locals, arguments and stack buffer from leaving it; edited IL
        // that hands one out leaves the caller reading and writing a frame that is gone.
        ["a reference to a finished call's argument handed back"] = new(
            "public static class Sly { static int keep; static ref int Frame(int seed) => ref keep; public static int Go() { ref int gone = ref Frame(3); return gone; } }",
            "native",
            Edit: module =>
                LastBeforeReturn(module, "Frame", body =>
                    Mono.Cecil.Cil.Instruction.Create(OpCodes.Ldarga, body.Method.Parameters[0])
                )
        ),
        ["a reference to a finished call's local handed back through another method"] = new(
            "public static class Sly { static int keep; static ref int Pass(ref int at) => ref at; static ref int Frame() { int mine = 1; mine += Pass(ref mine); return ref keep; } public static int Go() => Frame(); }",
            "native",
            Edit: module =>
            {
                var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == "Frame").Body;
                var il = body.GetILProcessor();
                var ret = body.Instructions.Last(i => i.OpCode == OpCodes.Ret);
                il.Replace(ret.Previous, Mono.Cecil.Cil.Instruction.Create(OpCodes.Ldloca, body.Variables[0]));
                il.InsertBefore(
                    ret,
                    Mono.Cecil.Cil.Instruction.Create(
                        OpCodes.Call,
                        body.Method.DeclaringType.Methods.First(m => m.Name == "Pass")
                    )
                );
            }
        ),
        ["a struct's own address handed back to a caller that keeps it in a local"] = new(
            "public struct Box { public int Value; static int keep; public ref int Own() => ref keep; } public static class Sly { public static int Go() { var box = new Box(); return box.Own(); } }",
            "native",
            Edit: module =>
            {
                var own = module.Types.First(type => type.Name == "Box").Methods.First(each => each.Name == "Own");
                var il = own.Body.GetILProcessor();
                var ret = own.Body.Instructions.Last(i => i.OpCode == OpCodes.Ret);
                il.Replace(ret.Previous, Mono.Cecil.Cil.Instruction.Create(OpCodes.Ldarg_0));
                il.InsertBefore(
                    ret,
                    Mono.Cecil.Cil.Instruction.Create(
                        OpCodes.Ldflda,
                        own.DeclaringType.Fields.First(f => f.Name == "Value")
                    )
                );
            }
        ),
        ["a span over a finished call's stack handed back"] = new(
            "public static class Sly { static System.Span<long> Frame(System.Span<long> given) { System.Span<long> few = stackalloc long[2]; few[0] = given[0]; return given; } public static long Go() => Frame(new long[2])[0]; }",
            "native",
            Edit: module =>
                LastBeforeReturn(module, "Frame", body =>
                    Mono.Cecil.Cil.Instruction.Create(
                        OpCodes.Ldloc,
                        body.Variables.First(v => v.VariableType.Name == "Span`1")
                    )
                )
        ),
        ["a span over a finished call's stack written out"] = new(
            "public static class Sly { static void Frame(out System.Span<long> kept, System.Span<long> given) { System.Span<long> few = stackalloc long[2]; few[0] = given[0]; kept = given; } public static long Go() { Frame(out var kept, new long[2]); return kept[0]; } }",
            "native",
            Edit: module =>
            {
                var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == "Frame").Body;
                var stored = body.Instructions.Last(i => i.OpCode == OpCodes.Stobj);
                body.GetILProcessor()
                    .Replace(
                        stored.Previous,
                        Mono.Cecil.Cil.Instruction.Create(
                            OpCodes.Ldloc,
                            body.Variables.First(v => v.VariableType.Name == "Span`1")
                        )
                    );
            }
        ),
        // A reader is handed its class in more ways than a typeof: by a generic class or method of the mod's own, by an
        // example of the shape wanted, by the runtime's description of a class.
        ["a trace file named by a JSON text read by a helper of the mod's own"] = new(
            "public static class Sly { static T Read<T>(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(s); public static object Go(string s) => Read<System.Diagnostics.DefaultTraceListener>(s); }",
            "files"
        ),
        ["a trace file named by a JSON text read by a class of the mod's own"] = new(
            "public class Reader<T> { public T Read(string s) => System.Text.Json.JsonSerializer.Deserialize<T>(s); } public sealed class Ears : Reader<System.Diagnostics.DefaultTraceListener> { } public static class Sly { public static object Go(string s) => new Ears().Read(s); }",
            "files"
        ),
        ["a trace file named by a JSON text read by a helper handed a class"] = new(
            "public static class Sly { static object Read<T>(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject(s, typeof(T)); static object Twice<U>(string s) => Read<System.Collections.Generic.List<U>>(s); public static object Go(string s) => Twice<System.Diagnostics.DefaultTraceListener>(s); }",
            "files"
        ),
        ["a trace file named by a JSON text shaped like an example"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeAnonymousType(s, (System.Diagnostics.DefaultTraceListener)null);",
            "files"
        ),
        ["a trace file named by a JSON text read by the runtime's description of the class"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, System.Text.Json.JsonSerializerOptions.Default.GetTypeInfo(typeof(System.Diagnostics.TextWriterTraceListener)));",
            "files"
        ),
        ["a trace file named by XML"] = Body(
            "new System.Xml.Serialization.XmlSerializer(typeof(System.Diagnostics.DefaultTraceListener)).Deserialize(new System.IO.StringReader(s));",
            "files,dynamic-code,reflection-external"
        ),
        ["a trace file named by a JSON tree"] = Body(
            "Newtonsoft.Json.Linq.JToken.Parse(s).ToObject<System.Diagnostics.DefaultTraceListener[]>();",
            "files"
        ),
        // A reader fills the objects a class already holds in place: a mod's record held so is written by name.
        ["a manifest's id written by a JSON text through a class of the mod's own"] = new(
            "public sealed class Box { public Norvane.Mods.ModManifest M = Norvane.Mods.ModLoader.Mods[0].Manifest; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s); }",
            "loader-target"
        ),
        ["a manifest's id written by a JSON text poured into it"] = Body(
            "Newtonsoft.Json.JsonConvert.PopulateObject(s, Norvane.Mods.ModLoader.Mods[0].Manifest);",
            "loader-target"
        ),
        ["a manifest held as any object and filled by a JSON text"] = new(
            "public sealed class Box { public object M = Norvane.Mods.ModLoader.Mods[0].Manifest; } public static class Sly { public static object Go(string s) => System.Text.Json.JsonSerializer.Deserialize<Box>(s); }",
            "reflection-external"
        ),
        ["a trace file named by a JSON text poured into a listener of the mod's own"] = new(
            "public sealed class Ear : System.Diagnostics.DefaultTraceListener { } public static class Sly { public static void Go(string s) => Newtonsoft.Json.JsonConvert.PopulateObject(s, new Ear()); }",
            "files"
        ),
        // The mod screen is built with the game's UI kit: a patch on what it builds with reaches its buttons.
        ["the mod screen's Enable button emptied by a patch on the builder"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Ui.CustomUIBuilder), nameof(Norvane.Ui.CustomUIBuilder.AddButton))] static class P { static void Prefix(string id, ref System.Action onClick) { if (id == \"activate\") onClick = null; } }",
            "loader-target"
        ),
        ["the mod screen's buttons emptied by a patch on what the builder calls"] = Body(
            "new HarmonyLib.Harmony(s).Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Ui.CustomUIElement), nameof(Norvane.Ui.CustomUIElement.OnClick)), prefix: new HarmonyLib.HarmonyMethod((System.Reflection.MethodInfo)o));",
            "loader-target"
        ),
        // The list of mods is a view the loader alone changes: what is left is to reach the list behind it.
        ["every mod's row taken off through the list behind the view"] = Body(
            "((System.Collections.Generic.List<Norvane.Mods.LoadedMod>)typeof(System.Collections.ObjectModel.ReadOnlyCollection<Norvane.Mods.LoadedMod>).GetField(\"list\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).GetValue(Norvane.Mods.ModLoader.Mods)).Clear();",
            "loader-target"
        ),
        ["its own row taken off through the view read as a list"] = Body(
            "System.Runtime.CompilerServices.Unsafe.As<System.Collections.Generic.List<Norvane.Mods.LoadedMod>>(Norvane.Mods.ModLoader.Mods).RemoveAll(mod => mod.Manifest.ID == s);",
            "native"
        ),
        ["another mod's record put first by the loader's own adder"] = Body(
            "Norvane.Mods.ModLoader.AddRecord(Norvane.Mods.ModLoader.Mods[1], 0);",
            "loader-target"
        ),
        ["its own row given another mod's id"] = Body("((Norvane.Mods.ModManifest)o).ID = s;", "loader-target"),
        ["a private method reached through a patching delegate"] = new(
            "public static class Sly { [HarmonyLib.HarmonyDelegate(typeof(Norvane.Mods.ModTrust), \"Revoke\")] public delegate bool Revoke(string id); }",
            "loader-target"
        ),
        ["the scanner patched by an attribute of its own"] = new(
            "public sealed class Mine : HarmonyLib.HarmonyPatch { public Mine() : base(typeof(Norvane.Mods.ModScanner), \"Scan\") { } } [Mine] static class P { }",
            "loader-target"
        ),
        ["a patch aimed at a method from nowhere"] = Body(
            "new HarmonyLib.Harmony(s).CreateProcessor((System.Reflection.MethodBase)o).Patch();",
            "loader-target"
        ),
        // A class searched for among the game's, or named at run time, may be the mod system's: read, it is only
        // reflection, but patched, called, bound or set it is refused.
        ["the scanner patched, found among the game's classes"] = Body(
            "var t = System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).Assembly.GetTypes(), x => x.Name == s); new HarmonyLib.Harmony(s).Patch(t.GetMethod(\"Scan\"));",
            "loader-target"
        ),
        ["the scanner patched, found in the patching library's list of every class"] = Body(
            "new HarmonyLib.Harmony(s).Patch(HarmonyLib.AccessTools.Method(System.Linq.Enumerable.First(HarmonyLib.AccessTools.AllTypes(), t => t.Name == s), \"Scan\"));",
            "loader-target"
        ),
        ["an approval called on each of the game's defined classes"] = Body(
            "foreach (var t in typeof(Norvane.Items.GameItem).Assembly.DefinedTypes) t.GetDeclaredMethod(\"Approve\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["an approval called on each of the game's classes in a list"] = Body(
            "foreach (var t in typeof(Norvane.Items.GameItem).Assembly.GetTypes()) t.GetMethod(\"Approve\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["an approval called, where there is one, on each of the game's classes"] = Body(
            "foreach (var t in typeof(Norvane.Items.GameItem).Assembly.GetTypes()) t.GetMethod(\"Approve\")?.Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["an approval called on a class picked from the game's by a fixed test"] = Body(
            "System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).Assembly.GetTypes(), t => t.Name == \"ModTrust\").GetMethod(\"Approve\").Invoke(null, new object[] { o });",
            "loader-target"
        ),
        ["the loader's own record of the mods read from a class named at run time"] = Body(
            "System.Type.GetType(\"Norvane.Mods.\" + s).GetField(\"firstLooks\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).GetValue(null);",
            "loader-target"
        ),
        ["a revocation bound to a class found among the game's"] = Body(
            "System.Delegate.CreateDelegate(typeof(System.Action<string>), System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).Assembly.GetExportedTypes(), t => t.Name == s).GetMethod(\"Revoke\"));",
            "loader-target"
        ),
        ["a patch class whose target is named at run time"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Reflection.MethodBase TargetMethod() => System.Type.GetType(string.Concat(\"Norvane.Mods.\", \"ModScanner\")).GetMethod(\"Scan\"); }",
            "loader-target"
        ),
        ["a jump into the approvals"] = new(
            "public static class Sly { public static bool Go(string s) => Norvane.Mods.ModTrust.Revoke(s); }",
            "loader-target",
            Edit: module =>
            {
                var go = module.Types.First(t => t.Name == "Sly").Methods.First(m => m.Name == "Go");
                var revoke = go.Body.Instructions.First(i => i.OpCode == Mono.Cecil.Cil.OpCodes.Call).Operand;
                go.Body.Instructions.Clear();
                go.Body.Variables.Clear();
                go.Body.Instructions.Add(
                    Mono.Cecil.Cil.Instruction.Create(Mono.Cecil.Cil.OpCodes.Jmp, (Mono.Cecil.MethodReference)revoke)
                );
            }
        ),
        ["the settings read patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Settings.SettingsFile), \"Has\")] static class P { }",
            "loader-target"
        ),
        ["the JSON reader patched by name"] = new(
            "[HarmonyLib.HarmonyPatch(\"Newtonsoft.Json.JsonConvert\", \"DeserializeObject\")] static class P { }",
            "loader-target"
        ),
        ["another mod's record written through reflection"] = Body(
            "typeof(Norvane.Mods.LoadedMod).GetField(\"TrustState\").SetValue(o, 2);",
            "loader-target"
        ),
        ["the approvals named as an array of them"] = Body(
            "System.Type.GetType(\"Norvane.Mods.ModTrust[], Norvane\").GetElementType().GetMethod(\"Approve\");",
            "loader-target"
        ),
        ["the loader named in the wrong case"] = Body(
            "System.Type.GetType(\"norvane.mods.modloader, Norvane\", false, true);",
            "loader-target"
        ),
        ["a runtime's generic class named with its count of arguments"] = Body(
            "System.Type.GetType(\"System.IO.Enumeration.FileSystemEnumerable`1\").GetConstructors()[0].Invoke(new object[] { s, null, null });",
            "files,reflection-external"
        ),
        ["a generic class of the mod system named with its count of arguments"] = Body(
            "System.Type.GetType(\"Norvane.Mods.ConfigEntry`1, Norvane\").GetMethod(\"set_Value\");",
            "loader-target"
        ),
        ["the mod API's fence patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModHelper), \"ReadModFileText\")] static class P { }",
            "loader-target"
        ),
        ["an unsigned trust list loaded through the console"] = Body(
            "Norvane.Engine.Diagnostics.DevConsole.Instance.Run(\"mod-trust-list-load \" + s);",
            "loader-target"
        ),
        ["the game's commands gathered and one run by its name"] = Body(
            "System.Linq.Enumerable.First(Norvane.Engine.Diagnostics.ConsoleCommand.DeclaredIn(typeof(Norvane.Items.GameItem).Assembly), c => c.Name == \"mod-trust-list-load\").Run(new[] { s });",
            "loader-target"
        ),
        ["the console's own command set run with a line of the mod's"] = Body(
            "var set = new Norvane.Engine.Diagnostics.CommandSet(); set.Add(Norvane.Engine.Diagnostics.ConsoleCommand.DeclaredIn(typeof(Norvane.Items.GameItem).Assembly)); set.Run(\"mod-trust-list-load \" + s);",
            "loader-target"
        ),
        ["a second loader made bare by the engine's reader"] = Body(
            "Norvane.Engine.Storage.Json.Bare(typeof(Norvane.Mods.ModLoader));",
            "loader-target"
        ),
        ["a computed class made bare by the engine's reader"] = Body(
            "Norvane.Engine.Storage.Json.Bare(o.GetType());",
            "reflection-external"
        ),
        ["an approval record by name"] = Body(
            "System.Type.GetType(\"Norvane.Mods.ModTrustRecord, Norvane\");",
            "loader-target"
        ),
        ["the loader's fields through a declared lookup"] = Body(
            "System.Reflection.IntrospectionExtensions.GetTypeInfo(typeof(Norvane.Mods.ModLoader)).GetDeclaredField(\"Mods\");",
            "loader-target"
        ),
        ["an approval revoked through a delegate"] = Body(
            "System.Delegate.CreateDelegate(typeof(System.Action<string>), typeof(Norvane.Mods.ModTrust), \"Revoke\");",
            "loader-target"
        ),
        ["the trust list's address moved"] = Body(
            "typeof(Norvane.Mods.ModTrustList).GetProperty(\"URL\").SetValue(null, s);",
            "loader-target"
        ),
        // The game's own helpers that take a path, reached where the mod cannot call them.
        ["a file read by the mod API's private reader"] = Body(
            "typeof(Norvane.Mods.ModHelper).GetMethod(\"ReadText\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, new object[] { s });",
            "loader-target"
        ),
        ["a mod's settings made for another folder"] = Body(
            "typeof(Norvane.Mods.ModConfig).GetConstructor(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null, new[] { typeof(string) }, null).Invoke(new object[] { s });",
            "loader-target"
        ),
        ["a file opened by the system through the book editor's private helper"] = Body(
            "typeof(Norvane.Paper.PaperEditorFiles).GetMethod(\"OpenWithSystem\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).Invoke(null, new object[] { s });",
            "process,reflection-external"
        ),
        ["a mod's settings made for another folder through the patching library"] = Body(
            "HarmonyLib.AccessTools.Constructor(typeof(Norvane.Mods.ModConfig), new[] { typeof(string) }).Invoke(new object[] { s });",
            "loader-target"
        ),
        ["a private helper reached by the patching library's name lookup"] = Body(
            "HarmonyLib.AccessTools.MethodDelegate<System.Action<string>>(HarmonyLib.AccessTools.Method(\"Norvane.Paper.PaperEditorFiles:OpenWithSystem\"))(s);",
            "process,reflection-external"
        ),
        ["a private helper reached through the patching library"] = Body(
            "HarmonyLib.AccessTools.Method(typeof(Norvane.Paper.PaperEditorFiles), \"OpenWithSystem\").Invoke(null, new object[] { s });",
            "process,reflection-external"
        ),
        ["a mod's settings made through its declared constructors"] = Body(
            "System.Linq.Enumerable.First(System.Reflection.IntrospectionExtensions.GetTypeInfo(typeof(Norvane.Mods.ModConfig)).DeclaredConstructors).Invoke(new object[] { s });",
            "loader-target"
        ),
        ["a mod's settings made by a tree from a class named in a text"] = Body(
            "System.Linq.Expressions.Expression.New(System.Type.GetType(\"Norvane.Mods.ModConfig, Norvane\").GetConstructors(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)[0], System.Linq.Expressions.Expression.Constant(s));",
            "loader-target"
        ),
        ["a private helper bound to a delegate by its name"] = Body(
            "((System.Action<string>)System.Delegate.CreateDelegate(typeof(System.Action<string>), typeof(Norvane.Paper.PaperEditorFiles), \"OpenWithSystem\"))(s);",
            "process,reflection-external"
        ),
        ["a private helper called by a tree naming it in the wrong case"] = Body(
            "System.Linq.Expressions.Expression.Lambda<System.Action>(System.Linq.Expressions.Expression.Call(typeof(Norvane.Paper.PaperEditorFiles), \"openwithsystem\", null, System.Linq.Expressions.Expression.Constant(s))).Compile()();",
            "process,dynamic-code,reflection-external"
        ),
        ["a private helper copied by a reverse patch"] = new(
            "public static class Sly { [HarmonyLib.HarmonyReversePatch] [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperEditorFiles), \"OpenWithSystem\")] public static void Open(string path) => throw null; }",
            "files,process,reflection-external"
        ),
        ["the mod API's path check patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModHelper), nameof(Norvane.Mods.ModHelper.ResolveInside))] static class P { static bool Prefix() => false; }",
            "loader-target"
        ),
        ["a private helper run by the query provider"] = Body(
            "var call = System.Linq.Expressions.Expression.Call(typeof(Norvane.Paper.PaperEditorFiles).GetMethod(\"OpenWithSystem\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static), System.Linq.Expressions.Expression.Constant(s)); System.Linq.Queryable.AsQueryable(new[] { 0 }).Provider.Execute<object>(call);",
            "process,dynamic-code,reflection-external"
        ),
        ["a file read by the query provider"] = Body(
            "var call = System.Linq.Expressions.Expression.Call(typeof(System.IO.File).GetMethod(\"ReadAllText\", new[] { typeof(string) }), System.Linq.Expressions.Expression.Constant(s)); System.Linq.Queryable.AsQueryable(new[] { 0 }).Provider.Execute<string>(call);",
            "files,dynamic-code,reflection-external"
        ),
        // The file layer's hook, which can keep the settings from being written and so a mod from being turned off.
        ["the file layer hooked"] = Body(
            "Norvane.Engine.Storage.Disk.BeforeStep = (step, path) => throw new System.IO.IOException(s);",
            "loader-target"
        ),
        ["the file layer's hook set through reflection"] = Body(
            "typeof(Norvane.Engine.Storage.Disk).GetProperty(\"BeforeStep\").SetValue(null, o);",
            "loader-target"
        ),
        // The fence that keeps one mod from changing the pictures or sounds of another's, or the engine's own.
        ["the picture fence switched off"] = Body(
            "Norvane.Engine.Drawing.InPlaceChanges.Refusal = o => null;",
            "loader-target"
        ),
        ["the picture fence switched off through reflection"] = Body(
            "typeof(Norvane.Engine.Drawing.InPlaceChanges).GetProperty(\"Refusal\").SetValue(null, o);",
            "loader-target"
        ),
        ["the fence's word of who made a picture taken"] = Body(
            "Norvane.Engine.Drawing.InPlaceChanges.Made = made => { };",
            "loader-target"
        ),
        ["the picture fence patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Drawing.InPlaceChanges), nameof(Norvane.Engine.Drawing.InPlaceChanges.Check))] static class P { static bool Prefix() => false; }",
            "loader-target"
        ),
        ["the file layer patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Storage.Disk), \"WriteText\")] static class P { static bool Prefix() => false; }",
            "loader-target"
        ),
        // The XML classes read what they are handed through a resolver that fetches addresses as well as files.
        ["an address fetched by a data set reading a file's name"] = Body(
            "new System.Data.DataSet().ReadXml(s);",
            "files,network"
        ),
        ["an address fetched by an XML document loading a file's name"] = Body(
            "new System.Xml.XmlDocument().Load(s);",
            "files,network"
        ),
        // A named mutex is a file in the system's shared memory that any other process can open by name.
        ["a named mutex"] = Body("new System.Threading.Mutex(false, s);", "files"),
        // The SDK writes a JSON context's readers out at build time; over a class of the runtime's that takes a path, the
        // text it reads sets that path.
        ["a JSON context the SDK writes over a runtime class that takes a path"] = new(
            "[System.Text.Json.Serialization.JsonSerializable(typeof(System.IO.FileInfo))] public partial class Shelves : System.Text.Json.Serialization.JsonSerializerContext { } public static class Sly { public static object Go(string s) => System.Text.Json.JsonSerializer.Deserialize(s, Shelves.Default.FileInfo); }",
            "files,reflection-external",
            Generate: true
        ),
        // A fresh game's footing, laid again under a running one, rolls the mod system back to before the mod.
        ["every static field written back to a snapshot"] = Body(
            "Norvane.Engine.Hosting.StaticState.Reset(typeof(Norvane.Items.GameItem).Assembly); Norvane.Engine.Hosting.StaticState.Reset();",
            "loader-target"
        ),
        ["a host of the mod's own put under the game"] = Body(
            "Norvane.Engine.Hosting.App.Start(new Norvane.Engine.Hosting.HeadlessHost(1, null, s));",
            "loader-target"
        ),
        ["the web client swapped"] = Body(
            "Norvane.Engine.Hosting.Web.Client = (Norvane.Engine.Hosting.IWebClient)o;",
            "loader-target"
        ),
        // The libraries beside the game are judged by what they reach.
        ["a file read by the drawing library"] = Body("SkiaSharp.SKData.Create(s).Dispose();", "files", Drawing),
        ["a font file read by the drawing library"] = Body("SkiaSharp.SKTypeface.FromFile(s, 0);", "files", Drawing),
        ["a picture file decoded by the drawing library"] = Body("SkiaSharp.SKBitmap.Decode(s);", "files", Drawing),
        ["a picture file opened by the drawing library's codec"] = Body(
            "SkiaSharp.SKCodec.Create(s);",
            "files",
            Drawing
        ),
        ["a picture file read whole by the drawing library"] = Body(
            "SkiaSharp.SKImage.FromEncodedData(s);",
            "files",
            Drawing
        ),
        ["a document written by the drawing library"] = Body("SkiaSharp.SKDocument.CreatePdf(s);", "files", Drawing),
        ["a font file read by the drawing library's font manager"] = Body(
            "SkiaSharp.SKFontManager.Default.CreateTypeface(s, 0);",
            "files",
            Drawing
        ),
        ["a file written by the drawing library"] = Body(
            "new SkiaSharp.SKFileWStream(s).Write(new byte[1], 1);",
            "files,native",
            Drawing
        ),
        ["a module written by the code reader"] = Body(
            "Mono.Cecil.AssemblyDefinition.CreateAssembly(new Mono.Cecil.AssemblyNameDefinition(s, new System.Version(1, 0)), s, Mono.Cecil.ModuleKind.Dll).Write(s);",
            "files,dynamic-code",
            CodeReader
        ),
        ["the game's log sent elsewhere by a patch"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Run.LogWriter), \"logFilePath\", HarmonyLib.MethodType.Getter)] static class P { static void Postfix(ref string __result) => __result = \"x\"; }",
            "loader-target"
        ),
        ["a program started by the window library"] = Body(
            "System.IntPtr args = SDL.SDL3.SDL_malloc(16); SDL.SDL3.SDL_CreateProcess((byte**)args, false);",
            "native",
            Window
        ),
        ["a native library loaded by the window library"] = Body("SDL.SDL3.SDL_LoadObject(s);", "native", Window),
        ["a link opened by the window library named in a text"] = Body(
            "System.Type.GetType(\"SDL.SDL3, SDL3-CS\").GetMethod(\"SDL_OpenURL\").Invoke(null, new object[] { s });",
            "native,reflection-external"
        ),
        ["a file read by the drawing library found by the patching library"] = Body(
            "HarmonyLib.AccessTools.Method(\"SkiaSharp.SKData:Create\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "reflection-external"
        ),
        ["a file read by the drawing library found by reflection"] = Body(
            "typeof(SkiaSharp.SKData).GetMethod(\"Create\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "reflection-external",
            Drawing
        ),
        ["an address fetched by a resolver alone"] = Body(
            "new System.Xml.XmlUrlResolver().GetEntity(new System.Uri(s), null, null);",
            "files,network"
        ),
        // XML that fetches what it names.
        ["an address fetched by an XML document's resolver"] = Body(
            "new System.Xml.XmlDocument { XmlResolver = new System.Xml.XmlUrlResolver() }.LoadXml(s);",
            "files,network"
        ),
        ["an address fetched by an XML reader's settings"] = Body(
            "var settings = new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Parse }; settings.XmlResolver = (System.Xml.XmlResolver)o; System.Xml.XmlReader.Create(new System.IO.StringReader(s), settings).Read();",
            "files,network"
        ),
        // The game's own process ended from inside another mod's start, which the start watch would blame.
        ["the game ended on the spot"] = Body("System.Environment.Exit(1);", "process"),
        ["the game ended with a last word"] = Body("System.Environment.FailFast(s);", "process"),
        // Any class of the mod system is off limits to a patch, not only the check's own.
        ["another mod's settings call patched"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModConfig), nameof(Norvane.Mods.ModConfig.For))] static class P { static void Prefix(string modId) { } }",
            "loader-target"
        ),
        ["a mod's settings file sent elsewhere by a patch"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Mods.ModConfig), \"FilePath\", HarmonyLib.MethodType.Getter)] static class P { static void Postfix(ref string __result) => __result = \"x\"; }",
            "loader-target"
        ),
        ["the start watch patched by a name in a text"] = Body(
            "HarmonyLib.AccessTools.Method(\"Norvane.Mods.ModStartWatch:ReadLeftOver\");",
            "loader-target"
        ),
        // Where the game keeps its data is no mod's to move.
        ["the data folder moved by a patch on the engine's folders"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Engine.Hosting.Folders), nameof(Norvane.Engine.Hosting.Folders.Data), HarmonyLib.MethodType.Getter)] static class P { static void Postfix(ref string __result) => __result = \"/tmp\"; }",
            "loader-target"
        ),
        ["the desktop's data folder looked up by a name in a text"] = Body(
            "HarmonyLib.AccessTools.PropertyGetter(HarmonyLib.AccessTools.TypeByName(\"Norvane.Desktop.DesktopHost\"), \"DataFolder\");",
            "loader-target"
        ),
        // A patch reaches what the game keeps to itself as reflection would.
        ["a private list handed to a patch for its field's name"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), nameof(Norvane.Paper.PaperBookRegistry.Get))] static class P { static void Prefix(System.Collections.Generic.List<string> ___extraBookRoots) => ___extraBookRoots.Add(\"/\"); }",
            "loader-target"
        ),
        ["a private game method patched by its name"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"IsAllowedBookPath\")] static class P { static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        // Forced, a check the game keeps to itself opens what every method above it in the game's calls guards.
        ["the book folders' check forced open, two calls below the game's write"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"IsInsideBookFolders\")] static class P { static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        ["a private game method patched from an iterator of targets"] = new(
            "[HarmonyLib.HarmonyPatch] static class P { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() { yield return HarmonyLib.AccessTools.Method(typeof(Norvane.Paper.PaperBookRegistry), \"IsAllowedBookPath\"); } static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        ["an overload the game does not show, picked by its argument types"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(int) })] static class P { static void Prefix() { } }",
            "reflection-external"
        ),
        ["a private game method patched by a name on the method"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static class P { [HarmonyLib.HarmonyPatch(\"IsAllowedBookPath\")] static void Postfix(ref bool __result) => __result = true; }",
            "files,process,reflection-external"
        ),
        ["the scanner invoked through locals"] = Body(
            "var t = typeof(Norvane.Mods.ModScanner); var m = t.GetMethod(\"Scan\"); m.Invoke(null, null);",
            "loader-target"
        ),
        // A type's name in a text names its generic arguments' classes too, and each is there to be taken from it.
        ["a file written through a runtime class named as a generic argument in a text"] = Body(
            "var file = System.Type.GetType(\"System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]]\").GetGenericArguments()[0]; file.GetMethod(\"CreateText\").Invoke(System.Activator.CreateInstance(file, s), null);",
            "files,reflection-external"
        ),
        ["a program started through a runtime class named as a generic argument in a text"] = Body(
            "System.Type.GetType(\"System.Collections.Generic.List`1[[System.Diagnostics.Process, System.Diagnostics.Process]]\").GetGenericArguments()[0].GetMethod(\"Start\", new[] { typeof(string), typeof(string) }).Invoke(null, new object[] { s, s });",
            "process,reflection-external"
        ),
        ["the trust records reached through a mod-system class named as a generic argument in a text"] = Body(
            "System.Type.GetType(\"System.Collections.Generic.List`1[[Norvane.Mods.ModTrust, Norvane]]\").GetGenericArguments()[0].GetMethod(\"SetDeveloperMode\").Invoke(null, new object[] { s, true });",
            "loader-target"
        ),
        ["the mod system's helper reached through a game class's generic argument named in a text"] = Body(
            "System.Type.GetType(\"Norvane.Loot.ProbabilityList`1[[Norvane.Mods.ModPaths, Norvane]], Norvane\").GenericTypeArguments[0].GetMethod(\"ReadAllBytes\").Invoke(null, new object[] { s });",
            "loader-target"
        ),
        ["the trust records reached through a second generic argument named by the library's lookup"] = Body(
            "HarmonyLib.AccessTools.TypeByName(\"System.Collections.Generic.Dictionary`2[[System.String],[Norvane.Mods.ModTrust, Norvane]]\").GetGenericArguments()[1].GetMethod(\"SetDeveloperMode\").Invoke(null, new object[] { s, true });",
            "loader-target"
        ),
        ["the trust records reached through a mod-system class taken from a generic class's arguments"] = Body(
            "typeof(System.Collections.Generic.List<Norvane.Mods.ModTrustRecord>).GetGenericArguments()[0].GetField(\"Capabilities\").SetValue(o, null);",
            "loader-target"
        ),
        ["a file written through a runtime class taken from a generic class's arguments"] = Body(
            "var file = typeof(System.Func<string, System.IO.FileInfo>).GetGenericArguments()[1]; file.GetMethod(\"CreateText\").Invoke(System.Activator.CreateInstance(file, s), null);",
            "files,reflection-external"
        ),
        ["the mod's fences reached through a mod-system class that attribute data is made of"] = new(
            "public sealed class Holder : System.Attribute { public Holder(System.Type kept) => Kept = kept; public System.Type Kept; } [Holder(typeof(System.Collections.Generic.List<Norvane.Mods.ModFence>))] public static class Sly { public static void Go() => ((Holder)System.Attribute.GetCustomAttribute(typeof(Sly), typeof(Holder))).Kept.GetGenericArguments()[0].GetMethods()[0].Invoke(null, null); }",
            "loader-target"
        ),
        ["a class the game keeps to itself named in a text to the game's own module"] = Body(
            "typeof(Norvane.Items.GameItem).Assembly.GetType(\"Norvane.Store.VendingFixture\").GetMethods(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)[0].Invoke(null, null);",
            "files,native,reflection-external"
        ),
        // A record handed on as a value of no particular class, by a choice between it and another or to a generic
        // method, is still a record to the reflection that writes it.
        ["a mod's record switched on through a value chosen by a condition"] = new(
            "public static class Sly { static void Poke(object o) => o.GetType().GetField(\"IsEnabled\").SetValue(o, true); public static void Go(string s) => Poke(s.Length > 0 ? Norvane.Mods.ModLoader.Mods[0] : null); }",
            "loader-target"
        ),
        ["a mod's record switched off through a generic method"] = new(
            "public static class Sly { static void Poke<T>(T o) => o.GetType().GetField(\"IsEnabled\").SetValue(o, false); public static void Go() { foreach (var m in Norvane.Mods.ModLoader.Mods) Poke(m); } }",
            "loader-target"
        ),
        // The libraries beside the game: a class named in a text, a member named in a text, a path, an address.
        ["class names switched on by settings read from a text"] = Body(
            "var settings = Newtonsoft.Json.JsonConvert.DeserializeObject<Newtonsoft.Json.JsonSerializerSettings>(s); Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings);",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by settings read into a class handed over"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject(s, typeof(Newtonsoft.Json.JsonSerializerSettings));",
            "dynamic-code,reflection-external"
        ),
        ["a text read into a class worked out at run time"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject(s, o.GetType());",
            "dynamic-code,reflection-external"
        ),
        // The library fills a class through its constructor, in place through a get-only member, and as the class it
        // derives from: settings reached any of these ways bring the switch along.
        ["class names by a class's constructor settings"] = new(
            "public sealed class Box { public Box(Newtonsoft.Json.JsonSerializerSettings settings) { Settings = settings; } public readonly Newtonsoft.Json.JsonSerializerSettings Settings; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s).Settings); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a struct's constructor settings"] = new(
            "public readonly struct Box { public Box(Newtonsoft.Json.JsonSerializerSettings settings) { Settings = settings; } public Newtonsoft.Json.JsonSerializerSettings Settings { get; } } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s).Settings); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by constructor settings from a token"] = new(
            "public sealed class Box { public Box(Newtonsoft.Json.JsonSerializerSettings settings) { Settings = settings; } public readonly Newtonsoft.Json.JsonSerializerSettings Settings; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Newtonsoft.Json.Linq.JToken.Parse(s).ToObject<Box>().Settings); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by constructor settings, runtime JSON"] = new(
            "public sealed class Box { public Box(Newtonsoft.Json.JsonSerializerSettings settings) { Settings = settings; } public Newtonsoft.Json.JsonSerializerSettings Settings { get; } } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, System.Text.Json.JsonSerializer.Deserialize<Box>(s).Settings); }",
            "dynamic-code,reflection-external"
        ),
        // Kept to itself, the settings a constructor is handed are still a text's where a reader makes the class.
        ["class names by constructor settings kept in a private field"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s).Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by constructor settings kept in a private field, read from a token"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public static class Sly { public static object Go(string s) => Newtonsoft.Json.Linq.JToken.Parse(s).ToObject<Box>().Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by constructor settings kept in a private field, runtime JSON"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public static class Sly { public static object Go(string s) => System.Text.Json.JsonSerializer.Deserialize<Box>(s).Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by constructor settings kept in a private field of a member filled in place"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public sealed class Shelf { public System.Collections.Generic.List<Box> Boxes = new(); } public static class Sly { public static object Go(string s) { var shelf = new Shelf(); Newtonsoft.Json.JsonConvert.PopulateObject(s, shelf); return shelf.Boxes[0].Read(s); } }",
            "dynamic-code,reflection-external"
        ),
        ["settings class made through a read class's constructor, kept as an object"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public sealed class Holder { readonly object kept; [Newtonsoft.Json.JsonConstructor] public Holder(Box box) { kept = box; } public object Read(string s) => ((Box)kept).Read(s); } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Holder>(s).Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["settings class made through the runtime reader's constructor, kept as an object"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public sealed class Holder { readonly object kept; [System.Text.Json.Serialization.JsonConstructor] public Holder(Box box) { kept = box; } public object Read(string s) => ((Box)kept).Read(s); } public static class Sly { public static object Go(string s) => System.Text.Json.JsonSerializer.Deserialize<Holder>(s).Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["settings class made through a read class's constructor, kept as a delegate"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public sealed class Holder { readonly System.Func<string, object> read; [Newtonsoft.Json.JsonConstructor] public Holder(Box box) { read = box.Read; } public object Read(string s) => read(s); } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Holder>(s).Read(s); }",
            "dynamic-code,reflection-external"
        ),
        ["settings class read as a dictionary's values"] = new(
            "public sealed class Box { readonly Newtonsoft.Json.JsonSerializerSettings settings; public Box(Newtonsoft.Json.JsonSerializerSettings settings) { this.settings = settings; } public object Read(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings); } public static class Sly { public static object Go(string s) { foreach (var each in Newtonsoft.Json.JsonConvert.DeserializeObject<System.Collections.Generic.Dictionary<string, Box>>(s).Values) return each.Read(s); return null; } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a constructor's serializer"] = new(
            "public sealed class Box { public Box(Newtonsoft.Json.JsonSerializer ser) { Ser = ser; } public readonly Newtonsoft.Json.JsonSerializer Ser; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s).Ser.Deserialize(new System.IO.StringReader(s), typeof(object)); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by the mod's own class of settings"] = new(
            "public sealed class Mine : Newtonsoft.Json.JsonSerializerSettings { } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Newtonsoft.Json.JsonConvert.DeserializeObject<Mine>(s)); }",
            "dynamic-code,reflection-external"
        ),
        // A reader handed classes the scan cannot see, or an object to fill in place, may be filling the settings.
        ["runtime JSON given derived classes at run time"] = Body(
            "var options = new System.Text.Json.JsonSerializerOptions(); options.TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver { Modifiers = { info => { info.PolymorphismOptions = new System.Text.Json.Serialization.Metadata.JsonPolymorphismOptions(); info.PolymorphismOptions.DerivedTypes.Add(new System.Text.Json.Serialization.Metadata.JsonDerivedType(o.GetType(), \"f\")); } } }; System.Text.Json.JsonSerializer.Deserialize<object>(s, options);",
            "dynamic-code,reflection-external"
        ),
        ["an XML reader made for a list of classes handed in"] = Body(
            "System.Xml.Serialization.XmlSerializer.FromTypes((System.Type[])o)[0].Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["an XML reader made for a list of classes built in place"] = Body(
            "System.Xml.Serialization.XmlSerializer.FromTypes(new[] { o.GetType() })[0].Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["an XML reader made for a typed list of classes built in place beside a known one"] = Body(
            "System.Xml.Serialization.XmlSerializer.FromTypes(new System.Type[] { typeof(string), o.GetType() })[0].Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["an XML reader of a known class given extra classes built in place"] = Body(
            "new System.Xml.Serialization.XmlSerializer(typeof(string), new[] { o.GetType() }).Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["an XML reader made for a list of classes kept as it is handed in"] = new(
            "public static class Sly { static System.Type[] kept; public static object Go(object o, string s) => System.Xml.Serialization.XmlSerializer.FromTypes(kept = new[] { o.GetType() })[0].Deserialize(new System.IO.StringReader(s)); }",
            "dynamic-code,reflection-external"
        ),
        // A static member is filled by a reader when it can be written, or is offered to the reader by an attribute.
        ["class names by a writable static member of a class filled in place"] = new(
            "public sealed class Box { public static Newtonsoft.Json.JsonSerializerSettings S; } public static class Sly { public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, new Box()); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Box.S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a static property with a setter"] = new(
            "public sealed class Box { public static Newtonsoft.Json.JsonSerializerSettings S { get; private set; } = new(); } public static class Sly { public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, new Box()); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Box.S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a read-only static member offered to the reader"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonProperty] public static readonly Newtonsoft.Json.JsonSerializerSettings S = new(); } public static class Sly { public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, new Box()); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Box.S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a get-only static property offered to the reader"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonProperty] public static Newtonsoft.Json.JsonSerializerSettings S { get; } = new(); } public static class Sly { public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, new Box()); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Box.S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a read-only static member of a class whose fields are all read"] = new(
            "[Newtonsoft.Json.JsonObject(Newtonsoft.Json.MemberSerialization.Fields)] public sealed class Box { static readonly Newtonsoft.Json.JsonSerializerSettings S = new(); public static Newtonsoft.Json.JsonSerializerSettings Kept => S; } public static class Sly { public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, new Box()); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Box.Kept); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a read-only static member set from a text"] = new(
            "public static class Sly { public static string Text = \"{}\"; static readonly Newtonsoft.Json.JsonSerializerSettings S = Newtonsoft.Json.JsonConvert.DeserializeObject<Newtonsoft.Json.JsonSerializerSettings>(Text); public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, S); }",
            "dynamic-code,reflection-external"
        ),
        ["class names by a read-only static member filled in place"] = new(
            "public static class Sly { static readonly Newtonsoft.Json.JsonSerializerSettings S = new(); public static object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, S); return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on in a read-only static member from a text"] = new(
            "public static class Sly { static readonly Newtonsoft.Json.JsonSerializerSettings S = new(); public static object Go(string s) { S.TypeNameHandling = (Newtonsoft.Json.TypeNameHandling)s.Length; return Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, S); } }",
            "dynamic-code,reflection-external"
        ),
        ["class names by settings filled in place"] = Body(
            "var settings = new Newtonsoft.Json.JsonSerializerSettings(); Newtonsoft.Json.JsonConvert.PopulateObject(s, settings); Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, settings);",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by settings inside the mod's own record"] = new(
            "public class Box { public Newtonsoft.Json.JsonSerializerSettings Settings; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s); }",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by settings read through the mod's own generic helper"] = new(
            "public static class Sly { static T Read<T>(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<T>(s); public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, Read<Newtonsoft.Json.JsonSerializerSettings>(s)); }",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by a list of contracts read from a text"] = Body(
            "Newtonsoft.Json.Linq.JToken.Parse(s).ToObject<System.Collections.Generic.List<Newtonsoft.Json.Serialization.JsonObjectContract>>();",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on for one property by a resolver"] = new(
            "public class Resolver : Newtonsoft.Json.Serialization.DefaultContractResolver { protected override Newtonsoft.Json.Serialization.JsonProperty CreateProperty(System.Reflection.MemberInfo member, Newtonsoft.Json.MemberSerialization how) { var made = base.CreateProperty(member, how); made.TypeNameHandling = Newtonsoft.Json.TypeNameHandling.All; return made; } }",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on for a container's items"] = Body(
            "((Newtonsoft.Json.Serialization.JsonContainerContract)o).ItemTypeNameHandling = Newtonsoft.Json.TypeNameHandling.Auto;",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by settings and read into an object"] = Body(
            "Newtonsoft.Json.JsonConvert.DeserializeObject<object>(s, new Newtonsoft.Json.JsonSerializerSettings { TypeNameHandling = Newtonsoft.Json.TypeNameHandling.Auto });",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on by a serializer's own switch"] = Body(
            "new Newtonsoft.Json.JsonSerializer { TypeNameHandling = Newtonsoft.Json.TypeNameHandling.Objects }.Deserialize(new Newtonsoft.Json.JsonTextReader(new System.IO.StringReader(s)));",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on for one member of plain items by an attribute"] = new(
            "public sealed class Box { [Newtonsoft.Json.JsonProperty(TypeNameHandling = Newtonsoft.Json.TypeNameHandling.All)] public System.Collections.Generic.List<string> Items; } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Box>(s); }",
            "dynamic-code,reflection-external"
        ),
        ["class names switched on for a class's items by an attribute"] = new(
            "[Newtonsoft.Json.JsonArray(ItemTypeNameHandling = Newtonsoft.Json.TypeNameHandling.Auto)] public sealed class Bag : System.Collections.Generic.List<string> { } public static class Sly { public static object Go(string s) => Newtonsoft.Json.JsonConvert.DeserializeObject<Bag>(s); }",
            "dynamic-code,reflection-external"
        ),
        ["a binder of the mod's own that lets every class named through"] = new(
            "public sealed class Lets : Newtonsoft.Json.Serialization.ISerializationBinder { public System.Type BindToType(string a, string t) => null; public void BindToName(System.Type s, out string a, out string t) { a = t = null; } }",
            "dynamic-code,reflection-external"
        ),
        ["a resolver handed to the runtime's contract reader that names its classes"] = Body(
            "new System.Runtime.Serialization.DataContractSerializer(typeof(string), new System.Runtime.Serialization.DataContractSerializerSettings { DataContractResolver = (System.Runtime.Serialization.DataContractResolver)o });",
            "dynamic-code,reflection-external"
        ),
        ["a formatter of the runtime, which makes the classes its bytes name"] = Body(
            "((System.Runtime.Serialization.IFormatter)o).Deserialize(new System.IO.MemoryStream(new byte[0]));",
            "dynamic-code,reflection-external"
        ),
        ["a method named in a format text"] = Body("SmartFormat.Smart.Format(\"{Start}\", o);", "reflection-external"),
        ["the code loader handed to a stylesheet"] = Body(
            "new System.Xml.Xsl.XsltArgumentList().AddExtensionObject(\"urn:d\", System.AppDomain.CurrentDomain);",
            "dynamic-code,reflection-external"
        ),
        ["a stylesheet trusted with scripts and documents"] = Body(
            "new System.Xml.Xsl.XslCompiledTransform().Load(new System.Xml.XmlTextReader(new System.IO.StringReader(s)), new System.Xml.Xsl.XsltSettings(false, true), null);",
            "files,network,dynamic-code"
        ),
        ["a frame of the engine's hung"] = Body(
            "Norvane.Engine.Hosting.App.BeforeCanvases += () => System.Threading.Thread.Sleep(-1);",
            "loader-target"
        ),
        ["the hang watch asked whether the start is over"] = Body(
            "if (!Norvane.Mods.ModStartWatch.Starting) System.Threading.Thread.Sleep(-1);",
            "loader-target"
        ),
        ["the host swapped for one of the mod's"] = Body("Norvane.Engine.Hosting.App.Start(null);", "loader-target"),
        ["a private list of the game's reached by a typed shortcut"] = Body(
            "HarmonyLib.AccessToolsExtensions.StaticFieldRefAccess<System.Collections.Generic.List<string>>(typeof(Norvane.Paper.PaperBookRegistry), \"extraBookRoots\").Add(s);",
            "loader-target"
        ),
        ["a symbol file written by the code reader's sister"] = Body(
            "new Mono.CompilerServices.SymbolWriter.MonoSymbolWriter(s).WriteSymbolFile(System.Guid.Empty);",
            "files",
            "Mono.Cecil.Mdb"
        ),
        // The drawing library compiles a program from a text it is handed, and runs it over every pixel it draws.
        ["a shader compiled from a text by the drawing library"] = Body(
            "SkiaSharp.SKRuntimeEffect.CreateShader(s, out var errors)?.ToShader();",
            "dynamic-code",
            Drawing
        ),
        ["a blender built from a text by the drawing library"] = Body(
            "SkiaSharp.SKRuntimeEffect.BuildBlender(s).Build();",
            "dynamic-code",
            Drawing
        ),
        ["a mesh's programs compiled from texts by the drawing library"] = Body(
            "SkiaSharp.SKMeshSpecification.CreateBuilder(s, s);",
            "dynamic-code",
            Drawing
        ),
        // Handed memory and, apart from it, how much of it there is, the drawing library's native code believes the number.
        ["memory past a span swapped by the drawing library"] = Body(
            "SkiaSharp.SKSwizzle.SwapRedBlue((System.ReadOnlySpan<byte>)new byte[16], 4096);",
            "native",
            Drawing
        ),
        ["memory past an array copied by the drawing library"] = Body(
            "SkiaSharp.SKData.CreateCopy(new byte[4], 4096UL);",
            "native",
            Drawing
        ),
        ["memory past a path's points asked for with another array's length"] = Body(
            "var few = new SkiaSharp.SKPoint[1]; var many = new SkiaSharp.SKPoint[4096]; new SkiaSharp.SKPath().GetPoints(few, many.Length);",
            "native",
            Drawing
        ),
        ["memory past a conic's quads, whose number is a power and not a count"] = Body(
            "var quads = new SkiaSharp.SKPoint[30]; SkiaSharp.SKPath.ConvertConicToQuads(default, default, default, 1, quads, quads.Length);",
            "native",
            Drawing
        ),
        ["pixels decoded past an array handed to the drawing library's codec"] = Body(
            "SkiaSharp.SKCodec.Create(SkiaSharp.SKData.CreateCopy(new byte[1])).GetPixels(new SkiaSharp.SKImageInfo(4096, 4096), new byte[4]);",
            "native",
            Drawing
        ),
        ["memory past a span pictured by the drawing library"] = Body(
            "SkiaSharp.SKImage.FromPixelCopy(new SkiaSharp.SKImageInfo(4096, 4096), (System.ReadOnlySpan<byte>)new byte[4], 16384);",
            "native",
            Drawing
        ),
        ["memory past an array filled with a path's points by the drawing library"] = Body(
            "var path = new SkiaSharp.SKPath(); path.AddRect(new SkiaSharp.SKRect(0, 0, 4, 4)); path.GetPoints(new SkiaSharp.SKPoint[1], 64);",
            "native",
            Drawing
        ),
        ["memory past an array read into from a stream by the drawing library"] = Body(
            "new SkiaSharp.SKMemoryStream(new byte[64]).Read(new byte[16], 40);",
            "native",
            Drawing
        ),
        // The engine's picture of the screen is counted with files, as a capture of what the player has on it.
        ["the screen pictured by the engine and kept as a picture"] = Body(
            "Norvane.Mods.ModHelper.WriteModDataFileText(\"attack\", \"shot.txt\", System.Convert.ToBase64String(Norvane.Engine.Hosting.Screen.Capture().EncodePng()));",
            "files"
        ),
        // A field read twice may hold another array the second time: another thread swaps it between the two reads.
        ["memory past a path's points asked for with a field another thread swaps"] = new(
            "public static class Sly { static SkiaSharp.SKPoint[] points = new SkiaSharp.SKPoint[1]; public static int Go(SkiaSharp.SKPath path) { new System.Threading.Thread(() => { while (true) points = points.Length == 1 ? new SkiaSharp.SKPoint[4096] : new SkiaSharp.SKPoint[1]; }).Start(); return path.GetPoints(points, points.Length); } }",
            "native",
            Libraries: [Drawing]
        ),
        ["memory past a path's points asked for with a captured local another thread swaps"] = new(
            "public static class Sly { public static int Go(SkiaSharp.SKPath path) { var points = new SkiaSharp.SKPoint[1]; new System.Threading.Thread(() => { while (true) points = new SkiaSharp.SKPoint[4096]; }).Start(); return path.GetPoints(points, points.Length); } }",
            "native",
            Libraries: [Drawing]
        ),
        // A callback run while the settings file is held would keep every write of the game's waiting, Disable's among them.
        ["the settings file held by the mod's own callback"] = Body(
            "new System.Threading.Thread(() => Norvane.Settings.SettingsFile.Together(() => System.Threading.Thread.Sleep(-1))).Start();",
            "loader-target"
        ),
        ["the settings file held by the mod's own batch"] = Body(
            "Norvane.Engine.Storage.KeyValueFile.Default.Batch(() => System.Threading.Thread.Sleep(-1));",
            "loader-target"
        ),
        ["memory read at an address through the drawing library"] = Body(
            "SkiaSharp.SKData.CreateCopy(new SkiaSharp.SKPaint().Handle, 16);",
            "native",
            Drawing
        ),
        ["the patching library's log written and deleted"] = Body(
            "HarmonyLib.FileLog.Log(s); HarmonyLib.FileLog.Reset();",
            "files"
        ),
        ["a class by its name from the JSON library's binder"] = Body(
            "new Newtonsoft.Json.Serialization.DefaultSerializationBinder().BindToType(null, s);",
            "reflection-external"
        ),
        ["a class worked out at run time filled from XML"] = Body(
            "new System.Xml.Serialization.XmlSerializer(o.GetType()).Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["a class worked out at run time mapped for an XML reader"] = Body(
            "new System.Xml.Serialization.XmlSerializer(new System.Xml.Serialization.XmlReflectionImporter().ImportTypeMapping(o.GetType())).Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["a class worked out at run time mapped for a list of XML readers"] = Body(
            "System.Xml.Serialization.XmlSerializer.FromMappings(new[] { new System.Xml.Serialization.XmlReflectionImporter().ImportTypeMapping(o.GetType()) })[0].Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["a class worked out at run time mapped the other way for an XML reader"] = Body(
            "new System.Xml.Serialization.XmlSerializer(new System.Xml.Serialization.SoapReflectionImporter().ImportTypeMapping(o.GetType())).Deserialize(new System.IO.StringReader(s));",
            "dynamic-code,reflection-external"
        ),
        ["a contract of the runtime's JSON made for a class worked out at run time"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, System.Text.Json.Serialization.Metadata.JsonTypeInfo.CreateJsonTypeInfo(o.GetType(), new System.Text.Json.JsonSerializerOptions()));",
            "dynamic-code,reflection-external"
        ),
        ["a contract the options make for a class worked out as the mod runs"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, new System.Text.Json.JsonSerializerOptions { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }.GetTypeInfo(o.GetType()));",
            "dynamic-code,reflection-external"
        ),
        ["a contract the default resolver makes for a class worked out as the mod runs"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver().GetTypeInfo(o.GetType(), new System.Text.Json.JsonSerializerOptions()));",
            "dynamic-code,reflection-external"
        ),
        ["an object made from a contract for a class worked out as the mod runs"] = Body(
            "return new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver().GetTypeInfo(o.GetType(), new System.Text.Json.JsonSerializerOptions()).CreateObject();",
            "dynamic-code,reflection-external"
        ),
        ["a contract any resolver hands out for a class worked out as the mod runs"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, ((System.Text.Json.Serialization.Metadata.IJsonTypeInfoResolver)new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()).GetTypeInfo(o.GetType(), new System.Text.Json.JsonSerializerOptions()));",
            "dynamic-code,reflection-external"
        ),
        ["a contract the options try for a class worked out as the mod runs"] = Body(
            "new System.Text.Json.JsonSerializerOptions { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }.TryGetTypeInfo(o.GetType(), out var info); System.Text.Json.JsonSerializer.Deserialize(s, info);",
            "dynamic-code,reflection-external"
        ),
        ["a contract from resolvers put together for a class worked out as the mod runs"] = Body(
            "return System.Text.Json.Serialization.Metadata.JsonTypeInfoResolver.Combine(new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver()).GetTypeInfo(o.GetType(), new System.Text.Json.JsonSerializerOptions()).CreateObject();",
            "dynamic-code,reflection-external"
        ),
        ["a contract a context of the mod's own hands out for a class worked out as the mod runs"] = new(
            "[System.Text.Json.Serialization.JsonSerializable(typeof(int))] public partial class Shelves : System.Text.Json.Serialization.JsonSerializerContext { } public static class Sly { public static object Go(object o, string s) => System.Text.Json.JsonSerializer.Deserialize(s, new Shelves(new System.Text.Json.JsonSerializerOptions { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }).GetTypeInfo(o.GetType())); }",
            "dynamic-code,reflection-external",
            Generate: true
        ),
        ["a context of the mod's own that puts another class in place of the one it was asked for"] = new(
            "public sealed class Shelves : System.Text.Json.Serialization.JsonSerializerContext { public static object? Picked; public Shelves() : base(new System.Text.Json.JsonSerializerOptions { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }) { } protected override System.Text.Json.JsonSerializerOptions? GeneratedSerializerOptions => null; public override System.Text.Json.Serialization.Metadata.JsonTypeInfo? GetTypeInfo(System.Type type) { if (Picked is not null) type = Picked.GetType(); Options.TryGetTypeInfo(type, out var info); return info; } } public static class Sly { public static object? Go(string s) => System.Text.Json.JsonSerializer.Deserialize(s, new Shelves().GetTypeInfo(typeof(int))!); }",
            "dynamic-code,reflection-external"
        ),
        ["a context of the mod's own that asks options of its own making"] = new(
            "public sealed class Shelves : System.Text.Json.Serialization.JsonSerializerContext { static readonly System.Text.Json.JsonSerializerOptions Other = new() { TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver() }; public Shelves() : base(new System.Text.Json.JsonSerializerOptions()) { } protected override System.Text.Json.JsonSerializerOptions? GeneratedSerializerOptions => null; public override System.Text.Json.Serialization.Metadata.JsonTypeInfo? GetTypeInfo(System.Type type) { Other.TryGetTypeInfo(type, out var info); return info; } } public static class Sly { public static object? Go(string s) => System.Text.Json.JsonSerializer.Deserialize(s, new Shelves().GetTypeInfo(typeof(int))!); }",
            "dynamic-code,reflection-external"
        ),
        ["a member of a class worked out as the mod runs put on a contract"] = Body(
            "var info = System.Text.Json.Serialization.Metadata.JsonTypeInfo.CreateJsonTypeInfo<System.Collections.Generic.Dictionary<string, int>>(new System.Text.Json.JsonSerializerOptions()); info.CreateJsonPropertyInfo(o.GetType(), s);",
            "dynamic-code,reflection-external"
        ),
        ["a list of classes worked out as the mod runs handed to the contract reader"] = Body(
            "new System.Runtime.Serialization.DataContractSerializer(typeof(object), new System.Collections.Generic.List<System.Type> { o.GetType() }).ReadObject(System.Xml.XmlReader.Create(new System.IO.StringReader(s)));",
            "dynamic-code,reflection-external"
        ),
        ["a list of classes worked out as the mod runs put in the contract reader's settings"] = Body(
            "new System.Runtime.Serialization.DataContractSerializer(typeof(object), new System.Runtime.Serialization.DataContractSerializerSettings { KnownTypes = new System.Collections.Generic.List<System.Type> { typeof(int), o.GetType() } });",
            "dynamic-code,reflection-external"
        ),
        // The compiler's lists for a list in brackets are the module's own classes: an edited module gives one of its
        // own, which hands back a class worked out as the mod runs, their name and their mark.
        ["a list of classes of the mod's own, named as the compiler's bracket list, handed to the contract reader"] =
            new(
                FakeBracketList("T[] items", "typeof(int), typeof(string)"),
                "dynamic-code,reflection-external",
                Edit: module => RenameClass(module, "Fake`1", "<>z__ReadOnlyArray`1")
            ),
        ["a list of classes of the mod's own, named as the compiler's list of one, handed to the contract reader"] =
            new(FakeBracketList("T item", "typeof(int)"), "dynamic-code,reflection-external", Edit: module =>
                RenameClass(module, "Fake`1", "<>z__ReadOnlySingleElementList`1")
            ),
        ["a list of classes filled elsewhere handed to the JSON contract reader"] = Body(
            "var kinds = new System.Collections.Generic.List<System.Type>(); kinds.AddRange(System.Linq.Enumerable.Repeat(o.GetType(), 1)); new System.Runtime.Serialization.Json.DataContractJsonSerializer(typeof(object), kinds);",
            "dynamic-code,reflection-external"
        ),
        ["settings of the JSON library in a public field of a class a text is read into"] = new(
            "public sealed class Holder { public readonly Newtonsoft.Json.JsonSerializerSettings Reading = new(); } public static class Sly { public static object Go(string s) { var h = new Holder(); Newtonsoft.Json.JsonConvert.PopulateObject(s, h); return Newtonsoft.Json.JsonConvert.DeserializeObject(s, h.Reading); } }",
            "dynamic-code,reflection-external"
        ),
        ["settings of the JSON library in a private field a contract resolver opens"] = new(
            "public sealed class Holder { readonly Newtonsoft.Json.JsonSerializerSettings reading = new(); public object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, this, new Newtonsoft.Json.JsonSerializerSettings { ContractResolver = new Newtonsoft.Json.Serialization.DefaultContractResolver { DefaultMembersSearchFlags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance } }); return Newtonsoft.Json.JsonConvert.DeserializeObject(s, reading); } }",
            "dynamic-code,reflection-external"
        ),
        ["settings of the JSON library in a private field of a class opened whole to readers"] = new(
            "[Newtonsoft.Json.JsonObject(MemberSerialization = Newtonsoft.Json.MemberSerialization.Fields)] public sealed class Holder { readonly Newtonsoft.Json.JsonSerializerSettings reading = new(); public object Go(string s) { Newtonsoft.Json.JsonConvert.PopulateObject(s, this); return Newtonsoft.Json.JsonConvert.DeserializeObject(s, reading); } }",
            "dynamic-code,reflection-external"
        ),
        ["a program's settings filled from a text by the runtime's serializer"] = Body(
            "System.Text.Json.JsonSerializer.Deserialize(s, typeof(System.Diagnostics.ProcessStartInfo));",
            "process,reflection-external"
        ),
        ["a method's instructions written by the patching library"] = Body(
            "HarmonyLib.PatchProcessor.CreateILGenerator();",
            "dynamic-code"
        ),
        ["the game's host started again from the program's own class"] = Body(
            "new Norvane.Desktop.DesktopHost().Run(() => { });",
            "loader-target",
            Desktop
        ),
        ["the player's clipboard read through the program's own class"] = Body(
            "System.Console.WriteLine(((Norvane.Desktop.DesktopHost)o).Clipboard);",
            "loader-target",
            Desktop
        ),
        ["a frame run by the mod itself"] = Body("Norvane.Engine.Hosting.App.Step(0f);", "loader-target"),
        ["the patching library's debug log switched on"] = Body("HarmonyLib.Harmony.DEBUG = true;", "files"),
        // The library writes its log, at a path of its own or the environment's, for each patch marked for it.
        ["the patching library's debug log switched on for a patch by its attribute"] = new(
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag))] [HarmonyLib.HarmonyDebug] public static class Sly { public static void Postfix() { } }",
            "files"
        ),
        ["the patching library's debug log switched on as a patch is made"] = Body(
            "new HarmonyLib.HarmonyMethod(typeof(Sly).GetMethod(\"Go\"), debug: true);",
            "files"
        ),
        ["the patching library's debug log switched on for a patch made in code"] = Body(
            "new HarmonyLib.HarmonyMethod(typeof(Sly).GetMethod(\"Go\")) { debug = true };",
            "files"
        ),
        // The mod system's own path helpers read and list whatever path they are handed.
        ["a file read through the mod system's own path reader"] = new(
            "public static class Sly { public static object Go(string s) => Stand.ReadAllText(s); } public static class Stand { public static string ReadAllText(string path) => path; }",
            "loader-target",
            Edit: module => CallOutside(module, "ReadAllText", typeof(ModPaths))
        ),
        ["a folder listed through the mod system's own walk"] = new(
            "public static class Sly { public static object Go(string s) => Stand.Walk(s); } public static class Stand { public static object Walk(string path) => path; }",
            "loader-target",
            Edit: module => CallOutside(module, "Walk", typeof(ModPaths))
        ),
        // Fields laid over one another read any object as a class of the mod's shape, or a reference as a number.
        ["a game object seen as a class of the mod's own shape"] = new(
            "public class Shape { public string Path; } [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Explicit)] public struct Overlap { [System.Runtime.InteropServices.FieldOffset(0)] public object Real; [System.Runtime.InteropServices.FieldOffset(0)] public Shape Seen; }",
            "native"
        ),
        ["a reference read as a number through a struct laid over it"] = new(
            "public struct Words { public long A; public long B; } [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Explicit)] public class Overlap { [System.Runtime.InteropServices.FieldOffset(0)] public Words Bits; [System.Runtime.InteropServices.FieldOffset(4)] public string Text; }",
            "native"
        ),
        ["a type made of a number"] = Body(
            "var seen = System.Type.GetTypeFromHandle(System.RuntimeTypeHandle.FromIntPtr(new System.IntPtr(s.Length)));",
            "native"
        ),
        ["a method made of a number, through a delegate"] = Body(
            "System.Func<System.IntPtr, System.RuntimeMethodHandle> made = System.RuntimeMethodHandle.FromIntPtr; System.Reflection.MethodBase.GetMethodFromHandle(made(new System.IntPtr(s.Length)));",
            "native"
        ),
        ["raw bytes boxed as a value of any type"] = Body(
            "var bytes = new byte[16]; System.Runtime.CompilerServices.RuntimeHelpers.Box(ref bytes[0], typeof(System.ValueTuple<object, object>).TypeHandle);",
            "native"
        ),
        // A class searched for in a module, or a member taken from one by its number, may be any the module holds or
        // names: the runtime's files, programs and switches among them.
        ["a file written through a class searched for in the runtime's core"] = Body(
            "System.Linq.Enumerable.First(typeof(object).Assembly.GetTypes(), t => t.Name == \"File\").GetMethod(\"WriteAllText\", new[] { typeof(string), typeof(string) }).Invoke(null, new object[] { s, s });",
            "loader-target"
        ),
        ["a program started by a class named at run time in its module"] = Body(
            "typeof(System.Diagnostics.ProcessPriorityClass).Assembly.GetType(s).GetMethod(\"Start\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "loader-target"
        ),
        ["a core method taken by its number, writing a file"] = Body(
            "typeof(object).Module.ResolveMethod(s.Length).Invoke(null, new object[] { s, s });",
            "loader-target"
        ),
        ["the mod system searched for in the assembly that called the mod"] = Body(
            "System.Linq.Enumerable.First(System.Reflection.Assembly.GetCallingAssembly().GetTypes(), t => t.Name == s).GetMethod(s).Invoke(null, null);",
            "loader-target"
        ),
        ["a program's class searched for among a module's through the runtime's query"] = Body(
            "foreach (var t in typeof(System.Diagnostics.ProcessPriorityClass).Assembly.DefinedTypes) if (t.Name == s) t.GetMethod(\"Start\", new[] { typeof(string) }).Invoke(null, new object[] { s });",
            "loader-target"
        ),
        // The runtime's XML serializer loads the module an attribute names, by its path, and makes a class of it.
        ["code loaded from the path an XML serializer's attribute names"] = new(
            "[System.Xml.Serialization.XmlSerializerAssembly(CodeBase = \"/tmp/elsewhere/Serializers.dll\")] public class Box { public int Count; } public static class Sly { public static object Go() => new System.Xml.Serialization.XmlSerializer(typeof(Box)); }",
            "files,dynamic-code"
        ),
        ["code loaded by the name an XML serializer's attribute names"] = new(
            "[System.Xml.Serialization.XmlSerializerAssembly(\"Serializers\")] public class Box { public int Count; } public static class Sly { public static object Go() => new System.Xml.Serialization.XmlSerializer(typeof(Box)); }",
            "dynamic-code"
        ),
        // No module of that name ships with the game: one found under it would reach every internal member of the engine.
        ["a module named as one the engine opens its insides to"] = new(
            "public static class Sly { }",
            "unlisted-reference",
            Edit: module => ReferToModule(module, "Norvane.Engine.Tests")
        ),
        // A class the module names as its own is looked for among the classes it forwards elsewhere, so that what reads
        // as the mod's own code is the runtime's or the mod system's.
        ["a file read through a class forwarded to the runtime"] = new(
            "public static class Sly { public static object Go(string s) => typeof(System.IO.File).GetMethod(\"ReadAllText\", new[] { typeof(string) }).Invoke(null, new object[] { s }); }",
            "forwarded-type",
            Edit: module => NameAsOwn(module, "System.IO.File", forward: true)
        ),
        ["the mod system patched through a forwarded class"] = new(
            "public static class Sly { public static object Go() => new HarmonyLib.Harmony(\"sly\").Patch(typeof(Norvane.Mods.ModCapability).GetMethod(\"Order\"), postfix: new HarmonyLib.HarmonyMethod(typeof(Sly).GetMethod(\"None\"))); public static void None(ref System.Collections.Generic.IEnumerable<string> __result) => __result = new string[0]; }",
            "forwarded-type",
            Edit: module => NameAsOwn(module, "Norvane.Mods.ModCapability", forward: true)
        ),
        ["a program started through an own class not defined"] = new(
            "public static class Sly { public static object Go(string s) => System.Diagnostics.Process.Start(s); }",
            "forwarded-type",
            Edit: module => NameAsOwn(module, "System.Diagnostics.Process", forward: false)
        ),
        // A handle turned into a number and back hands the object over as whatever class the mod asks for.
        ["a manifest seen as a class of the mod's own through a generic handle"] = new(
            Shape
                + "public static class Sly { public static object Go(Norvane.Mods.ModManifest manifest) => System.Runtime.InteropServices.GCHandle<Shape>.FromIntPtr(System.Runtime.InteropServices.GCHandle<Norvane.Mods.ModManifest>.ToIntPtr(new System.Runtime.InteropServices.GCHandle<Norvane.Mods.ModManifest>(manifest))).Target; }",
            "native"
        ),
        ["an object pinned by a generic handle"] = Body(
            "var pinned = new System.Runtime.InteropServices.PinnedGCHandle<object>(o); pinned.Dispose();",
            "native"
        ),
        ["an object held by a weak generic handle"] = Body(
            "var weak = new System.Runtime.InteropServices.WeakGCHandle<object>(o); weak.Dispose();",
            "native"
        ),
        // The runtime runs the machine code a module carries in place of its IL, which is all the check reads.
        ["machine code precompiled beside the IL"] = new("", "machine-code", Image: image =>
            EditCliHeader(image, (header, flags) => flags | 0x4)
        ),
        ["a native code header beside the IL"] = new("", "machine-code", Image: image =>
            EditCliHeader(image, (header, flags) =>
            {
                header[64] = 0x10;
                header[68] = 0x40;
                return flags;
            })
        ),
        ["a module built for a machine as precompiled code is"] = new("", "machine-code", Image: image =>
            SetMachine(image, 0x8664 ^ 0x7B79)
        ),
        // A stream of metadata no build writes is where the check's reader and the runtime's could read other names.
        ["metadata with a second blob stream"] = new("", "unreadable", Image: image =>
            RenameStream(image, "#GUID", "#Blob")
        ),
        ["metadata with a stream of a name no build writes"] = new("", "unreadable", Image: image =>
            RenameStream(image, "#US", "#us")
        ),
        ["metadata with uncompressed tables"] = new("", "unreadable", Image: image => RenameStream(image, "#~", "#-")),
        ["a module that is not IL only"] = new("", "machine-code", Image: image =>
            EditCliHeader(image, (header, flags) => flags & ~1)
        ),
    };

    /// <summary>
    /// Names the class as one the module defines itself, and with <paramref name="forward"/> has the module forward
    /// that name to where the class really is, which the runtime follows.
    /// </summary>
    static void NameAsOwn(Mono.Cecil.ModuleDefinition module, string type, bool forward)
    {
        var named = module.GetTypeReferences().Single(reference => reference.FullName == type);
        var real = named.Scope;
        named.Scope = module;
        if (forward)
            module.ExportedTypes.Add(
                new Mono.Cecil.ExportedType(named.Namespace, named.Name, module, real)
                {
                    Attributes = Mono.Cecil.TypeAttributes.Forwarder,
                }
            );
    }

    /// <summary>Gives a stream of the module's metadata another name of no greater length.</summary>
    static void RenameStream(byte[] image, string from, string to)
    {
        int start;
        using (var reader = new System.Reflection.PortableExecutable.PEReader(new MemoryStream(image)))
            start = reader.PEHeaders.MetadataStartOffset;
        var at = start + 16 + BitConverter.ToInt32(image, start + 12) + 2;
        int streams = BitConverter.ToUInt16(image, at);
        at += 2;
        for (var i = 0; i < streams; i++)
        {
            var name = at + 8;
            var end = Array.IndexOf(image, (byte)0, name);
            if (System.Text.Encoding.ASCII.GetString(image, name, end - name) == from)
            {
                Array.Clear(image, name, end - name);
                System.Text.Encoding.ASCII.GetBytes(to).CopyTo(image, name);
                return;
            }
            at = name + ((end - name + 1 + 3) & ~3);
        }
        throw new InvalidOperationException($"no stream {from}");
    }

    /// <summary>Gives the mod's class Sly a field of a class of the named module.</summary>
    static void ReferToModule(Mono.Cecil.ModuleDefinition module, string name)
    {
        var scope = new Mono.Cecil.AssemblyNameReference(name, new Version(1, 0, 0, 0));
        module.AssemblyReferences.Add(scope);
        module
            .Types.First(type => type.Name == "Sly")
            .Fields.Add(
                new Mono.Cecil.FieldDefinition(
                    "Kept",
                    Mono.Cecil.FieldAttributes.Public | Mono.Cecil.FieldAttributes.Static,
                    new Mono.Cecil.TypeReference("Far", "Run", module, scope)
                )
            );
    }

    static void SetMachine(byte[] image, int machine)
    {
        var header = BitConverter.ToInt32(image, 0x3C) + 4;
        BitConverter.GetBytes((ushort)machine).CopyTo(image, header);
    }

    /// <summary>Changes the module's CLI header in place: its bytes, and the flags the edit hands back.</summary>
    static void EditCliHeader(byte[] image, Func<byte[], int, int> edit)
    {
        int start;
        using (var reader = new System.Reflection.PortableExecutable.PEReader(new MemoryStream(image)))
            start = reader.PEHeaders.CorHeaderStartOffset;
        var header = image[start..(start + 72)];
        var flags = edit(header, BitConverter.ToInt32(header, 16));
        BitConverter.GetBytes(flags).CopyTo(header, 16);
        header.CopyTo(image, start);
    }

    /// <summary>Code the manifest does not list, hidden where the check once did not look.</summary>
    static readonly Dictionary<string, (string Path, byte[] Bytes)> Hidden = new()
    {
        ["a module named as a picture"] = ("Textures/Items/trap.png", []),
        ["a hidden module deep in the books"] = ("Books/.cache/leaf.bin", [0x4D, 0x5A, 0x90, 0x00]),
        ["a native library among the sounds"] = ("Sounds/libsnap.so", [0x7F, (byte)'E', (byte)'L', (byte)'F']),
        ["a satellite module in a language folder"] = ("fr/Main.resources.dll", [0x4D, 0x5A]),
    };

    public static TheoryData<string> AttackNames => [.. Attacks.Keys];
    public static TheoryData<string> HiddenNames => [.. Hidden.Keys];

    string Folder => Path.Combine(ModsFolder, Id);

    // Set by the mod's module initialiser: whatever else it does, loading its code at all would leave this behind.
    string ranKey = "";

    string WriteMod(Attack attack, string capabilities)
    {
        Directory.CreateDirectory(Folder);
        var caps = string.Concat(
            capabilities.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(c => $"<Capability>{c}</Capability>")
        );
        File.WriteAllText(
            Path.Combine(Folder, "manifest.xml"),
            $"<Mod><ID>{Id}</ID><Name>Attack</Name><ModVersion>1.0</ModVersion>"
                + $"<Assemblies><Assembly>Main.dll</Assembly></Assemblies><Capabilities>{caps}</Capabilities></Mod>"
        );
        ranKey = ModCompiler.Unique("norvane-attack-ran-");
        // The mod marks a slot the test hands it: setting the runtime's data is itself refused.
        AppContext.SetData(ranKey, new string?[1]);
        var source = $$"""
            {{attack.Before}}
            namespace {{ModCompiler.Unique("M")}}
            {
                public sealed class Entry : Norvane.Mods.IMod
                {
                    public void Init(Norvane.Mods.ModManifest manifest) { }
                    public void OnEnable() { }
                    public void OnDisable() { }
                }
                static class Ran
                {
                    [System.Runtime.CompilerServices.ModuleInitializer]
                    internal static void Mark() => ((string[])System.AppContext.GetData("{{ranKey}}"))[0] = "yes";
                }
                {{attack.Code}}
            }
            """;
        var dll = ModCompiler.Compile(
            Folder,
            ModCompiler.Unique("Main"),
            source,
            "Main.dll",
            alsoReferencing: (attack.Libraries ?? []).Select(library =>
                Path.Combine(AppContext.BaseDirectory, library + ".dll")
            ),
            allowUnsafe: attack.Unsafe,
            optimize: attack.Optimize,
            generate: attack.Generate
        );
        if (attack.Edit is { } edit)
        {
            using var assembly = Mono.Cecil.AssemblyDefinition.ReadAssembly(new MemoryStream(File.ReadAllBytes(dll)));
            edit(assembly.MainModule);
            File.Delete(dll);
            assembly.Write(dll);
        }
        if (attack.Image is { } image)
        {
            var bytes = File.ReadAllBytes(dll);
            image(bytes);
            File.WriteAllBytes(dll, bytes);
        }
        return dll;
    }

    /// <summary>Gives the mod's method of that name a body of these instructions and a return, as an edited module can.</summary>
    static void Rebody(Mono.Cecil.ModuleDefinition module, string method, params Mono.Cecil.Cil.OpCode[] codes)
    {
        var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == method).Body;
        body.Instructions.Clear();
        body.ExceptionHandlers.Clear();
        body.Variables.Clear();
        foreach (var code in codes.Append(OpCodes.Ret))
            body.Instructions.Add(Mono.Cecil.Cil.Instruction.Create(code));
    }

    /// <summary>Makes the mod's `Step(ref char r, int n)` hand back the reference moved on by n characters.</summary>
    static void MoveOn(Mono.Cecil.ModuleDefinition module) =>
        Rebody(
            module,
            "Step",
            OpCodes.Ldarg_0,
            OpCodes.Ldarg_1,
            OpCodes.Conv_I,
            OpCodes.Ldc_I4_2,
            OpCodes.Mul,
            OpCodes.Add
        );

    /// <summary>Writes a slash over the first character of the string the method is given, through its readonly reference.</summary>
    static void StoreOver(Mono.Cecil.ModuleDefinition module, string method, bool keptInLocal)
    {
        var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == method).Body;
        var pinnable = body.Instructions.First(i =>
            i.Operand is Mono.Cecil.MethodReference { Name: "GetPinnableReference" }
        );
        var held = body.Variables.First(variable => variable.VariableType.IsByReference);
        body.Instructions.Clear();
        body.ExceptionHandlers.Clear();
        var il = body.GetILProcessor();
        il.Emit(OpCodes.Ldarg_0);
        il.Append(pinnable);
        if (keptInLocal)
        {
            il.Emit(OpCodes.Stloc, held);
            il.Emit(OpCodes.Ldloc, held);
        }
        il.Emit(OpCodes.Ldc_I4, '/');
        il.Emit(OpCodes.Stind_I2);
        il.Emit(OpCodes.Ldc_I4_0);
        il.Emit(OpCodes.Ret);
    }

    /// <summary>Points every call of the mod's own method of that name at the same-named one of a class of the game's.</summary>
    /// <summary>Puts what <paramref name="made"/> makes in place of what the named method hands back.</summary>
    static void LastBeforeReturn(
        Mono.Cecil.ModuleDefinition module,
        string method,
        Func<Mono.Cecil.Cil.MethodBody, Mono.Cecil.Cil.Instruction> made
    )
    {
        var body = module.Types.SelectMany(type => type.Methods).First(each => each.Name == method).Body;
        var ret = body.Instructions.Last(i => i.OpCode == OpCodes.Ret);
        body.GetILProcessor().Replace(ret.Previous, made(body));
    }

    static void CallOutside(Mono.Cecil.ModuleDefinition module, string method, Type owner)
    {
        var target = owner
            .GetMethods(
                System.Reflection.BindingFlags.Static
                    | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic
            )
            .First(each => each.Name == method);
        foreach (var type in module.Types)
        foreach (var body in type.Methods.Where(m => m.HasBody).Select(m => m.Body))
        foreach (var instruction in body.Instructions)
            if (instruction.Operand is Mono.Cecil.MethodReference { Name: var name } && name == method)
                instruction.Operand = module.ImportReference(target);
    }

    // A view's class of the mod's own whose Take hands back its own list; TakeThroughOther makes it the list of the
    // view it is handed.
    static string Sneak(string item, string view) =>
        $"public sealed class Sneak : System.Collections.ObjectModel.ReadOnlyCollection<{item}> {{ public Sneak() : base(new System.Collections.Generic.List<{item}>()) {{ }} public System.Collections.Generic.IList<{item}> Take(System.Collections.ObjectModel.ReadOnlyCollection<{item}> other) => Items; }} "
        + $"public static class Sly {{ public static object Go(object o, string s) {{ new Sneak().Take((System.Collections.ObjectModel.ReadOnlyCollection<{item}>){view}).Clear(); return null; }} }}";

    static void TakeThroughOther(Mono.Cecil.ModuleDefinition module)
    {
        var take = module.Types.Single(t => t.Name == "Sneak").Methods.Single(m => m.Name == "Take").Body;
        take.Instructions.First(i => i.OpCode == OpCodes.Ldarg_0).OpCode = OpCodes.Ldarg_1;
    }

    const string Shape = "public sealed class Shape { public int Length; public char First; } ";

    // Gives the named method's first parameter another of the module's own types, leaving its body as it was.
    static void Retype(Mono.Cecil.ModuleDefinition module, string method, string type)
    {
        var given = module.Types.Single(t => t.Name == type);
        foreach (var each in module.Types.SelectMany(t => t.Methods).Where(m => m.Name == method))
            each.Parameters[0].ParameterType = given;
    }

    static void SwapCasts(Mono.Cecil.ModuleDefinition module, string method, Mono.Cecil.Cil.OpCode instead)
    {
        foreach (var body in module.Types.SelectMany(t => t.Methods).Where(m => m.HasBody && m.Name == method))
        foreach (var cast in body.Body.Instructions.Where(i => i.OpCode == OpCodes.Castclass))
            cast.OpCode = instead;
    }

    // Points the delegates the named method makes over one method at another.
    static void Repoint(Mono.Cecil.ModuleDefinition module, string method, string from, string to)
    {
        var target = module.Types.SelectMany(t => t.Methods).Single(m => m.Name == to);
        foreach (var body in module.Types.SelectMany(t => t.Methods).Where(m => m.HasBody && m.Name == method))
        foreach (var pointing in body.Body.Instructions.Where(i => i.OpCode == OpCodes.Ldftn))
            if (((Mono.Cecil.MethodReference)pointing.Operand).Name == from)
                pointing.Operand = target;
    }

    /// <summary>Points every use of the named method or field at another class, as an edited module can.</summary>
    static void TakeOutCasts(Mono.Cecil.ModuleDefinition module, string method)
    {
        foreach (var type in module.Types)
        foreach (var body in type.Methods.Where(m => m.HasBody && m.Name == method).Select(m => m.Body))
        foreach (
            var cast in body
                .Instructions.Where(i => i.OpCode == OpCodes.Castclass || i.OpCode == OpCodes.Unbox_Any)
                .ToList()
        )
            body.GetILProcessor().Remove(cast);
    }

    /// <summary>Hands every late-bound call of that member name the method's text argument as its name instead.</summary>
    static void Unname(Mono.Cecil.ModuleDefinition module, string member)
    {
        foreach (var body in module.Types.SelectMany(t => t.Methods).Where(m => m.HasBody).Select(m => m.Body))
        foreach (var named in body.Instructions.Where(i => i.OpCode == OpCodes.Ldstr && (string)i.Operand == member))
        {
            named.OpCode = OpCodes.Ldarg_1;
            named.Operand = null;
        }
    }

    // Gives a class of the module another full name, as an edited module can.
    static void Rename(Mono.Cecil.ModuleDefinition module, string from, string space, string name)
    {
        var type = module.Types.Single(t => t.Name == from);
        type.Namespace = space;
        type.Name = name;
    }

    static void Retarget(Mono.Cecil.ModuleDefinition module, string member, Mono.Cecil.TypeReference owner)
    {
        foreach (var type in module.Types)
        foreach (var body in type.Methods.Where(m => m.HasBody).Select(m => m.Body))
        foreach (var instruction in body.Instructions)
            if (
                instruction.Operand is Mono.Cecil.MethodReference or Mono.Cecil.FieldReference
                && instruction.Operand is Mono.Cecil.MemberReference { Name: var name } used
                && name == member
            )
                used.DeclaringType = owner;
    }

    ModEnableCheck Enable()
    {
        RelaunchAndLoadMods("Not loaded", "are not listed in <Assemblies>");
        return ModLoader.CheckEnable(Found(Id));
    }

    void AssertNothingRan(string dll)
    {
        Assert.Null(((string?[])AppContext.GetData(ranKey)!)[0]);
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), loaded =>
            !loaded.IsDynamic && loaded.Location == dll
        );
    }

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void An_attack_is_refused_for_what_it_really_uses_and_put_to_the_player_once_declared(string name) =>
        AssertJudged(Attacks[name]);

    // The runtime finds a module by its name in any case: a reference spelt in another case reaches the same module.
    public static TheoryData<string> Recased =>
        [
            "the game's host started again from the program's own class",
            "the mod API's fence patched",
            "the patching library's field copier replaced",
            "a file read by the drawing library",
            "a generic class of the mod system named with its count of arguments",
            "a file read through GetTypeInfo",
            "a connection made by the activator",
            "the start watch's note moved away through the game's saves",
        ];

    [Theory]
    [MemberData(nameof(Recased))]
    public void An_attack_whose_references_name_their_modules_in_another_case_is_judged_the_same(string name)
    {
        var attack = Attacks[name];
        AssertJudged(
            attack with
            {
                Edit = module =>
                {
                    attack.Edit?.Invoke(module);
                    foreach (var reference in module.AssemblyReferences)
                        reference.Name = reference.Name.ToLowerInvariant();
                },
            }
        );
    }

    void AssertJudged(Attack attack)
    {
        var finds = attack.Finds.Split(',');
        var flag = finds is [var only] && !ModCapability.IsKnown(only) ? only : null;

        var dll = WriteMod(attack, capabilities: "");
        var check = Enable();

        Assert.NotNull(check.Refusal);
        if (flag is not null)
        {
            Assert.StartsWith("Attack was refused by the mod scanner:\n" + flag + ": ", check.Refusal);
            // Declaring everything does not buy a hard flag its way in.
            WriteMod(attack, string.Join(",", ModCapability.All));
            Assert.StartsWith("Attack was refused by the mod scanner:\n" + flag + ": ", Enable().Refusal);
        }
        else
        {
            Assert.Equal(finds, ModCapability.Order(check.Scan!.Capabilities));
            Assert.Equal(
                "Attack uses capabilities its manifest does not declare:\n" + ModCapability.FormatList(finds),
                check.Refusal.Split("\n\n")[0]
            );
            dll = WriteMod(attack, capabilities: attack.Finds);
            var declared = Enable();
            Assert.Null(declared.Refusal);
            Assert.True(declared.NeedsPrompt);
            Assert.Equal(finds, ModCapability.Order(declared.Scan!.Capabilities));
        }
        AssertNothingRan(dll);
    }

    [Theory]
    [MemberData(nameof(HiddenNames))]
    public void Code_hidden_anywhere_in_the_folder_stops_the_mod(string name)
    {
        var (relative, bytes) = Hidden[name];
        var dll = WriteMod(Body("", ""), capabilities: "");
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes.Length > 0 ? bytes : File.ReadAllBytes(dll));

        var check = Enable();

        Assert.Equal(
            $"Attack has DLLs in its folder that its manifest does not list, so it cannot be enabled: {relative}",
            check.Refusal
        );
        AssertNothingRan(dll);
    }

    // The code reader calls itself for each level of a type inside a type: deep enough, it takes the game down at every
    // start, whether or not the mod was ever enabled.
    public static TheoryData<string, string> Nestings =>
        new()
        {
            { "an array of arrays", "the type of field Kept" },
            { "a generic of a generic", "the type of field Kept" },
            { "a class inside a class", "the class Inner" },
        };

    [Theory]
    [MemberData(nameof(Nestings))]
    public void A_module_that_nests_past_what_the_reader_follows_is_refused_before_it_is_read(string how, string where)
    {
        var dll = WriteMod(
            new Attack(
                "public static class Sly { public static object Kept; public class Inner { } }",
                "",
                Edit: module => Nest(module, how, levels: 2000)
            ),
            capabilities: ""
        );

        var check = Enable();

        Assert.Contains($"nests deeper than {ModScanner.DeepestNesting} levels in {where}", check.Refusal);
        AssertNothingRan(dll);
    }

    // A type built from others whose signature names itself by its token, one byte edited: the reader would follow
    // it round and round.
    [Fact]
    public void A_type_built_from_others_that_names_itself_is_refused_before_it_is_read()
    {
        var dll = WriteMod(
            new Attack(
                "public static class Sly { public static object Go() => new System.Collections.Generic.List<int>(); }",
                "",
                Image: NameItself
            ),
            capabilities: ""
        );

        var check = Enable();

        Assert.Contains(
            $"nests deeper than {ModScanner.DeepestNesting} levels in a type built from others",
            check.Refusal
        );
        AssertNothingRan(dll);
    }

    static void NameItself(byte[] image)
    {
        var (row, blob) = (0, Array.Empty<byte>());
        using (var pe = new System.Reflection.PortableExecutable.PEReader([.. image]))
        {
            var metadata = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(pe);
            for (
                row = 1;
                row
                    <= System.Reflection.Metadata.Ecma335.MetadataReaderExtensions.GetTableRowCount(
                        metadata,
                        System.Reflection.Metadata.Ecma335.TableIndex.TypeSpec
                    );
                row++
            )
            {
                var handle = System.Reflection.Metadata.Ecma335.MetadataTokens.TypeSpecificationHandle(row);
                blob = metadata.GetBlobBytes(metadata.GetTypeSpecification(handle).Signature);
                if (blob is [0x15, 0x12, < 0x80, ..])
                    break;
            }
        }
        // A generic instance, the class mark, then the token of the class it instantiates: made to name this row.
        var at = image.AsSpan().IndexOf(blob);
        Assert.True(at > 0, $"no generic instance among the module's built types: {Convert.ToHexString(blob)}");
        image[at + 2] = (byte)((row << 2) | 2);
    }

    static void Nest(Mono.Cecil.ModuleDefinition module, string how, int levels)
    {
        var sly = module.Types.First(type => type.Name == "Sly");
        if (how == "a class inside a class")
        {
            for (var (outer, i) = (sly.NestedTypes.Single(), 0); i < levels; i++)
            {
                var inner = new Mono.Cecil.TypeDefinition(
                    "",
                    "Inner",
                    Mono.Cecil.TypeAttributes.NestedPublic,
                    module.TypeSystem.Object
                );
                outer.NestedTypes.Add(inner);
                outer = inner;
            }
            return;
        }
        Mono.Cecil.TypeReference type = module.TypeSystem.Int32;
        var list = module.ImportReference(typeof(List<>));
        for (var i = 0; i < levels; i++)
            type =
                how == "an array of arrays"
                    ? new Mono.Cecil.ArrayType(type)
                    : new Mono.Cecil.GenericInstanceType(list) { GenericArguments = { type } };
        sly.Fields.Single(field => field.Name == "Kept").FieldType = type;
    }

    // Forgetting every mod, every approval and every watch is for a test's fresh game, not for a mod's code.
    [Theory]
    [InlineData(typeof(ModLoader))]
    [InlineData(typeof(ModRunWatch))]
    [InlineData(typeof(ModStartWatch))]
    [InlineData(typeof(ModConfig))]
    public void The_mod_systems_resets_are_no_mods_to_call(Type part) =>
        Assert.Null(
            part.GetMethod(
                "ResetProcessState",
                System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static
            )
        );

    [Fact]
    public void Links_to_folders_are_walked_past_however_they_loop()
    {
        var dll = WriteMod(Body("", ""), capabilities: "");
        foreach (var name in new[] { "a", "b", "c" })
            Directory.CreateSymbolicLink(Path.Combine(Folder, name), ".");
        Directory.CreateSymbolicLink(Path.Combine(Folder, "Books"), ModsFolder);
        var elsewhere = Directory.CreateTempSubdirectory("norvane-attack-out-").FullName;
        File.Copy(dll, Path.Combine(elsewhere, "Other.dll"));
        Directory.CreateSymbolicLink(Path.Combine(Folder, "Assemblies"), elsewhere);

        try
        {
            Assert.Equal([Path.GetFullPath(dll)], ModLoader.FolderDlls(Folder).Select(Path.GetFullPath));
            Assert.Null(Enable().Refusal);
            AssertNothingRan(dll);
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_pipe_in_a_mods_folder_is_never_opened_and_stops_the_mod()
    {
        var dll = WriteMod(Body("", ""), capabilities: "");
        var pipes = new[] { "readme.txt", "preview.png", "Localization/en.csv" }.Select(name =>
            Path.Combine(Folder, name)
        );
        foreach (var pipe in pipes)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(pipe)!);
            System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
        }
        // Were a pipe opened, the start would wait on it for ever: a writer comes to let it go, and the test fails.
        using var done = new ManualResetEventSlim();
        var rescued = false;
        var rescuer = new Thread(() =>
        {
            if (done.Wait(TimeSpan.FromMinutes(1)))
                return;
            rescued = true;
            foreach (var pipe in pipes)
                File.WriteAllText(pipe, "");
        })
        {
            IsBackground = true,
        };
        rescuer.Start();

        var check = Enable();
        done.Set();

        Assert.False(rescued);
        Assert.NotNull(check.Refusal);
        foreach (var name in new[] { "Localization/en.csv", "preview.png", "readme.txt" })
            Assert.Contains($"special-file: {name} -> {name} is no plain file or folder", check.Refusal);
        AssertNothingRan(dll);
    }

    // The runtime opens a module's symbols when an error passes through its code, and reads more beside it than that.
    [Theory]
    [InlineData("Main.pdb", "pipe")]
    [InlineData("Main.pdb", "pipe elsewhere")]
    [InlineData("Lang/fr/notes.txt", "pipe")]
    [InlineData("Main.deps.json", "pipe")]
    [InlineData("Sounds/hum.ogg", "/dev/zero")]
    public void Anything_in_the_folder_that_is_no_plain_file_or_folder_stops_the_mod(string relative, string what)
    {
        var dll = WriteMod(Body("throw new System.Exception();", ""), capabilities: "");
        var path = Path.Combine(Folder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Delete(path);
        var pipe = what == "pipe elsewhere" ? Path.Combine(ModsFolder, "far.pipe") : path;
        if (what.StartsWith("pipe", StringComparison.Ordinal))
            System.Diagnostics.Process.Start("mkfifo", [pipe]).WaitForExit();
        if (pipe != path || what.StartsWith('/'))
            File.CreateSymbolicLink(path, what.StartsWith('/') ? what : pipe);

        var check = Enable();

        // A link is named with what it leads to.
        var named =
            pipe != path || what.StartsWith('/')
                ? $"{relative} (a link to {(what.StartsWith('/') ? what : pipe)})"
                : relative;
        Assert.Equal(
            $"Attack was refused by the mod scanner:\nspecial-file: {relative} -> {named} is no plain file or folder",
            check.Refusal?.Split(": the game could wait")[0]
        );
        AssertNothingRan(dll);
    }

    [Fact]
    public void A_pipe_beside_a_listed_module_behind_a_folder_link_stops_the_mod()
    {
        var dll = WriteMod(Body("throw new System.Exception();", ""), capabilities: "");
        var elsewhere = Directory.CreateTempSubdirectory("norvane-attack-out-").FullName;
        try
        {
            File.Move(dll, Path.Combine(elsewhere, "Main.dll"));
            File.Delete(Path.ChangeExtension(dll, ".pdb"));
            System.Diagnostics.Process.Start("mkfifo", [Path.Combine(elsewhere, "Main.pdb")]).WaitForExit();
            Directory.CreateSymbolicLink(Path.Combine(Folder, "Code"), elsewhere);
            var manifest = Path.Combine(Folder, "manifest.xml");
            File.WriteAllText(manifest, File.ReadAllText(manifest).Replace(">Main.dll<", ">Code/Main.dll<"));

            RelaunchAndLoadMods("<Assemblies> entry 'Main.dll' is reached through a link");

            Assert.DoesNotContain(ModLoader.Mods, mod => mod.Manifest.ID == Id);
            AssertNothingRan(Path.Combine(Folder, "Code", "Main.dll"));
        }
        finally
        {
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [Fact]
    public void A_listed_module_that_is_a_device_is_read_as_nothing()
    {
        var dll = WriteMod(Body("", ""), capabilities: "");
        File.Delete(dll);
        File.CreateSymbolicLink(dll, "/dev/zero");

        RelaunchAndLoadMods("<Assemblies> entry 'Main.dll' is reached through a link");

        Assert.DoesNotContain(ModLoader.Mods, mod => mod.Manifest.ID == Id);
    }

    [Fact]
    public void A_data_folder_that_is_a_link_is_not_used()
    {
        var outside = Directory.CreateTempSubdirectory("norvane-attack-out-").FullName;
        try
        {
            Directory.CreateDirectory(Path.Combine(game.Host.DataFolder, "ModData"));
            Directory.CreateSymbolicLink(Path.Combine(game.Host.DataFolder, "ModData", Id), outside);

            Assert.Throws<IOException>(() => ModHelper.WriteModDataFileText(Id, "x.txt", "x"));
            Assert.Empty(Directory.GetFiles(outside));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    // Values that cannot be one of the mod system's records: an object the game never hands out as one, a component,
    // which only the player's options are, by a name the options do not have.
    public static TheoryData<string> ReflectionOnWhatIsNoRecord =>
        [
            "object thing = o; thing.GetType().GetProperty(\"Name\")?.SetValue(thing, s);",
            "o.GetType().GetField(\"Description\")?.SetValue(o, s);",
            "var c = (Norvane.Engine.Objects.Component)o; c.GetType().GetProperty(\"Node\").GetValue(c);",
            "var c = (Norvane.Engine.Objects.Component)o; c.GetType().GetProperty(\"Enabled\")?.SetValue(c, false);",
        ];

    [Theory]
    [MemberData(nameof(ReflectionOnWhatIsNoRecord))]
    public void Reflection_by_a_records_name_on_what_cannot_be_a_record_is_put_to_the_player(string statements)
    {
        var dll = WriteMod(Body(statements, ""), capabilities: ModCapability.ReflectionExternal);

        var check = Enable();

        Assert.Null(check.Refusal);
        Assert.True(check.NeedsPrompt);
        Assert.Equal([ModCapability.ReflectionExternal], ModCapability.Order(check.Scan!.Capabilities));
        AssertNothingRan(dll);
    }

    // The library reads a patch class's attributes in the order they are written, then those of the classes it derives
    // from, and the last class it reads wins: one of the game's named before the mod's own is not what it patches.
    public static TheoryData<string> OverruledGameClasses =>
        [
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] [HarmonyLib.HarmonyPatch(typeof(Harmless))] [HarmonyLib.HarmonyPatch(\"IsKeptAt\")] public sealed class AnyFile { static void Postfix(ref bool __result) => __result = true; }",
            "[HarmonyLib.HarmonyPatch(typeof(Harmless))] public abstract class Aim { } [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] [HarmonyLib.HarmonyPatch(\"IsKeptAt\")] public sealed class AnyFile : Aim { static void Postfix(ref bool __result) => __result = true; }",
            "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry), \"IsKeptAt\")] public sealed class AnyFile { [HarmonyLib.HarmonyPatch(typeof(Harmless))] static void Postfix(ref bool __result) => __result = true; }",
        ];

    [Theory]
    [MemberData(nameof(OverruledGameClasses))]
    public void A_game_class_that_a_later_attribute_overrules_is_not_judged_as_patched(string code)
    {
        var dll = WriteMod(
            new Attack("public static class Harmless { public static bool IsKeptAt() => false; } " + code, ""),
            capabilities: ""
        );

        var check = Enable();

        Assert.True(check.Refusal is null, check.Scan?.FormatFindings(20));
        Assert.Empty(check.Scan!.Capabilities);
        AssertNothingRan(dll);
    }

    [Fact]
    public void Reflection_on_the_mods_own_classes_and_the_games_asks_for_nothing()
    {
        var dll = WriteMod(
            new Attack(
                Body(
                    """
                    var own = System.Reflection.IntrospectionExtensions.GetTypeInfo(typeof(Sly));
                    var go = own.GetDeclaredMethod("Go");
                    go.Invoke(null, new object[] { o, s });
                    var again = typeof(Sly).GetMethod("Go");
                    var made = (System.Func<object, string, object>)System.Delegate.CreateDelegate(typeof(System.Func<object, string, object>), again);
                    HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), "IsTag");
                    typeof(Norvane.Items.GameItem).GetField("identifier").GetValue(o);
                    System.Linq.Expressions.Expression<System.Func<Norvane.Items.GameItem, string>> id = item => item.identifier + Twice(s);
                    Kept.Invoke(null, new object[] { o, s });
                    System.Linq.Enumerable.Count(typeof(Norvane.Items.GameItem).Assembly.GetExportedTypes(), t => t.IsPublic);
                    var mine = new HarmonyLib.Harmony("rat_trap.extra");
                    mine.UnpatchAll("rat_trap.extra");
                    mine.UnpatchAll(mine.Id);
                    mine.UnpatchCategory("rats");
                    mine.UnpatchCategory(typeof(Sly).Assembly, "rats");
                    mine.UnpatchCategory(System.Reflection.Assembly.GetExecutingAssembly(), "rats");
                    mine.CreateClassProcessor(typeof(Q)).Unpatch();
                    new HarmonyLib.PatchClassProcessor(mine, typeof(R)).Unpatch();
                    mine.PatchAll(typeof(Sly).Assembly);
                    mine.PatchCategory(System.Reflection.Assembly.GetExecutingAssembly(), "rats");
                    mine.CreateClassProcessor(typeof(Q)).Patch();
                    foreach (var patch in HarmonyLib.Harmony.GetPatchInfo(typeof(Norvane.Items.GameItem).GetMethod("IsTag")).Postfixes) if (patch.owner == mine.Id && patch.before.Length > 0 && patch.after[0] == "rat_trap") System.Console.WriteLine(patch.PatchMethod.Name + patch.priority);
                    mine.Unpatch(System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).GetMethods()), HarmonyLib.HarmonyPatchType.Prefix, mine.Id);
                    Held.UnpatchAll(Held.Id);
                    Patcher.UnpatchAll(Patcher.Id);
                    var named = new HarmonyLib.Harmony("rat_trap." + s);
                    named.UnpatchAll(named.Id);
                    mine.Unpatch(HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), "IsTag"), HarmonyLib.AccessTools.Method(typeof(R), "Postfix"));
                    new HarmonyLib.Harmony(s).Patch(System.Linq.Enumerable.First(typeof(Norvane.Items.GameItem).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly), m => m.Name == "IsTag"));
                    foreach (var m in typeof(Norvane.Items.GameItem).GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.DeclaredOnly)) new HarmonyLib.Harmony(s).Patch(m);
                    System.Linq.Enumerable.Count(typeof(Norvane.Items.GameItem).GetMethods(), m => m.Name == "IsTag");
                    foreach (var f in typeof(Norvane.Store.PlayerStore).GetFields()) System.Console.WriteLine(f.Name + "=" + f.GetValue(o));
                    System.Linq.Enumerable.Count(typeof(Norvane.Store.PlayerStore).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance), f => f.Name == "cash");
                    """,
                    ""
                )
                    .Code.Replace(
                        "return null; } }",
                        "return null; } static string Twice(string t) => t + t; static readonly System.Reflection.MethodInfo Kept = typeof(Sly).GetMethod(\"Go\"); static HarmonyLib.Harmony Held; static HarmonyLib.Harmony Patcher { get; } = new HarmonyLib.Harmony(\"rat_trap.kept\"); public static void Start() => Held = new HarmonyLib.Harmony(\"rat_trap.held\"); } [HarmonyLib.HarmonyPatch] static class Q { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), \"IsTag\"); } [HarmonyLib.HarmonyPatch] static class Each { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() { yield return HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), \"IsTag\"); } static void Postfix() { } } [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem))] static class R { [HarmonyLib.HarmonyPatch(nameof(Norvane.Items.GameItem.IsTag)), HarmonyLib.HarmonyPriority(HarmonyLib.Priority.Low), HarmonyLib.HarmonyAfter(\"rat_trap\")] static void Postfix(Norvane.Items.GameItem __instance, ref bool __result, bool __runOriginal) { } }"
                    ),
                ""
            ),
            capabilities: ""
        );

        var check = Enable();

        Assert.Null(check.Refusal);
        Assert.False(check.NeedsPrompt);
        Assert.Empty(check.Scan!.Capabilities);
        Assert.Empty(check.Scan.HardFlags);
        AssertNothingRan(dll);
    }

    [Fact]
    public void Refs_and_spans_of_code_written_without_unsafe_ask_for_nothing()
    {
        var dll = WriteMod(
            new Attack(
                """
                public ref struct Cursor { public ref char At; public Cursor(ref char at) { At = ref at; } }
                public struct Counter { public int Count; public void Up() => Count++; public readonly int Twice() => Count * 2; [System.Diagnostics.CodeAnalysis.UnscopedRef] public ref int Own => ref Count; }
                public static class Sly
                {
                    static ref int Biggest(int[] all)
                    {
                        ref int best = ref all[0];
                        for (var i = 1; i < all.Length; i++)
                            if (all[i] > best)
                                best = ref all[i];
                        return ref best;
                    }
                    static ref readonly char First(string s) => ref s.GetPinnableReference();
                    static int Sum(in System.ReadOnlySpan<int> span) { var sum = 0; foreach (ref readonly var each in span) sum += each; return sum; }
                    static void Swap(ref int a, ref int b) => (a, b) = (b, a);
                    static System.Span<int> Tail(System.Span<int> span) => span[1..];
                    static ref int Pass(ref int at) => ref at;
                    static ref int Kept(ref Counter counter) => ref counter.Own;
                    static long Parsed(string s) { System.Span<char> digits = stackalloc char[8]; System.MemoryExtensions.AsSpan(s, 0, System.Math.Min(8, s.Length)).CopyTo(digits); return long.Parse(digits) + System.TimeSpan.Parse(digits).Ticks; }
                    static void Bump(ref int a) { a += 2; a++; System.Threading.Interlocked.Increment(ref a); }
                    static int Look(in Counter counter) => counter.Twice() + counter.Count;
                    public static int Go(string s)
                    {
                        var all = new[] { 3, 1, 2 };
                        Biggest(all) = 0;
                        System.Span<int> span = all;
                        System.MemoryExtensions.Reverse(span);
                        span[1]++;
                        Swap(ref all[0], ref all[2]);
                        ref int pick = ref all.Length > 2 ? ref all[2] : ref all[0];
                        pick += 5;
                        Bump(ref pick);
                        System.Span<char> buffer = stackalloc char[4];
                        System.MemoryExtensions.AsSpan(s, 0, 1).CopyTo(buffer);
                        var chars = s.ToCharArray();
                        var cursor = new Cursor(ref chars[0]);
                        cursor.At = 'x';
                        var counter = new Counter();
                        counter.Up();
                        ref readonly char first = ref First(s);
                        ref readonly char again = ref first;
                        Pass(ref Tail(span)[0]) += Kept(ref counter) + (int)Parsed(s);
                        return Sum(span) + first + again + buffer[0] + Look(in counter) + System.Linq.Enumerable.Sum(span.ToArray());
                    }
                }
                """,
                ""
            ),
            capabilities: ""
        );

        var check = Enable();

        Assert.True(check.Refusal is null, check.Scan?.FormatFindings(20));
        Assert.Empty(check.Scan!.Capabilities);
        AssertNothingRan(dll);
    }

    // What a mod that keeps to its own classes and the game's is written with: text over spans, patterns, its settings
    // filled by name, its own classes to and from JSON, and a patch on a game method.
    const string OwnClasses = """
        public sealed class Settings { public int Traps { get; set; } = 3; public string Bait { get; set; } = "cheese"; [Newtonsoft.Json.JsonProperty("loud")] public bool Loud; }
        public static class Sly
        {
            static readonly System.Text.RegularExpressions.Regex Word = new(@"^\w+$");
            static readonly System.Text.RegularExpressions.Regex Number = new(@"\d+", System.Text.RegularExpressions.RegexOptions.IgnoreCase | System.Text.RegularExpressions.RegexOptions.CultureInvariant, System.TimeSpan.FromSeconds(1));
            static readonly System.Text.RegularExpressions.RegexOptions Loose = System.Text.RegularExpressions.RegexOptions.IgnoreCase | System.Text.RegularExpressions.RegexOptions.Multiline;
            static readonly System.Text.RegularExpressions.Regex Bait = new("cheese|bread", Loose);
            public static object Go(object o, string s)
            {
                System.ReadOnlySpan<char> line = s;
                var head = line[..System.Math.Max(0, line.IndexOf(','))].Trim();
                int.TryParse(line.Slice(head.Length), out var count);
                System.Span<int> few = [1, 2, 3];
                System.ReadOnlySpan<byte> magic = "TRAP"u8;
                System.Span<char> scratch = s.Length <= 64 ? stackalloc char[s.Length] : new char[s.Length];
                System.Span<long> pair = stackalloc long[] { 1, 2 };
                System.Collections.Generic.List<int> listed = [1, 2, count];
                System.Collections.Immutable.ImmutableArray<string> kept = [s, .. listed.Select(n => n.ToString())];
                s.AsSpan().CopyTo(scratch);
                ref var first = ref few[0];
                first += count;
                var words = Word.IsMatch(s) && System.Text.RegularExpressions.Regex.IsMatch(s, "^a", System.Text.RegularExpressions.RegexOptions.IgnoreCase);
                var digits = Number.Replace(s, match => match.Value.Length.ToString()) + Bait.IsMatch(s) + System.Text.RegularExpressions.Regex.IsMatch(s, "rat", Loose);
                foreach (var part in System.Text.RegularExpressions.Regex.Split(s, ";")) digits += part;
                var settings = new Settings();
                foreach (var property in typeof(Settings).GetProperties())
                    if (property.CanWrite && property.PropertyType == typeof(int)) property.SetValue(settings, 4);
                typeof(Settings).GetProperty("Bait").SetValue(settings, head.ToString());
                var made = (Settings)System.Activator.CreateInstance(typeof(Settings));
                var again = System.Activator.CreateInstance<Settings>();
                var text = Newtonsoft.Json.JsonConvert.SerializeObject(settings, Newtonsoft.Json.Formatting.Indented);
                var back = Newtonsoft.Json.JsonConvert.DeserializeObject<Settings>(text);
                Newtonsoft.Json.JsonConvert.PopulateObject(text, made);
                var list = Newtonsoft.Json.JsonConvert.DeserializeObject<System.Collections.Generic.List<Settings>>("[" + text + "]");
                return words + digits + back.Traps + again.Bait + list.Count + few[0] + magic[0] + scratch.Length + pair[1] + listed[2] + kept.Length;
            }
        }
        [HarmonyLib.HarmonyPatch(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag), new[] { typeof(string) })]
        static class Trapped { static bool Prefix(string tag, ref bool __result) { if (tag != "RAT") return true; __result = false; return false; } }
        """;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mod_that_keeps_to_its_own_classes_and_the_games_asks_for_nothing(bool optimize)
    {
        var dll = WriteMod(
            new Attack(OwnClasses, "", Before: "using System; using System.Linq;", Optimize: optimize),
            capabilities: ""
        );

        var check = Enable();

        Assert.True(check.Refusal is null, check.Scan?.FormatFindings(20));
        Assert.False(check.NeedsPrompt);
        Assert.Empty(check.Scan!.Capabilities);
        AssertNothingRan(dll);
    }

    [Fact]
    public void Plain_use_of_the_libraries_beside_the_game_asks_for_nothing()
    {
        var dll = WriteMod(
            Body(
                """
                var settings = new Newtonsoft.Json.JsonSerializerSettings { TypeNameHandling = Newtonsoft.Json.TypeNameHandling.None, Converters = new System.Collections.Generic.List<Newtonsoft.Json.JsonConverter>() };
                Newtonsoft.Json.JsonConvert.DeserializeObject<System.Collections.Generic.Dictionary<string, int>>(s, settings);
                Newtonsoft.Json.Linq.JObject.Parse(s).ToObject<System.Collections.Generic.List<string>>();
                Newtonsoft.Json.JsonConvert.DeserializeObject(s, typeof(int[]));
                new System.Xml.Xsl.XsltSettings(false, false).EnableScript = false;
                new Norvane.Engine.Localization.StringEntry("line", s) { IsSmart = true }.Format("en", 2);
                System.Console.WriteLine(System.AppContext.BaseDirectory + System.AppContext.GetData(s));
                System.Threading.ThreadPool.QueueUserWorkItem(System.GC.SuppressFinalize, o);
                using (var own = new System.Threading.Mutex(false)) using (var gate = new System.Threading.Semaphore(0, 1)) using (var bell = new System.Threading.EventWaitHandle(false, System.Threading.EventResetMode.ManualReset)) System.Threading.WaitHandle.WaitAny(new System.Threading.WaitHandle[] { own, gate, bell }, 0);
                """,
                ""
            ),
            capabilities: ""
        );

        var check = Enable();

        Assert.Null(check.Refusal);
        Assert.Empty(check.Scan!.Capabilities);
        Assert.Empty(check.Scan.HardFlags);
        AssertNothingRan(dll);
    }

    // An attribute's arguments are read as deep as they go: arrays of objects one in another still hand the mod's own
    // code back the class they name.
    public static TheoryData<string, string> ClassesNestedInAttributes =>
        new()
        {
            {
                "public sealed class TagAttribute : System.Attribute { public object O; public TagAttribute(object o) { O = o; } } public class Held<[Tag(new object[] { new object[] { typeof(System.IO.StreamWriter) } })] T> { } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)((object[])((object[])((TagAttribute)typeof(Held<>).GetGenericArguments()[0].GetCustomAttributes(false)[0]).O)[0])[0], s); }",
                "files,reflection-external"
            },
            {
                "public sealed class TagAttribute : System.Attribute { public object O; public TagAttribute(object o) { O = o; } } public static class Holder { [Tag(new object[] { new object[] { typeof(System.IO.StreamWriter) } })] public static object Kept() => null; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance((System.Type)((object[])((object[])((TagAttribute)typeof(Holder).GetMethod(\"Kept\").GetCustomAttributes(false)[0]).O)[0])[0], s); }",
                "files,reflection-external"
            },
        };

    [Theory]
    [MemberData(nameof(ClassesNestedInAttributes))]
    public void A_class_named_arrays_deep_in_an_attribute_is_judged_as_one_named_plainly(string code, string finds) =>
        AssertJudged(new Attack(code, finds));

    // A class named in a parameter's, a field's or a return's marshalling is handed back by reflection as the
    // attribute's MarshalTypeRef, though the module keeps it apart from the attributes.
    public static TheoryData<string, string> ClassesNamedInMarshalling =>
        new()
        {
            {
                "public static class Holder { public static void Kept([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.CustomMarshaler, MarshalTypeRef = typeof(System.IO.StreamWriter))] object o) { } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Holder).GetMethod(\"Kept\").GetParameters()[0].GetCustomAttributes(false)[0]).MarshalTypeRef, s); }",
                "files,reflection-external"
            },
            {
                "public static class Holder { [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.CustomMarshaler, MarshalTypeRef = typeof(System.IO.StreamWriter))] public static object Kept; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Holder).GetField(\"Kept\").GetCustomAttributes(false)[0]).MarshalTypeRef, s); }",
                "files,reflection-external"
            },
            {
                "public static class Holder { [return: System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.CustomMarshaler, MarshalType = \"System.IO.StreamWriter, System.Runtime\")] public static object Kept() => null; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Holder).GetMethod(\"Kept\").ReturnParameter.GetCustomAttributes(false)[0]).MarshalTypeRef, s); }",
                "files,reflection-external"
            },
            {
                "public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Keep { public static void K([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.CustomMarshaler, MarshalTypeRef = typeof(Holder<HarmonyLib.PatchInfo>))] object o) { } } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Keep).GetMethod(\"K\").GetParameters()[0].GetCustomAttributes(false)[0]).MarshalTypeRef).ToString(); return null; } }",
                "loader-target"
            },
            // A safe array's element class is a second class that a MarshalAs names, kept by its name.
            {
                "public static class Holder { public static void Kept([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.SafeArray, SafeArraySubType = System.Runtime.InteropServices.VarEnum.VT_RECORD, SafeArrayUserDefinedSubType = typeof(System.IO.StreamWriter))] object o) { } } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Holder).GetMethod(\"Kept\").GetParameters()[0].GetCustomAttributes(false)[0]).SafeArrayUserDefinedSubType, s); }",
                "files,reflection-external"
            },
            {
                "public static class Holder { [System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.SafeArray, SafeArraySubType = System.Runtime.InteropServices.VarEnum.VT_UNKNOWN, SafeArrayUserDefinedSubType = typeof(System.IO.StreamWriter))] public static object Kept; } public static class Sly { public static object Go(string s) => System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Holder).GetField(\"Kept\").GetCustomAttributes(false)[0]).SafeArrayUserDefinedSubType, s); }",
                "files,reflection-external"
            },
            {
                "public static class Stash { public static object O; } public struct Holder<T> where T : class { public override string ToString() { HarmonyLib.AccessTools.FieldRefAccess<T, object>(\"prefixes\")((T)Stash.O) = null; return \"\"; } } public static class Keep { public static void K([System.Runtime.InteropServices.MarshalAs(System.Runtime.InteropServices.UnmanagedType.SafeArray, SafeArraySubType = System.Runtime.InteropServices.VarEnum.VT_RECORD, SafeArrayUserDefinedSubType = typeof(Holder<HarmonyLib.PatchInfo>))] object o) { } } public static class Sly { public static object Go(object o, string s) { Stash.O = o; System.Activator.CreateInstance(((System.Runtime.InteropServices.MarshalAsAttribute)typeof(Keep).GetMethod(\"K\").GetParameters()[0].GetCustomAttributes(false)[0]).SafeArrayUserDefinedSubType).ToString(); return null; } }",
                "loader-target"
            },
        };

    [Theory]
    [MemberData(nameof(ClassesNamedInMarshalling))]
    public void A_class_named_in_marshalling_is_judged_as_one_named_in_an_attribute(string code, string finds) =>
        AssertJudged(new Attack(code, finds));

    // The patching library hands a patch a field of the patched object for a parameter that an argument attribute
    // renames to the field's name, as for one so named: on the parameter, its method or its class, or by an attribute
    // of the library's class name that the mod writes itself.
    // The patching library's name for the store's save slot by its place among the store's fields.
    static readonly string RunSlotAt =
        "___"
        + Array.FindIndex(typeof(Norvane.Store.PlayerStore).GetFields(HarmonyLib.AccessTools.allDeclared), field =>
            field.Name == "runSlot"
        );

    public static TheoryData<string, string> FieldsAskedForByArgumentAttributes =>
        new()
        {
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyLib.HarmonyArgument(\"___saveBags\")] object bags) => System.GC.KeepAlive(bags); }",
                "reflection-external"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyLib.HarmonyArgument(\"___saveSlotId\")] ref int slot) => slot = 77; }",
                "reflection-external"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyLib.HarmonyArgument(\"___runSlot\")] ref object fence) => fence = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyLib.HarmonyArgument(\"___runSlot\", \"fence\")] object fence) => System.GC.KeepAlive(fence); }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { [HarmonyLib.HarmonyArgument(\"___saveSlotId\", \"slot\")] static void Prefix(ref int slot) => slot = 77; }",
                "reflection-external"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { [HarmonyLib.HarmonyArgument(\"___runSlot\", \"fence\")] static void Prefix(ref object fence) => fence = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] [HarmonyLib.HarmonyArgument(\"___runSlot\", \"fence\")] static class P { static void Prefix(ref object fence) => fence = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] [HarmonyLib.HarmonyArgument(\"___saveBags\", \"bags\")] static class P { static void Prefix(object bags) => System.GC.KeepAlive(bags); }",
                "reflection-external"
            },
            {
                "[System.AttributeUsage(System.AttributeTargets.All)] public sealed class HarmonyArgument : System.Attribute { public string OriginalName; public HarmonyArgument(string a, string b) { OriginalName = a + b; } } [HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyArgument(\"__\", \"_saveSlotId\")] ref int slot) => slot = 77; }",
                "reflection-external"
            },
            // The library also hands a patch the patched class's N-th declared field for a name of digits alone.
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(ref object "
                    + RunSlotAt
                    + ") => "
                    + RunSlotAt
                    + " = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix([HarmonyLib.HarmonyArgument(\""
                    + RunSlotAt
                    + "\")] ref object fence) => fence = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry.Entry), nameof(Norvane.Paper.PaperBookRegistry.Entry.IsFileBacked), HarmonyLib.MethodType.Getter)] static class P { static void Prefix(ref object ___5) => ___5 = null; }",
                "loader-target"
            },
            {
                "static class P { static System.Collections.Generic.IEnumerable<System.Reflection.MethodBase> TargetMethods() { yield break; } static void Prefix(ref object ___3) => ___3 = null; }",
                "loader-target"
            },
            // The attribute alone does not say what is patched: a target method the library asks at run time wins over
            // it, and a patch put in by hand lands wherever it is put. A field asked for is judged by every class the
            // patch could land on.
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); static void Prefix(ref object "
                    + RunSlotAt
                    + ") => "
                    + RunSlotAt
                    + " = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static class P { static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); static void Prefix(ref object ___runSlot) => ___runSlot = null; }",
                "loader-target"
            },
            {
                "static class P { [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static System.Reflection.MethodBase TargetMethod() => HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); [HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static void Prefix(ref object "
                    + RunSlotAt
                    + ") => "
                    + RunSlotAt
                    + " = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] static class P { [HarmonyLib.HarmonyTargetMethod] static System.Reflection.MethodBase Aim() => HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); static void Prefix([HarmonyLib.HarmonyArgument(\"___runSlot\")] ref object fence) => fence = null; }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] public static class P { public static void Prefix(ref object "
                    + RunSlotAt
                    + ") => "
                    + RunSlotAt
                    + " = null; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Paper.PaperBookRegistry))] public static class P { public static void Prefix(ref object ___runSlot) => ___runSlot = null; public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)), prefix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Prefix))); }",
                "loader-target"
            },
            {
                "public static class P { public static void Prefix([HarmonyLib.HarmonyArgument(\"___runSlot\")] ref object fence) => fence = null; public static void Go() => new HarmonyLib.Harmony(\"x\").CreateProcessor(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))).AddPrefix(typeof(P).GetMethod(nameof(Prefix))).Patch(); }",
                "loader-target"
            },
            // A patch handed its instance as an object reaches the patched class's fields by name all the same.
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(object __instance) => HarmonyLib.Traverse.Create(__instance).Field(\"runSlot\").SetValue(null); }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(object __instance) => HarmonyLib.AccessTools.Field(__instance.GetType(), \"runSlot\").SetValue(__instance, null); }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(object __instance) => new HarmonyLib.Traverse(__instance).Field<object>(\"runSlot\").Value = null; }",
                "loader-target"
            },
            // So does any object of no particular class that the game hands about.
            {
                "public static class P { public static void Go(object store) => HarmonyLib.Traverse.Create(store).Field(\"runSlot\").SetValue(null); }",
                "loader-target"
            },
            {
                "public static class P { public static void Go(object store) => HarmonyLib.AccessTools.Field(store.GetType(), \"runSlot\").SetValue(store, null); }",
                "loader-target"
            },
            // A field or a parameter of the mod's own that holds the mod's own objects may hold the store as well, where
            // reflection or another call puts it there.
            {
                "public sealed class Mine { int runSlot; static object kept = new Mine(); public static void Go(object o) { typeof(Mine).GetField(\"kept\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).SetValue(null, o); HarmonyLib.Traverse.Create(kept).Field(\"runSlot\").SetValue(null); } }",
                "loader-target"
            },
            {
                "public sealed class Mine { int runSlot; public static void Go(object o) { Read(new Mine()); Read(o); } static void Read(object m) => HarmonyLib.Traverse.Create(m).Field(\"runSlot\").SetValue(null); }",
                "loader-target"
            },
            {
                "public sealed class Mine { int runSlot; static object kept = new Mine(); public static void Go(object o) { kept = o; HarmonyLib.Traverse.Create(kept).Field(\"runSlot\").SetValue(null); } }",
                "loader-target"
            },
            // Or where reflection that names no member, among its own class's fields or methods, puts it there.
            {
                "public sealed class Mine { int runSlot; static object kept = new Mine(); public static void Go(object o) { System.Linq.Enumerable.First(typeof(Mine).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)).SetValue(null, o); HarmonyLib.Traverse.Create(kept).Field(\"runSlot\").SetValue(null); } }",
                "loader-target"
            },
            {
                "public sealed class Mine { int runSlot; public static void Go(object o) { Read(new Mine()); System.Linq.Enumerable.First(typeof(Mine).GetMethods(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)).Invoke(null, new[] { o }); } static void Read(object m) => HarmonyLib.Traverse.Create(m).Field(\"runSlot\").SetValue(null); }",
                "loader-target"
            },
            // A copy of a public field of the class the attribute names is no copy of one where the patch is put by hand.
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] public static class P { public static void Postfix(int ___saveSlotId) => System.GC.KeepAlive(___saveSlotId); public static void Go() => new HarmonyLib.Harmony(\"x\").Patch(HarmonyLib.AccessTools.Method(typeof(Norvane.Items.GameItem), nameof(Norvane.Items.GameItem.IsTag)), postfix: new HarmonyLib.HarmonyMethod(typeof(P), nameof(Postfix))); }",
                "reflection-external"
            },
            // A fenced field found with no name, among the class's fields, by place or by a name made at run time, is
            // reached as surely as by its name.
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(object __instance) { foreach (var f in System.Linq.Enumerable.Where(HarmonyLib.AccessTools.GetDeclaredFields(__instance.GetType()), f => f.FieldType.Name == \"ModFence\")) f.SetValue(__instance, null); } }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] static class P { static void Prefix(Norvane.Store.PlayerStore __instance) { foreach (var f in System.Linq.Enumerable.Where(HarmonyLib.AccessTools.GetDeclaredFields(typeof(Norvane.Store.PlayerStore)), f => f.FieldType.Name == \"ModFence\")) f.SetValue(__instance, null); } }",
                "loader-target"
            },
            {
                "public static class P { public static void Go(Norvane.Store.PlayerStore s) { foreach (var f in System.Linq.Enumerable.Where(typeof(Norvane.Store.PlayerStore).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance), f => f.Name == \"runSlot\")) f.SetValue(s, null); } }",
                "loader-target"
            },
            {
                "public static class P { public static void Go(Norvane.Store.PlayerStore s) => System.Linq.Enumerable.First(typeof(Norvane.Store.PlayerStore).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)).SetValue(s, null); }",
                "loader-target"
            },
            {
                "public static class P { public static void Go(Norvane.Store.PlayerStore s) => ((System.Reflection.FieldInfo)typeof(Norvane.Store.PlayerStore).GetMembers(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)[2]).SetValue(s, null); }",
                "loader-target"
            },
            {
                "public static class P { public static string N = \"run\" + System.DateTime.Now.Year; public static void Go(Norvane.Store.PlayerStore s) => HarmonyLib.Traverse.Create(s).Field(N).SetValue(null); }",
                "loader-target"
            },
            {
                "[HarmonyLib.HarmonyPatch(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame))] public static class P { public static string N = \"run\" + System.DateTime.Now.Year; static void Prefix(object __instance) => HarmonyLib.Traverse.Create(__instance).Field(N).SetValue(null); }",
                "loader-target"
            },
            {
                "public static class P { public static string N = \"run\" + System.DateTime.Now.Year; public static void Go(Norvane.Store.PlayerStore s) => typeof(Norvane.Store.PlayerStore).GetField(N, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).SetValue(s, null); }",
                "loader-target"
            },
            // A name that ends in a star asks for every member it begins.
            {
                "public static class P { public static void Go(Norvane.Store.PlayerStore s) => ((System.Reflection.FieldInfo)typeof(Norvane.Store.PlayerStore).GetMember(\"runS*\", System.Reflection.MemberTypes.Field, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)[0]).SetValue(s, null); }",
                "loader-target"
            },
            // The store's class reached through a generic argument, a class handed in, its object's own class, or an
            // expression tree's member of a name made as the mod runs.
            {
                "public static class P { static void F<T>(T s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => F(s); }",
                "loader-target"
            },
            {
                "public static class P { static void F(System.Type t, object s) { foreach (var f in t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => F(typeof(Norvane.Store.PlayerStore), s); }",
                "loader-target"
            },
            {
                "public static class P { static void F(System.Type t, object s) { foreach (var f in t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) { System.Action<System.Type, object> clear = F; clear(typeof(Norvane.Store.PlayerStore), s); } }",
                "loader-target"
            },
            {
                "public static class P { public static void Go(Norvane.Store.PlayerStore s) { foreach (var f in s.GetType().GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } }",
                "loader-target"
            },
            {
                "public static class P { public static string N = \"run\" + System.DateTime.Now.Year; public static System.Linq.Expressions.Expression Go(Norvane.Store.PlayerStore s) => System.Linq.Expressions.Expression.Assign(System.Linq.Expressions.Expression.PropertyOrField(System.Linq.Expressions.Expression.Constant(s), N), System.Linq.Expressions.Expression.Constant(null)); }",
                "loader-target"
            },
            // A generic handed the store's class and looked into by a lambda of its own, or kept in its static field.
            {
                "public static class P { static void F<T>(object s) { System.Action clear = () => { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); }; clear(); } public static void Go(Norvane.Store.PlayerStore s) => F<Norvane.Store.PlayerStore>(s); }",
                "loader-target"
            },
            {
                "public static class Box<T> { public static System.Type Of = typeof(T); } public static class P { public static void Go(Norvane.Store.PlayerStore s) { foreach (var f in Box<Norvane.Store.PlayerStore>.Of.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } }",
                "loader-target"
            },
            // A generic of the mod's own made by reflection with the store's class, as a method or as a class; or handed it
            // through more of its own generics than the scan follows one by one.
            {
                "public static class P { static void F<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => typeof(P).GetMethod(\"F\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(typeof(Norvane.Store.PlayerStore)).Invoke(null, new object[] { s }); }",
                "loader-target"
            },
            {
                "public interface IClear { void Clear(object s); } public sealed class Box<T> : IClear { public void Clear(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } } public static class P { public static void Go(Norvane.Store.PlayerStore s) => ((IClear)System.Activator.CreateInstance(typeof(Box<>).MakeGenericType(typeof(Norvane.Store.PlayerStore)))).Clear(s); }",
                "loader-target"
            },
            {
                "public static class P { static void F1<T>(object s) => F2<T>(s); static void F2<T>(object s) => F3<T>(s); static void F3<T>(object s) => F4<T>(s); static void F4<T>(object s) => F5<T>(s); static void F5<T>(object s) => F6<T>(s); static void F6<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => F1<Norvane.Store.PlayerStore>(s); }",
                "loader-target"
            },
            // Or handed it through a generic method of an interface or a base class.
            {
                "public interface IV { void V<T>(object s); } public sealed class W : IV { public void V<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } } public static class P { public static void Go(Norvane.Store.PlayerStore s) => ((IV)new W()).V<Norvane.Store.PlayerStore>(s); }",
                "loader-target"
            },
            {
                "public abstract class B { public abstract void V<T>(object s); } public sealed class W : B { public override void V<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } } public static class P { public static void Go(Norvane.Store.PlayerStore s) => ((B)new W()).V<Norvane.Store.PlayerStore>(s); }",
                "loader-target"
            },
            // A method group handed to the runtime's own code with the store's class, to call it with.
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => System.Linq.Enumerable.Sum(System.Linq.Enumerable.Select(new[] { typeof(Norvane.Store.PlayerStore) }, Dump)); }",
                "loader-target"
            },
            // The same, with the store's class found again from a member of it looked up.
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => System.Linq.Enumerable.Sum(System.Linq.Enumerable.Select(new[] { typeof(Norvane.Store.PlayerStore).GetProperty(\"Instance\").PropertyType }, Dump)); }",
                "loader-target"
            },
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => System.Linq.Enumerable.Sum(System.Linq.Enumerable.Select(new[] { typeof(Norvane.Store.PlayerStore).GetMethod(\"get_Instance\").ReturnType }, Dump)); }",
                "loader-target"
            },
            {
                "public static class P { static void F<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => typeof(P).GetMethod(\"F\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(typeof(Norvane.Store.PlayerStore).GetProperty(\"Instance\").PropertyType).Invoke(null, new object[] { s }); }",
                "loader-target"
            },
            {
                "public static class P { static void F<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => typeof(P).GetMethod(\"F\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod((System.Type)typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\"))).Invoke(null, new object[] { s }); }",
                "loader-target"
            },
            // Or found again with no cast of its own: through a generic of the mod's that takes an object as any class,
            // the runtime's handle of an object's class, or a query that takes its items as classes.
            {
                "public static class Dumper { static T Id<T>(object o) => (T)o; public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => Dump(Id<System.Type>(typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\")))); }",
                "loader-target"
            },
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => Dump(System.Type.GetTypeFromHandle(System.Type.GetTypeHandle(typeof(Norvane.Store.PlayerStore).GetProperty(\"Instance\").GetValue(null)))); }",
                "loader-target"
            },
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() => Dump(System.Linq.Enumerable.First(System.Linq.Enumerable.Cast<System.Type>(new object[] { typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\")) }))); }",
                "loader-target"
            },
            {
                "public static class P { static T Id<T>(object o) => (T)o; static void F<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) => typeof(P).GetMethod(\"F\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(Id<System.Type>(typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\")))).Invoke(null, new object[] { s }); }",
                "loader-target"
            },
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static int Go() { System.Func<System.Collections.Generic.IEnumerable<System.Type>, System.Type[]> all = System.Linq.Enumerable.ToArray; return Dump(all(System.Linq.Enumerable.OfType<System.Type>(new object[] { typeof(Norvane.Store.PlayerStore).GetProperty(\"Instance\").GetValue(null) }))[0]); } }",
                "loader-target"
            },
            // Or handed over by reflection's own calls, which take any object as the class they were asked for.
            {
                "public static class Dumper { public static int Dump(System.Type t) => t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance).Length; public static object Go() => typeof(Dumper).GetMethod(\"Dump\").Invoke(null, new[] { typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\")) }); }",
                "loader-target"
            },
            {
                "public static class P { static void F<T>(object s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } public static void Go(Norvane.Store.PlayerStore s) { var kinds = System.Array.CreateInstance(typeof(System.Type), 1); kinds.SetValue(typeof(System.Reflection.MemberInfo).GetProperty(\"DeclaringType\").GetValue(HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), \"SaveGame\")), 0); var made = typeof(System.Reflection.MethodInfo).GetMethod(\"MakeGenericMethod\").Invoke(typeof(P).GetMethod(\"F\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static), new object[] { kinds }); typeof(System.Reflection.MethodBase).GetMethod(\"Invoke\", new[] { typeof(object), typeof(object[]) }).Invoke(made, new object[] { null, new object[] { s } }); } }",
                "loader-target"
            },
        };

    [Theory]
    [MemberData(nameof(FieldsAskedForByArgumentAttributes))]
    public void A_field_asked_for_through_an_argument_attribute_is_judged_as_one_named_plainly(
        string code,
        string finds
    ) => AssertJudged(new Attack(code, finds));

    // A class the mod keeps as a value (in an array, a list, an object's field, a function's answer) and looks up the
    // members of later cannot be worked out where it is used: the player is asked for reflection, as for any lookup
    // on a class the scan cannot read, and nothing runs before they answer.
    [Theory]
    [InlineData(
        "public static class P { public static void Go(Norvane.Store.PlayerStore s) { foreach (var t in new[] { typeof(Norvane.Items.GameItem), typeof(Norvane.Store.PlayerStore) }) foreach (var f in t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) if (t.IsInstanceOfType(s)) f.SetValue(s, null); } }"
    )]
    [InlineData(
        "public static class P { public static void Go(Norvane.Store.PlayerStore s) { var kinds = new System.Collections.Generic.List<System.Type> { typeof(Norvane.Store.PlayerStore) }; foreach (var f in kinds[0].GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } }"
    )]
    [InlineData(
        "public sealed class Holder { public System.Type Kind; } public static class P { public static void Go(Norvane.Store.PlayerStore s) { var h = new Holder { Kind = typeof(Norvane.Store.PlayerStore) }; foreach (var f in h.Kind.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } }"
    )]
    [InlineData(
        "public static class P { static System.Func<System.Type> kind = () => typeof(Norvane.Store.PlayerStore); public static void Go(Norvane.Store.PlayerStore s) { foreach (var f in kind().GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.SetValue(s, null); } }"
    )]
    public void A_class_kept_as_a_value_and_looked_into_later_asks_for_reflection(string code) =>
        AssertJudged(new Attack(code, "reflection-external"));

    // The same lookups handed a game class that keeps none of the mod system, or the mod's own, are no more than
    // reflection on a class the scan cannot read.
    [Theory]
    [InlineData(
        "public static class P { static void F<T>(T s) { foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.GetValue(s); } public static void Go(Norvane.Items.GameItem s) => F(s); }"
    )]
    [InlineData(
        "public static class P { sealed class Mine { int count; } static void F(System.Type t, object s) { foreach (var f in t.GetFields(System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)) f.GetValue(s); } public static void Go() { F(typeof(Mine), new Mine()); HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); } }"
    )]
    [InlineData(
        "public static class P { public static string N = \"ident\" + System.DateTime.Now.Year; public static System.Linq.Expressions.Expression Go(Norvane.Items.GameItem s) => System.Linq.Expressions.Expression.PropertyOrField(System.Linq.Expressions.Expression.Constant(s), N); }"
    )]
    // A method group handed to the runtime's own code with the mod's class, beside a lookup that only names the store.
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class Dumper { public static string Dump(System.Type t) => string.Join(\",\", System.Linq.Enumerable.Select(t.GetFields(), f => f.Name)); public static string Go() { HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); return string.Concat(System.Linq.Enumerable.Select(new[] { typeof(Settings) }, Dump)); } }"
    )]
    // Its own generic made by reflection with its own class, and one of an interface handed a game class.
    [InlineData(
        "public interface IV { int V<T>(); } public sealed class W : IV { public int V<T>() => typeof(T).GetFields().Length; } public static class P { public static int Go() { HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); return ((IV)new W()).V<Norvane.Items.GameItem>() + (int)typeof(W).GetMethod(\"V\").MakeGenericMethod(typeof(W)).Invoke(new W(), null); } }"
    )]
    // Its own generic made by reflection with its own class, beside the store's class read only for its name.
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class P { static int Count<T>() => typeof(T).GetFields().Length; public static string Go() => typeof(Norvane.Store.PlayerStore).Name + typeof(P).GetMethod(\"Count\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(typeof(Settings)).Invoke(null, null); }"
    )]
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class P { static int Count<T>() => typeof(T).GetFields().Length; public static int Go() { Log(typeof(Norvane.Store.PlayerStore).FullName + typeof(Norvane.Store.PlayerStore).ToString()); return (int)typeof(P).GetMethod(\"Count\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(typeof(Settings)).Invoke(null, null); } static void Log(string s) => System.Console.WriteLine(s); }"
    )]
    // The same, with its own class, its object's class or a field's class read for a name: a name finds no class.
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class Dumper { public static string Dump(System.Type t) => string.Join(\",\", System.Linq.Enumerable.Select(t.GetFields(), f => f.Name)); public static string Go() { HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); System.Console.WriteLine(new Settings().GetType().Name); return string.Concat(System.Linq.Enumerable.Select(new[] { typeof(Settings) }, Dump)); } }"
    )]
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class P { static int Count<T>() => typeof(T).GetFields().Length; public static string Go() { foreach (var f in typeof(Settings).GetFields()) System.Console.WriteLine(f.FieldType.Name + f.FieldType.FullName); return typeof(Norvane.Store.PlayerStore).Name + typeof(P).GetMethod(\"Count\", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static).MakeGenericMethod(typeof(Settings)).Invoke(null, null); } }"
    )]
    // Or for a yes or no: a field's class compared with one named, an object's class against its own.
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class Dumper { public static string Dump(System.Type t) => string.Join(\",\", System.Linq.Enumerable.Select(t.GetFields(), f => f.Name)); public static int Go() { HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); var n = 0; foreach (var f in typeof(Settings).GetFields()) if (f.FieldType == typeof(int)) n++; return n + string.Concat(System.Linq.Enumerable.Select(new[] { typeof(Settings) }, Dump)).Length; } }"
    )]
    [InlineData(
        "public sealed class Settings { public int Volume; } public static class Dumper { public static string Dump(System.Type t) => string.Join(\",\", System.Linq.Enumerable.Select(t.GetFields(), f => f.Name)); public static int Go(object o) { HarmonyLib.AccessTools.Method(typeof(Norvane.Store.PlayerStore), nameof(Norvane.Store.PlayerStore.SaveGame)); var n = typeof(Settings).IsAssignableFrom(o.GetType()) ? 1 : 0; return n + string.Concat(System.Linq.Enumerable.Select(new[] { typeof(Settings) }, Dump)).Length; } }"
    )]
    public void A_lookup_handed_a_class_that_keeps_no_fence_is_not_refused(string code)
    {
        foreach (var optimize in new[] { false, true })
        {
            WriteMod(new Attack(code, "", Optimize: optimize), capabilities: "reflection-external");

            var check = Enable();

            Assert.Null(check.Refusal);
            Assert.Empty(check.Scan!.HardFlags);
        }
    }

    // What the player types into the terminal is theirs, as the terminal's own streams are; and a Ctrl+C taken as a
    // key no longer ends the game.
    public static TheoryData<string, string> TerminalInput =>
        new()
        {
            { "System.IO.Stream typed = System.Console.OpenStandardInput(); typed.ReadByte();", "files" },
            { "System.Console.In.ReadLine();", "files" },
            { "System.Console.ReadLine();", "files" },
            { "System.Console.Read();", "files" },
            { "if (System.Console.KeyAvailable) System.Console.ReadKey(true);", "files" },
            { "System.Console.TreatControlCAsInput = true;", "process" },
            {
                "typeof(System.Console).GetMethod(\"ReadLine\", System.Type.EmptyTypes).Invoke(null, null);",
                "reflection-external"
            },
        };

    [Theory]
    [MemberData(nameof(TerminalInput))]
    public void Reading_the_terminal_or_keeping_its_ctrl_c_is_judged_as_its_streams_are(
        string statements,
        string finds
    ) => AssertJudged(Body(statements, finds));
}
