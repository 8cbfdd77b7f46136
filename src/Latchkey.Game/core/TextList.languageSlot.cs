using System.Numerics;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

public sealed partial class TextList
{
    /// <summary>One entry in one language.</summary>
    public sealed class languageSlot
    {
        /// <summary>Element 0 is the title.</summary>
        public List<string> diaryTitle = new();
        public List<bool> diaryTextDisplayState = new();
        /// <summary>The pages, in reading order.</summary>
        public List<string> diaryText = new();
        /// <summary>The voice clip of each page; an element may be empty.</summary>
        public List<AudioClip?> diaryAudioClip = new();
        public List<zelSubtitle> diarySub = new();
        /// <summary>Picture paths; element 0 is the entry's icon.</summary>
        public List<string> diarySprite = new();
        /// <summary>Who speaks a voiced entry, shown before its subtitles; empty when nobody is named.</summary>
        public string speaker = "";
        /// <summary>Content path of the template shown in the object viewer, or empty.</summary>
        public string refGameObject = "";
        public bool showInInventory;
        public float prefabSizeInViewer = 1f;
        public Vector3 prefabRotationInViewer = Vector3.One;
        public int uniqueItemID;
        public int itemType;
        public int audioPriority;
    }
}
