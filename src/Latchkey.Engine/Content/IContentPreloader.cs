namespace Latchkey.Engine.Content;

/// <summary>
/// The host's loader of a scene's media, so nothing loads lazily inside a frame of play. The scene manager hands it
/// the media a scene names (<see cref="SceneMedia"/>) while the scene loads, and asks for them to be ready before it
/// builds the scene's objects.
/// </summary>
public interface IContentPreloader
{
    /// <summary>Reads and decodes the files; runs on the scene's loading task, so it touches no frame-loop state.</summary>
    void Prepare(IReadOnlyList<string> contentPaths);

    /// <summary>On the frame loop, before the new scene's objects are built: makes what was prepared ready to use.</summary>
    void Complete();
}
