using Latchkey.Engine.Audio;
using Latchkey.Engine.Hosting;

namespace Latchkey.Engine.Tests.Audio;

/// <summary>A headless host with a recording audio device and helpers to place sound sources.</summary>
internal sealed class AudioTestScene : IDisposable
{
    public AudioTestScene()
    {
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = ".", DataDirectory = Storage.FreshDataDirectory.Path() });
        Host.Runtime.Audio.Device = Device;
    }

    public HeadlessHost Host { get; }

    public RecordingAudioDevice Device { get; } = new();

    public AudioSystem Audio => Host.Runtime.Audio;

    public static AudioClip Clip(float seconds) => new("sounds/test.wav", "/nowhere/test.wav", seconds, 22050, 1);

    /// <summary>A source that does not start on its own.</summary>
    public SoundSource Source(AudioClip? clip = null, string name = "Speaker")
    {
        var source = Host.Runtime.CreateObject(name).AddComponent<SoundSource>();
        source.PlayOnAwake = false;
        source.Clip = clip ?? Clip(1f);
        return source;
    }

    public void Dispose() => Host.Dispose();
}
