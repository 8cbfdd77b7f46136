using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The HUD button over an interactive world object: using it takes an item into the inventory and the viewer,
/// takes a document into the diary and the page reader, or moves a door or drawer.
/// </summary>
public sealed class btn_Check : GameComponent
{
    /// <summary>The world object the button stands for.</summary>
    public SceneObject? objRef;

    /// <summary>The entry ID in the object's text database; -1 means none.</summary>
    public int index;

    /// <summary>The button's label.</summary>
    public UiText? descriptionTxt;

    /// <summary>Created when a diary object is used.</summary>
    public variousVoiceOverMethods? variousVoiceOverMethods;

    /// <summary>The label shows the entry title.</summary>
    public bool b_showTitle;


    /// <summary>Called by the HUD when it creates the button for a world object.</summary>
    public void SetupButton(SceneObject newRef, int newIndex, bool b_showTitleOnUIButton)
    {
        objRef = newRef;
        index = newIndex;
        b_showTitle = b_showTitleOnUIButton;
        if (b_showTitle) ShowTitle();
        else if (descriptionTxt != null) descriptionTxt.Text = "";
    }

    /// <summary>After a language change.</summary>
    public void updateText()
    {
        if (b_showTitle) ShowTitle();
    }

    private void ShowTitle()
    {
        var manager = Manager;
        if (descriptionTxt == null || index == -1 || manager == null) return;
        var list = objRef?.GetComponent<TextProperties>()?.textList;
        if (list == null) return;
        if (list == manager.currentInventory || list == manager.currentDiary || list == manager.currentFeedback)
            descriptionTxt.Text = list.r_Title(manager.currentLanguage, index);
    }

    /// <summary>Adds the item once, with a notice; items that cannot be collected are left out.</summary>
    public void addEntryToTheInventory()
    {
        var manager = Manager;
        var items = manager?.currentInventory;
        if (manager == null || items == null || !items.r_Available(0, index)) return;
        if (manager.currentPlayerInventoryList.Contains(index)) return;
        Notices(manager)?.playAnimInfo(items.r_Title(manager.currentLanguage, index), infoUI.Inventory);
        manager.currentPlayerInventoryList.Add(index);
        manager.currentPlayerInventoryObjectVisibleList.Add(true);
    }

    /// <summary>Adds the document once, with a notice.</summary>
    public void addEntryToTheDiary()
    {
        var manager = Manager;
        var documents = manager?.currentDiary;
        if (manager == null || documents == null || !documents.r_Available(0, index)) return;
        if (manager.currentPlayerDiaryList.Contains(index)) return;
        Notices(manager)?.playAnimInfo(documents.r_Title(manager.currentLanguage, index), infoUI.Diary);
        manager.currentPlayerDiaryList.Add(index);
    }

    /// <summary>The player used an item, document or reader object.</summary>
    public void VisualizeGameobject()
    {
        var manager = Manager;
        if (manager == null || objRef == null) return;
        if (objRef.GetComponent<VoiceProperties>() is { } voice && voice.textList != null && voice.textList == manager.currentDiary)
        {
            variousVoiceOverMethods = new variousVoiceOverMethods();
            variousVoiceOverMethods.voiceOver(objRef);
        }
        manager.mobileInputFinger?.initDoubleTap();
        if (investigationCam.Of(Runtime) == null)
        {
            Runtime.Log.Info("Info : You need to connect cameraShowObject to the ingameGlobalManager");
            return;
        }
        var list = objRef.GetComponent<TextProperties>()?.textList;
        if (list != null && list == manager.currentInventory) TakeItem(manager, list);
        else OpenReader(manager, list);
    }

    private void TakeItem(ingameGlobalManager manager, TextList items)
    {
        var entry = items.r_Slot(0, index);
        if (entry == null || entry.itemType != 0) return;
        addEntryToTheInventory();
        var viewer = investigationCam.Of(Runtime);
        viewer.GameObject.SetActive(true);
        var world = objRef!;
        var model = ItemModelLibrary.r_Model(Runtime, entry.refGameObject);
        if (model != null) objRef = model;
        viewer.newObjectToInvestigate(model ?? world, entry.prefabSizeInViewer, entry.prefabRotationInViewer, true, false);
        var hud = UIVariousFunctions.Of(Runtime);
        if (hud?.txt3DViewer is { } title)
        {
            title.GameObject.SetActive(true);
            title.Text = items.r_Title(manager.currentLanguage, index);
        }
        HideInWorld(world);
        if (hud == null) return;
        HideHud(manager, hud);
        manager.StartSequence(manager.changeLockStateConfined(false));
        manager.PushScreen(ScreenNames.Viewer3D);
        MenuCanvasHints.Show(manager, true, true);
        manager.audioMenuClips?.playASound(2);
    }

    private void OpenReader(ingameGlobalManager manager, TextList? list)
    {
        var menu = manager.canvasMainMenu;
        if (menu == null || objRef == null) return;
        var page = menu.r_PageByName(SceneObjectNames.Game_ObjectReader);
        if (page != null)
        {
            bool document = list != null && list == manager.currentDiary;
            if (document) addEntryToTheDiary();
            manager._joystickReticule?.newPosition(Runtime.Screen.Width / 2, Runtime.Screen.Height / 2);
            if (manager.b_Joystick) manager.reticuleJoystickImage?.SetActive(true);
            manager.b_AllowCharacterMovment = false;
            manager.Game_ObjectReader?.showDiaryEntry(index, document ? manager.currentDiary : manager.currentInventory);
            menu.GoToOtherPage(page);
            manager.StartSequence(manager.changeLockStateConfined(true));
        }
        RendererSwitch.SetTree(objRef, false);
        if (UIVariousFunctions.Of(Runtime) is { } hud) HideHud(manager, hud);
        manager.PushScreen(ScreenNames.MultiPages);
        MenuCanvasHints.Show(manager, false, true);
        manager.audioMenuClips?.playASound(3);
    }

    /// <summary>The taken item leaves the world: renderers (meshes and sprites) off, and parts without a renderer switched off.</summary>
    private static void HideInWorld(SceneObject world)
    {
        Renderers.SetEnabled(world, false);
        foreach (var child in world.Children) HideBranch(child);
    }

    private static void HideBranch(SceneObject o)
    {
        if (Renderers.Has(o)) Renderers.SetEnabled(o, false);
        else if (o.ActiveSelf) TakenItemParts.SwitchOff(o);
        foreach (var child in o.Children) HideBranch(child);
    }

    private static void HideHud(ingameGlobalManager manager, UIVariousFunctions hud)
    {
        hud.deactivateIcons(false);
        if (manager.canvasMobileInputs is { ActiveSelf: true } mobile) mobile.SetActive(false);
        if (manager.b_DesktopInputs && manager.reticule is { ActiveSelf: true } reticule) reticule.SetActive(false);
    }

    /// <summary>The player used a door, drawer or other moving object: the first one at or above the button's object moves.</summary>
    public void ObjTranslateRotate()
    {
        var manager = Manager;
        manager?.mobileInputFinger?.initDoubleTap();
        var mover = objRef?.GetComponentInParent<objTranslateRotate>();
        if (mover == null) return;
        if (manager != null && ((mover.b_FocusMode_Desktop && manager.b_DesktopInputs) || (mover.b_FocusMode_Mobile && !manager.b_DesktopInputs)))
            manager.currentobjTranslateRotate = mover;
        mover.MoveObject();
    }

    private static infoUI? Notices(ingameGlobalManager manager) => UIVariousFunctions.Of(manager.Runtime)?._infoUI;
}
