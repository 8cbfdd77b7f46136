using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>
/// The one player of the game ("Character"): survives scene loads, and each physics step drives its
/// <see cref="characterMovement"/> while the player may move, or stops it while not. A later copy destroys itself.
/// </summary>
public class Character : GameComponent, IFixedUpdate
{
    /// <summary>The player of the game whose frame or hook is running on this thread; null between frames.</summary>
    public static Character? instance => Of(Runtime.Current);

    /// <summary>The player of a game, or null when it has none.</summary>
    public static Character? Of(Runtime? runtime) => runtime?.Services.Get<Character>();

    public characterMovement? charaMovement;

    /// <summary>The source voice-over lines play from.</summary>
    public SoundSource? voiceOverAudioSource;

    protected override void Awake()
    {
        if (Runtime.Services.TryAdd(this)) return;
        // The scene's sky, clipping and layers are set on its own player's camera: the player kept gets them.
        SceneCameraSettings.Copy(GameObject, Of(Runtime)!.GameObject);
        // Switched off at once: until the end of the frame its camera would draw the level again from the spawn.
        GameObject.SetActive(false);
        Runtime.Destroy(GameObject);
    }

    protected override void Start()
    {
        if (Manager?.b_DesktopInputs == true) Runtime.Input.ResetInputAxes();
        charaMovement = GetComponent<characterMovement>();
        Runtime.MarkToSurvive(GameObject);
    }

    /// <summary>Each physics step: the movement step while the player may move, otherwise the stop.</summary>
    public void FixedUpdate()
    {
        var gm = Manager;
        if (gm == null || !gm.b_InputIsActivated) return;
        if (characterMovement.DataLoaded(gm) && gm.b_AllowCharacterMovment && !gm.b_Ingame_Pause)
            charaMovement?.charaGeneralMovementController();
        else charaMovement?.charaStopMoving();
    }
}
