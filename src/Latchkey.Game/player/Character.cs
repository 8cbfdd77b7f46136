using Latchkey.Engine;
using Latchkey.Engine.Audio;

namespace Latchkey.Game;

/// <summary>
/// The one player of the game ("Character"): survives scene loads, and each physics step drives its
/// <see cref="characterMovement"/> while the player may move, or stops it while not. A later copy destroys itself.
/// </summary>
public class Character : GameComponent, IFixedUpdate
{
    public static Character? instance;

    public characterMovement? charaMovement;

    /// <summary>The source voice-over lines play from.</summary>
    public SoundSource? voiceOverAudioSource;

    protected override void Awake()
    {
        // A player left from a game that ended (destroyed, or of another runtime) gives way to this one.
        if (instance == null || instance.IsDestroyed || instance.Runtime != Runtime) instance = this;
        else if (instance != this)
        {
            // The scene's sky, clipping and layers are set on its own player's camera: the player kept gets them.
            SceneCameraSettings.Copy(GameObject, instance.GameObject);
            // Switched off at once: until the end of the frame its camera would draw the level again from the spawn.
            GameObject.SetActive(false);
            Runtime.Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (Manager?.b_DesktopInputs == true) Runtime.Input.ResetInputAxes();
        charaMovement = GetComponent<characterMovement>();
        Runtime.MarkToSurvive(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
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
