using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Stand-in for the diary screen until the full class lands.</summary>
public sealed class diaryALLEntry : Component
{
    public SceneObject? nextPageReader;
    public SceneObject? lastPageReader;
}
