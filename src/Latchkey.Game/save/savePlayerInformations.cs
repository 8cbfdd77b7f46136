using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// On the player character: writes and restores the character record (placement, physics flags, head, look angle,
/// crouch) and places the character at a spawn point after a level change.
/// </summary>
public class savePlayerInformations : GameComponent
{
    private const int FieldCount = 16;

    /// <summary>The player character.</summary>
    public SceneObject? character;

    /// <summary>The player camera.</summary>
    public SceneObject? playerCamera;

    private characterMovement? Movement => character?.GetComponent<characterMovement>();

    /// <summary>The 16 fields of the character record joined by "_"; the empty text when the character or camera is missing.</summary>
    public string saveChararcterParams()
    {
        if (character == null || playerCamera == null) return "";
        var head = Runtime.FindWithTag(TagNames.Head);
        var body = character.GetComponent<PhysicsBody>();
        var capsule = character.GetComponent<CapsuleCollider>();
        var movement = Movement;
        var fields = new List<string>(FieldCount);
        AddVector(fields, character.Transform.LocalPosition);
        AddVector(fields, character.Transform.LocalEulerAngles);
        fields.Add(TrueFalse(body != null && body.IsKinematic));
        fields.Add(TrueFalse(capsule != null && capsule.IsTrigger));
        AddVector(fields, head?.Transform.LocalPosition ?? Vector3.Zero);
        AddVector(fields, head?.Transform.LocalEulerAngles ?? Vector3.Zero);
        fields.Add(SaveText.Float(movement?.mouseY ?? 0f));
        fields.Add(movement != null && movement.b_Crouch ? "T" : "F");
        return string.Join("_", fields);
    }

    /// <summary>
    /// Restores the character from its record; the empty text, or a place outside the level's bounds (with a notice),
    /// puts it at the "spawnPosition" object instead, or leaves it where the level put it when there is none. The
    /// body is left free to walk. Returns true.
    /// </summary>
    public bool loadChararcterParams(string s_Datas)
    {
        var head = Runtime.FindWithTag(TagNames.Head);
        var codes = s_Datas.Split('_');
        var numbers = new float[FieldCount - 1];
        if (s_Datas.Length > 0 && !TryReadNumbers(codes, numbers))
        {
            Runtime.Log.Error($"The character record \"{s_Datas}\" is not 16 fields with numbers where they belong; the character starts at the spawn point.");
            s_Datas = "";
        }
        var movement = Movement;
        if (character != null && s_Datas.Length > 0 && !LevelBounds.Of(Runtime).Holds(ParentPoint(ReadVector(numbers, 0))))
        {
            Runtime.Log.Warning($"The character record \"{s_Datas}\" places the player outside the level; the player starts at its spawn point.");
            Manager?.ShowFeedbackNotice(SaveMessageIds.PlacedAtSpawnNotice);
            s_Datas = "";
        }
        if (character != null && s_Datas.Length > 0)
        {
            if (codes[15] == "T" && movement != null)
            {
                movement.b_Crouch = true;
                var scale = character.Transform.LocalScale;
                character.Transform.LocalScale = new Vector3(scale.X, movement.targetScaleCrouch, scale.Z);
            }
            character.Transform.LocalPosition = ReadVector(numbers, 0);
            character.Transform.LocalEulerAngles = ReadVector(numbers, 3);
            // The record's two physics flags are written for the file's layout only: a loaded game is always
            // played, so the body walks and the capsule stands on the floor whatever they say.
            FreeBody(character);
            if (head != null)
            {
                head.Transform.LocalPosition = ReadVector(numbers, 8);
                head.Transform.LocalEulerAngles = ReadVector(numbers, 11);
            }
            if (movement != null) movement.mouseY = numbers[14];
            CameraToHead(head);
        }
        else if (character != null)
        {
            var spawn = Runtime.FindWithTag(TagNames.spawnPosition);
            if (spawn != null)
            {
                character.Transform.Position = spawn.Transform.Position;
                character.Transform.Rotation = spawn.Transform.Rotation;
                CameraToHead(head);
            }
        }
        if (movement != null) movement.isOnFloor = false;
        return true;
    }

    /// <summary>Puts the character at a spawn point, looking straight ahead, free to move with its physics on. Returns true.</summary>
    public bool initChararcterParamsTeleport(SceneObject newSpawnPoint)
    {
        if (character == null) return true;
        character.Transform.Position = newSpawnPoint.Transform.Position;
        character.Transform.Rotation = newSpawnPoint.Transform.Rotation;
        var head = Runtime.FindWithTag(TagNames.Head);
        if (head != null) head.Transform.LocalRotation = Quaternion.Identity;
        CameraToHead(head);
        var movement = Movement;
        if (movement != null) movement.mouseY = 0f;
        if (Manager != null) Manager.b_AllowCharacterMovment = true;
        CharacterPhysicsHold.Release(character);
        if (movement != null) movement.isOnFloor = false;
        return true;
    }

    /// <summary>A point given relative to the character's parent, in the world.</summary>
    private Vector3 ParentPoint(Vector3 local) => character?.Transform.Parent is { } parent ? parent.TransformPoint(local) : local;

    private static void FreeBody(SceneObject character)
    {
        var body = character.GetComponent<PhysicsBody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.CollisionDetection = CollisionDetectionMode.Continuous;
        }
        if (character.GetComponent<CapsuleCollider>() is { } capsule) capsule.IsTrigger = false;
    }

    private void CameraToHead(SceneObject? head)
    {
        if (head == null || playerCamera == null) return;
        playerCamera.Transform.Position = head.Transform.Position;
        playerCamera.Transform.Rotation = head.Transform.Rotation;
    }

    /// <summary>
    /// Enough fields, and finite numbers of a sane size in every place but the three flags (read into
    /// <paramref name="numbers"/> by position): otherwise the record is treated as absent.
    /// </summary>
    private static bool TryReadNumbers(string[] codes, float[] numbers)
    {
        if (codes.Length < FieldCount) return false;
        for (int i = 0; i < numbers.Length; i++)
            if (i is not (6 or 7) && !SaveText.TryParseFloat(codes[i], out numbers[i])) return false;
        return true;
    }

    private static string TrueFalse(bool value) => value ? "True" : "False";

    private static void AddVector(List<string> fields, Vector3 v)
    {
        fields.Add(SaveText.Float(v.X));
        fields.Add(SaveText.Float(v.Y));
        fields.Add(SaveText.Float(v.Z));
    }

    private static Vector3 ReadVector(float[] numbers, int first) => new(numbers[first], numbers[first + 1], numbers[first + 2]);
}
