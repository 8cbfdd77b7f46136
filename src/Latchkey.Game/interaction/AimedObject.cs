using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// What the reticule aims at in the world: the object under the aim point counts as its HUD icon, so a player
/// need not find the small icon, and the object aimed at is lit with a warm tint on its own surfaces and named
/// under the reticule, so what can be used, and which of several, shows where the player looks.
/// </summary>
public sealed class AimedObject
{
    /// <summary>How far the aim reaches into the room, in metres.</summary>
    public const float Reach = 6f;

    /// <summary>The tint added to the aimed object's emission.</summary>
    public static readonly Color Tint = new(0.16f, 0.11f, 0.02f, 0f);

    // Every layer but the object viewer's (8), the player's own (9) and the ignore-ray layer (2).
    private const int AimLayers = ~((1 << 2) | (1 << 8) | (1 << 9));

    private readonly Dictionary<MeshRenderer, Color> _tinted = new();
    private SceneObject? _lit;

    /// <summary>The HUD icon of the object under the aim point, or null when the aim meets none that has one.</summary>
    public static SceneObject? IconUnderAim(Runtime runtime, UIVariousFunctions hud, Vector2 aimPoint)
    {
        if (hud.gameobjectList.Count == 0 || runtime.Drawing.MainCamera is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(aimPoint, runtime.Screen.Width, runtime.Screen.Height);
        if (!runtime.Physics.Raycast(origin, direction, Reach, AimLayers, out var hit, QueryTriggerInteraction.Ignore)) return null;
        for (var o = hit.GameObject; o != null; o = o.Parent)
        {
            int index = hud.gameobjectList.IndexOf(o);
            if (index >= 0 && index < hud.objrefList.Count) return hud.objrefList[index];
        }
        return null;
    }

    /// <summary>The world object an icon stands for, or null for anything else.</summary>
    public static SceneObject? ObjectOfIcon(UIVariousFunctions hud, SceneObject? icon)
    {
        int index = icon == null ? -1 : hud.objrefList.IndexOf(icon);
        return index >= 0 && index < hud.gameobjectList.Count ? hud.gameobjectList[index] : null;
    }

    /// <summary>
    /// Tints <paramref name="target"/> (null for none), gives the previous one back its own colours, and shows the
    /// target's name on <paramref name="nameLabel"/> when it has one (items and documents).
    /// </summary>
    public void Light(SceneObject? target, UiText? nameLabel = null)
    {
        if (target != null && target.IsDestroyed) target = null;
        if (target == _lit) return;
        Restore();
        _lit = target;
        ShowName(target, nameLabel);
        if (target == null) return;
        foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>())
        {
            _tinted[renderer] = renderer.EmissionColor;
            renderer.EmissionColor = Brighter(renderer.EmissionColor);
        }
    }

    private static void ShowName(SceneObject? target, UiText? label)
    {
        if (label == null || label.IsDestroyed) return;
        string name = target?.GetComponent<TextProperties>()?.returnInfoText() ?? "";
        label.Text = name;
        label.GameObject.SetActive(name.Length > 0);
    }

    private void Restore()
    {
        foreach (var (renderer, own) in _tinted)
            // Left alone when something else changed it meanwhile (a lamp switched while aimed at).
            if (!renderer.IsDestroyed && renderer.EmissionColor == Brighter(own)) renderer.EmissionColor = own;
        _tinted.Clear();
        _lit = null;
    }

    private static Color Brighter(Color c) =>
        new(MathF.Min(1f, c.R + Tint.R), MathF.Min(1f, c.G + Tint.G), MathF.Min(1f, c.B + Tint.B), c.A);
}
