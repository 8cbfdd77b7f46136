namespace Latchkey.Engine.Input;

/// <summary>An event of a replay script, due at <paramref name="Seconds"/> of game time since the start.</summary>
public readonly record struct TimedInputEvent(double Seconds, InputEvent Event);
