using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The options page: language, subtitles and display settings.</summary>
public class GameOptionsManager : Component
{
    /// <summary>Reads the stored options when a scene starts.</summary>
    public void initData() { }
}
