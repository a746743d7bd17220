namespace Norvane.Trade;

public enum BargainType
{
    /// <summary>The player asks less for their goods.</summary>
    Discount,

    /// <summary>The player asks more for their goods.</summary>
    Markup,

    /// <summary>The player offers more for the client's goods.</summary>
    BuyingMarkup,

    /// <summary>The player offers less for the client's goods.</summary>
    BuyingDiscount,

    /// <summary>Works on the wanted, and on those who sell what they should not.</summary>
    Blackmail,

    /// <summary>Works on the augmented.</summary>
    Threaten,
}
