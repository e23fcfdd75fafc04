/*
 * Gives a tile a type of its own and adds no behavior.
 */
namespace Orvanta.Game.Pending;

public sealed class TarvosDownloadCategoryBox : Tile;
