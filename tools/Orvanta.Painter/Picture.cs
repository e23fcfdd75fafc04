namespace Orvanta.Painter;

/// <summary>One entry of the gallery. Its id seeds the dice, so it comes out the same in every run.</summary>
internal sealed record Picture(string Id, string Category, string Title, Action<Easel> Paint, bool Square = false)
{
    private const int LongSide = 2400;
    private const int ShortSide = 1600;
    private const int JpegQuality = 90;

    public string FileName => Id + ".jpg";

    public void SaveTo(string folder)
    {
        using var easel = new Easel(Square ? ShortSide : LongSide, ShortSide, new Dice(Id));
        Paint(easel);
        using var file = File.Create(Path.Combine(folder, FileName));
        easel.WriteJpeg(file, JpegQuality);
    }
}
