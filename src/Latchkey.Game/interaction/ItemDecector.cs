using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// The trigger volume carried by the player. Registers each tagged interactive object inside it with the HUD,
/// which gives it an icon, removes the icon when the object leaves, and each frame decides by three line casts
/// from its parent whether each icon may show (line of sight, blockers, hard occluders).
/// </summary>
public class ItemDecector : GameComponent, ITriggerHandler, IUpdate
{
    /// <summary>First line cast: line of sight for items and puzzles, and the blocker search.</summary>
    public int myLayerMask = PhysicsWorld.AllLayers;

    /// <summary>Second line cast: line of sight for interactive objects.</summary>
    public int myLayerMask2 = PhysicsWorld.AllLayers;

    /// <summary>Third line cast: anything it hits hides the icon.</summary>
    public int myLayerMask3;

    public UIVariousFunctions? canvas;

    /// <summary>The origin of the line casts: the detector's parent.</summary>
    public SceneObject? startPoint;

    /// <summary>The blocker the first line cast found in this frame; cleared after every frame.</summary>
    public SceneObject? ObjectInLayer13;

    protected override void Start()
    {
        startPoint = GameObject.Parent;
        canvas = UIVariousFunctions.Of(Runtime);
    }

    public void OnTriggerEnter(Collider other) { }

    /// <summary>Every physics step of an overlap: registers the object once the loading has finished.</summary>
    public void OnTriggerStay(Collider other)
    {
        var gm = Manager;
        if (gm == null || gm.saveAndLoadManager is { b_IngameDataHasBeenLoaded: false }) return;
        var obj = other.GameObject;
        for (int i = 0; i < gm.tagList.Count; i++)
        {
            if (obj.Tag != gm.tagList[i] || !IsLive(canvas)) continue;
            switch (obj.Tag)
            {
                case TagNames.Item: Viewer3D_and_MultiPages(obj, i); break;
                case TagNames.InteractObject: interctiveObject(obj, i); break;
                case TagNames.PuzzleIcon or TagNames.OnlyFocusIcon: puzzleObject(obj, i); break;
            }
        }
    }

    /// <summary>Removes the icon of an object that left the volume.</summary>
    public void OnTriggerExit(Collider other)
    {
        var gm = Manager;
        if (gm == null) return;
        var obj = other.GameObject;
        foreach (var tag in gm.tagList)
            if (obj.Tag == tag && IsLive(canvas)) canvas!.AutoDestroyButton(obj);
    }

    /// <summary>Registers an item with a label and a visible renderer.</summary>
    public void Viewer3D_and_MultiPages(SceneObject other, int i)
    {
        if (other.GetComponent<TextProperties>() is not { } text || Registered(other)) return;
        if (RendererSwitch.Find(other) is not { Enabled: true }) return;
        if (Template(i) is { } template) canvas!.AutoInstantiateButton(other, template, text.managerID, text.b_UIButtonShowTitle);
    }

    /// <summary>Registers a door, drawer or other moved object, unless focus mode is on.</summary>
    public void interctiveObject(SceneObject other, int i)
    {
        if (other.GetComponentInParent<objTranslateRotate>() == null) return;
        if (Registered(other) || Manager!.b_focusModeIsActivated) return;
        var text = other.GetComponent<TextProperties>();
        if (Template(i) is { } template)
            canvas!.AutoInstantiateButton(other, template, text?.managerID ?? -1, text?.b_UIButtonShowTitle ?? false);
    }

    /// <summary>Registers a puzzle entry point.</summary>
    public void puzzleObject(SceneObject other, int i)
    {
        if (other.Tag == TagNames.PuzzleIcon && SolvedPuzzleIcon.Hidden(other)) return;
        if (!Registered(other) && Template(i) is { } template) canvas!.AutoInstantiateButton(other, template, 0, false);
    }

    private bool Registered(SceneObject obj) => canvas!.gameobjectList.Contains(obj);

    private SceneObject? Template(int i)
    {
        var templates = Manager!.objRef;
        return i < templates.Count ? templates[i] : null;
    }

    /// <summary>Each frame: the three line casts per registered object decide whether its icon may show.</summary>
    public void Update()
    {
        if (!IsLive(canvas)) canvas = UIVariousFunctions.Of(Runtime);
        if (startPoint == null || !IsLive(canvas)) return;
        var physics = Runtime.Physics;
        var from = startPoint.Transform.Position;
        var hud = canvas!;
        for (int k = 0; k < hud.gameobjectList.Count; k++)
        {
            var obj = hud.gameobjectList[k];
            if (obj == null || obj.IsDestroyed) continue;
            var to = obj.Transform.Position;
            string iconTag = hud.objrefList[k].Tag;
            bool notBlocked = true;
            if (physics.Linecast(from, to, myLayerMask, out var hit))
            {
                if (iconTag is TagNames.Item or TagNames.PuzzleIcon or TagNames.OnlyFocusIcon)
                    hud.objVisible[k] = hit.GameObject == obj;
                if (hit.GameObject.Tag == TagNames.PlayerRayIsBlocked)
                {
                    ObjectInLayer13 = hit.GameObject;
                    notBlocked = false;
                }
            }
            if (physics.Linecast(from, to, myLayerMask2, out hit) && iconTag == TagNames.InteractObject)
                hud.objVisible[k] = hit.GameObject == obj && (notBlocked || ObjectInLayer13 == null || SameOrder(ObjectInLayer13, obj));
            if (physics.Linecast(from, to, myLayerMask3, out _)) hud.objVisible[k] = false;
        }
        ObjectInLayer13 = null;
    }

    private static bool SameOrder(SceneObject blocker, SceneObject obj) =>
        blocker.GetComponent<_OrderInLayer>() is { } a && obj.GetComponent<_OrderInLayer>() is { } b && a.intOrderInLayer == b.intOrderInLayer;
}
