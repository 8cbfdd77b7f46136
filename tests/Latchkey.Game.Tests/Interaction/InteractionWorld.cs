/*
 * Builds a small level in code for interaction tests: a manager, a HUD with icon templates, and a
 * player with a head and a detector. The constructor's order matters. The manager runs its first
 * frame alone, then bindings, tags, HUD and player are made and handed to it, and a last frame
 * lets the new components run before a test begins. Tests then place boxes, items and viewpoints,
 * advance frames or tap keys, and ask through IconIndex and Visible what the HUD made of them.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>
/// A headless level in code: the manager with its moving focus camera and back navigation, the HUD with one icon
/// template per tag, and a player standing at the origin facing +Z with a camera holder, a rest pose and a
/// detector volume of radius 4 around the holder.
/// </summary>
public sealed class InteractionWorld : IDisposable
{
    /// <summary>
    /// Layer numbers are bit positions in the detector's masks, so layer 9 is the bit 1 &lt;&lt; 9,
    /// or 512.
    /// </summary>
    public const int WallLayer = 9;
    public const int OccluderLayer = 10;

    public InteractionWorld()
    {
        Game = new GameHost();
        var managerObject = GameFixture.ManagerObject(Runtime);
        FocusCamera = managerObject.AddComponent<focusCamEffect>();
        FocusCamera.b_Child = false;
        Back = managerObject.AddComponent<backInputs>();
        Manager = GameFixture.AddManager(managerObject);
        Game.Host.RunFrame(); // the manager's scene start, before the fixture's objects exist
        GameFixture.LoadBindings(Manager);
        // Templates are added to objRef in the order of this list, so a tag and its template share
        // an index. Inserting a tag moves the ones after it in both lists.
        Manager.tagList = ["Item", "Unused1", "Unused2", "PuzzleIcon", "InteractObject", "OnlyFocusIcon"];

        var canvas = Runtime.CreateObject("Canvas_PlayerInfos");
        canvas.AddComponent<Canvas>();
        Hud = canvas.AddComponent<UIVariousFunctions>();
        Manager.canvasPlayerInfos = Hud;
        foreach (var tag in Manager.tagList) Manager.objRef.Add(IconTemplate(tag));

        Player = Runtime.CreateObject("Character");
        Player.Tag = "Player";
        Body = Player.AddComponent<PhysicsBody>();
        // There is no floor in this world, so gravity is off and the body frozen to keep the
        // player at the origin.
        Body.UseGravity = false;
        Body.Constraints = BodyConstraints.FreezeAll;
        Capsule = Player.AddComponent<CapsuleCollider>();
        Head = Runtime.CreateObject("Head", Player);
        Head.Tag = "Head";
        Head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        RefHead = Runtime.CreateObject("refHead", Player);
        // The rest pose has the same height as the head but hangs from the player, so turning or
        // moving the head leaves it in place.
        RefHead.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var detectorObject = Runtime.CreateObject("Detector", Head);
        detectorObject.AddComponent<SphereCollider>().IsTrigger = true;
        detectorObject.GetComponent<SphereCollider>()!.Radius = 4;
        Detector = detectorObject.AddComponent<ItemDecector>();
        // The first two masks take the default layer and the walls, 1 + 512 = 513. The third takes
        // the occluder layer alone, so a box on layer 10 is met by that mask and not by the
        // others.
        Detector.myLayerMask = (1 << 0) | (1 << WallLayer);
        Detector.myLayerMask2 = (1 << 0) | (1 << WallLayer);
        Detector.myLayerMask3 = 1 << OccluderLayer;
        Manager.currentPlayer = Player;
        FocusCamera.Init();
        FocusCamera.objRef = RefHead;
        // Runs the new objects through one frame, so a test starts with components that have
        // already been started.
        RunFrame();
    }

    public GameHost Game { get; }
    public Runtime Runtime => Game.Runtime;
    public ingameGlobalManager Manager { get; }
    public focusCamEffect FocusCamera { get; }
    public backInputs Back { get; }
    public UIVariousFunctions Hud { get; }
    public SceneObject Player { get; }
    public PhysicsBody Body { get; }
    public CapsuleCollider Capsule { get; }
    public SceneObject Head { get; }
    public SceneObject RefHead { get; }
    public ItemDecector Detector { get; }

    public void RunFrame() => Game.Host.RunFrame();

    public void RunFrames(int n) => Game.Host.RunFrames(n);

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>Presses a key for one frame.</summary>
    public void Tap(KeyCode key)
    {
        Runtime.Input.Press(key);
        RunFrame();
        Runtime.Input.Release(key);
        // The second frame lets the game see the key up, so tapping the same key again counts as a
        // new press.
        RunFrame();
    }

    private SceneObject IconTemplate(string tag)
    {
        var t = Runtime.CreateObject("Icon" + tag);
        t.Tag = tag;
        t.AddComponent<UiRect>().SizeDelta = new Vector2(48, 48);
        t.AddComponent<UiImage>();
        // The template is inactive so that it does not appear on the HUD as an icon itself.
        t.SetActive(false);
        return t;
    }

    /// <summary>A one-metre solid box with a renderer, at a world position.</summary>
    public SceneObject Box(string name, Vector3 position, string tag = "Untagged", int layer = 0, Vector3? size = null)
    {
        var o = Runtime.CreateObject(name);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = position;
        // The size is applied as scale, so it stretches the collider too; leaving it out gives one
        // metre a side.
        o.Transform.LocalScale = size ?? Vector3.One;
        o.AddComponent<MeshRenderer>();
        o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An item with a label for entry <paramref name="id"/>.</summary>
    public SceneObject Item(string name, Vector3 position, int id = 0)
    {
        // The tag "Item" is the first in the manager's tagList, and the box stays on layer 0,
        // which the detector's first two masks include.
        var o = Box(name, position, "Item");
        o.AddComponent<TextProperties>().managerID = id;
        return o;
    }

    /// <summary>A viewpoint node at a world pose.</summary>
    public SceneObject Viewpoint(string name, Vector3 position, Quaternion? rotation = null)
    {
        var o = Runtime.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        return o;
    }

    /// <summary>
    /// Gives -1 for an object that has no entry in the HUD's list.
    /// </summary>
    public int IconIndex(SceneObject obj) => Hud.gameobjectList.IndexOf(obj);

    /// <summary>
    /// The range check comes first, so an object without an icon counts as not visible instead of
    /// indexing objVisible with -1.
    /// </summary>
    public bool Visible(SceneObject obj) => IconIndex(obj) is var i and >= 0 && Hud.objVisible[i];

    public void Dispose()
    {
        Game.Dispose();
    }
}
