namespace Latchkey.Engine;

/// <summary>Told when the platform pauses or resumes the application.</summary>
public interface IApplicationPauseHandler
{
    void OnApplicationPause(bool pauseStatus);
}
