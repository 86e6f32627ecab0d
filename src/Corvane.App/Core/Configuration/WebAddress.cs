using System.Text.RegularExpressions;

namespace Corvane.Core.General;

/// <summary>The one rule for the scheme of a configured address.</summary>
public static partial class WebAddress
{
    private const string Https = "https://";
    private const string Http = "http://";

    /// <summary>
    /// The address with the https scheme. Only an http address of a loopback host, whose traffic never leaves
    /// the machine, is left as it stands; an empty one stays empty.
    /// </summary>
    public static string Secure(string address)
    {
        if (address.Length == 0 || address.StartsWith(Https, StringComparison.OrdinalIgnoreCase) || IsLoopbackHttp(address))
        {
            return address;
        }

        return Https + (address.StartsWith(Http, StringComparison.OrdinalIgnoreCase) ? address[Http.Length..] : address);
    }

    /// <summary>
    /// An address as a member reads it: host and path without scheme or port. A loopback address is the local
    /// server's, whose path begins with this installation's secret, so only the host is left of it.
    /// </summary>
    public static string ForMember(string address) => !Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        ? address
        : uri.IsLoopback ? "localhost" : (uri.Host + uri.AbsolutePath).TrimEnd('/');

    public static bool IsLoopbackHttp(string address) =>
        address.StartsWith(Http, StringComparison.OrdinalIgnoreCase)
        && Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
        && uri.IsLoopback;

    /// <summary>
    /// A text as it may be shown: the paths of the local server begin with a secret, so they are left out.
    /// Every log line passes through this.
    /// </summary>
    public static string ForLog(string text) =>
        HttpAddress().Replace(text, match => IsLoopbackHttp(match.Groups[1].Value) ? $"{match.Groups[1]}/..." : match.Value);

    [GeneratedRegex("""(http://[^/\s"]+)/[^\s"\]]*""", RegexOptions.IgnoreCase)]
    private static partial Regex HttpAddress();
}
