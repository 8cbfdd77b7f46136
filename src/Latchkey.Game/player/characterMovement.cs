using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The first-person controller: samples keyboard, gamepad and touch input each frame, looks around, and each
/// physics step probes the ground, applies the game's own gravity, switches friction materials and scales the
/// body to crouch. <see cref="Character"/> calls the movement step itself.
/// </summary>
public partial class characterMovement : GameComponent, IUpdate, IFixedUpdate, IContactHandler
{
    public PhysicsBody? rbBodyCharacter;
    public SceneObject? tangentStartPosition;
    public SceneObject? objCamera;
    public SceneObject? addForceObj;
    public SceneObject? refHead;
    public string s_mouseAxisX = "Mouse X";
    public string s_mouseAxisY = "Mouse Y";
    public int forwardKeyboard = 0;
    public int backwardKeyboard = 1;
    public int leftKeyboard = 2;
    public int rightKeyboard = 3;
    /// <summary>A second way forward, meant for a mouse button, so the mouse alone can walk.</summary>
    public int forwardMouseKeyboard = 21;
    public int lookUpKeyboard = 17;
    public int lookDownKeyboard = 18;
    public int lookLeftKeyboard = 19;
    public int lookRightKeyboard = 20;
    /// <summary>How fast the look keys turn the view, in mouse-axis units per second (about 65 degrees a second).</summary>
    public float keyLookSpeed = 30f;
    /// <summary>The d-pad's axes, which walk as the left stick does.</summary>
    public int VerticalDPadBody = 4;
    public int HorizontalDPadBody = 5;
    public int VerticalAxisBody = 0;
    public int HorizontalAxisBody = 1;
    public int JoystickVerticalAxisCam = 2;
    public int JoystickHorizontalAxisCam = 3;
    public int mouseInvertYAxisCam = 0;
    public int joystickInvertYAxisCam = 0;
    public int mouseInGameSensibilty = 0;
    public int gamepadLookInGameSensibilty = 0;
    public float currentDesktop_X_Axis;
    public float currentDesktop_Y_Axis;
    public float speedKeybordMovement = 2;
    public int JoystickCrouch = 2;
    public int KeyboardCrouch = 2;
    public float minimum = -60;
    public float maximum = 60;
    public float characterSpeed = 2;
    public float sensibilityMouse = 2;
    public AnimationCurve animationCurveJoystick = AnimationCurve.Identity();
    public float minimumAxisMovement = 0.2f;
    public float mouseY;
    public float tmpXAxis;
    public VirtualController? mobileToystickController;
    public float sensibilityMobile = 2;
    public AnimationCurve animationCurveMobile = AnimationCurve.Identity();
    public bool b_MoveForward;
    public bool b_MoveBackward;
    public bool b_MoveLeft;
    public bool b_MoveRight;
    public bool b_MobileCamRotation_Stick = true;
    public float mobileSpeedRotation = 1;
    public Vector2[] arrStartPos = new Vector2[10];
    public bool b_MobileMovement_Stick = true;
    public VirtualController? mobileLeftJoystickToMove;
    public float smoothStart;
    public AnimationCurve animationCurveMobileSmoothMove = AnimationCurve.Identity();
    public float mouseYLastValue;
    public int myLayerMask = PhysicsWorld.AllLayers;
    public float joyHorizontal;
    public float joyVertical;
    public float axisHorizontal;
    public float AxisVertical;
    public float XAxis;
    public float YAxis;
    public float mouseVertical;
    public float mouseInputX;
    public float mouseHorizontal;
    public float BrakeForce = 35;
    public float Coeff = 0.15f;
    public float MaxSpeed = 1;

    /// <summary>
    /// How fast, in metres per second each second, a player who has let go of every move key or the stick comes to
    /// rest on walkable ground; 0 leaves them to coast on while the keys' axes fall back and the brake slows them.
    /// </summary>
    public float stopDeceleration = 25;
    public scPreventClimbing? preventClimbing;
    public bool allowCrouch;
    public bool b_Crouch;
    public float targetScaleCrouch = 0.5f;
    public float refScaleCrouch = 1;
    public float crouchSpeed = 3;
    public float heightCheck = 2.05f;
    public int layerCheckCrouch = PhysicsWorld.AllLayers;
    public float currentSpeedMultiplier = 1;
    public float gravityScale = 1;
    /// <summary>Gravity along world up, the same for every character of every game.</summary>
    public const float globalGravity = -9.81f;
    public float MaxAngle = 70;
    public float currentAngle;
    public bool isOnFloor = true;
    public float hitDistance = 0.35f;
    public float hitDistanceMin = 0.45f;
    public float hitDistanceMax = 0.75f;
    public int myLayer = PhysicsWorld.AllLayers;
    public PhysicsMaterial? pMove;
    public PhysicsMaterial? pStop;
    public PhysicsMaterial? pIce;
    public CapsuleCollider? charCol;
    public int myLayer02 = PhysicsWorld.AllLayers;
    public float overlapSize = 0.5f;
    public bool b_Overlap;
    public bool b_TouchLayer12_17;
    public UiSlider? slide_Sensitivity;
    public bool[] Canmoves = new bool[10];
    public Vector3 joyInput;


    protected override void Start()
    {
        // Must be read before any crouch scaling, or a crouched height would be taken as the
        // standing one.
        refScaleCrouch = Transform.LocalScale.Y;
        charCol = GetComponent<CapsuleCollider>();
        LoadSensitivity();
    }

    /// <summary>Each frame: samples every input, then looks and toggles crouching while the player may move.</summary>
    public void Update()
    {
        var gm = Manager;
        var input = Runtime.Input;
        joyVertical = PlayerBindings.VerticalAxis(input, gm?.inputListOfStringGamepadAxis, JoystickVerticalAxisCam);
        joyHorizontal = PlayerBindings.Axis(input, gm?.inputListOfStringGamepadAxis, JoystickHorizontalAxisCam);
        joyInput = new Vector3(joyVertical, joyHorizontal, 0);
        if (joyInput.LengthSquared() > 1) joyInput = Vector3.Normalize(joyInput);
        mouseHorizontal = input.GetAxisRaw(s_mouseAxisX);
        mouseVertical = input.GetAxisRaw(s_mouseAxisY);

        var pad = gm?.inputListOfStringGamepadAxis;
        axisHorizontal = Math.Clamp(PlayerBindings.Axis(input, pad, HorizontalAxisBody) + PlayerBindings.Axis(input, pad, HorizontalDPadBody), -1, 1);
        AxisVertical = Math.Clamp(PlayerBindings.VerticalAxis(input, pad, VerticalAxisBody) + PlayerBindings.VerticalAxis(input, pad, VerticalDPadBody), -1, 1);
        XAxis = returnDesktopXAxis();
        YAxis = returnDesktopYAxis();
        mouseInputX = input.GetAxisRaw("Mouse X");
        AddKeyLook(gm);

        if (AnyMoveButton) smoothStart = MoveTowards(smoothStart, 1, 2 * Runtime.Time.DeltaTime);

        if (gm == null || !PlayerMayAct(gm)) return;
        if (gm.b_DesktopInputs)
        {
            bodyRotation();
            cameraRotation();
        }
        else
        {
            bodyRotationMobile();
            CamRotationMobile();
        }
        CrouchToggle(gm);
    }

    /// <summary>Each physics step: the ground probe, gravity and friction, then the crouch scaling.</summary>
    public void FixedUpdate()
    {
        // Without a body the whole step is skipped, crouch scaling included.
        if (rbBodyCharacter == null) return;
        Zel_OverlapSphere();
        Zel_isOnFloor();
        Zel_ApplyGravity();
        CrouchScaling();
    }

    public void OnContactBegin(Contact contact) => NoteContact(contact, true);

    /// <summary>
    /// Repeating the report matters when two such objects are touched: leaving one clears the flag,
    /// and the next stay report from the other raises it again.
    /// </summary>
    public void OnContactStay(Contact contact) => NoteContact(contact, true);

    public void OnContactEnd(Contact contact) => NoteContact(contact, false);

    private void NoteContact(Contact contact, bool touching)
    {
        // Other layers leave the flag alone, so stepping off an object on layer 0 does not clear a
        // touch on layer 12.
        if (contact.OtherLayer is 12 or 17) b_TouchLayer12_17 = touching;
    }

    /// <summary>Input is live, the level is loaded, the player may move and the game is not paused.</summary>
    internal static bool PlayerMayAct(ingameGlobalManager gm) =>
        gm.b_InputIsActivated && DataLoaded(gm) && gm.b_AllowCharacterMovment && !gm.b_Ingame_Pause;

    // Without a save manager no load is under way, so nothing holds the player back.
    internal static bool DataLoaded(ingameGlobalManager gm) =>
        gm.saveAndLoadManager == null || gm.saveAndLoadManager.b_IngameDataHasBeenLoaded;

    // The look keys act as a steady mouse movement, so every look rule (speed, invert, limits) holds for them too.
    private void AddKeyLook(ingameGlobalManager? gm)
    {
        var keys = gm?.inputListOfStringKeyboardButton;
        var input = Runtime.Input;
        float x = KeyPair(input, keys, lookLeftKeyboard, lookRightKeyboard), y = KeyPair(input, keys, lookDownKeyboard, lookUpKeyboard);
        if (x == 0 && y == 0) return;
        float step = keyLookSpeed * Runtime.Time.DeltaTime;
        mouseHorizontal += x * step;
        mouseInputX += x * step;
        mouseVertical += y * step;
    }

    private static float KeyPair(InputState input, List<KeyCode>? keys, int negativeSlot, int positiveSlot) =>
        (PlayerBindings.Held(input, keys, positiveSlot) ? 1 : 0) - (PlayerBindings.Held(input, keys, negativeSlot) ? 1 : 0);

    /// <summary>
    /// Buttons only; dragging the left stick changes its inputVector, not these flags.
    /// </summary>
    private bool AnyMoveButton => b_MoveForward || b_MoveBackward || b_MoveLeft || b_MoveRight;

    /// <summary>
    /// Lands exactly on the target once it is within maxDelta, so callers may compare with
    /// equality, as the footstep timer does. From 0.3 towards 1 by 0.2 gives 0.5; from 0.9 it gives
    /// 1, not 1.1.
    /// </summary>
    internal static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
}
