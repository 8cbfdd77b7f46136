namespace Latchkey.BareFrame;

/// <summary>How the bare program draws its view.</summary>
internal enum BareMode
{
    /// <summary>Every mesh in the scene's order, both faces, every light on every draw.</summary>
    Naive,

    /// <summary>Back faces of closed shapes culled, nearest first, each draw lit by the lights that reach it.</summary>
    Tricks,
}
