using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// Where each field of the manager's save record stands. The record is written, read and patched through these
/// positions only, so its layout lives in one place.
/// </summary>
public static class ManagerRecordLayout
{
    public const char Separator = ',';

    public const int Pause = 0;
    public const int AllowCharacterMovment = 1;
    public const int DesktopInputs = 2;
    public const int Language = 3;
    public const int Slot = 4;
    public const int CursorState = 5;
    public const int CursorVisibility = 6;
    public const int ApplicationPaused = 7;
    public const int FocusMode = 8;
    public const int FocusedObject = 9;
    public const int FocusedDoor = 10;
    public const int Scene = 11;

    /// <summary>The focus camera's part: its target's name, then the pose it returns to.</summary>
    public const int FocusTarget = 12;

    /// <summary>Position x, y, z then rotation x, y, z, w that the focus camera returns to.</summary>
    public const int FocusReturnPose = 13;
    public const int FocusReturnPoseLength = 7;

    /// <summary>The fields every record has; the navigation stack follows, bottom first.</summary>
    public const int FixedFields = 20;
    public const int Navigation = FixedFields;

    /// <summary>The text written where an object is named and there is none.</summary>
    public const string NoObject = "null";

    /// <summary>An object's name as a field; "null" for none, and for a name the separator would cut in two.</summary>
    public static string NameField(SceneObject? obj) =>
        obj == null || obj.Name.Length == 0 || obj.Name.Contains(Separator) ? NoObject : obj.Name;

    public static string[] Split(string record) => record.Split(Separator);

    public static string Join(IEnumerable<string> fields) => string.Join(Separator, fields);

    /// <summary>The scene index a record names; false when the record has no readable one.</summary>
    public static bool TryReadScene(string record, out int scene)
    {
        var fields = Split(record);
        scene = 0;
        return fields.Length > Scene && SaveText.TryParseInt(fields[Scene], out scene);
    }

    /// <summary>The record with the scene index of another; unchanged when either is too short to hold one.</summary>
    public static string WithSceneOf(string other, string record)
    {
        var source = Split(other);
        var fields = Split(record);
        if (source.Length <= Scene || fields.Length <= Scene) return record;
        fields[Scene] = source[Scene];
        return Join(fields);
    }
}
