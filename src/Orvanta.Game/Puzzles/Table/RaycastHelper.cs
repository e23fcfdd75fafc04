namespace Orvanta.Game.Puzzles.Table;

/// <summary>Asks whether interface elements of a named layer lie at a screen point.</summary>
public static class RaycastHelper
{
    /// <summary>The name of the layer of the play screen's controls.</summary>
    public const string GameUI = "GameUI";

    public const int GameUILayer = 8;

    /// <summary>Whether the front-most element there is on the layer.</summary>
    public static bool HasRaycastHitLayer(Vector2 point, string layerName) =>
        Pointer.HitTest(point) is { } front && IsOn(front, layerName);

    /// <summary>Whether any element of the layer there lies in front of the reference.</summary>
    public static bool HasRaycastUILayerOnTop(Vector2 point, Vector3 referencePosition, string layerName) =>
        Pointer.HitTestAll(point).Exists(hit => IsOn(hit, layerName) && hit.WorldZ < referencePosition.Z);

    private static bool IsOn(Node node, string layerName) => layerName == GameUI && node.Layer == GameUILayer;
}
