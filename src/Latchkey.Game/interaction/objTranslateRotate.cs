using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// A door, lid or flap turning on a motor-driven hinge (movement type 0), or a drawer or panel pulled by a bounded
/// force toward its open or closed marker (movement type 1). Each use toggles it; a locked one refuses with a sound,
/// a notice and a voice line until its checks, active objects and needed items all hold. It may glide the camera to
/// its own viewpoint while it opens, and hold a puzzle entered once it is open.
/// </summary>
public partial class objTranslateRotate : GameComponent, IFixedUpdate, ILateUpdate
{
    /// <summary>0 hinge, 1 translation.</summary>
    public int movementType;

    /// <summary>The pivot's local Euler axis set when a saved state is restored: 0 X, 1 Y, 2 Z.</summary>
    public int movementAxis = 1;

    /// <summary>Per axis X, Y, Z: the slide is locked on that axis; the first free axis is the sliding axis.</summary>
    public List<bool> constraintsAxisPosition = new() { true, true, true };

    /// <summary>Per axis X, Y, Z: the sliding body may not turn about that axis.</summary>
    public List<bool> constraintsAxisRotation = new() { true, false, true };

    public AudioClip? a_Open;
    public float a_OpenVolume = 1;
    public AudioClip? a_Close;
    public float a_CloseVolume = 1;
    public SoundSource? _audio;

    /// <summary>Hinge type: the node that carries the hinge joint and the body.</summary>
    public SceneObject? objPivot;

    /// <summary>Hinge type: the closed angle set when a save is restored; its sign also picks the movement sound.</summary>
    public float startPosition;

    /// <summary>Hinge type: the opening angle in degrees.</summary>
    public float endPosition;

    /// <summary>Open (saved).</summary>
    public bool b_objStateOpen;

    public int _force = 100;

    /// <summary>Degrees per second; its sign is set by <see cref="doorInitialization"/>.</summary>
    public int _targetVelocity = 150;

    public HingeJoint? hinge;
    public JointMotor motor = new();
    public JointLimits limits = new();

    public float translationSpeed = 10;
    public float toVel = 2.5f;
    public float maxVel = 80;
    public float maxForce = 130;
    public float gain = 70;

    /// <summary>Translation type: the moving body until the first use or restore, then the marker it heads for.</summary>
    public SceneObject? targetPos;
    public SceneObject? targetEndPosition;
    public SceneObject? targetStartPosition;

    public PhysicsBody? rb;

    /// <summary>A visual group that follows the body smoothly.</summary>
    public SceneObject? groupFollow;

    public int _rbMass = 40;

    public bool b_FocusMode_Mobile = true;
    public bool b_FocusMode_Desktop = true;

    /// <summary>Boolean checks that must all pass to unlock.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();
    public CallMethods callMethods = new();

    public AudioClip? a_Locked;
    public float a_LockedVolume = 1;
    public AudioClip? a_Unlocked;
    public float a_UnlockedVolume = 1;

    /// <summary>Items that must be held to unlock; only the last one decides.</summary>
    public List<idList> inventoryIDList = new();

    /// <summary>The voice line played when used while locked.</summary>
    public List<idList> diaryIDList = new();

    /// <summary>The notice shown when used while locked.</summary>
    public List<idList> feedbackIDList = new();

    public bool b_VoiceOverActivated;
    public bool b_feedbackActivated;

    /// <summary>Objects that must all be active to unlock; empty slots are skipped.</summary>
    public List<SceneObject?> activatedObjectList = new();

    public bool b_playVoiceOverOnlyOneTime;
    public int howManyTimeVoiceOverWasPlayed;

    public List<idList> feedbackIDListUnlock = new();
    public List<idList> diaryIDListUnlock = new();
    public bool b_feedbackActivatedUnlock;
    public bool b_VoiceOverActivatedUnlocked;

    /// <summary>The first successful use has happened (saved).</summary>
    public bool b_unlocked;

    public VoiceOver_Manager? voiceOverManager;
    public infoUI? info;
    public focusCamEffect? camManager;

    /// <summary>Hide the icons while an object without focus mode moves.</summary>
    public bool allowDeactivateUIButtonWhenObjTranslateOrRotate = true;

    public audioVariousFunctions? audioVarious;

    /// <summary>A puzzle inside, entered once the object is open in focus mode.</summary>
    public conditionsToAccessThePuzzle? puzzle;

    /// <summary>Translation type without saved data: starts closed, else open.</summary>
    public bool b_FirstTimeStartClose = true;

    /// <summary>Hinge type: stands open in the level as built.</summary>
    public bool doorOpen;
    public bool doorPivotLeft = true;
    public bool openInward = true;

    /// <summary>Hinge type: "Open" or "Close".</summary>
    public string currentDoorState = "Close";

    /// <summary>The translation force acts this physics step.</summary>
    public bool b_mo;

    public float _Timer;

    /// <summary>A movement just ended; the follow smoothing goes on for half a second.</summary>
    public bool b_release;

    protected override void Start()
    {
        audioVarious = new audioVariousFunctions();
        info = Runtime.Find(SceneObjectNames.UI_Infos)?.GetComponent<infoUI>();
        voiceOverManager = Runtime.Find(SceneObjectNames.VoiceOver_Manager)?.GetComponent<VoiceOver_Manager>();
        _audio ??= GetComponent<SoundSource>();
        if (checkFocusMode()) camManager = GetComponent<focusCamEffect>();
        if (movementType == 0) SetUpHinge();
        else if (movementType == 1) SetUpTranslation();
    }

    /// <summary>Focus mode applies to the current input type.</summary>
    public bool checkFocusMode()
    {
        bool desktop = Manager?.b_DesktopInputs ?? true;
        return (desktop && b_FocusMode_Desktop) || (!desktop && b_FocusMode_Mobile);
    }

    /// <summary>A puzzle inside is handed over when the object opens or closes.</summary>
    private bool PuzzleHandOver()
    {
        if (puzzle == null) return false;
        bool desktop = Manager?.b_DesktopInputs ?? true;
        return (desktop && b_FocusMode_Desktop) || (!desktop && !b_FocusMode_Mobile);
    }

    /// <summary>One use: the lock test, then either the locked reaction or the unlock reaction and the movement.</summary>
    public void MoveObject()
    {
        var gm = Manager;
        bool open = (gm?.EveryAccessCheckPasses ?? false)
            || (callMethods.Call_A_Method_Only_Boolean(methodsList) && checkIfGameobjectsInTheListAreActivated()
                && checkNeededObjectsInTheInventory());
        if (!open)
        {
            LockedReaction(gm);
            return;
        }
        DeactivateObjectInTheInvenetoryViewer();
        StopAllSequences();
        b_mo = false;
        if (checkFocusMode() && camManager != null && gm != null)
        {
            if (gm.b_focusModeIsActivated) camManager.MoveCameraToDefaultPosition();
            else
            {
                gm.FocusIsActivated(GameObject);
                camManager.MoveCameraToFocusPosition(camManager.targetFocusCamera, true);
            }
        }
        if (!b_unlocked) UnlockReaction(gm);
        if (movementType == 0) StartSequence(I_RotateObject());
        else if (movementType == 1) StartSequence(I_TranslateObject());
    }

    /// <summary>Each physics step: the translation force while it acts.</summary>
    public void FixedUpdate()
    {
        if (b_mo) calculateTranslationForceToAdd();
    }

    /// <summary>After each frame: the follow group eases toward the body, and the release timer runs out.</summary>
    public void LateUpdate()
    {
        float dt = Runtime.Time.DeltaTime;
        if (groupFollow != null && rb != null && (!rb.IsKinematic || b_release))
        {
            float t = Math.Clamp(10 * dt, 0, 1);
            if (movementType == 0)
                groupFollow.Transform.Rotation = focusCamEffect.Blend(groupFollow.Transform.Rotation, rb.Transform.Rotation, t);
            else
                groupFollow.Transform.Position = System.Numerics.Vector3.Lerp(groupFollow.Transform.Position, rb.Transform.Position, t);
        }
        if (!b_release) return;
        if (_Timer < 0.5f) _Timer += dt;
        else b_release = false;
    }

    /// <summary>Hides every icon while an object without focus mode moves.</summary>
    public void deactivateInteractiveUIButtons()
    {
        if (checkFocusMode() || !allowDeactivateUIButtonWhenObjTranslateOrRotate || UIVariousFunctions.Of(Runtime) is not { } hud) return;
        hud.deactivateInteractiveIcons();
        hud.deactivateIcons(true);
    }

    private void ShowIconsAgain() => UIVariousFunctions.Of(Runtime)?.MovementEnded_ActivateIcon();

    /// <summary>Starts a movement sound on the object's own source unless one is playing.</summary>
    private void PlayMovementSound(AudioClip? clip, float volume)
    {
        if (_audio == null) return;
        if (clip != null && !_audio.IsPlaying) audioVarious?.prepareAudio(_audio, volume, 1, clip);
        if (!_audio.IsPlaying && _audio.Clip != null) _audio.Play();
    }

    /// <summary>A one-off sound (locked, unlocked) on the object's own source, mostly unplaced.</summary>
    private void PlayReactionSound(AudioClip? clip, float volume)
    {
        if (_audio == null || clip == null) return;
        audioVarious?.prepareAudio(_audio, volume, 0.2f, clip);
        _audio.Play();
    }

    private static void MakeDynamic(PhysicsBody? body)
    {
        if (body == null) return;
        body.IsKinematic = false;
        body.CollisionDetection = CollisionDetectionMode.Continuous;
    }

    private static void MakeKinematic(PhysicsBody? body)
    {
        if (body == null) return;
        body.CollisionDetection = CollisionDetectionMode.Discrete;
        body.IsKinematic = true;
    }

    public string r_TrueFalse(bool s_Ref) => s_Ref ? "T" : "F";
}
