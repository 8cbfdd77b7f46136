namespace Latchkey.Engine;

/// <summary>The frame clock: frame time, the fixed physics step and the count of frames.</summary>
public sealed class GameTime
{
    private float _frameDelta;
    private double _accumulator;

    /// <summary>Length of one physics step in seconds.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Physics steps run in one frame at most; the backlog past it is dropped so a stall cannot spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 5;

    /// <summary>Seconds of the current frame; inside a physics step, the step's length.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime : _frameDelta;

    /// <summary>Seconds of the current frame, also inside a physics step.</summary>
    public float FrameDeltaTime => _frameDelta;

    /// <summary>
    /// Wall-clock seconds the host measured for the previous frame, its drawing included; a host that does not
    /// measure leaves it at 0. Shown to designers; game logic never reads it.
    /// </summary>
    public float MeasuredFrameSeconds { get; set; }

    /// <summary>Game seconds since the start, up to the beginning of this frame.</summary>
    public double Time { get; private set; }

    /// <summary>Game seconds at the current physics step.</summary>
    public double FixedTime { get; private set; }

    /// <summary>Frames run since the runtime started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>True while the physics steps of a frame run.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to just below 1.</summary>
    public float PhysicsStepFraction => FixedDeltaTime > 0 ? (float)Math.Clamp(_accumulator / FixedDeltaTime, 0, 1) : 0;

    /// <summary>The frame rate the host aims for; 0 or less runs as fast as it can.</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void BeginFrame(float delta)
    {
        if (delta < 0 || float.IsNaN(delta)) delta = 0;
        _frameDelta = delta;
        Time += delta;
        FrameCount++;
        _accumulator += delta;
    }

    /// <summary>How many physics steps this frame owes, capped; the accumulator keeps the remainder.</summary>
    internal int TakePhysicsSteps()
    {
        int steps = (int)Math.Floor((_accumulator + 1e-9) / FixedDeltaTime);
        if (steps > MaxPhysicsStepsPerFrame)
        {
            steps = MaxPhysicsStepsPerFrame;
            _accumulator = 0;
        }
        else _accumulator -= steps * (double)FixedDeltaTime;
        if (_accumulator < 0) _accumulator = 0;
        return steps;
    }

    internal void AdvanceFixedTime() => FixedTime += FixedDeltaTime;
}
