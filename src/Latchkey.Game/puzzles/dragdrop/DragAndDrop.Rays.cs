using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Game;

namespace Zel_;

/// <summary>Rays through a screen point, and taking a piece.</summary>
public partial class DragAndDrop
{
    /// <summary>The first object on <paramref name="layers"/> under a screen point, at most 100 units away.</summary>
    private SceneObject? HitAt(Vector2 screenPoint, int layers)
    {
        if (Runtime.Drawing.MainCamera is not { } camera) return null;
        var (origin, direction) = camera.ScreenPointToRay(screenPoint, Runtime.Screen.Width, Runtime.Screen.Height);
        return Runtime.Physics.Raycast(origin, direction, Reach, layers, out var hit, QueryTriggerInteraction.Collide)
            ? hit.Collider.GameObject : null;
    }

    /// <summary>The world point under a screen point, <see cref="distanceFromTheCamera"/> in front of the camera.</summary>
    private Vector3 CarryPointAt(Vector2 screenPoint)
    {
        if (Runtime.Drawing.MainCamera is not { } camera) return currentTargetObjectPosition;
        return camera.ScreenToWorldPoint(new Vector3(screenPoint, distanceFromTheCamera), Runtime.Screen.Width, Runtime.Screen.Height);
    }

    private static bool IsPiece(SceneObject? obj) => obj != null && obj.Tag == TagNames.PuzzleObject;

    /// <summary>A piece can be taken while its body is not kinematic: a carried piece, or one being dropped, cannot.</summary>
    private static bool CanTake(SceneObject piece) => piece.GetComponent<PhysicsBody>() is not { IsKinematic: true };

    /// <summary>The piece becomes the carried one: solid, no longer a trigger, moved by this component alone.</summary>
    private void Take(SceneObject piece)
    {
        currentSelectedGameObject = piece;
        if (piece.GetComponent<MeshCollider>() is { } mesh)
        {
            mesh.IsTrigger = false;
            mesh.Convex = false;
            if (piece.GetComponent<PhysicsBody>() is { } body) body.IsKinematic = true;
        }
    }

    private void PlayTakeSound() => a_TakeObject?.Play();

    private static SpriteRenderer? PositionSprite(SceneObject? obj) =>
        obj != null && obj.Tag == TagNames.PuzzleRefPosition ? obj.GetComponent<SpriteRenderer>() : null;
}
