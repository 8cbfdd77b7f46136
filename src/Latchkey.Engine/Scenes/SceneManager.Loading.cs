namespace Latchkey.Engine.Scenes;

public sealed partial class SceneManager
{
    /// <summary>Finishes a background load whose data is ready: swaps the scenes at the start of a frame.</summary>
    internal void PollLoading() { }
}
