/*
 * Binds each picture's id, group and title to the method that paints it. The Paint methods are
 * handed over as delegates, so building the list paints nothing. A new picture needs an entry
 * here, and a using line if its namespace is not yet imported.
 */
using Orvanta.Painter.Countryside;
using Orvanta.Painter.Crafts;
using Orvanta.Painter.Creatures;
using Orvanta.Painter.Glass;
using Orvanta.Painter.Towns;

namespace Orvanta.Painter;

/// <summary>Every picture we paint. Players' saved games name them by id, so an id is never changed.</summary>
internal static class Gallery
{
    /// <summary>
    /// Built once, when the class is first used, and the same list is returned after that. Square
    /// marks pictures composed for equal sides: PaintedTiles, for one, sizes its five rows from the
    /// width alone, so they fill the height only when it matches.
    /// </summary>
    public static IReadOnlyList<Picture> Pictures { get; } =
    [
        new("harbour-dusk", "towns", "Harbour at Dusk", HarbourDusk.Paint),
        new("canal-houses", "towns", "Canal Houses", CanalHouses.Paint),
        new("winter-village", "towns", "Winter Village", WinterVillage.Paint),
        new("lantern-night", "towns", "Lantern Night", LanternNight.Paint),
        new("balloon-valley", "countryside", "Balloon Valley", BalloonValley.Paint),
        new("tulip-fields", "countryside", "Tulip Fields", TulipFields.Paint),
        new("autumn-lake", "countryside", "Autumn Lake", AutumnLake.Paint),
        new("sunflower-farm", "countryside", "Sunflower Farm", SunflowerFarm.Paint),
        new("coral-reef", "creatures", "Coral Reef", CoralReef.Paint),
        new("koi-pond", "creatures", "Koi Pond", KoiPond.Paint),
        new("butterfly-garden", "creatures", "Butterfly Garden", ButterflyGarden.Paint),
        new("peacock", "creatures", "Peacock", Peacock.Paint, Square: true),
        new("rose-window", "glass", "Rose Window", RoseWindow.Paint, Square: true),
        new("dragonfly-window", "glass", "Dragonfly Window", DragonflyWindow.Paint),
        new("sun-mosaic", "glass", "Sun and Sea Mosaic", SunMosaic.Paint),
        new("painted-tiles", "glass", "Painted Tiles", PaintedTiles.Paint, Square: true),
        new("patchwork-quilt", "crafts", "Patchwork Quilt", PatchworkQuilt.Paint),
        new("button-box", "crafts", "Button Box", ButtonBox.Paint),
        new("bakers-table", "crafts", "Baker's Table", BakersTable.Paint),
        new("painted-pebbles", "crafts", "Painted Pebbles", PaintedPebbles.Paint, Square: true),
    ];
}
