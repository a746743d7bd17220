namespace Norvane.Trade;

public partial class ExchangeManager { }
