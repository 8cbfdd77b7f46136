/*
 * Supplies the door and the drawer that the door tests work on, and the wait for their movement to
 * end. Both builders put an objTranslateRotate on a root object and give it the child that moves:
 * a hinged pivot for the door, a sliding box for the drawer. They run no frame, so a test can
 * still change fields such as the needed items before the first frame. The clips are shared static
 * objects, which lets tests tell by reference which sound was chosen.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Audio;
using Latchkey.Engine.Physics;
using Latchkey.Game.Tests.Interaction;

namespace Latchkey.Game.Tests.Doors;

/// <summary>Builds a swinging door and a sliding drawer in an interaction world, the way the level templates do.</summary>
public static class Doors
{
    public static readonly AudioClip Locked = new("locked.wav", "locked.wav", 0.4f, 22050, 1);
    public static readonly AudioClip Unlocked = new("unlocked.wav", "unlocked.wav", 0.4f, 22050, 1);
    public static readonly AudioClip Creak = new("creak.wav", "creak.wav", 1f, 22050, 1);

    /// <summary>A 1 m wide door 3 m in front of the player, its hinge on the left edge, opening 90 degrees.</summary>
    public static objTranslateRotate Door(InteractionWorld world, bool openInward = true, bool pivotLeft = true, bool focus = false)
    {
        var root = world.Runtime.CreateObject("Door");
        root.Tag = "InteractObject";
        root.Transform.Position = new Vector3(0, 0, 3);
        var pivot = world.Runtime.CreateObject("Pivot", root);
        // The leaf is offset against the pivot, so the door stays centred on its root whichever
        // side the hinge is on: -0.5 + 0.5 = 0.
        pivot.Transform.LocalPosition = new Vector3(pivotLeft ? -0.5f : 0.5f, 1, 0);
        var body = pivot.AddComponent<PhysicsBody>();
        body.Mass = 20;
        var leaf = world.Runtime.CreateObject("Leaf", pivot);
        leaf.Transform.LocalPosition = new Vector3(pivotLeft ? 0.5f : -0.5f, 0, 0);
        leaf.Transform.LocalScale = new Vector3(0.95f, 2, 0.06f);
        leaf.AddComponent<BoxCollider>();
        var hinge = pivot.AddComponent<HingeJoint>();
        // Both limits start at zero, which holds the leaf shut; the opening angle is given to the
        // component as endPosition instead.
        hinge.Limits = new JointLimits { Min = 0, Max = 0 };
        var source = root.AddComponent<SoundSource>();
        source.PlayOnAwake = false;
        var door = root.AddComponent<objTranslateRotate>();
        door.objPivot = pivot;
        door.endPosition = 90;
        door.openInward = openInward;
        door.doorPivotLeft = pivotLeft;
        door.b_FocusMode_Desktop = focus;
        door.b_FocusMode_Mobile = focus;
        door.a_Locked = Locked;
        door.a_Unlocked = Unlocked;
        door.a_Open = Creak;
        return door;
    }

    /// <summary>A drawer at 2 m whose body slides 0.5 m toward the player along z, between two markers.</summary>
    public static objTranslateRotate Drawer(InteractionWorld world, bool focus = false)
    {
        var root = world.Runtime.CreateObject("Drawer");
        root.Transform.Position = new Vector3(0, 0.8f, 2);
        var box = world.Runtime.CreateObject("Box", root);
        box.Tag = "InteractObject";
        box.Transform.LocalScale = new Vector3(0.6f, 0.2f, 0.5f);
        var body = box.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        box.AddComponent<BoxCollider>();
        // The markers are siblings of the box, not its children, so they stay in place while it
        // slides.
        var closed = world.Runtime.CreateObject("Closed", root);
        var open = world.Runtime.CreateObject("Open", root);
        // The player stands at the origin and the root at z = 2, so a local z of -0.5 puts the
        // open marker at 1.5, nearer the player.
        open.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        root.AddComponent<SoundSource>().PlayOnAwake = false;
        var drawer = root.AddComponent<objTranslateRotate>();
        drawer.movementType = 1;
        // Only the z entry is false, the axis along which the box travels.
        drawer.constraintsAxisPosition = [true, true, false];
        drawer.constraintsAxisRotation = [true, true, true];
        drawer.targetPos = box;
        drawer.targetStartPosition = closed;
        drawer.targetEndPosition = open;
        drawer.b_FocusMode_Desktop = focus;
        drawer.b_FocusMode_Mobile = focus;
        drawer.a_Open = Creak;
        return drawer;
    }

    /// <summary>Runs frames until the object's movement has ended (at most five seconds); false when it never did.</summary>
    public static bool RunUntilAtRest(InteractionWorld world, objTranslateRotate obj, float seconds = 5)
    {
        // Gives a movement just asked for time to begin, so that the rest before it is not taken
        // for its end.
        world.RunFrames(2);
        for (int i = 0; i < (int)(seconds / world.Game.Host.FrameSeconds); i++)
        {
            // A paused door is kinematic as well, so b_mo must also be false. While there is no
            // body yet, the pattern fails and the wait goes on.
            if (obj.rb is { IsKinematic: true } && !obj.b_mo) return true;
            world.RunFrame();
        }
        return false;
    }
}
