/*
 * Reports a fixed zoom state: active, at scale 1, with no zooming or panning under way. The
 * setter, the event and the zoom calls leave it unchanged.
 */
namespace Orvanta.Game.Pending;

public sealed class Zoomer
{
    public enum ZoomStatus { ZoomedOut }
    public event Action<ZoomStatus>? OnChangingZoomingStatus { add { } remove { } }
    public static bool IsZooming { get => false; set { } }
    public static bool IsZoomingOrPanning => false;
    public static bool IsZoomActive => true;
    public static float ScaleZoomContainer => 1;
    public void ZoomToFullBoard() { }
    public void ZoomToMinimum() { }
}
