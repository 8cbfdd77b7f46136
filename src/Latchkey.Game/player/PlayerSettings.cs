using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The player's own choices in the preference store: the field of view and holding rather than toggling crouch.</summary>
public static class PlayerSettings
{
    public const string FieldOfViewKey = "FieldOfView";
    public const string CrouchHoldKey = "CrouchHold";

    public const float MinFieldOfView = 50f;
    public const float MaxFieldOfView = 110f;

    /// <summary>The stored field of view in degrees; null when none is stored or it is not a number in range.</summary>
    public static float? FieldOfView(Runtime runtime)
    {
        float degrees = runtime.Prefs.GetFloat(FieldOfViewKey, float.NaN);
        return float.IsFinite(degrees) && degrees >= MinFieldOfView && degrees <= MaxFieldOfView ? degrees : null;
    }

    public static void SetFieldOfView(Runtime runtime, float degrees)
    {
        if (float.IsFinite(degrees)) runtime.Prefs.SetFloat(FieldOfViewKey, Math.Clamp(degrees, MinFieldOfView, MaxFieldOfView));
    }

    /// <summary>True when crouching lasts only while the key is held; anything but a stored 1 toggles.</summary>
    public static bool CrouchHold(Runtime runtime) => runtime.Prefs.GetInt(CrouchHoldKey) == 1;

    public static void SetCrouchHold(Runtime runtime, bool hold) => runtime.Prefs.SetInt(CrouchHoldKey, hold ? 1 : 0);
}
