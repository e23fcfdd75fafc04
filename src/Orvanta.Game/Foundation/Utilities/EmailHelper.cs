using System.Text.RegularExpressions;

namespace Orvanta.Game.Foundation.Utilities;

public static partial class EmailHelper
{
    private const string Atom = "[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+";
    /// <summary>
    /// Hyphens may stand only between letters or digits.
    /// </summary>
    private const string DomainLabel = "[A-Za-z0-9]+(?:-+[A-Za-z0-9]+)*";

    [GeneratedRegex($@"^{Atom}(?:\.{Atom})*@(?:{DomainLabel}\.)+{DomainLabel}$")]
    public static partial Regex EMAIL_ADDRESS_REGEX { get; }

    public static bool IsValidEmailAddress(string emailAddress) => EMAIL_ADDRESS_REGEX.IsMatch(emailAddress);
}
