using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Where a puzzle's components find the player HUD that holds the puzzle buttons.</summary>
public static class PuzzleHud
{
    /// <summary>
    /// The HUD inside the canvas group "Grp_Canvas", or the scene's "Canvas_PlayerInfos" when the canvases are not
    /// grouped; found even while the manager has it switched off for its first frame, as in a level started directly.
    /// </summary>
    public static UIVariousFunctions? Find(Component near)
    {
        var runtime = near.Runtime;
        var group = runtime.Find(SceneObjectNames.Grp_Canvas);
        var hud = group != null ? SceneTree.DescendantNamed(group, SceneObjectNames.Canvas_PlayerInfos)
            : near.GameObject.Scene is { } scene ? Runtime.FindPath(scene, "/" + SceneObjectNames.Canvas_PlayerInfos) : null;
        return hud?.GetComponent<UIVariousFunctions>();
    }
}
