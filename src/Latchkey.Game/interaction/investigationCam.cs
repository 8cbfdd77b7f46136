using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// The object viewer ("CamShowObject"): a copy of an examined item hangs under <see cref="turntable"/> on layer 8,
/// in front of the viewer camera on this object, and the player turns it with the mouse (button held), a gamepad
/// stick or a finger, brings it closer with the wheel, two fingers or the triggers, and sets it back as it came.
/// The camera and its lights are on only while an object is shown, so the viewer costs nothing when idle.
/// </summary>
public partial class investigationCam : GameComponent, IUpdate
{
    /// <summary>The object viewer of a game (its "CamShowObject"), or null when it has none.</summary>
    public static investigationCam? Of(Runtime? runtime) => runtime?.Services.Get<investigationCam>();

    /// <summary>The layer the viewer camera renders, and the only one the copy is put on.</summary>
    public const int ViewerLayer = 8;

    private const float FingerDeadDistance = 50f;

    public bool turnTableIsActivated;

    /// <summary>The node the copy hangs under; every turn is applied to it.</summary>
    public SceneObject? turntable;

    /// <summary>Degrees per unit of mouse axis, per frame.</summary>
    public float speed = 15f;

    /// <summary>Gamepad dead zone.</summary>
    public float minimumAxisMovement = 0.3f;

    /// <summary>Degrees per second at full gamepad response.</summary>
    public float speedJoystick = 2f;

    public AnimationCurve animationCurveJoystick = AnimationCurve.Identity();

    /// <summary>The mouse button held to turn: 0 is the primary button.</summary>
    public int MouseRotateObject;

    public string MouseX = AxisNames.MouseX;
    public string MouseY = AxisNames.MouseY;

    /// <summary>Degrees per pixel of finger motion, per second.</summary>
    public float mobileSpeedRotation = 0.3f;

    /// <summary>Where each tracked finger touched down, by touch index.</summary>
    public Vector2[] arrStartPos = new Vector2[10];

    /// <summary>The copy on the turntable.</summary>
    public SceneObject? currentGameObject;

    /// <summary>Slots of the gamepad axis table.</summary>
    public int horizontalJoystick = 1;
    public int verticaJloystick = 0;

    /// <summary>Light-probe anchor; the engine's renderers take none, so it is carried only.</summary>
    public SceneObject? lightProbeRef;

    /// <summary>The lights that model the copy's shape; on only while an object is shown.</summary>
    public SceneObject? viewerLights;

    /// <summary>The hint line and the reset button; on only while an object is shown.</summary>
    public SceneObject? viewerControls;

    private Camera? ViewerCamera => GetComponent<Camera>();

    protected override void Awake()
    {
        if (GameObject.Name == SceneObjectNames.CamShowObject) Runtime.Services.TryAdd(this);
        ShowCamera(false);
    }

    /// <summary>Puts a copy of <paramref name="refObject"/> on the turntable, at the item's viewer size and angles.</summary>
    public void newObjectToInvestigate(SceneObject? refObject, float newScale, Vector3 newEulerAngle, bool b_ObjPuzzleNotAvailable, bool b_ObjSubtitle)
    {
        turnTableIsActivated = true;
        var table = turntable ?? GameObject;
        table.Transform.Rotation = Quaternion.Identity;
        SetZoom(1);
        if (refObject != null)
        {
            var copy = Runtime.Instantiate(refObject, table);
            copy.Transform.LocalScale = new Vector3(newScale);
            copy.Transform.LocalEulerAngles = newEulerAngle;
            copy.Transform.LocalPosition = Vector3.Zero;
            PutOnViewerLayer(copy);
            currentGameObject = copy;
        }
        ShowCamera(true);
        var manager = Manager;
        var hud = UIVariousFunctions.Of(Runtime);
        if (b_ObjPuzzleNotAvailable) hud?.deactivateObjPuzzleNotAvailable();
        hud?.deactivateObjResetPuzzle();
        if (b_ObjSubtitle) VoiceOver_Manager.Of(Runtime)?.deactivateObSubtitle();
    }

    /// <summary>Removes the copy and stops the turntable; called when the viewer or the inventory closes.</summary>
    public void clearInvestigateView()
    {
        if (currentGameObject is { IsDestroyed: false }) Runtime.Destroy(currentGameObject);
        currentGameObject = null;
        (turntable ?? GameObject).Transform.Rotation = Quaternion.Identity;
        SetZoom(1);
        turnTableIsActivated = false;
        pinching = false;
        ShowCamera(false);
    }

    /// <summary>Each frame while gameplay input is on: fingers on a touch build (two of them zoom), mouse then gamepad on desktop.</summary>
    public void Update()
    {
        var manager = Manager;
        if (manager == null || !manager.b_InputIsActivated) return;
        if (!manager.b_DesktopInputs)
        {
            if (!pinchZoom()) touchRotation();
        }
        else
        {
            mouseRotation();
            joystickRotation();
            mouseZoom();
            joystickZoom();
            keyTurnAndZoom();
            resetViewInputs();
        }
    }

    /// <summary>While the mouse button is held the pointer's movement turns the object, a fixed angle per axis unit.</summary>
    public void mouseRotation()
    {
        if (!turnTableIsActivated || !Runtime.Input.GetKey(KeyCode.Mouse0 + MouseRotateObject)) return;
        var input = Runtime.Input;
        Turn(-input.GetAxisRaw(MouseX) * speed, input.GetAxisRaw(MouseY) * speed);
    }

    /// <summary>A stick pushed past the dead zone turns the object at its response curve's rate.</summary>
    public void joystickRotation()
    {
        if (!turnTableIsActivated) return;
        var input = Runtime.Input;
        var axes = Manager?.inputListOfStringGamepadAxis;
        float h = PlayerBindings.Axis(input, axes, horizontalJoystick);
        float v = PlayerBindings.VerticalAxis(input, axes, verticaJloystick);
        float dt = Runtime.Time.DeltaTime;
        if (MathF.Abs(h) > minimumAxisMovement)
            Turn((h < 0 ? 1 : -1) * animationCurveJoystick.Evaluate(MathF.Abs(h)) * speedJoystick * dt, 0);
        if (MathF.Abs(v) > minimumAxisMovement)
            Turn(0, -(v < 0 ? -1 : 1) * animationCurveJoystick.Evaluate(MathF.Abs(v)) * speedJoystick * dt);
    }

    /// <summary>A finger turns the object once it has moved 50 pixels from where it touched down.</summary>
    public void touchRotation()
    {
        if (!turnTableIsActivated) return;
        var input = Runtime.Input;
        float dt = Runtime.Time.DeltaTime;
        for (int k = 0; k < input.TouchCount && k < arrStartPos.Length; k++)
        {
            var touch = input.GetTouch(k);
            if (touch.Phase == TouchPhase.Began) arrStartPos[k] = touch.Position;
            else if (touch.Phase == TouchPhase.Moved && Vector2.Distance(touch.Position, arrStartPos[k]) > FingerDeadDistance)
                // Window y grows downwards; the turn reads the finger's motion upwards.
                Turn(-touch.DeltaPosition.X * mobileSpeedRotation * dt, -touch.DeltaPosition.Y * mobileSpeedRotation * dt);
        }
    }

    private void Turn(float aboutUp, float aboutRight)
    {
        var table = (turntable ?? GameObject).Transform;
        if (aboutUp != 0) table.Rotate(Vector3.UnitY, aboutUp, worldSpace: true);
        if (aboutRight != 0) table.Rotate(Vector3.UnitX, aboutRight, worldSpace: true);
    }

    private void ShowCamera(bool on)
    {
        if (ViewerCamera is { } camera) camera.Enabled = on;
        viewerLights?.SetActive(on);
        viewerControls?.SetActive(on);
    }

    private static void PutOnViewerLayer(SceneObject obj)
    {
        obj.Layer = ViewerLayer;
        foreach (var child in obj.Children) PutOnViewerLayer(child);
    }
}
