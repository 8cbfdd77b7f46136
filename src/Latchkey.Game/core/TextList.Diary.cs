namespace Latchkey.Game;

public sealed partial class TextList
{
    /// <summary>One language's table; the index in <see cref="_languageSlot"/> is the entry ID.</summary>
    public sealed class Diary
    {
        public List<languageSlot> _languageSlot = new();
    }
}
