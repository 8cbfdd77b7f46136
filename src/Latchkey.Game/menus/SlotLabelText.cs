using System.Globalization;

namespace Latchkey.Game;

/// <summary>
/// What a used slot's label says: the level it was saved in and when, the date laid out as the current language
/// writes it, in local time. The slot list keeps its own fixed date text; only the label changes.
/// </summary>
public static class SlotLabelText
{
    /// <summary>The layout of the slot list's date texts (universal time).</summary>
    public const string StoredLayout = "MM/dd/yyyy HH:mm:ss";

    /// <param name="stored">The slot list's date text; one that does not read as a date is shown as it stands.</param>
    /// <param name="dateLayout">A date pattern such as "dd/MM/yyyy HH:mm"; an unusable one falls back to the stored layout.</param>
    /// <param name="labelLayout">The label with "{level}" and "{date}" in it; without a level name the date stands alone.</param>
    public static string Compose(string stored, string dateLayout, string labelLayout, string levelName, TimeZoneInfo zone)
    {
        if (!DateTime.TryParseExact(stored, StoredLayout, CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var utc))
            return stored;
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), zone);
        string date;
        try
        {
            date = local.ToString(dateLayout.Length > 0 ? dateLayout : StoredLayout, CultureInfo.InvariantCulture);
        }
        catch (FormatException)
        {
            date = stored;
        }
        if (levelName.Length == 0 || !labelLayout.Contains("{date}")) return date;
        return labelLayout.Replace("{level}", levelName).Replace("{date}", date);
    }
}
