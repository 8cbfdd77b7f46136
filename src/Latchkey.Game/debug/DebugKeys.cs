using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>The keys bound to the panel's actions, named on the panel.</summary>
internal readonly record struct DebugKeys(KeyCode Unlock, KeyCode Solve, KeyCode Reload);
