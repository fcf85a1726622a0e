using System.Security.Cryptography;
using System.Xml;

namespace Qalvin.Foundation.Crypto;

/// <summary>
/// The rule that all cipher operations share: a failure gives null and logs nothing, since the input may be secret.
/// </summary>
internal static class Cipher
{
    public static T? OrNull<T>(Func<T> operation) where T : class
    {
        try
        {
            return operation();
        }
        catch (Exception exception)
            when (exception is CryptographicException or FormatException or ArgumentException or XmlException)
        {
            return null;
        }
    }
}
