using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Demo;

/// <summary>
/// Makes a fire live: its light's brightness and its flames' height waver on the game clock, from a few sines of
/// unrelated periods, so it never visibly repeats and a headless run stays the same every time.
/// </summary>
public sealed class Flicker : Component, IUpdate
{
    /// <summary>The flames, stretched and shrunk in height.</summary>
    public SceneObject? flame;

    /// <summary>The fire's light, brightened and dimmed.</summary>
    public Light? glow;

    /// <summary>How far brightness and height stray from the authored values, as a fraction.</summary>
    public float strength = 0.22f;

    private Vector3 _flameScale = Vector3.One;
    private float _intensity;

    protected override void Start()
    {
        if (flame != null) _flameScale = flame.Transform.LocalScale;
        if (glow != null) _intensity = glow.Intensity;
    }

    public void Update()
    {
        float t = (float)(Runtime.Time.Time % 3600.0);
        float wave = 0.5f * MathF.Sin(t * 7.3f) + 0.3f * MathF.Sin(t * 13.1f + 1.7f) + 0.2f * MathF.Sin(t * 23.7f + 0.4f);
        if (glow != null) glow.Intensity = _intensity * (1f + strength * wave);
        if (flame != null)
            flame.Transform.LocalScale = new Vector3(_flameScale.X * (1f - 0.3f * strength * wave), _flameScale.Y * (1f + strength * wave), _flameScale.Z);
    }
}
