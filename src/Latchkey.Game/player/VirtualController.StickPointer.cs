using System.Numerics;

namespace Latchkey.Game;

public partial class VirtualController
{
    /// <summary>A finger's press or drag on a stick: which finger, and where in window pixels.</summary>
    public record struct StickPointer(int FingerId, Vector2 Position);
}
