namespace Orvanta.Engine.Ui;

/// <summary>Start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

public enum Axis
{
    Horizontal,
    Vertical,
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room comes before the content.</summary>
    public static float Before(this Align align, float spare) => align switch
    {
        Align.Center => spare / 2,
        Align.End => spare,
        _ => 0,
    };
}
