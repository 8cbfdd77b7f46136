using Latchkey.Engine;
using Latchkey.Engine.Animation;

namespace Latchkey.Game;

/// <summary>
/// The final scene: the antagonist opens its eyes (the default clip of <see cref="AnimationGrusk"/>); when the clip
/// has played to its end, <see cref="methodsListEyesOpen"/> runs, as the clip's closing event.
/// </summary>
public class LastScene : Component, IUpdate
{
    public ClipPlayer? AnimationGrusk;

    /// <summary>Run once the eyes are open: in the demo, the end screen.</summary>
    public List<EditorMethodsList.MethodsList> methodsListEyesOpen = new();
    public CallMethods callMethods = new();

    private bool _opening;

    /// <summary>Called by scene data when the lantern is lit.</summary>
    public void OpenEyes()
    {
        if (AnimationGrusk == null) return;
        AnimationGrusk.GameObject.SetActive(true);
        _opening = AnimationGrusk.Play();
    }

    public void Update()
    {
        if (!_opening || AnimationGrusk is { IsPlaying: true }) return;
        _opening = false;
        callMethods.Call_A_Method(methodsListEyesOpen);
    }
}
