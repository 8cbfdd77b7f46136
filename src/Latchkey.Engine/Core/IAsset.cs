namespace Latchkey.Engine;

/// <summary>
/// A shared resource loaded from content (clip, picture, model, text database).
/// Copies of a template share assets instead of duplicating them.
/// </summary>
public interface IAsset
{
    /// <summary>The content path the asset was loaded from.</summary>
    string Path { get; }
}
