using System.Collections;
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// What a solved puzzle does: its sound, an object switched on, then its timed events one after another (camera
/// cuts, doors that open, objects that grow into view, configured calls) with all input held, and finally the way
/// out of the puzzle. A puzzle loaded as solved is only marked solved: nothing replays.
/// </summary>
public partial class actionsWhenPuzzleIsSolved : GameComponent
{
    public bool SeeInspector;
    public bool onlyFocusMode;
    public SceneObject? playerCamera;
    public SceneObject? feedbackCamera;
    public SceneObject? iconResetPuzzle;
    public SceneObject? iconMobile_ExitPuzzle;

    /// <summary>Solved: set when the sequence starts or a solved state is loaded; the access rules then refuse the puzzle.</summary>
    public bool b_actionsWhenPuzzleIsSolved;

    public objTranslateRotate? objTranslationOrRotation;
    public List<ListOfEvent> listOfEvent = new() { new ListOfEvent() };

    /// <summary>The configured call of each event, by the same index; an entry without a target makes no call.</summary>
    public List<EditorMethodsList.MethodsList> methodsList = new();
    public CallMethods callMethods = new();

    /// <summary>Rate per second of the grow timer.</summary>
    public float popupSpeed = 1f;

    public AudioClip? a_puzzleSolved;
    public float a_puzzleSolvedVolume = 0.25f;
    public SoundSource? a_Source;
    public SceneObject? objectActivatedWhenPuzzleIsSolved;

    /// <summary>The level's music cue for a solved puzzle; found at start under the level's music when not set.</summary>
    public PlayASound? musicCue;

    /// <summary>Where a level keeps its solve cue.</summary>
    public const string SolveCuePath = "/Music/SolveCue";

    protected override void Start()
    {
        a_Source = GetComponent<SoundSource>();
        if (musicCue == null && GameObject.Scene is { } scene) musicCue = Runtime.FindPath(scene, SolveCuePath)?.GetComponent<PlayASound>();
        playerCamera = Runtime.Drawing.MainCamera?.GameObject;
        if (PuzzleHud.Find(this) is not { } hud) return;
        if (hud.obj_ResetPuzzle != null) iconResetPuzzle = hud.obj_ResetPuzzle;
        if (hud.obj_Btn_Mobile_ExitPuzzle != null) iconMobile_ExitPuzzle = hud.obj_Btn_Mobile_ExitPuzzle;
    }

    /// <summary>Starts the solve sequence; called by the puzzle when it is solved.</summary>
    public void F_PuzzleSolved() => StartSequence(I_PuzzleSolved());

    public bool returnactionsWhenPuzzleIsSolved() => b_actionsWhenPuzzleIsSolved;

    /// <summary>Records the authored scale of every object that grows on solving and shrinks it out of sight.</summary>
    public void initSolvedSection()
    {
        foreach (var e in listOfEvent)
        {
            if (e.objChangeScale == null) continue;
            e.objScale = e.objChangeScale.Transform.LocalScale;
            e.objChangeScale.Transform.LocalScale = Vector3.Zero;
        }
    }

    public IEnumerator I_PuzzleSolved()
    {
        var gm = Manager;
        if (a_Source != null && a_puzzleSolved != null)
        {
            a_Source.Clip = a_puzzleSolved;
            a_Source.Volume = a_puzzleSolvedVolume;
            a_Source.Play();
        }
        musicCue?.Zel_PlayASound();
        objectActivatedWhenPuzzleIsSolved?.SetActive(true);
        MenuCanvasHints.Show(gm, false, false);
        b_actionsWhenPuzzleIsSolved = true;
        Runtime.Cursor.Visible = false;
        HidePuzzleButtons();
        if (gm != null) gm.b_InputIsActivated = false;
        bool reticuleWasShown = gm?.reticuleJoystickImage is { ActiveSelf: true };
        if (reticuleWasShown) gm!.reticuleJoystickImage!.SetActive(false);

        bool feedbackCameraOn = false;
        for (int i = 0; i < listOfEvent.Count; i++)
        {
            var e = listOfEvent[i];
            e.objTranslationOrRotation?.MoveObject();
            if (e.feedbackCamera != null) feedbackCameraOn = CutTo(i, e.feedbackCamera, feedbackCameraOn);
            if (e.objChangeScale != null) StartSequence(popupObject(e.objChangeScale, i));
            if (i < methodsList.Count && methodsList[i].obj != null) callMethods.Call_A_Specific_Method(methodsList, i);
            yield return e.duration > 0 ? Wait.ForSeconds(e.duration) : null;
        }

        if (listOfEvent.Count > 0) listOfEvent[^1].feedbackCamera?.SetActive(false);
        RestorePlayerCamera();
        Runtime.Cursor.Visible = true;
        if (gm != null) gm.b_InputIsActivated = true;
        MenuCanvasHints.Show(gm, false, true);
        if (reticuleWasShown) gm!.reticuleJoystickImage?.SetActive(true);
        gm?._backInputs?.ExitFocusMode();
    }

    private void HidePuzzleButtons()
    {
        iconResetPuzzle?.SetActive(false);
        iconMobile_ExitPuzzle?.SetActive(false);
        PuzzleHud.Find(this)?.obj_PuzzleClue?.SetActive(false);
    }

    /// <summary>Shows event <paramref name="index"/> through its camera; returns that a feedback camera is on.</summary>
    private bool CutTo(int index, SceneObject camera, bool feedbackCameraOn)
    {
        if (index == 0 || (!feedbackCameraOn && playerCamera is { ActiveSelf: true })) LeavePlayerCamera(camera);
        else listOfEvent[index - 1].feedbackCamera?.SetActive(false);
        camera.SetActive(true);
        return true;
    }

    private void LeavePlayerCamera(SceneObject camera)
    {
        if (playerCamera == null) return;
        var cam = playerCamera.GetComponent<Camera>();
        if (cam != null) cam.Enabled = false;
        var children = playerCamera.Children;
        if (children.Count > 0) children[0].SetActive(false);
        if (children.Count > 1 && children[1].Tag == TagNames.a_Listener)
        {
            children[1].Transform.Position = camera.Transform.Position;
            children[1].Transform.Rotation = camera.Transform.Rotation;
        }
    }

    private void RestorePlayerCamera()
    {
        if (playerCamera == null) return;
        var cam = playerCamera.GetComponent<Camera>();
        if (cam != null) cam.Enabled = true;
        var children = playerCamera.Children;
        if (children.Count > 0) children[0].SetActive(true);
        if (children.Count > 1 && children[1].Tag == TagNames.a_Listener)
        {
            children[1].Transform.LocalPosition = Vector3.Zero;
            children[1].Transform.LocalRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Grows event <paramref name="value"/>'s object toward its authored scale: each frame by at most the curve's
    /// value at the timer, the timer rising at <see cref="popupSpeed"/>; ends when the timer reaches 1.
    /// </summary>
    public IEnumerator popupObject(SceneObject obj, int value)
    {
        float timer = 0f;
        Renderers.SetEnabledInTree(obj, true);
        var target = value >= 0 && value < listOfEvent.Count ? listOfEvent[value] : null;
        while (true)
        {
            if (timer >= 1f)
            {
                yield return null;
                yield break;
            }
            timer = MoveTowards.Step(timer, 1f, popupSpeed * Runtime.Time.DeltaTime);
            if (target != null)
                obj.Transform.LocalScale = MoveTowards.Step(obj.Transform.LocalScale, target.objScale, target.animCurve.Evaluate(timer));
            yield return null;
        }
    }
}
