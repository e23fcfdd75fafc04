/*
 * Holds the slot size as a compile-time constant, which is copied into the code that uses it.
 */
namespace Orvanta.Game.Pending;

public static class MenuBarView
{
    public const float SlotSize = 100;
}
