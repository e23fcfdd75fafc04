namespace Orvanta.Game.Foundation.Localisation;

/// <summary>The two fonts of the texts that the code fills: one for Turkish, one for every other language.</summary>
public enum TextFont
{
    Default,
    Turkish,
}
