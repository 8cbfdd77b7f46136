namespace Latchkey.Game;

/// <summary>Decodes a picture, sound or model file as the game would draw or play it, for the data check.</summary>
public interface IMediaDecoder
{
    /// <summary>Why the file at this absolute path cannot be used; null when it decodes.</summary>
    string? Problem(string fullPath);
}
