using Latchkey.Engine.Rendering;

namespace Latchkey.Engine;

public sealed partial class Runtime
{
    private PreparedFrame? _frame;

    /// <summary>
    /// Runs one frame: input, scene-load polling, starts, the physics steps the elapsed time asks for,
    /// updates, frame sequences, late updates and drawing (interpolating bodies placed between their last two steps),
    /// end-of-frame sequences, the destroys, then the preference writes.
    /// </summary>
    public void Tick(float deltaSeconds)
    {
        using var current = Enter();
        Time.BeginFrame(deltaSeconds);
        Input.BeginFrame(Time.Time);
        Scenes.PollLoading();
        StartAndFlush();

        int steps = Time.TakePhysicsSteps();
        for (int s = 0; s < steps; s++)
        {
            Time.InPhysicsStep = true;
            Time.AdvanceFixedTime();
            RunFixedUpdates();
            Physics.Step(Time.FixedDeltaTime);
            Physics.DispatchEvents();
            Sequences.ResumeAfterPhysicsStep();
            Time.InPhysicsStep = false;
            StartAndFlush();
        }

        Ui.ProcessInput();
        RunUpdates();
        Sequences.ResumeFrame();
        StartAndFlush();
        Physics.ShowBetweenSteps(Time.PhysicsStepFraction);
        RunLateUpdates();
        if (Renderer != null) Renderer.Draw(PrepareFrame());
        Physics.ReturnToSteps();
        Sequences.ResumeEndOfFrame();
        if (Lifecycle.HasQueuedDestroys) Lifecycle.ProcessDestroys();
        Prefs.FlushIfDirty();
        FileWrites.ReportFailures();
    }

    // Only a host that draws pays for the interface layout.
    private PreparedFrame PrepareFrame()
    {
        _frame ??= new PreparedFrame(Drawing);
        _frame.Fill(Ui.BuildDrawList(), Ads as IScreenOverlay);
        return _frame;
    }

    private void StartAndFlush()
    {
        Lifecycle.RunPendingStarts();
        Lifecycle.FlushHooks();
    }

    private void RunFixedUpdates() => Lifecycle.FixedUpdates.Dispatch(Lifecycle, "FixedUpdate", static h => h.FixedUpdate());

    private void RunUpdates() => Lifecycle.Updates.Dispatch(Lifecycle, "Update", static h => h.Update());

    private void RunLateUpdates() => Lifecycle.LateUpdates.Dispatch(Lifecycle, "LateUpdate", static h => h.LateUpdate());
}
