namespace Latchkey.Game;

public partial class objTranslateRotate
{
    /// <summary>A reference to a text-database entry: its index, the same in every language, and a carried unique number.</summary>
    public sealed class idList
    {
        public int ID;
        public int uniqueID;
    }
}
