/*
 * Reports that no tooltip is active, and closing the shared one does nothing.
 */
namespace Orvanta.Game.Pending;

public static class TarvosTooltip
{
    public static bool IsTooltipActive => false;
    public static void CloseShared() { }
}
