/*
 * Turns the state of the world after a step into trigger and contact callbacks on scene
 * components. DispatchEvents collects the current overlaps with its own shape tests and the
 * current touches from Jitter2's contact data, then compares each collection with the previous
 * one: a pair only in the new one enters, in both stays, only in the old one exits. Each pair is
 * told to both sides. Both collections are complete before the first handler runs, so a handler
 * may run queries, which reuse _candidates.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Latchkey.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _candidates = new();
    /// <summary>
    /// Pairs are ordered, trigger first. FindOverlaps never accepts a trigger as the other
    /// collider, so a pair cannot appear again in reverse.
    /// </summary>
    private HashSet<(Collider Trigger, Collider Other)> _overlaps = new();
    private HashSet<(Collider Trigger, Collider Other)> _previousOverlaps = new();
    private Dictionary<(Collider A, Collider B), (Vector3 Point, Vector3 Normal)> _touches = new();
    private Dictionary<(Collider A, Collider B), (Vector3 Point, Vector3 Normal)> _previousTouches = new();

    /// <summary>After each step: works out which overlaps and touches began, lasted and ended, and tells the handlers.</summary>
    internal void DispatchEvents()
    {
        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
        // After the swap this set holds the pairs from two dispatches ago, so it must be emptied
        // before it is refilled.
        _overlaps.Clear();
        FindOverlaps();
        (_previousTouches, _touches) = (_touches, _previousTouches);
        _touches.Clear();
        FindTouches();

        // Exits go out first: a body that passes from one trigger straight into the next hears of
        // leaving before entering.
        foreach (var pair in _previousOverlaps)
            if (!_overlaps.Contains(pair)) TellTrigger(pair.Trigger, pair.Other, EventPhase.Exit);
        foreach (var pair in _overlaps)
            TellTrigger(pair.Trigger, pair.Other, _previousOverlaps.Contains(pair) ? EventPhase.Stay : EventPhase.Enter);

        // An ended touch has no current contact, so its handlers get the point and normal stored
        // at the previous dispatch.
        foreach (var (pair, at) in _previousTouches)
            if (!_touches.ContainsKey(pair)) TellContact(pair.A, pair.B, at, EventPhase.Exit);
        foreach (var (pair, at) in _touches)
            TellContact(pair.A, pair.B, at, _previousTouches.ContainsKey(pair) ? EventPhase.Stay : EventPhase.Enter);
    }

    /// <summary>Jitter2 has no trigger flag: each trigger's box is queried and each candidate tested for a true overlap.</summary>
    private void FindOverlaps()
    {
        for (int i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || trigger.Shape is not { } shape || trigger.Owner is not { } owner) continue;
            _candidates.Clear();
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape otherShape || ColliderOf(otherShape.ShapeId) is not { } other) continue;
                // The trigger's own box also finds the trigger itself, which the first test drops;
                // the owner test drops other colliders on the same body.
                if (other.IsTrigger || other.Owner is not { } otherOwner || otherOwner == owner) continue;
                if (owner.IsStatic && otherOwner.IsStatic) continue;
                if (!GetLayerCollision(trigger.GameObject.Layer, other.GameObject.Layer)) continue;
                // Poses come from the bodies, not the colliders, because a shape already carries
                // its offset within the body (see AttachCollider).
                var oa = owner.Rigid.Orientation;
                var ob = otherOwner.Rigid.Orientation;
                var pa = owner.Rigid.Position;
                var pb = otherOwner.Rigid.Position;
                if (NarrowPhase.Overlap(shape, otherShape, oa, ob, pa, pb)) _overlaps.Add((trigger, other));
            }
        }
    }

    private void FindTouches()
    {
        // Contacts also covers the inactive ones that ActiveContacts leaves out, so a touch
        // between sleeping bodies goes on as Stay.
        var contacts = _world.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref var cd = ref contacts[i];
            if ((cd.UsageMask & ContactData.MaskContactAll) == 0) continue;
            var a = ColliderOf(cd.Key.Key1);
            var b = ColliderOf(cd.Key.Key2);
            if (a == null || b == null) continue;
            ref var c = ref FirstValid(ref cd);
            var point = (cd.Body1.Data.Position + c.RelativePosition1).ToNumerics();
            _touches[(a, b)] = (point, c.Normal.ToNumerics());
        }
    }

    /// <summary>
    /// Needs at least one contact bit set, which FindTouches checks first, because Contact3 is
    /// returned untested. With bits 2 and 3 set, the result is Contact2.
    /// </summary>
    private static ref ContactData.Contact FirstValid(ref ContactData cd)
    {
        if ((cd.UsageMask & ContactData.MaskContact0) != 0) return ref cd.Contact0;
        if ((cd.UsageMask & ContactData.MaskContact1) != 0) return ref cd.Contact1;
        if ((cd.UsageMask & ContactData.MaskContact2) != 0) return ref cd.Contact2;
        return ref cd.Contact3;
    }

    private enum EventPhase { Enter, Stay, Exit }

    private void TellTrigger(Collider trigger, Collider other, EventPhase phase)
    {
        TellTriggerSide(trigger, other, phase);
        TellTriggerSide(other, trigger, phase);
    }

    private void TellTriggerSide(Collider self, Collider other, EventPhase phase)
    {
        TellTriggerObject(self.GameObject, other, phase);
        var bodyObject = self.Owner?.Body?.GameObject;
        // A collider on a child object also informs the object that holds its body; the inequality
        // keeps a shared object from being told twice.
        if (bodyObject != null && bodyObject != self.GameObject) TellTriggerObject(bodyObject, other, phase);
    }

    private void TellTriggerObject(SceneObject o, Collider other, EventPhase phase)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerHandler handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (phase == EventPhase.Enter) handler.OnTriggerEnter(other);
                else if (phase == EventPhase.Stay) handler.OnTriggerStay(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception ex)
            {
                // Catching per component lets the remaining handlers get their event. The label
                // joins the phase name, as in "OnTriggerEnter", so renaming a phase changes it.
                _runtime.Lifecycle.Fault(components[i], "OnTrigger" + phase, ex);
            }
        }
    }

    /// <summary>Jitter2's normal points from the first collider toward the second.</summary>
    private void TellContact(Collider a, Collider b, (Vector3 Point, Vector3 Normal) at, EventPhase phase)
    {
        // Both sides get the same point with opposite normals: if one is given (0, 1, 0), the
        // other gets (0, -1, 0).
        TellContactSide(new Contact(b, a, at.Point, at.Normal), phase);
        TellContactSide(new Contact(a, b, at.Point, -at.Normal), phase);
    }

    private void TellContactSide(Contact contact, EventPhase phase)
    {
        var self = contact.ThisCollider;
        TellContactObject(self.GameObject, contact, phase);
        var bodyObject = self.Owner?.Body?.GameObject;
        if (bodyObject != null && bodyObject != self.GameObject) TellContactObject(bodyObject, contact, phase);
    }

    private void TellContactObject(SceneObject o, Contact contact, EventPhase phase)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IContactHandler handler || !components[i].IsActiveAndEnabled) continue;
            try
            {
                if (phase == EventPhase.Enter) handler.OnContactBegin(contact);
                else if (phase == EventPhase.Stay) handler.OnContactStay(contact);
                else handler.OnContactEnd(contact);
            }
            catch (Exception ex)
            {
                // Contact handlers say Begin and End where the phases say Enter and Exit, so the
                // names are spelled out.
                _runtime.Lifecycle.Fault(components[i], phase switch
                {
                    EventPhase.Enter => "OnContactBegin",
                    EventPhase.Stay => "OnContactStay",
                    _ => "OnContactEnd",
                }, ex);
            }
        }
    }
}
