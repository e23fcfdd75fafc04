using Orvanta.Painter.Towns;

namespace Orvanta.Painter;

internal static class Gallery
{
    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        new("harbour-dusk", "towns", "Harbour at Dusk", HarbourDusk.Paint),
    ];
}
