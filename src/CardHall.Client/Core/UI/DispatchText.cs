using System.Globalization;

namespace CardHall.Client.Core.UI;

/// <summary>Amount texts the server-message handlers compose.</summary>
internal static class DispatchText
{
    /// <summary>The full amount in comma groups; "0" for 0 or less.</summary>
    public static string Money(long amount) =>
        amount <= 0 ? "0" : amount.ToString("#,###", CultureInfo.InvariantCulture);
}
