using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// A localised text database: one table per language, every table holding the same entries in the same order,
/// so an entry ID names the same item or document in every language.
/// </summary>
public sealed partial class TextList : IAsset
{
    public const string MissingLanguageText = "Text doesn't exist in this language";

    public TextList(string path) => Path = path;

    public string Path { get; }

    /// <summary>One table per language, by language index.</summary>
    public List<Diary> diaryList = new();

    /// <summary>Display names of the languages, by language index.</summary>
    public List<string> listOfLanguage = new();

    /// <summary>Each language has its own voice clips; otherwise language 0's clips serve all.</summary>
    public bool multipleVoiceOver;

    /// <summary>The entry in a language, or null when either index is outside the database.</summary>
    public languageSlot? r_Slot(int language, int ID)
    {
        if (language < 0 || language >= diaryList.Count) return null;
        var entries = diaryList[language]._languageSlot;
        return ID >= 0 && ID < entries.Count ? entries[ID] : null;
    }

    public bool r_Available(int language, int ID) => r_Slot(language, ID)?.showInInventory ?? false;

    public string r_Title(int language, int ID)
    {
        if (language >= diaryList.Count) return MissingLanguageText;
        var slot = r_Slot(language, ID);
        return slot != null && slot.diaryTitle.Count > 0 ? slot.diaryTitle[0] : "";
    }

    public string r_Page(int language, int ID, int pageNumber)
    {
        var pages = r_Slot(language, ID)?.diaryText;
        return pages != null && pageNumber >= 0 && pageNumber < pages.Count ? pages[pageNumber] : "";
    }

    /// <summary>The entry's icon, as a picture path; empty when it has none.</summary>
    public string r_Sprite(int language, int ID)
    {
        var sprites = r_Slot(language, ID)?.diarySprite;
        return sprites != null && sprites.Count > 0 ? sprites[0] : "";
    }

    public Engine.Audio.AudioClip? r_Audio(int language, int ID, int audioNumber)
    {
        var clips = r_Slot(language, ID)?.diaryAudioClip;
        return clips != null && audioNumber >= 0 && audioNumber < clips.Count ? clips[audioNumber] : null;
    }

    /// <summary>Who speaks the entry in a language; empty when the entry names nobody.</summary>
    public string r_Speaker(int language, int ID) => r_Slot(language, ID)?.speaker ?? "";

    public int r_audioPriority(int language, int ID) => r_Slot(language, ID)?.audioPriority ?? 0;

    /// <summary>The page count, then the number of subtitle lines of each track.</summary>
    public List<int> voiceOverDescription(int language, int ID)
    {
        var slot = r_Slot(language, ID);
        var result = new List<int> { slot?.diaryText.Count ?? 0 };
        if (slot != null)
            foreach (var track in slot.diarySub) result.Add(track.startPointsClip.Count);
        return result;
    }
}
