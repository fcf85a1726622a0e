using System.Text.RegularExpressions;
using Qalvin.Engine;

namespace Qalvin.Foundation.Texts;

/// <summary>Plausibility tests for what a student types into a form.</summary>
public static partial class RegularExpressionTools
{
    public static bool VerifyPhoneNumber(string phoneNumber) => Verify(PhoneNumber(), phoneNumber, "手机");

    /// <summary>True when an address occurs anywhere in the text.</summary>
    public static bool VerifyEmail(string Email) => Verify(MailAddress(), Email, "邮箱");

    /// <summary>True for a text that begins with 15 digits or ends with 18, which admits the numbers that end in X.</summary>
    public static bool VeriIDNumber(string iDNumber) => Verify(IdNumber(), iDNumber, "身份证");

    private static bool Verify(Regex pattern, string text, string subject)
    {
        var matches = pattern.IsMatch(text);
        Log.Info(subject + (matches ? "1" : "2"));
        return matches;
    }

    [GeneratedRegex("^(13|15|18)[0-9]{9}$")]
    private static partial Regex PhoneNumber();

    [GeneratedRegex(@"[\w!#$%&'*+/=?^_`{|}~-]+(?:\.[\w!#$%&'*+/=?^_`{|}~-]+)*@(?:[\w](?:[\w-]*[\w])?\.)+[\w](?:[\w-]*[\w])?")]
    private static partial Regex MailAddress();

    [GeneratedRegex(@"^\d{15}|\d{18}$")]
    private static partial Regex IdNumber();
}
