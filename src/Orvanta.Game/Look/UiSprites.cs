namespace Orvanta.Game.Look;

/// <summary>The sprites that are looked up by name. Buttons need none: they draw their own states.</summary>
public static class UiSprites
{
    public static IReadOnlyDictionary<string, Sprite> All { get; } = new Dictionary<string, Sprite>
    {
        ["checkbox-checked"] = Icons.CheckboxMarked,
        ["checkbox-unchecked"] = Icons.CheckboxBlankOutline,
        ["icon-audio-on"] = Icons.VolumeHigh,
        ["icon-audio-off"] = Icons.VolumeOff,
        ["icon-magnifier"] = Icons.MagnifyPlusOutline,
        ["tooltip-i"] = Icons.InformationOutline,
        ["a-category-puzzle-button-location"] = Icons.MapMarker,
        ["a-category-puzzle-button-share"] = Icons.ShareVariant,
        ["puzzle-box-blue"] = Gradient.Downwards(Theme.RaisedSurface, Theme.Surface),
    };
}
