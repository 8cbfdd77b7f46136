using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Encloses <see cref="MethodsList"/>, one configured call of a method list; the component itself does nothing.</summary>
public partial class EditorMethodsList : Component
{
}
