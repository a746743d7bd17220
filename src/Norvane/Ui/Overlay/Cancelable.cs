namespace Norvane.Ui;

/// <summary>Something that the cancel key may close or drop.</summary>
public interface Cancelable
{
    /// <returns>Whether there was anything to cancel. The first to say so uses up the key press.</returns>
    bool Cancel();
}

/// <summary>Something that the confirm key may accept.</summary>
public interface Confirmable
{
    /// <returns>Whether there was anything to confirm.</returns>
    bool Confirm();
}
