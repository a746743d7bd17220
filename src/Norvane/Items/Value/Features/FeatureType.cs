namespace Norvane.Items;

/// <summary>How long a feature stays on its item. The numbers are saved.</summary>
public enum FeatureType
{
    /// <summary>For good: conditions and labels.</summary>
    Normale,

    /// <summary>A station event's price change.</summary>
    Event,

    /// <summary>Contraband and restricted-goods mark-ups.</summary>
    Special,

    /// <summary>Until the store's own item leaves the back counter.</summary>
    Temporary,

    /// <summary>While the store is buying the item.</summary>
    TemporaryBuying,

    /// <summary>While the store is selling the item.</summary>
    TemporarySelling,

    /// <summary>Until the client leaves.</summary>
    ClientTemporary,
}

/// <summary>Where a feature enters the price. Innate and market percentages add up; final ones multiply.</summary>
public enum ValueStage
{
    Innate,
    Market,
    Final,
}
