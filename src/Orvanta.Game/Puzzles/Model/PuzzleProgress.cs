namespace Orvanta.Game.Puzzles.Model;

public static class PuzzleProgress
{
    private const int Finished = 100;

    /// <summary>How much of a puzzle is done, in percent. Only a finished puzzle reaches 100.</summary>
    public static int Percent(PuzzleMode mode, int pieces, int placed, int grouped, int groups)
    {
        if (pieces <= 0)
        {
            return 0;
        }

        if (mode == PuzzleMode.MagneticGridKids)
        {
            return placed * Finished / pieces;
        }

        if (grouped == pieces && groups == 1)
        {
            return Finished;
        }

        var share = grouped == 0 ? 0 : ((float)grouped / pieces) - ((float)(groups - 1) / pieces);
        return Math.Clamp((int)MathF.Round(share * Finished, MidpointRounding.AwayFromZero), 0, Finished - 1);
    }
}
