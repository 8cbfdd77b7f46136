using System.Runtime.InteropServices;

namespace Latchkey.Engine.Application;

/// <summary>The running application: quitting, focus, the platform and whether a level was started directly.</summary>
public sealed class ApplicationService
{
    private readonly Runtime _runtime;

    internal ApplicationService(Runtime runtime)
    {
        _runtime = runtime;
        IsEditor = runtime.Options.StartedInEditor;
        IsTouchBuild = runtime.Options.TouchBuild;
        IsDeveloperStart = runtime.Options.DeveloperStart;
    }

    /// <summary>True once <see cref="Quit"/> was called; the Desktop loop closes the window at the end of that frame.</summary>
    public bool IsQuitRequested { get; private set; }

    /// <summary>True when a level was started directly, as a level designer does.</summary>
    public bool IsEditor { get; }

    /// <summary>True for a developer's start (<see cref="RuntimeOptions.DeveloperStart"/>).</summary>
    public bool IsDeveloperStart { get; }

    /// <summary>True for the touch build (<see cref="RuntimeOptions.TouchBuild"/>).</summary>
    public bool IsTouchBuild { get; }

    /// <summary>"Linux", "Windows" or "OSX" (what the host runs on); the Desktop may name a touch build otherwise.</summary>
    public string Platform { get; set; } = CurrentPlatform();

    /// <summary>True while the window has the input focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Asks the host to close the game.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>The host reports a focus change; components that listen are told at once.</summary>
    public void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        _runtime.NotifyFocus(focused);
    }

    private static string CurrentPlatform() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsLinux() ? "Linux"
        : RuntimeInformation.OSDescription;
}
