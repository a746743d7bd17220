namespace Norvane.Clients;

/// <summary>What a client came for.</summary>
public enum ClientIntent
{
    UNDEFINED,

    /// <summary>Buys the player's goods.</summary>
    BUY,

    /// <summary>Sells goods to the player.</summary>
    SELL,
    SELLNBUY,
    INSPECTION,
    DIALOGUE,
    BARTER,
    RENT,
    LOAN_SHARK,

    /// <summary>Has scripted business of their own.</summary>
    SPECIAL,
    INFORMATION_DEALER,
    PROCUREMENT_OFFER,
    PROCUREMENT_COLLECT,
    WHOLESALE,
    APPRAISAL_SERVICE,
    GUNSMITH,
    EXPEDITION,
}
