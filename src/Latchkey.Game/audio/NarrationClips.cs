using System.Collections.Immutable;
using System.Security.Cryptography;
using System.Text;
using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>
/// Finds the narration clip of a shown text: the content scripts render each interface text, notice, item title and
/// unvoiced document page into sounds/narration/&lt;language&gt;/, named by a hash of the text. A text without a
/// clip (a number, a name typed by the player, a language without narration) has none, and is not spoken.
/// </summary>
public sealed class NarrationClips(Runtime runtime)
{
    public const string Folder = "sounds/narration";

    /// <summary>The folder of each language, by its position in the text databases.</summary>
    public static readonly ImmutableArray<string> LanguageFolders = ["en", "fr"];

    private readonly Dictionary<(int, string), AudioClip?> _found = new();

    /// <summary>The clip name of a text: the first 16 hex digits of the SHA-1 of its trimmed UTF-8, as the script names it.</summary>
    public static string Key(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text.Trim())))[..16];

    /// <summary>The clip that speaks <paramref name="text"/> in a language, or null; looked up once per text.</summary>
    public AudioClip? For(int language, string text)
    {
        text = text.Trim();
        if (text.Length == 0 || language < 0 || language >= LanguageFolders.Length) return null;
        if (_found.TryGetValue((language, text), out var clip)) return clip;
        clip = Load($"{Folder}/{LanguageFolders[language]}/{Key(text)}.ogg");
        _found[(language, text)] = clip;
        return clip;
    }

    private AudioClip? Load(string path)
    {
        if (!runtime.Content.Exists(path)) return null;
        try
        {
            return runtime.Content.Load<AudioClip>(path);
        }
        catch (Exception ex) when (ex is IOException or ArgumentException or InvalidOperationException or FormatException)
        {
            runtime.Log.Warning($"Narration clip \"{path}\" could not be loaded: {ex.Message}");
            return null;
        }
    }
}
