/*
 * Clicks through the settings in a fixed order, first with no puzzle opened by the walk and then
 * inside one, taking a picture at each stop. Each click relies on the screen the step before it
 * left open, so moving a step also means moving the clicks that lead to it.
 */
namespace Orvanta.Tools.Tour;

/// <summary>The settings menus, the background picker, the settings screen, the contact form and a tooltip.</summary>
public sealed class SettingsWalk : Walk
{
    // What a player would write, so that the picture shows their script in the field.
    private static readonly Dictionary<string, string> Message = new()
    {
        ["en"] = "The pieces fit beautifully. Could there be more pictures of lighthouses?",
        ["ru"] = "Детали подходят идеально. А можно больше картинок с маяками?",
        ["ar"] = "القطع تتلاءم بشكل رائع. هل يمكن إضافة 10 صور أخرى للمنارات في Orvanta؟",
        ["ja"] = "ピースがぴったりはまって気持ちいいです。灯台の絵をもっと増やしてもらえませんか？",
    };

    protected override void Go()
    {
        Player.Click("Settings");
        Picture("settings-menu");

        Player.Click("Settings.ContactForm");
        Player.Click("ContactEmail");
        Player.Type("someone@example.com");
        Player.Click("ContactMessage");
        // A language code without an entry types the English text. The "en" entry must stay,
        // because its lookup runs as an argument even when the current language is found.
        Player.Type(Message.GetValueOrDefault(LanguageManager.LanguageCode, Message["en"]));
        Picture("contact-form");
        Player.Click("ContactSend");
        // Picture runs the game for only one second, so the walk first waits for the panel itself.
        Game.RunUntil(() => SettingsManager.Instance.Contact.ThankYouPanel.IsActiveInScene);
        Picture("contact-form-sent");
        Player.Click("Close");

        Player.Click("Settings");
        Player.Click("Settings.MoreSettings");
        Picture("settings-screen");
        Player.Click("SettingsBack");

        new Puzzler(Game).Open(48);
        Player.Click("InGameSettings");
        Picture("settings-menu-in-game");
        Player.Click("ZoomInfo");
        Picture("tooltip");
        Game.Run(1);

        Player.Click("Settings.Table");
        Player.Click("Button3");
        Picture("background-picker");
    }
}
