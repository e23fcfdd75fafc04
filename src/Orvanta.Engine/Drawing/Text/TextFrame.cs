namespace Orvanta.Engine.Drawing.Text;

/// <summary>The room that a text has, and what it may do to fit in.</summary>
/// <param name="MaxLines">0 for no limit.</param>
internal readonly record struct TextFrame(Vector2 Size, float FontSize, float MinFontSize, bool Wraps, int MaxLines)
{
    /// <summary>From baseline to baseline, in ems.</summary>
    public const float LineHeight = 1.36f;

    // A frame that was sized to a text must hold it, whatever the rounding.
    private const float Tolerance = 0.05f;

    public float WidthInEms(float fontSize) => (Size.X + Tolerance) / fontSize;

    /// <summary>The gaps above the first line and below the last may stick out.</summary>
    public int LinesAt(float fontSize)
    {
        var byHeight = 1 + MathF.Floor((((Size.Y + Tolerance) / fontSize) - 1) / LineHeight);
        return (int)MathF.Min(byHeight, MaxLines > 0 ? MaxLines : ushort.MaxValue);
    }
}
