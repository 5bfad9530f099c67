using System.Globalization;

namespace CardHall.Platform.Settings;

/// <summary>A login endpoint "host:port"; a host written without a port gets <see cref="DeploymentSettings.DefaultLoginPort"/>.</summary>
public static class LoginEndpoint
{
    /// <summary>The endpoint with its port made explicit, or null when it is not a host with an optional port.</summary>
    public static string? Normalize(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        var t = text.Trim();
        if (!TrySplit(t, out var host, out var port))
        {
            if (!IsHost(t))
                return null;
            host = t;
            port = DeploymentSettings.DefaultLoginPort;
        }
        return host + ":" + port.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Splits "host:port" (IPv6 hosts in brackets); false without a valid port.</summary>
    public static bool TrySplit(string endpoint, out string host, out int port)
    {
        host = "";
        port = 0;
        var colon = endpoint.LastIndexOf(':');
        if (colon <= 0 || colon == endpoint.Length - 1)
            return false;
        var h = endpoint[..colon];
        if (h.Contains(':', StringComparison.Ordinal) && !(h.StartsWith('[') && h.EndsWith(']')))
            return false;
        if (!int.TryParse(endpoint.AsSpan(colon + 1), NumberStyles.None, CultureInfo.InvariantCulture, out var p) || p is < 1 or > 65535)
            return false;
        if (!IsHost(h))
            return false;
        host = h;
        port = p;
        return true;
    }

    /// <summary>Whether <paramref name="endpoint"/> ("host:port" or a bare host) names this machine's loopback.</summary>
    public static bool IsLoopback(string? endpoint)
    {
        if (Normalize(endpoint) is not { } normal || !TrySplit(normal, out var host, out _))
            return false;
        if (host.StartsWith('[') && host.EndsWith(']'))
            host = host[1..^1];
        return string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
            || (System.Net.IPAddress.TryParse(host, out var address) && System.Net.IPAddress.IsLoopback(address));
    }

    private static bool IsHost(string host)
    {
        if (host.StartsWith('[') && host.EndsWith(']'))
            return Uri.CheckHostName(host[1..^1]) == UriHostNameType.IPv6;
        return Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4;
    }
}
