/*
 * Measures a node in world units: the corners pass through ToWorld one by one, while width and
 * height scale its size by the diagonal of its matrix, which gives true lengths only without
 * rotation.
 */
namespace Orvanta.Game.Foundation.Scenes;

/// <summary>A node's rectangle in the world.</summary>
public static class RectHelper
{
    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public static Vector2[] GetWorldCorners(Node element)
    {
        var (min, max) = (element.LocalRect.Min, element.LocalRect.Max);
        return Array.ConvertAll([min, new(min.X, max.Y), max, new(max.X, min.Y)], element.ToWorld);
    }

    public static float GetTransformWidth(Node element) => element.Size.X * element.LocalToWorld.M11;

    public static float GetTransformHeight(Node element) => element.Size.Y * element.LocalToWorld.M22;

    /// <summary>
    /// Divides the node's world scale out again.
    /// </summary>
    public static float GetTransformHeightUnscaled(Node element) => GetTransformHeight(element) / element.WorldScale.Y;
}
