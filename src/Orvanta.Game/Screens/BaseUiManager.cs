namespace Orvanta.Game.Screens;

/// <summary>What every screen manager shares: the sprites looked up by name, the menu bar, and clearing a list.</summary>
public abstract class BaseUiManager<T> : Singleton<T>
    where T : BaseUiManager<T>, new()
{
    /// <summary>The shared sprite dictionary itself, not a copy.</summary>
    protected IReadOnlyDictionary<string, Sprite> UIImages { get; private set; } = UiSprites.All;

    /// <summary>Lifts a menu bar above the banner, whose height is in pixels.</summary>
    public static void PositionMenuBar(float bannerHeight, Node? menuBar) =>
        menuBar?.Offset = menuBar.Offset with { Y = DeviceInfo.ConvertToReferenceResolution(bannerHeight) - 2 };

    /// <summary>Destroys the tiles of a list.</summary>
    public static void RemoveThumbnailObjects(Node? content) => content?.DestroyChildren();

    protected override void OnStart() => UIImages = UIManager.Instance.UiImages;
}
