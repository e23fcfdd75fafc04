namespace Orvanta.Site.Forms;

/// <summary>What a player sent through a form. Feedback has no e-mail address.</summary>
internal sealed record Message(string Form, string? Email, string App, string Country, string Text)
{
    /// <summary>The message as the operator reads it. Nothing in it can forge a header or drive a terminal.</summary>
    public string ToLetter()
    {
        var from = Email is null ? "" : $"From: {Printable(Email)}\n";
        var lines = Text.ReplaceLineEndings("\n").Split('\n').Select(Printable);
        return $"Form: {Form}\n{from}App: {Printable(App)}\nCountry: {Printable(Country)}\n\n"
            + $"{string.Join('\n', lines)}\n";
    }

    private static string Printable(string text) => string.Concat(text.Select(c => char.IsControl(c) ? ' ' : c));
}
