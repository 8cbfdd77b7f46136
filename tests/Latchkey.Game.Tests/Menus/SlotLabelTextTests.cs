using CsCheck;

namespace Latchkey.Game.Tests.Menus;

/// <summary>A used slot's label from the slot list's fixed date text, in the order of each language.</summary>
public sealed class SlotLabelTextTests
{
    private static readonly TimeZoneInfo Paris = TimeZoneInfo.CreateCustomTimeZone("Paris winter", TimeSpan.FromHours(1), "Paris", "Paris");

    [Theory]
    [InlineData("12/24/2026 20:05:09", "dd/MM/yyyy HH:mm", "{level} — sauvegardé le {date}", "La tour", "La tour — sauvegardé le 24/12/2026 21:05")]
    [InlineData("12/24/2026 20:05:09", "MM/dd/yyyy h:mm tt", "{level}, saved {date}", "The tower", "The tower, saved 12/24/2026 9:05 PM")]
    [InlineData("12/31/2026 23:30:00", "dd/MM/yyyy HH:mm", "{level} — {date}", "", "01/01/2027 00:30")] // no level name: the date alone, local time past midnight
    [InlineData("12/24/2026 20:05:09", "", "{level} {date}", "L", "L 12/24/2026 21:05:09")] // no layout: the stored one
    [InlineData("12/24/2026 20:05:09", "%", "{level} {date}", "L", "L 12/24/2026 20:05:09")] // an unusable layout: the stored text
    [InlineData("not a date", "dd/MM/yyyy", "{level} {date}", "L", "not a date")]
    [InlineData("12/24/2026 20:05:09", "dd/MM/yyyy HH:mm", "no placeholders", "L", "24/12/2026 21:05")]
    public void The_label_shows_the_level_and_the_local_date_laid_out_for_the_language(string stored, string dateLayout, string labelLayout, string level, string expected) =>
        Assert.Equal(expected, SlotLabelText.Compose(stored, dateLayout, labelLayout, level, Paris));

    [Fact]
    public void Any_stored_text_and_any_layout_give_a_label_without_throwing() =>
        Gen.Select(Gen.String, Gen.String, Gen.String, Gen.String).Sample((stored, date, label, level) =>
        {
            Assert.NotNull(SlotLabelText.Compose(stored, date, label, level, Paris));
            Assert.NotNull(SlotLabelText.Compose("12/24/2026 20:05:09", date, label, level, Paris));
        }, iter: 2000);
}
