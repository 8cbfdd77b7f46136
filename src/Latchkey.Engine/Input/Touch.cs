using System.Numerics;

namespace Latchkey.Engine.Input;

/// <summary>One finger on the screen this frame; positions are window pixels from the top left.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
