using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The end screen: fades in at <see cref="fadeSpeed"/>, holds two seconds, then waits for any key, button or tap,
/// which returns to the title scene once. Gameplay input stays off until then.
/// </summary>
public class CT_TheEnd : GameComponent, IUpdate
{
    public bool SeeInspector;
    public SceneObject? CanvasTheEnd;
    public PageGroup? canvasGrp;

    /// <summary>The screen is complete and waits for a key.</summary>
    public bool b_EndActivated;

    /// <summary>The return to the title has not started yet.</summary>
    public bool b_Once = true;

    /// <summary>Alpha gained per second while fading in.</summary>
    public float fadeSpeed = 0.5f;

    /// <summary>Called by scene data (the final scene's animation, once the eyes are open).</summary>
    public void activateEndScreen() => StartSequence(I_activateEndScreen());

    public IEnumerator I_activateEndScreen()
    {
        var gm = Manager;
        if (gm == null) yield break;
        CanvasTheEnd?.SetActive(true);
        gm.b_InputIsActivated = false;
        gm.b_bodyMovement = false;
        if (canvasGrp != null)
        {
            canvasGrp.Alpha = 0f;
            canvasGrp.Interactable = true;
            canvasGrp.BlocksHits = true;
        }

        float t = 0f;
        while (t < 1f)
        {
            if (!gm.b_Ingame_Pause)
            {
                t = MathF.Min(1f, t + Runtime.Time.DeltaTime * fadeSpeed);
                if (canvasGrp != null) canvasGrp.Alpha = t;
            }
            yield return null;
        }
        t = 0f;
        while (t < 2f)
        {
            if (!gm.b_Ingame_Pause) t = MathF.Min(2f, t + Runtime.Time.DeltaTime);
            yield return null;
        }
        gm.PushScreen(ScreenNames.TheEnd);
        b_EndActivated = true;
        yield return null;
    }

    public void Update()
    {
        if (!b_EndActivated || !b_Once || !r_AnyKeyDown()) return;
        b_Once = false;
        F_GoToMain();
    }

    /// <summary>Back to the title scene, without the player character.</summary>
    public void F_GoToMain() => TitleReturn.Go(Manager);

    private bool r_AnyKeyDown()
    {
        var input = Runtime.Input;
        if (input.AnyKeyDown) return true;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) return true;
        return false;
    }
}
