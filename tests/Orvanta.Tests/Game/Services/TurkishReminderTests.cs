using System.Globalization;
using Orvanta.Tests.Game.Puzzles;

namespace Orvanta.Tests.Game.Services;

public sealed class TurkishReminderTests() : PlayTest(new GameOptions { Locale = "tr-TR" })
{
    // The system's Turkish culture is the judge: a dotted i stays dotted in capitals, and a dotless one stays dotless.
    [Fact]
    public void ATurkishReminderIsTitledInTurkishCapitals()
    {
        var turkish = CultureInfo.GetCultureInfo("tr-TR").TextInfo;
        Game.Run(31);

        var reminders = Game.Desktop.Reminders.Values.ToList();

        Assert.NotEmpty(reminders);
        Assert.All(reminders, reminder =>
        {
            var item = ThemeSettings.NotificationItems.Single(item => item.NotificationId == reminder.Id);
            Assert.Equal(turkish.ToUpper(LanguageManager.GetTranslatedText(item.NotificationTitleId)), reminder.Title);
        });
        Assert.Contains(reminders, reminder => reminder.Title.Contains('İ', StringComparison.Ordinal));
        Assert.Contains(reminders, reminder => reminder.Title.Contains('I', StringComparison.Ordinal));
    }
}
