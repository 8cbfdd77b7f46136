using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Sequences;

namespace Latchkey.Game;

/// <summary>
/// The focus camera. The instance on the manager's object (<see cref="b_Child"/> false) glides the camera holder
/// "Head" between the player's rest pose and a close-up viewpoint and back, freezing the player and the pursuing
/// agent meanwhile. Every focusable object carries a forwarding instance that only holds its viewpoint in
/// <see cref="targetFocusCamera"/> and passes the glide calls on to the manager's instance.
/// </summary>
public class focusCamEffect : GameComponent
{
    public bool SeeInspector;

    /// <summary>The camera holder, found when the scene starts (tag "Head").</summary>
    public SceneObject? Head;

    /// <summary>Forwarding instance: its object's viewpoint. Manager's instance: the viewpoint of the last glide.</summary>
    public SceneObject? targetFocusCamera;

    /// <summary>Where the view was when the last glide to focus started; saved, never read by a glide.</summary>
    public Vector3 oldPosition;

    public Quaternion oldQuaternion = new(0, 0, 0, 0);

    /// <summary>The player, found when the scene starts (tag "Player").</summary>
    public SceneObject? character;

    public PhysicsBody? rbCharacter;

    /// <summary>Glide parameter per second of unpaused time.</summary>
    public float speed = 1.5f;

    public bool b_Child = true;

    /// <summary>False while a glide runs.</summary>
    public bool b_MovementEnded = true;

    /// <summary>1 once a glide to focus started, 2 once a glide back started.</summary>
    public int movementState;

    public SoundSource? _audio;
    public AudioClip? a_FocusIn;
    public AudioClip? a_FocusOut;
    public float volume_FocusIn = 1;
    public float volume_FocusOut = 1;

    /// <summary>The rest pose of the view: the player's "refHead" node.</summary>
    public SceneObject? objRef;

    private float _t;
    private bool _focusStartIconsStarted;

    protected override void Start() => Init();

    /// <summary>Finds the camera holder, the player, its body and its rest pose. Runs at scene start and after scene loads.</summary>
    public void Init()
    {
        Head = Runtime.FindWithTag(TagNames.Head);
        character = Runtime.FindWithTag(TagNames.Player);
        if (character == null) return;
        rbCharacter = character.GetComponent<PhysicsBody>();
        if (character.GetComponent<characterMovement>()?.refHead is { } refHead) objRef = refHead;
    }

    /// <summary>Glides the view from the rest pose to <paramref name="trans"/> and keeps it there.</summary>
    public void MoveCameraToFocusPosition(SceneObject? trans, bool b_ActivateDoubleTapIcon)
    {
        if (b_Child)
        {
            Mover()?.MoveCameraToFocusPosition(trans, b_ActivateDoubleTapIcon);
            return;
        }
        var gm = Manager;
        FreezePlayer(gm);
        targetFocusCamera = trans;
        StopAllSequences();
        StartSequence(I_MoveCameraToFocusPosition(b_ActivateDoubleTapIcon));
    }

    /// <summary>Glides the view back to the rest pose, then ends focus mode.</summary>
    public void MoveCameraToDefaultPosition()
    {
        if (b_Child)
        {
            Mover()?.MoveCameraToDefaultPosition();
            return;
        }
        StopAllSequences();
        StartSequence(I_MoveCameraToDefaultPosition());
    }

    public bool returnb_MovementEnded() => b_MovementEnded;

    private focusCamEffect? Mover()
    {
        var mover = Manager?.GetComponent<focusCamEffect>();
        if (mover == null || mover == this)
        {
            Runtime.Log.Warning($"{this} forwards a focus glide, but the game manager carries no moving focus camera.");
            return null;
        }
        return mover;
    }

    private void FreezePlayer(ingameGlobalManager? gm)
    {
        if (rbCharacter != null)
        {
            rbCharacter.CollisionDetection = CollisionDetectionMode.Discrete;
            rbCharacter.IsKinematic = true;
        }
        if (gm == null) return;
        gm.b_AllowCharacterMovment = false;
        if (gm.currentPlayer?.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = true;
    }

    private void ReleasePlayer(ingameGlobalManager gm)
    {
        if (gm.currentPlayer?.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = false;
        if (rbCharacter != null)
        {
            rbCharacter.IsKinematic = false;
            rbCharacter.CollisionDetection = CollisionDetectionMode.Continuous;
        }
        gm.b_AllowCharacterMovment = true;
        if (gm.b_DesktopInputs) gm.reticule?.SetActive(true);
    }

    private IEnumerator I_MoveCameraToFocusPosition(bool b_ActivateDoubleTapIcon)
    {
        var gm = Manager;
        if (gm == null) yield break;
        Play(a_FocusIn, volume_FocusIn);
        gm.b_focusModeIsActivated = true;
        StopAgent(gm, true, "1 Agent");
        movementState = 1;
        b_MovementEnded = false;
        if (gm.b_DesktopInputs) gm.reticule?.SetActive(false);
        UIVariousFunctions.Of(Runtime)?.deactivateIcons(false);
        MenuCanvasHints.Show(gm, false, b_ActivateDoubleTapIcon || gm.b_DesktopInputs);
        if (Head != null)
        {
            oldPosition = Head.Transform.Position;
            oldQuaternion = Head.Transform.Rotation;
        }
        _t = 0;
        _focusStartIconsStarted = false;
        if (gm.canvasMobileInputs is { ActiveSelf: true } mobile) mobile.SetActive(false);
        if (objRef != null && Head != null) objRef.Transform.Rotation = Head.Transform.Rotation;

        while (_t < 1)
        {
            if (Advance(gm)) Place(objRef, targetFocusCamera);
            if (_t > 0.5f && !_focusStartIconsStarted)
            {
                _focusStartIconsStarted = true;
                StartSequence(I_FocusStart_ActivateIcon());
            }
            yield return null;
        }
        b_MovementEnded = true;
        yield return Wait.EndOfFrame;

        bool lookOnly = PuzzleProtocol.IsLookOnly(gm.currentPuzzle?.GameObject);
        gm.StartSequence(gm.changeLockStateConfined(!(gm.b_DesktopInputs && !gm.b_Joystick && lookOnly)));
        yield return null;
    }

    private IEnumerator I_FocusStart_ActivateIcon()
    {
        float elapsed = 0;
        while (elapsed < 0.1f)
        {
            yield return null;
            if (!Paused) elapsed += Runtime.Time.DeltaTime;
        }
        if (UIVariousFunctions.Of(Runtime) is { } hud)
        {
            hud.interactiveIconAvailable = false;
            hud.activateIcons();
        }
    }

    private IEnumerator I_MoveCameraToDefaultPosition()
    {
        var gm = Manager;
        if (gm == null) yield break;
        Play(a_FocusOut, volume_FocusOut);
        b_MovementEnded = false;
        movementState = 2;
        gm.StartSequence(gm.changeLockStateLock());
        if (UIVariousFunctions.Of(Runtime) is { } hud)
        {
            hud.deactivateIcons(false);
            hud.activateInteractiveIcons();
        }
        _t = 0;

        while (_t < 1)
        {
            if (Advance(gm)) Place(targetFocusCamera, objRef);
            yield return null;
        }

        if (gm.canvasMobileInputs is { } mobile && !gm.b_DesktopInputs) mobile.SetActive(true);
        var door = Live(gm.currentobjTranslateRotate);
        if (door?.movementType == 1 || (door == null && Live(gm.currentPuzzle) == null)) ReleasePlayer(gm);
        b_MovementEnded = true;
        gm.currentobjTranslateRotate = null;
        gm.b_focusModeIsActivated = false;
        StopAgent(gm, false, "2 Agent");
        StartSequence(I_FocusEnded_ActivateIcon());
        yield return null;
    }

    private IEnumerator I_FocusEnded_ActivateIcon()
    {
        float elapsed = 0;
        while (elapsed < 0.1f)
        {
            yield return null;
            if (!Paused) elapsed += Runtime.Time.DeltaTime;
        }
        UIVariousFunctions.Of(Runtime)?.activateIcons();
    }

    private bool Paused => Manager?.b_Ingame_Pause ?? false;

    /// <summary>Moves the glide parameter on by one unpaused frame; false in a paused frame.</summary>
    private bool Advance(ingameGlobalManager gm)
    {
        if (gm.b_Ingame_Pause) return false;
        _t = MathF.Min(1, _t + speed * Runtime.Time.DeltaTime);
        return true;
    }

    /// <summary>Puts the camera holder at the blend of the two poses at the current parameter, both read now.</summary>
    private void Place(SceneObject? from, SceneObject? to)
    {
        if (Head == null || from == null || to == null) return;
        float t = Math.Clamp(_t, 0, 1);
        Head.Transform.Position = Vector3.Lerp(from.Transform.Position, to.Transform.Position, t);
        Head.Transform.Rotation = Blend(from.Transform.Rotation, to.Transform.Rotation, t);
    }

    /// <summary>Normalised linear blend of two rotations, the short way round.</summary>
    internal static Quaternion Blend(Quaternion a, Quaternion b, float t)
    {
        if (Quaternion.Dot(a, b) < 0) b = -b;
        return Quaternion.Normalize(Quaternion.Lerp(a, b, Math.Clamp(t, 0, 1)));
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (_audio == null || clip == null) return;
        _audio.Clip = clip;
        _audio.Volume = volume;
        _audio.Play();
    }

    private static void StopAgent(ingameGlobalManager gm, bool stopped, string logLine)
    {
        if (Live(gm.Orvoagent) is not { } agent) return;
        agent.Agentnavmechisstopped(stopped);
        if (gm.showDebugLog) gm.Runtime.Log.Info(logLine);
    }

    /// <summary>The focus part of the manager's save record: target name, then position x, y, z and rotation x, y, z, w.</summary>
    public string saveFocusModeInformations() => ManagerRecordLayout.Join([
        ManagerRecordLayout.NameField(Live(targetFocusCamera)),
        SaveText.Float(oldPosition.X), SaveText.Float(oldPosition.Y), SaveText.Float(oldPosition.Z),
        SaveText.Float(oldQuaternion.X), SaveText.Float(oldQuaternion.Y), SaveText.Float(oldQuaternion.Z), SaveText.Float(oldQuaternion.W)]);

    /// <summary>
    /// Reads seven floats: the position x, y, z, then the rotation x, y, z, w. Seven zeros are the empty pose of a
    /// camera that never glided (what it writes then): read, nothing to take. A pose with a field that does not
    /// read, or another rotation of no length, is not taken: the camera keeps the pose it has. True when the record
    /// was read.
    /// </summary>
    public bool loadFocusModeInformations(List<string> s_Datas)
    {
        var values = new float[7];
        for (int i = 0; i < values.Length; i++)
            if (i >= s_Datas.Count || !SaveText.TryParseFloat(s_Datas[i], out values[i])) return false;
        if (values.All(v => v == 0)) return true;
        var rotation = new Quaternion(values[3], values[4], values[5], values[6]);
        if (rotation.LengthSquared() < 1e-6f) return false;
        oldPosition = new Vector3(values[0], values[1], values[2]);
        oldQuaternion = Quaternion.Normalize(rotation);
        return true;
    }
}
