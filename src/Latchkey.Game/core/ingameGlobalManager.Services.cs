using Latchkey.Engine;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    private investigationCam? _cameraViewer3D;
    private UIVariousFunctions? _canvasPlayerInfos;
    private VoiceOver_Manager? _voiceOverManager;

    /// <summary>The object viewer the manager found; setting it makes it the game's viewer for every subsystem.</summary>
    public investigationCam? cameraViewer3D
    {
        get => _cameraViewer3D;
        set => _cameraViewer3D = Serve(value);
    }

    /// <summary>The HUD the manager found; setting it makes it the game's HUD for every subsystem.</summary>
    public UIVariousFunctions? canvasPlayerInfos
    {
        get => _canvasPlayerInfos;
        set => _canvasPlayerInfos = Serve(value);
    }

    /// <summary>The voice-over manager the manager found; setting it makes it the game's for every subsystem.</summary>
    public VoiceOver_Manager? voiceOverManager
    {
        get => _voiceOverManager;
        set => _voiceOverManager = Serve(value);
    }

    /// <summary>
    /// Registers <paramref name="next"/> as the game's one <typeparamref name="T"/> in place of the one it had, so a
    /// subsystem that only needs the object reads it from the registry and agrees with the manager.
    /// </summary>
    private T? Serve<T>(T? next) where T : Component
    {
        var services = Runtime.Services;
        if (services.Get<T>() is { } held && held != next) services.Remove(held);
        if (IsLive(next)) services.TryAdd(next);
        return next;
    }
}
