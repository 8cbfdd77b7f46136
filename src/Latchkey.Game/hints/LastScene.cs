using Latchkey.Engine;
using Latchkey.Engine.Animation;

namespace Latchkey.Game;

/// <summary>
/// The final scene: the antagonist opens its eyes (the default clip of <see cref="AnimationGrusk"/>) while the player
/// stands still; <see cref="methodsListWhenOpening"/> runs as the clip starts and <see cref="methodsListEyesOpen"/>
/// once it has played to its end, as the clip's events.
/// </summary>
public class LastScene : GameComponent, IUpdate
{
    public ClipPlayer? AnimationGrusk;

    /// <summary>Run as the eyes start to open: in the demo, the pursuer is driven off by the light.</summary>
    public List<EditorMethodsList.MethodsList> methodsListWhenOpening = new();

    /// <summary>Run once the eyes are open: in the demo, the end screen.</summary>
    public List<EditorMethodsList.MethodsList> methodsListEyesOpen = new();
    public CallMethods callMethods = new();

    private bool _opening;

    /// <summary>Called by scene data when the lantern is lit.</summary>
    public void OpenEyes()
    {
        if (_opening || AnimationGrusk == null) return;
        if (Manager is { } gm)
        {
            gm.b_InputIsActivated = false;
            gm.b_bodyMovement = false;
        }
        AnimationGrusk.GameObject.SetActive(true);
        _opening = AnimationGrusk.Play();
        callMethods.Call_A_Method(methodsListWhenOpening);
    }

    /// <summary>The same as <see cref="OpenEyes"/> for a list that waits on each call, such as a generic object's.</summary>
    public bool B_OpenEyes()
    {
        OpenEyes();
        return true;
    }

    public void Update()
    {
        if (!_opening || AnimationGrusk is { IsPlaying: true }) return;
        _opening = false;
        callMethods.Call_A_Method(methodsListEyesOpen);
    }
}
