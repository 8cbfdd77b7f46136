using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;
using Latchkey.Game;

namespace Zel_;

/// <summary>
/// Lets the player take a puzzle piece, carry it in front of the camera and drop it on one of the puzzle's drop
/// positions, with the mouse, a gamepad, the keyboard's puzzle cursor or touch. It decides nothing about solving: the puzzle on the same object
/// hands it its position sprites and calls <see cref="F_DragAndDrop"/> every frame while it is open.
/// </summary>
public partial class DragAndDrop : GameComponent
{
    private const float Reach = 100f;
    private const float CarrySpeed = 4f;
    private const float DesignatedAlpha = 0.5f;

    public bool SeeInspector;

    /// <summary>Gamepad button slot for take and drop.</summary>
    public int validationButtonJoystick = 4;

    /// <summary>A piece is being carried.</summary>
    public bool b_ValidationButtonPressed;

    /// <summary>The pointer is over a piece; drives the colour of the HUD's detection image.</summary>
    public bool puzzleObjectIsDetected;

    /// <summary>The drop positions' sprites; taken from the first puzzle that calls <see cref="F_DragAndDrop"/> while empty.</summary>
    public List<SpriteRenderer> listOfSelectedPuzzlePosition = new();

    public SceneObject? ReticuleJoystick;

    /// <summary>Detection image colour while no piece is under the pointer.</summary>
    public Color DefaultColor = Color.White;

    /// <summary>Detection image colour while a piece is under the pointer.</summary>
    public Color SelectedColor = Color.Red;

    public UiImage? ImageObjDetected;
    public SceneObject? Grp_ImageFakeMouse;

    /// <summary>Layers of the pieces.</summary>
    public int myLayer;

    /// <summary>Layers of the drop positions.</summary>
    public int myLayer2;

    /// <summary>Master switch: taking and dropping run only while it is on.</summary>
    public bool puzzleObjectDetectionIsActivated;

    public SceneObject? currentSelectedGameObject;
    public SceneObject? lastSelectedGameObject;
    public SceneObject? currentSelectedPuzzlePosition;
    public SceneObject? lastSelectedPuzzlePosition;

    /// <summary>Index of the touch that carries the piece.</summary>
    public int fingerNum;

    /// <summary>The take and drop sound: the source on the direct child named "a_TakeObject".</summary>
    public SoundSource? a_TakeObject;

    /// <summary>Where the carried piece is heading.</summary>
    public Vector3 currentTargetObjectPosition;

    /// <summary>How far in front of the camera a piece is carried.</summary>
    public float distanceFromTheCamera = 0.45f;

    /// <summary>A carried piece takes this object's world rotation.</summary>
    public SceneObject? refDragAndDropEulerAngle;

    protected override void Start()
    {
        initDragAndDrop();
        foreach (var child in GameObject.Children)
            if (child.Name == "a_TakeObject") a_TakeObject = child.GetComponent<SoundSource>();
    }

    /// <summary>
    /// Takes the gamepad reticule, the fake mouse group and the detection image from the HUD: the one inside the canvas
    /// group, or the manager's when the canvases are not grouped; the reticule is the level's own when the HUD names none.
    /// </summary>
    public void initDragAndDrop()
    {
        var group = Runtime.Find(SceneObjectNames.Grp_Canvas);
        var hud = (group != null ? SceneTree.DescendantNamed(group, SceneObjectNames.Canvas_PlayerInfos)?.GetComponent<UIVariousFunctions>() : null)
            ?? UIVariousFunctions.Of(Runtime);
        if (hud?.ReticuleJoystick != null) ReticuleJoystick = hud.ReticuleJoystick;
        FindReticule();
        if (hud == null) return;
        if (hud.Grp_ImageFakeMouse != null) Grp_ImageFakeMouse = hud.Grp_ImageFakeMouse;
        if (hud.Image_ObjDetected?.GetComponent<UiImage>() is { } image) ImageObjDetected = image;
    }

    /// <summary>The HUD's gamepad reticule, or the level's own; looked for again until one is found, as the manager may find it later.</summary>
    private void FindReticule()
    {
        if (ReticuleJoystick != null || Manager is not { } gm) return;
        ReticuleJoystick = LiveReference.Live(UIVariousFunctions.Of(Runtime)?.ReticuleJoystick) ?? detectPuzzleClick.Reticule(gm);
    }

    /// <summary>One frame of dragging, called by the puzzle while it is open.</summary>
    public void F_DragAndDrop(List<SpriteRenderer> puzzleListOfSelectedPuzzlePosition)
    {
        if (listOfSelectedPuzzlePosition.Count == 0) listOfSelectedPuzzlePosition.AddRange(puzzleListOfSelectedPuzzlePosition);
        if (Manager is not { b_InputIsActivated: true } gm) return;
        FindReticule();
        if (puzzleObjectDetectionIsActivated)
        {
            var keys = !gm.b_Joystick && gm.b_DesktopInputs && PuzzleCursor.Of(Runtime) is { KeysInUse: true } cursor ? cursor : null;
            bool pressed = keys?.PressedWithKeys(gm) ?? (gm.b_Joystick && gm.b_DesktopInputs && ValidateDown(gm));
            if (pressed && b_ValidationButtonPressed)
            {
                b_ValidationButtonPressed = false;
                StartSequence(WaitBeforeDeselect(true));
            }
            else
            {
                if (keys != null) CheckObjectWithTag_Pointer(keys.Point, pressed);
                else if (ReticuleJoystick != null && gm.b_Joystick && gm.b_DesktopInputs) CheckObjectWithTag_Joystick(false);
                else if (gm.b_Joystick || !gm.b_DesktopInputs) CheckObjectWithTag_Mobile(false, false);
                else CheckObjectWithTag_Keyboard(false, false);
                updateReticuleColor();
            }
        }
        Follow();
    }

    private void Follow()
    {
        if (!b_ValidationButtonPressed || currentSelectedGameObject is not { IsDestroyed: false } piece) return;
        var t = piece.Transform;
        t.Position = MoveTowards.Step(t.Position, currentTargetObjectPosition, CarrySpeed * Runtime.Time.DeltaTime);
        if (refDragAndDropEulerAngle != null) t.Rotation = refDragAndDropEulerAngle.Transform.Rotation;
    }

    private bool ValidateDown(ingameGlobalManager gm)
    {
        var buttons = gm.inputListOfStringGamepadButton;
        return validationButtonJoystick >= 0 && validationButtonJoystick < buttons.Count
            && Runtime.Input.GetKeyDown(buttons[validationButtonJoystick]);
    }

    /// <summary>The carried piece, if any.</summary>
    public SceneObject? returnCurrentSelectedObject() => currentSelectedGameObject;

    /// <summary>The same point on the floor plane height 0.1.</summary>
    public Vector3 returnNewPosition(Vector3 pos) => new(pos.X, 0.1f, pos.Z);
}
