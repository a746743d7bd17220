namespace Norvane.Engine.Tests.Diagnostics;

public sealed class LogTests : IDisposable
{
    private readonly List<LogEntry> heard = [];
    private int failures;

    public LogTests()
    {
        Log.Written += Failing;
        Log.Written += heard.Add;
    }

    public void Dispose()
    {
        Log.Written -= Failing;
        Log.Written -= heard.Add;
    }

    private void Failing(LogEntry entry)
    {
        failures++;
        throw new InvalidOperationException("heard " + entry.Message);
    }

    // Whoever listens, the line's writer goes on as if nobody did.
    [Fact]
    public void A_listener_that_throws_at_every_line_stops_neither_the_writer_nor_the_other_listeners()
    {
        Log.Info("the shutter is open");
        Log.Warning("the rent is due");

        Assert.Equal(
            [
                "InvalidOperationException: heard the shutter is open",
                "the shutter is open",
                "InvalidOperationException: heard the rent is due",
                "the rent is due",
            ],
            heard.Select(entry => entry.Message)
        );
        Assert.Equal(4, failures);
    }
}

public sealed class LoggedErrorTests : IDisposable
{
    private readonly List<LogEntry> heard = [];

    public LoggedErrorTests() => Log.Written += heard.Add;

    public void Dispose() => Log.Written -= heard.Add;

    // An error's class may tell any stack it likes, throw when asked for its message, or write frames into it: the log
    // shows the frames it was really thrown through, and a word for what could not be read.
    private sealed class Forged(string message) : Exception(message)
    {
        public override string StackTrace => "   at RatTrap.TrapIsNoContraband.Postfix() in RatTrapMod.cs:line 62";
    }

    private sealed class Mute() : Exception
    {
        public override string Message => throw new InvalidOperationException("no words");
    }

    private static void ThrowForged() => throw new Forged("the spring jammed");

    [Fact]
    public void A_logged_error_shows_the_frames_it_was_thrown_through_and_not_the_stack_it_tells()
    {
        Log.Guard(ThrowForged);
        Log.Guard(() => throw new InvalidOperationException("outer", new Mute()));
        Log.Guard(() => throw new InvalidOperationException("jammed\n   at RatTrap.TrapIsNoContraband.Postfix()"));

        var forged = heard[0];
        Assert.Equal("Forged: the spring jammed", forged.Message);
        Assert.DoesNotContain("RatTrap", forged.StackTrace);
        Assert.Contains(nameof(ThrowForged), forged.StackTrace);
        Assert.Contains("(its message could not be read)", heard[1].StackTrace);
        // Frames told in the message stay in its one line, apart from the real ones.
        Assert.DoesNotContain("\n   at RatTrap", heard[2].Message + heard[2].StackTrace);
    }

    private const string Forgery = "\n[10:50:04] [Log] [ModLoader]   Initialized: Forged frame";

    // A module names its classes, methods and parameters as it likes, line breaks and all; the runtime writes them
    // into the frames as they are.
    public static TheoryData<string> NamedParts => ["method", "class", "namespace", "parameter", "error class"];

    [Theory]
    [MemberData(nameof(NamedParts))]
    public void A_name_in_a_frame_stays_on_its_frames_line(string part)
    {
        var module = System
            .Reflection.Emit.AssemblyBuilder.DefineDynamicAssembly(
                new System.Reflection.AssemblyName("Forger"),
                System.Reflection.Emit.AssemblyBuilderAccess.Run
            )
            .DefineDynamicModule("Forger");
        var error = module.DefineType(
            (part == "error class" ? "Sly" + Forgery : "Sly") + "Error",
            System.Reflection.TypeAttributes.Public,
            typeof(Exception)
        );
        var made = error.DefineDefaultConstructor(System.Reflection.MethodAttributes.Public);
        error.CreateType();
        var holder = module.DefineType(
            (part == "namespace" ? "Rats" + Forgery + "." : "Rats.") + (part == "class" ? "Sly" + Forgery : "Sly"),
            System.Reflection.TypeAttributes.Public
        );
        var throws = holder.DefineMethod(
            part == "method" ? "Go" + Forgery : "Go",
            System.Reflection.MethodAttributes.Public | System.Reflection.MethodAttributes.Static,
            typeof(void),
            [typeof(int)]
        );
        throws.DefineParameter(
            1,
            System.Reflection.ParameterAttributes.None,
            part == "parameter" ? "n" + Forgery : "n"
        );
        // The method writes an error, whose frames the log takes, and then throws one of the module's own.
        var code = throws.GetILGenerator();
        code.Emit(System.Reflection.Emit.OpCodes.Ldstr, "the spring jammed");
        code.Emit(System.Reflection.Emit.OpCodes.Ldnull);
        code.Emit(
            System.Reflection.Emit.OpCodes.Call,
            typeof(Log).GetMethod(nameof(Log.Error), [typeof(object), typeof(object)])!
        );
        code.Emit(System.Reflection.Emit.OpCodes.Newobj, made);
        code.Emit(System.Reflection.Emit.OpCodes.Throw);
        var go = holder.CreateType().GetMethods()[0].CreateDelegate<Action<int>>();

        Log.Guard(() => go(7));

        Assert.Equal([LogLevel.Error, LogLevel.Exception], heard.Select(entry => entry.Level));
        foreach (var entry in heard)
        {
            Assert.DoesNotContain('\n', entry.Message);
            var lines = entry.StackTrace.TrimEnd().Split('\n');
            Assert.All(lines.Skip(entry.Level == LogLevel.Exception ? 1 : 0), line =>
                Assert.StartsWith("   at ", line)
            );
        }
        Assert.Contains(heard, entry => entry.Message.Contains("\\n") || entry.StackTrace.Contains("\\n"));
    }
}
