namespace Orvanta.Game.Activities;

/// <summary>A short message at the foot of the window. It takes no input, and gives way to the next.</summary>
public sealed class Toast : Canvas
{
    private const float Lift = 96;
    private const float WidestText = 1100;
    private const float FadeSeconds = 0.2f;
    private const float LeastSeconds = 2;
    private const float SecondsPerCharacter = 0.04f;

    private Toast(string message)
    {
        var text = new Caption(TextStyle.Body)
        {
            Text = message,
            Place = Place.Inset(new Insets(Theme.Margin, Theme.Gap)),
            Align = Align.Center,
        };
        text.Wrap = text.Measure().X > WidestText;
        (Z, Alpha, IgnoresPointer) = (2 * ActivitySheet.Depth, 0, true);
        Children.Add(new Card
        {
            Place = Place.BottomCenter(Lift),
            Width = text.Wrap ? WidestText + (2 * Theme.Margin) : null,
            Color = Theme.RaisedSurface,
            Children = { text },
        });
    }

    public static void Show(Notice notice) => Show(LanguageManager.GetTranslatedText($"Notice.{notice}"));

    public static void Show(string message)
    {
        var root = World.Current.Root;
        root.Children.OfType<Toast>().LastOrDefault()?.Destroy();
        var toast = new Toast(message);
        root.Children.Add(toast);
        toast.FadeTo(1, FadeSeconds);
        toast.FadeTo(0, FadeSeconds)
            .After(LeastSeconds + (SecondsPerCharacter * message.Length))
            .OnComplete(toast.Destroy);
    }
}
