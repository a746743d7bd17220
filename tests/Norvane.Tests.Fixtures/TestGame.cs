using System.Runtime.ExceptionServices;
using Xunit.Sdk;

namespace Norvane.Tests;

/// <summary>
/// A fresh game for one test, which fails when it ends with a warning, an error or a missing text that the test did
/// not ask for. Areas add verbs in files named <c>TestGame.Area.cs</c>, or to <see cref="GameSession"/> when the
/// workshop could use them too.
/// </summary>
public sealed partial class TestGame : GameSession
{
    private Exception? failure;

    public TestGame(int seed = 1, string? dataFolder = null)
        : base(seed, dataFolder) => AppDomain.CurrentDomain.FirstChanceException += NoteFailure;

    /// <summary>Asserts that a line with these words has been logged, and excuses it.</summary>
    public void AssertLogged(string words)
    {
        Assert.Contains(Host.Logged, entry => entry.Message.Contains(words));
        Host.Logged.RemoveAll(entry => entry.Message.Contains(words));
    }

    public void AssertSees(string words) =>
        Assert.True(Sees(words), $"'{words}' is not on the screen, only: {string.Join(" | ", Texts())}");

    public override void Dispose()
    {
        AppDomain.CurrentDomain.FirstChanceException -= NoteFailure;
        base.Dispose();
        if (TakeComplaints() is [_, ..] complaints)
            throw new XunitException($"The game complained:\n{string.Join('\n', complaints)}", failure);
    }

    // Failing in Dispose would otherwise hide the assertion that had already failed.
    private void NoteFailure(object? sender, FirstChanceExceptionEventArgs thrown)
    {
        if (thrown.Exception is XunitException or DriverException)
            failure = thrown.Exception;
    }
}
