using System.Collections.Immutable;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The player's readability choices in the preference store, read safely (a value that is not one of the steps
/// reads as none, and the default applies) and applied to the interface.
/// </summary>
public static class AccessibilitySettings
{
    public const string InterfaceScaleKey = "InterfaceScale";

    /// <summary>The interface scale steps in per cent; the first is the default.</summary>
    public static readonly ImmutableArray<int> InterfaceScales = [100, 110, 120, 130, 140, 150];

    /// <summary>The stored interface scale step (an index of <see cref="InterfaceScales"/>); 0 when none is stored or it is no step.</summary>
    public static int InterfaceScaleStep(Runtime runtime) =>
        Math.Max(0, InterfaceScales.IndexOf(runtime.Prefs.GetInt(InterfaceScaleKey, InterfaceScales[0])));

    /// <summary>Stores a step (wrapping round at either end) and applies it; returns the step stored.</summary>
    public static int SetInterfaceScaleStep(Runtime runtime, int step)
    {
        int count = InterfaceScales.Length;
        step = (step % count + count) % count;
        runtime.Prefs.SetInt(InterfaceScaleKey, InterfaceScales[step]);
        ApplyInterfaceScale(runtime);
        return step;
    }

    /// <summary>Sets the interface's text scale from the stored choice.</summary>
    public static void ApplyInterfaceScale(Runtime runtime) =>
        runtime.Ui.TextScale = InterfaceScales[InterfaceScaleStep(runtime)] / 100f;
}
