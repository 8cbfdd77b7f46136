using Latchkey.Engine;

namespace Latchkey.Desktop.Devices;

/// <summary>Connects the runtime to raylib's sound, cursor and display.</summary>
public static class DesktopDevices
{
    /// <summary>
    /// Sets the audio, cursor and display devices in one call; call it after the window is open.
    /// Dispose the returned audio device when the window closes to shut it.
    /// </summary>
    public static RaylibAudioDevice Attach(Runtime runtime)
    {
        var audio = new RaylibAudioDevice();
        runtime.Audio.Device = audio;
        runtime.Cursor.Device = new RaylibCursorDevice();
        runtime.Screen.Device = new RaylibDisplayDevice();
        return audio;
    }
}
