using System.Text.RegularExpressions;

namespace Orvanta.Game.Foundation.Utilities;

public static partial class EmailHelper
{
    private const string Atom = "[A-Za-z0-9!#$%&'*+/=?^_`{|}~-]+";
    private const string DomainLabel = "[A-Za-z0-9]+(?:-+[A-Za-z0-9]+)*";

    [GeneratedRegex($@"^{Atom}(?:\.{Atom})*@(?:{DomainLabel}\.)+{DomainLabel}$")]
    private static partial Regex Address { get; }

    public static bool IsValidEmailAddress(string emailAddress) => Address.IsMatch(emailAddress);
}
