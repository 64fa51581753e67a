using Korvel.Engine.Core;

namespace Korvel.FrontOffice.Trades;

/// <summary>The trades window.</summary>
public sealed partial class TradesManager : Behaviour
{
    internal static void ResetStatics() => TradeLadder.Invalidate();
}
