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
    public const string CaptionsKey = "SoundCaptions";
    public const string NoticeSecondsKey = "NoticeSeconds";
    public const string ReticuleSizeKey = "ReticuleSize";
    public const string HighContrastKey = "HighContrast";

    /// <summary>The reticule's size steps in per cent; the first is the default.</summary>
    public static readonly ImmutableArray<int> ReticuleSizes = [100, 150, 200];

    /// <summary>How long a notice may stay, in seconds; none stored keeps the notice's own time.</summary>
    public static readonly ImmutableArray<int> NoticeSeconds = [5, 10, 15, 30];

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

    /// <summary>True while sound captions show: the stored choice, else the subtitles' state.</summary>
    public static bool CaptionsOn(Runtime runtime) => runtime.Prefs.HasKey(CaptionsKey)
        ? runtime.Prefs.GetInt(CaptionsKey, 1) != 0
        : ingameGlobalManager.Of(runtime)?.subtitlesState != false;

    public static void SetCaptions(Runtime runtime, bool on) => runtime.Prefs.SetInt(CaptionsKey, on ? 1 : 0);

    /// <summary>The stored notice time step (an index of <see cref="NoticeSeconds"/>), or null when none or no step is stored.</summary>
    public static int? NoticeSecondsStep(Runtime runtime)
    {
        int i = NoticeSeconds.IndexOf(runtime.Prefs.GetInt(NoticeSecondsKey, -1));
        return i >= 0 ? i : null;
    }

    /// <summary>How long a notice stays: the stored choice, else the notice's own <paramref name="authored"/> time.</summary>
    public static float NoticeStay(Runtime runtime, float authored) =>
        NoticeSecondsStep(runtime) is { } step ? NoticeSeconds[step] : authored;

    /// <summary>Stores a notice time step, wrapping round at either end; returns the step stored.</summary>
    public static int SetNoticeSecondsStep(Runtime runtime, int step)
    {
        int count = NoticeSeconds.Length;
        step = (step % count + count) % count;
        runtime.Prefs.SetInt(NoticeSecondsKey, NoticeSeconds[step]);
        return step;
    }

    /// <summary>The stored reticule size step (an index of <see cref="ReticuleSizes"/>); 0 when none or no step is stored.</summary>
    public static int ReticuleSizeStep(Runtime runtime) => Math.Max(0, ReticuleSizes.IndexOf(runtime.Prefs.GetInt(ReticuleSizeKey, ReticuleSizes[0])));

    public static float ReticuleScale(Runtime runtime) => ReticuleSizes[ReticuleSizeStep(runtime)] / 100f;

    /// <summary>Stores a reticule size step, wrapping round at either end; returns the step stored.</summary>
    public static int SetReticuleSizeStep(Runtime runtime, int step)
    {
        int count = ReticuleSizes.Length;
        step = (step % count + count) % count;
        runtime.Prefs.SetInt(ReticuleSizeKey, ReticuleSizes[step]);
        return step;
    }

    /// <summary>True when every usable object within reach is lit strongly; off unless 1 is stored.</summary>
    public static bool HighContrastOn(Runtime runtime) => runtime.Prefs.GetInt(HighContrastKey, 0) == 1;

    public static void SetHighContrast(Runtime runtime, bool on) => runtime.Prefs.SetInt(HighContrastKey, on ? 1 : 0);
}
