using Latchkey.Engine;

namespace Latchkey.Desktop.Devices;

/// <summary>Connects the runtime to raylib's sound, cursor and display.</summary>
public static class DesktopDevices
{
    /// <summary>
    /// Sets the audio, cursor and display devices in one call; call it after the window is open. The audio device
    /// may have been opened beforehand (<see cref="OpenAudio"/>); otherwise it is opened now.
    /// Dispose the returned audio device when the window closes to shut it.
    /// </summary>
    public static RaylibAudioDevice Attach(Runtime runtime, Task<RaylibAudioDevice>? opening = null)
    {
        var audio = opening?.GetAwaiter().GetResult() ?? new RaylibAudioDevice();
        runtime.Audio.Device = audio;
        runtime.Cursor.Device = new RaylibCursorDevice();
        runtime.Screen.Device = new RaylibDisplayDevice();
        return audio;
    }

    /// <summary>
    /// Opens the audio device on a background task: the sound libraries take a while to find out there is a sound
    /// card or none, time the window can spend opening meanwhile. They need no window.
    /// </summary>
    public static Task<RaylibAudioDevice> OpenAudio() => Task.Run(() => new RaylibAudioDevice());
}
