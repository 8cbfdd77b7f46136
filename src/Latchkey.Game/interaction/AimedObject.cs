using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// What the reticule aims at in the world: the object under the aim point counts as its HUD icon, so a player
/// need not find the small icon, and the object aimed at is lit with a warm tint on its own surfaces and named
/// under the reticule, so what can be used, and which of several, shows where the player looks. With high contrast
/// on, every object that has a HUD icon (within reach) is lit with a strong tint as well, the aimed one strongest.
/// Any part of a device whose icon stands on a marker counts as the device; a usable object aimed at beyond the
/// player's reach (the detector's, which gives icons) is told too far instead.
/// </summary>
public sealed class AimedObject
{
    /// <summary>How far the aim looks into the room, in metres; what it meets beyond the player's reach is only told too far.</summary>
    public const float LookDistance = 6f;

    /// <summary>The tint added to the aimed object's emission.</summary>
    public static readonly Color Tint = new(0.16f, 0.11f, 0.02f, 0f);

    /// <summary>The tint added with high contrast on to every object within reach that can be used.</summary>
    public static readonly Color StrongTint = new(0.42f, 0.30f, 0.04f, 0f);

    // Every layer but the object viewer's (8), the player's own (9) and the ignore-ray layer (2).
    private const int AimLayers = ~((1 << 2) | (1 << 8) | (1 << 9));

    // Each tinted renderer's own emission and the colour it was given.
    private readonly Dictionary<MeshRenderer, (Color Own, Color Given)> _tinted = new();
    private readonly Dictionary<MeshRenderer, Color> _wanted = new();
    private readonly List<SceneObject> _litSet = new();
    private SceneObject? _lit;
    private string? _cue;

    /// <summary>
    /// The HUD icon of the object under the aim point, or null when the aim meets none that has one;
    /// <paramref name="tooFar"/> tells whether it met a usable object that has no icon because it is out of reach.
    /// </summary>
    public static SceneObject? IconUnderAim(Runtime runtime, UIVariousFunctions hud, Vector2 aimPoint, out bool tooFar)
    {
        tooFar = false;
        if (runtime.Drawing.MainCamera is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(aimPoint, runtime.Screen.Width, runtime.Screen.Height);
        if (!runtime.Physics.Raycast(origin, direction, LookDistance, AimLayers, out var hit, QueryTriggerInteraction.Ignore)) return null;
        for (var o = hit.GameObject; o != null; o = o.Parent)
        {
            if (IconOf(hud, o) is { } icon) return icon;
            foreach (var marker in UsableObject.MarkersOn(o))
                if (IconOf(hud, marker) is { } markerIcon) return markerIcon;
            if (UsableObject.Is(o) || UsableObject.MarkersOn(o).Any())
            {
                tooFar = true;
                return null;
            }
        }
        return null;
    }

    private static SceneObject? IconOf(UIVariousFunctions hud, SceneObject o)
    {
        int index = hud.gameobjectList.IndexOf(o);
        return index >= 0 && index < hud.objrefList.Count ? hud.objrefList[index] : null;
    }

    /// <summary>The world object an icon stands for, or null for anything else.</summary>
    public static SceneObject? ObjectOfIcon(UIVariousFunctions hud, SceneObject? icon)
    {
        int index = icon == null ? -1 : hud.objrefList.IndexOf(icon);
        return index >= 0 && index < hud.gameobjectList.Count ? hud.gameobjectList[index] : null;
    }

    /// <summary>
    /// Tints <paramref name="target"/> (null for none) and, when given, every object of <paramref name="inReach"/>
    /// with the strong tint; gives the objects no longer lit back their own colours, and shows the target's name on
    /// <paramref name="nameLabel"/> when it has one (items and documents), or with no target the <paramref name="cue"/>.
    /// </summary>
    public void Light(SceneObject? target, UiText? nameLabel = null, IReadOnlyList<SceneObject?>? inReach = null, string? cue = null)
    {
        if (target != null && target.IsDestroyed) target = null;
        string? shownCue = target == null ? cue : null;
        if (target != _lit || shownCue != _cue) ShowName(target, nameLabel, shownCue);
        _cue = shownCue;
        if (target == _lit && SameSet(inReach)) return;
        _lit = target;
        _litSet.Clear();
        _wanted.Clear();
        if (inReach != null)
            foreach (var o in inReach)
                if (o != null && !o.IsDestroyed)
                {
                    _litSet.Add(o);
                    Want(o, StrongTint);
                }
        if (target != null) Want(target, Add(inReach != null && _litSet.Contains(target) ? StrongTint : default, Tint));
        Apply();
    }

    private bool SameSet(IReadOnlyList<SceneObject?>? inReach)
    {
        int count = 0;
        if (inReach != null)
            foreach (var o in inReach)
            {
                if (o == null || o.IsDestroyed) continue;
                if (count >= _litSet.Count || _litSet[count] != o) return false;
                count++;
            }
        return count == _litSet.Count;
    }

    private void Want(SceneObject o, Color tint)
    {
        foreach (var renderer in Surfaces(o)) _wanted[renderer] = tint;
    }

    // An icon may stand on an empty marker placed on the object ("IconPosition"): then the object is its parent.
    private static IEnumerable<MeshRenderer> Surfaces(SceneObject o) =>
        UsableObject.IsMarker(o) ? o.Parent!.GetComponentsInChildren<MeshRenderer>() : o.GetComponentsInChildren<MeshRenderer>();

    private void Apply()
    {
        foreach (var (renderer, (own, given)) in _tinted.ToList())
        {
            if (_wanted.ContainsKey(renderer)) continue;
            // Left alone when something else changed it meanwhile (a lamp switched while aimed at).
            if (!renderer.IsDestroyed && renderer.EmissionColor == given) renderer.EmissionColor = own;
            _tinted.Remove(renderer);
        }
        foreach (var (renderer, tint) in _wanted)
        {
            var own = _tinted.TryGetValue(renderer, out var was) && renderer.EmissionColor == was.Given ? was.Own : renderer.EmissionColor;
            var given = Add(own, tint);
            renderer.EmissionColor = given;
            _tinted[renderer] = (own, given);
        }
    }

    private static void ShowName(SceneObject? target, UiText? label, string? cue)
    {
        if (label == null || label.IsDestroyed) return;
        string name = target?.GetComponent<TextProperties>()?.returnInfoText() ?? cue ?? "";
        label.Text = name;
        label.GameObject.SetActive(name.Length > 0);
    }

    private static Color Add(Color c, Color tint) =>
        new(MathF.Min(1f, c.R + tint.R), MathF.Min(1f, c.G + tint.G), MathF.Min(1f, c.B + tint.B), c.A);
}
