namespace Latchkey.Engine;

/// <summary>Told when the platform pauses or resumes the application.</summary>
public interface IApplicationPauseHandler
{
    /// <summary>Runs when the platform pauses (true) or resumes (false) the application.</summary>
    void OnApplicationPause(bool pauseStatus);
}
