/*
 * Converts between world measures and fractions of a parent node, and sets a node's margins. The
 * getters build on RectHelper's corners and sizes, with the parent's lower left corner as the
 * origin; the methods named after relative positions and sizes come in pairs that undo each other
 * when the zoom is 1 and the child is unscaled. The setters all end in SetMargins.
 */
namespace Orvanta.Game.Foundation.Scenes;

/// <summary>
/// Places and sizes relative to a node, from (0, 0) at its lower left to (1, 1) at its upper right corner. The main
/// camera is pixel-exact, so the world's measures are the screen's too.
/// </summary>
public static class TarvosTransformHelper
{
    public static Vector2[] GetWorldCorners(Node element) => RectHelper.GetWorldCorners(element);

    public static Vector2[] GetScreenSpaceCorners(Node element) => GetWorldCorners(element);

    public static Vector2 GetTransformSize(Node element) =>
        new(GetTransformWidth(element), GetTransformHeight(element));

    public static float GetTransformWidth(Node element) => RectHelper.GetTransformWidth(element);

    public static float GetTransformHeight(Node element) => RectHelper.GetTransformHeight(element);

    /// <summary>The edges count as inside.</summary>
    public static bool IsPositionWithinBoundariesParentTransform(Node parent, Vector2 position) =>
        Vector2.Clamp(position, parent.WorldRect.Min, parent.WorldRect.Max) == position;

    /// <summary>
    /// Measures the child's own origin, not its corner. With the parent's corner at (100, 50), its
    /// size (200, 100) and the child at (150, 100), the result is (0.25, 0.5).
    /// </summary>
    public static Vector2 GetRelativePositionOfTransformInATransform(Node parent, Node child) =>
        (child.ToWorld(Vector2.Zero) - Origin(parent)) / GetTransformSize(parent);

    public static Vector3 GetChildPositionBasedOnRelativePositionWithinAParentTransform(
        Node parent, Vector2 relative) => new(Origin(parent) + (relative * GetTransformSize(parent)), 0);

    /// <summary>
    /// The child's size is taken without its scale while the parent's is in world units, so the
    /// zoom factor has to make up the difference.
    /// </summary>
    public static Vector2 GetRelativeSizeOfTransformInATransform(Node parent, Node child, Vector2 zoomFactor) =>
        zoomFactor * child.Size / GetTransformSize(parent);

    public static Vector2 GetChildSizeBasedOnRelativeSizeWithinAParentTransform(Node parent, Vector2 relativeSize) =>
        relativeSize * GetTransformSize(parent);

    /// <summary>
    /// Starts from the current margins, so the other three sides stay as they are.
    /// </summary>
    public static void SetLeft(Node node, float left) => SetMargins(node, node.Place.Margins with { Left = left });

    public static void SetRight(Node node, float right) => SetMargins(node, node.Place.Margins with { Right = right });

    public static void SetTop(Node node, float top) => SetMargins(node, node.Place.Margins with { Top = top });

    public static void SetBottom(Node node, float bottom) =>
        SetMargins(node, node.Place.Margins with { Bottom = bottom });

    public static void SetSizeOfTransform(Node child, float width, float height)
    {
        // The rectangle is laid out around the place where the child's origin is now, in world
        // units.
        var edges = Rect.Around(child.ToWorld(Vector2.Zero), new Vector2(width, height));
        // Y grows upwards, so the top edge is Max.Y and the bottom edge Min.Y.
        SetMargins(child, new Insets(edges.Min.X, edges.Max.Y, edges.Max.X, edges.Min.Y));
    }

    private static Vector2 Origin(Node node) => node.ToWorld(node.LocalRect.Min);

    /// <summary>
    /// Assigns a changed copy of the whole placement, which keeps everything in it but the margins.
    /// </summary>
    private static void SetMargins(Node node, Insets margins) => node.Place = node.Place with { Margins = margins };
}
