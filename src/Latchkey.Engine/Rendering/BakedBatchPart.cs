using System.Numerics;

namespace Latchkey.Engine.Rendering;

/// <summary>One baked surface as it goes into a batch: where it stands, its colour and its emission.</summary>
/// <param name="Surface">The surface with its light baked, in its mesh's own space.</param>
/// <param name="Placement">Where the surface stands in the world.</param>
/// <param name="Color">The surface colour (red, green, blue, alpha) its texture is multiplied by.</param>
/// <param name="Emission">The light the surface gives off, added on top.</param>
public readonly record struct BakedBatchPart(BakedSurface Surface, Matrix4x4 Placement, Vector4 Color, Vector3 Emission);
