using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// One on-screen stick of the touch panel. The finger that touches down on its background drives it: each press
/// and drag is stored as <see cref="eventData"/> and passed to the panel, which turns it into
/// <see cref="inputVector"/>; lifting the finger releases the stick.
/// </summary>
public partial class VirtualController : Component, IUpdate
{
    public UiRect? backgroundImage;

    /// <summary>The knob, moved inside the background.</summary>
    public UiRect? virtualCenter;

    /// <summary>x right and z up, each -1 … 1, length at most 1; zero while untouched.</summary>
    public Vector3 inputVector;

    /// <summary>The last press or drag on the stick.</summary>
    public StickPointer eventData;

    /// <summary>The touch panel that forwards this stick's presses to the player.</summary>
    public canvasMobileConnect? panel;

    /// <summary>True for the left stick, which moves the player; false for the right one, which turns the view.</summary>
    public bool moveStick;

    private readonly FingerCapture _finger = new();

    // Until the level plays (first, and again after the panel was hidden), a thumb already held on the stick is taken up then.
    private bool _adoptWhenPlaying = true;

    protected override void Start() => backgroundImage = GetComponent<UiRect>();

    /// <summary>Each frame: follows the finger on the stick and forwards presses, drags and the release.</summary>
    public void Update()
    {
        if (backgroundImage == null) return;
        var happened = _finger.Track(Runtime.Input, backgroundImage);
        if (_adoptWhenPlaying && happened == FingerEvent.None && LevelPlays())
        {
            _adoptWhenPlaying = false;
            happened = _finger.AdoptHeld(Runtime.Input, backgroundImage);
        }
        if (happened is FingerEvent.Pressed or FingerEvent.Moved)
        {
            eventData = new StickPointer(_finger.FingerId, _finger.Position);
            if (moveStick) panel?.F_pointerDrag_MoveWithLeftStick();
            else panel?.F_pointerDrag();
        }
        else if (happened == FingerEvent.Released) Release();
    }

    protected override void OnDisable()
    {
        if (_finger.Held) Release();
        _finger.Reset();
        // The panel hides while a view glides to or from a puzzle: a thumb put on the stick meanwhile is taken up
        // once it shows again, instead of being ignored until lifted.
        _adoptWhenPlaying = true;
    }

    private bool LevelPlays() =>
        panel?.currentCharacter != null && ingameGlobalManager.Of(Runtime) is { b_AllowCharacterMovment: true } gm && characterMovement.DataLoaded(gm);

    private void Release()
    {
        if (moveStick) panel?.F_pointerUp_MoveWithLeftStick();
        else panel?.F_pointerUp();
    }
}
