/*
 * Rebinds the manager, which outlives its scene, to the objects of the scene now active. One pass
 * looks up each object by name and stores a component of it in a manager field; private helpers
 * handle the level manager, reticules, touch canvas and finger gestures. Order matters, because
 * later steps read fields that earlier ones filled. A lookup that finds nothing leaves its field
 * as it was, possibly pointing at a destroyed object, so code that uses these fields tests them
 * with IsLive.
 */
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

public partial class ingameGlobalManager
{
    /// <summary>
    /// Finds the shared objects of the current scene by name and resets the per-scene state; a missing object
    /// skips its step. Runs when the scene starts and after every scene load.
    /// </summary>
    public bool initIngameGlobalManageVariables()
    {
        FindLevelManager();
        if (Runtime.Find(SceneObjectNames.CamShowObject) is { } viewer) cameraViewer3D = viewer.GetComponent<investigationCam>();
        if (Runtime.Find(SceneObjectNames.Canvas_PlayerInfos) is { } playerInfos)
        {
            canvasPlayerInfos = playerInfos.GetComponent<UIVariousFunctions>();
            FindReticule();
            FindReticuleJoystick();
            if (!b_DesktopInputs && IsLive(reticuleJoystickImage) && reticuleJoystickImage.ActiveSelf) reticuleJoystickImage.SetActive(false);
            // Needs canvasPlayerInfos from above: the sequence switches that canvas off and, one
            // frame later, on again.
            StartSequence(InitCanvasMenu());
        }
        if (Runtime.Find(SceneObjectNames.Canvas_MainMenu) is { } mainMenu) canvasMainMenu = mainMenu.GetComponent<Menu_Manager>();
        switchKeyboardJoystick();
        if (Runtime.Find(SceneObjectNames.Canvas_LoadingScreen) is { } loading) canvasLoadingScreen = loading.GetComponent<Menu_Manager>();
        // If the connector exists but a later link of the chain is missing, the field becomes null
        // instead of keeping its former value.
        if (Runtime.Find(SceneObjectNames.Game_ObjectReaderConnect) is { } readerConnect)
            Game_ObjectReader = readerConnect.GetComponent<ObjectReaderConnect>()?.Game_ObjectReaderConnect?.GetComponent<ingameMultiPageText>();
        FindMobileCanvas();
        // Selected and remembered buttons belong to the menus of the scene that was left, so
        // navigation starts empty.
        lastUIButtonSelected = null;
        navigationButtonList.Clear();
        eventSys = Runtime.Ui.EventSystem;
        initInputsValues();
        if (Runtime.Find(SceneObjectNames.audioMenu) is { } menuAudio)
        {
            audioMenu = menuAudio.GetComponent<SoundSource>();
            audioMenuClips = menuAudio.GetComponent<audioMenuClipList>();
        }
        if (Runtime.Find(SceneObjectNames.VoiceOver_Manager) is { } voiceOver) voiceOverManager = voiceOver.GetComponent<VoiceOver_Manager>();
        currentPlayerDiaryList.Clear();
        // The visibility list is parallel to the inventory list by index, so both must be emptied
        // together.
        currentPlayerInventoryList.Clear();
        currentPlayerInventoryObjectVisibleList.Clear();
        // Must follow the interface, main-menu and touch canvas lookups, whose fields it reads.
        GiveCastersToFingerMovement();
        b_bodyMovement = true;
        if (Runtime.Find(SceneObjectNames.Character) is { } character) currentPlayer = character;
        Runtime.Find(SceneObjectNames.mobileCanvas)?.GetComponent<canvasMobileConnect>()?.initializedCanvasMobile();
        GetComponent<focusCamEffect>()?.Init();
        if (Runtime.Find(SceneObjectNames.NavMechAgentActivate) is { } agent) Orvoagent = agent.GetComponent<NavMechAgentActivate>();
        Runtime.Find(SceneObjectNames.OptionsManager)?.GetComponent<GameOptionsManager>()?.initData();
        // True whatever was found, so the result does not tell a caller that the scene is
        // complete.
        return true;
    }

    private void FindLevelManager()
    {
        if (Runtime.Find(SceneObjectNames.LevelManager) is not { } found) return;
        _levelManager = found.GetComponent<LevelManager>();
        // The save manager holds its own reference to the level manager, which must change along
        // with this one.
        if (IsLive(saveAndLoadManager)) saveAndLoadManager._levelManager = _levelManager;
    }

    private void FindReticule()
    {
        if (Runtime.Find(SceneObjectNames.Reticule) is not { } found) return;
        found.SetActive(b_DesktopInputs);
        // On touch builds the field is null even though the object exists, and the object is
        // switched off.
        reticule = b_DesktopInputs ? found : null;
    }

    private void FindReticuleJoystick()
    {
        if (Runtime.Find(SceneObjectNames.ReticuleJoystick) is not { } found) return;
        reticuleJoystick = found;
        // The image is the first child by position, so reordering the children changes which
        // object gets hidden on touch builds.
        reticuleJoystickImage = found.Children.Count > 0 ? found.Children[0] : null;
        _joystickReticule = found.GetComponent<JoystickReticule>();
    }

    private void FindMobileCanvas()
    {
        if (Runtime.Find(SceneObjectNames.mobileCanvas)?.GetComponent<canvasMobileConnect>() is not { } connect) return;
        canvasMobileInputs = connect.canvas_Mobile;
        canvasMobileInputs?.SetActive(!b_DesktopInputs);
    }

    /// <summary>On touch builds, the finger gestures hit-test the interface, touch and main-menu canvases.</summary>
    private void GiveCastersToFingerMovement()
    {
        var finger = GetComponent<mobileInputsFingerMovement>();
        if (finger == null || b_DesktopInputs) return;
        var touch = CasterOf(canvasMobileInputs);
        if (touch != null) finger.m_Raycaster = touch;
        SetCaster(finger.listRaycaster, 0, CasterOf(IsLive(canvasPlayerInfos) ? canvasPlayerInfos.GameObject : null));
        SetCaster(finger.listRaycaster, 1, touch);
        SetCaster(finger.listRaycaster, 2, CasterOf(IsLive(canvasMainMenu) ? canvasMainMenu.GameObject : null));
    }

    private static Canvas? CasterOf(SceneObject? canvasObject) =>
        IsLive(canvasObject) ? canvasObject.GetComponentInParent<Canvas>() : null;

    /// <summary>
    /// Slots have fixed meanings, so gaps are padded with null: writing slot 2 of an empty list
    /// gives null, null, caster. A null caster leaves the list untouched.
    /// </summary>
    private static void SetCaster(List<Canvas?> casters, int slot, Canvas? caster)
    {
        if (caster == null) return;
        while (casters.Count <= slot) casters.Add(null);
        casters[slot] = caster;
    }
}
