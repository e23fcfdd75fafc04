namespace Orvanta.Game.Screens.Categories;

// The title's size and alignment, which follow the language and the shape of the window.
public sealed partial class CategoryUI
{
    /// <summary>Narrower windows than this give long titles less room.</summary>
    private const float WideRatio = 1.59f;

    private const float OtherNarrowSize = 27;

    private static readonly Dictionary<string, (float Narrow, float Wide)> CentredLanguages = new()
    {
        ["ru"] = (20, 29),
        ["pt"] = (23, 29),
        ["es"] = (23, 29),
        ["id"] = (23, 29),
        ["fr"] = (23, 29),
    };

    private void SetLabelTextLayout()
    {
        var title = Parts.Title;
        var isWide = DeviceInfo.Ratio >= WideRatio;
        if (CentredLanguages.TryGetValue(LanguageManager.LanguageCode, out var sizes))
        {
            (title.FontSize, title.Align) = (isWide ? sizes.Wide : sizes.Narrow, Align.Center);
        }
        else
        {
            (title.FontSize, title.Align) = (isWide ? CategoryBoxParts.TitleSize : OtherNarrowSize, Align.Start);
        }

        CategoryManager.SetCorrectFontBasedOnLanguage(title, title.Text);
    }
}
