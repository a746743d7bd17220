namespace Norvane.Trade;

/// <summary>A client's verdict on what the player has laid down.</summary>
public sealed class BarterResult
{
    public bool isAccepted;
    public string response = "";
}
