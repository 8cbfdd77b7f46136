using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Sequences;
using Latchkey.Game;

namespace Zel_;

/// <summary>Dropping: on the designated position, or home when there is none or the gear checker reports an overlap.</summary>
public partial class DragAndDrop
{
    /// <summary>The piece whose drop waits for the overlap test, if any.</summary>
    private SceneObject? _pendingDrop;

    /// <summary>A dropped piece waits for the overlap test: where it lands is not decided yet.</summary>
    public bool DropPending => _pendingDrop != null;

    /// <summary>
    /// Drops the carried piece: on the designated position's landing point, then three physics steps later (time for
    /// the gears' overlap test) it stays there or goes home. With no position designated it goes home at once.
    /// </summary>
    public IEnumerator WaitBeforeDeselect(bool b_PlaySound)
    {
        var piece = currentSelectedGameObject;
        var position = currentSelectedPuzzlePosition;
        if (piece != null && position != null && LandingPoint(position) is { } landing)
            piece.Transform.Position = landing.Transform.Position;
        if (position == null)
        {
            Deselect(piece, b_PlaySound, null);
            yield break;
        }
        _pendingDrop = piece;
        for (int step = 0; step < 3; step++) yield return Wait.PhysicsStep;
        // Sent home meanwhile (the player left): that verdict stands.
        if (_pendingDrop != piece) yield break;
        _pendingDrop = null;
        Deselect(piece, b_PlaySound, position);
    }

    /// <summary>Ends the carry of the current piece: on <paramref name="refAxis"/> if it is given and the piece overlaps no gear, else home.</summary>
    public void DeselectObject(bool b_PlaySound, SceneObject? refAxis) => Deselect(currentSelectedGameObject, b_PlaySound, refAxis);

    private void Deselect(SceneObject? piece, bool b_PlaySound, SceneObject? refAxis)
    {
        b_ValidationButtonPressed = false;
        if (piece == _pendingDrop) _pendingDrop = null;
        if (piece is { IsDestroyed: false })
        {
            var checker = piece.GetComponent<GearCheckCollision>();
            if (refAxis == null || LandingPoint(refAxis) is not { } landing || checker is { b_CollisionWithOtherGear: true })
            {
                if (checker != null) checker.b_CollisionWithOtherGear = false;
                SendHome(piece);
            }
            else piece.Transform.Position = landing.Transform.Position;
            if (piece.GetComponent<MeshCollider>() is { } mesh)
            {
                mesh.Convex = true;
                mesh.IsTrigger = true;
                if (piece.GetComponent<PhysicsBody>() is { } body) body.IsKinematic = false;
            }
        }
        if (currentSelectedGameObject == piece) currentSelectedGameObject = null;
        if (b_PlaySound) PlayTakeSound();
    }

    /// <summary>A piece's home is its parent: it takes the parent's world position and rotation.</summary>
    private static void SendHome(SceneObject piece)
    {
        if (piece.Parent is not { } home) return;
        piece.Transform.Position = home.Transform.Position;
        piece.Transform.Rotation = home.Transform.Rotation;
    }

    private static SceneObject? LandingPoint(SceneObject position) => position.Children.Count > 0 ? position.Children[0] : null;
}
