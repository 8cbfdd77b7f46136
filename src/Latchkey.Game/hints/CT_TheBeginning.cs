using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The opening black screen: it holds for <see cref="blackScreenDuration"/> seconds of unpaused time with its lines
/// of story, then fades out over one second and gives the player input and walking back.
/// </summary>
public class CT_TheBeginning : GameComponent
{
    public bool SeeInspector;
    public SceneObject? CanvasTheBeginning;
    public PageGroup? canvasGrp;
    public float blackScreenDuration = 4f;

    /// <summary>Called by scene data. A level started directly, as a level designer does, goes straight to play.</summary>
    public void activateBeginScreen()
    {
        if (!Runtime.Application.IsEditor) StartSequence(I_activateBeginScreen());
    }

    /// <summary>
    /// Called with the screen's own save record as the level is restored: the empty record of a new game opens the
    /// screen; a loaded game or a return to the level has a record and goes straight to play.
    /// </summary>
    public void F_ActivateOnNewGame(string s_ObjectDatas)
    {
        if (string.IsNullOrEmpty(s_ObjectDatas)) activateBeginScreen();
    }

    public IEnumerator I_activateBeginScreen()
    {
        var gm = Manager;
        if (gm == null) yield break;
        CanvasTheBeginning?.SetActive(true);
        if (canvasGrp != null)
        {
            canvasGrp.Alpha = 1f;
            canvasGrp.Interactable = true;
            canvasGrp.BlocksHits = true;
        }
        float t = 0f;
        while (t < blackScreenDuration)
        {
            HoldPlayer(gm);
            if (!gm.b_Ingame_Pause) t = MathF.Min(blackScreenDuration, t + Runtime.Time.DeltaTime);
            yield return null;
        }
        t = 0f;
        while (t < 1f)
        {
            HoldPlayer(gm);
            if (!gm.b_Ingame_Pause)
            {
                t = MathF.Min(1f, t + Runtime.Time.DeltaTime);
                if (canvasGrp != null) canvasGrp.Alpha = 1f - t;
            }
            yield return null;
        }

        if (canvasGrp != null)
        {
            canvasGrp.Interactable = false;
            canvasGrp.BlocksHits = false;
        }
        gm.b_InputIsActivated = true;
        gm.b_bodyMovement = true;
        ShowPlayControls(gm, true);
        yield return null;
    }

    /// <summary>
    /// Input, walking and the play controls off. Held each frame: the screen opens while the level is restored, and
    /// the end of the load would give them back under the black screen.
    /// </summary>
    private void HoldPlayer(ingameGlobalManager gm)
    {
        gm.b_InputIsActivated = false;
        gm.b_bodyMovement = false;
        ShowPlayControls(gm, false);
    }

    /// <summary>The reticule of the desktop build, or the touch panel of the touch build.</summary>
    private void ShowPlayControls(ingameGlobalManager gm, bool shown)
    {
        if (Runtime.Application.IsTouchBuild) gm.canvasMobileInputs?.SetActive(shown);
        else gm.reticule?.SetActive(shown);
    }
}
