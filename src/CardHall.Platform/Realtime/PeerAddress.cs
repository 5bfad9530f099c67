/*
 * Splits an address at its last colon and assigns the outputs only after both halves pass, so a
 * false result leaves an empty host and port 0.
 */
using System.Globalization;

namespace CardHall.Platform.Realtime;

/// <summary>Parses "host:port" (an IPv6 host in brackets).</summary>
public static class PeerAddress
{
    public static bool TryParse(string? address, out string host, out int port)
    {
        host = string.Empty;
        port = 0;
        if (string.IsNullOrWhiteSpace(address))
        {
            return false;
        }

        var colon = address.LastIndexOf(':');
        if (colon <= 0 || colon == address.Length - 1)
        {
            return false;
        }

        var hostPart = address[..colon].Trim();
        // Brackets mark where an IPv6 host ends: "[::1]:5055" gives "::1" and 5055, while
        // "::1:5055" is ambiguous and refused.
        if (hostPart.StartsWith('[') && hostPart.EndsWith(']'))
        {
            hostPart = hostPart[1..^1];
        }
        else if (hostPart.Contains(':', StringComparison.Ordinal))
        {
            return false;
        }

        // NumberStyles.None admits digits only, so "+80" and " 80" fail, as do 0 and 65536.
        if (hostPart.Length == 0 || hostPart.Any(char.IsWhiteSpace)
            || !int.TryParse(address.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var parsed)
            || parsed is < 1 or > 65535)
        {
            return false;
        }

        host = hostPart;
        port = parsed;
        return true;
    }
}
