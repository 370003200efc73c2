using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace SkarnVale.Engine.Web;

/// <summary>Web addresses and their escaping. Usable on any thread.</summary>
public static class Url
{
    private const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    private static readonly UriCreationOptions s_verbatim = new() { DangerousDisablePathAndQueryCanonicalization = true };

    /// <summary>Escapes a query or form value in UTF-8: a space becomes "+", and hexadecimal digits are lower-case.</summary>
    [return: NotNullIfNotNull(nameof(value))]
    public static string? Escape(string? value) =>
        value == null ? null : PercentEncode(value, static code => code < ' ' || Reserved.Contains((char)code)).Replace(' ', '+');

    /// <summary>Keeps the caller's escaping, which a server may have signed, instead of letting it be normalised.</summary>
    /// <exception cref="UriFormatException">It is not an http or https address.</exception>
    internal static Uri Parse(string address)
    {
        // With normalisation off nothing else stops a space or a line break from splitting the request line.
        string safe = address.Trim().Split('#')[0];
        if (!Uri.TryCreate(safe, in s_verbatim, out var uri) || uri.Scheme is not ("http" or "https"))
            throw new UriFormatException("The address is not an http or https address.");

        string target = PercentEncode(uri.PathAndQuery, static code => code <= ' ');
        return new Uri($"{uri.Scheme}://{uri.Authority}{(target.StartsWith('/') ? "" : "/")}{target}", in s_verbatim);
    }

    private static string PercentEncode(string text, Func<byte, bool> isUnsafe)
    {
        var encoded = new StringBuilder(text.Length);
        foreach (byte code in Encoding.UTF8.GetBytes(text))
        {
            if (code > '~' || isUnsafe(code))
                encoded.Append(CultureInfo.InvariantCulture, $"%{code:x2}");
            else
                encoded.Append((char)code);
        }

        return encoded.ToString();
    }
}
