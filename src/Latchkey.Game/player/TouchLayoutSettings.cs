using System.Collections.Immutable;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>
/// The touch panel's layout in the preference store: which side the move stick sits on (the look stick and the crouch
/// button take the other side) and how large the sticks and buttons are. A stored value that is not a choice reads as
/// the default: the move stick on the left, at 100 %.
/// </summary>
public static class TouchLayoutSettings
{
    public const string SideKey = "TouchMoveStickSide";
    public const string ButtonSizeKey = "TouchButtonSize";

    /// <summary>The interface texts naming each side, in order: left (the default), right.</summary>
    public static readonly ImmutableArray<int> SideLabelIds = [268, 267];

    /// <summary>The controls card's touch lines for the move stick on the left, and on the right.</summary>
    public const int CardLinesLeft = 55, CardLinesRight = 265;

    /// <summary>The sizes in per cent; the first is the default. The largest still leaves the top buttons clear at 720 pixels high.</summary>
    public static readonly ImmutableArray<int> ButtonSizes = [100, 115, 130];

    /// <summary>True when the move stick is stored on the right.</summary>
    public static bool MoveStickOnTheRight(Runtime runtime) => runtime.Prefs.GetInt(SideKey, 0) == 1;

    /// <summary>The controls card's touch lines that name the sides as the panel has them.</summary>
    public static int CardLinesId(Runtime runtime) => MoveStickOnTheRight(runtime) ? CardLinesRight : CardLinesLeft;

    /// <summary>Stores the side and lays the panel out again; returns the side stored.</summary>
    public static bool SetMoveStickOnTheRight(Runtime runtime, bool right)
    {
        runtime.Prefs.SetInt(SideKey, right ? 1 : 0);
        Apply(runtime);
        return right;
    }

    /// <summary>The stored size step (an index of <see cref="ButtonSizes"/>); 0 when none or no step is stored.</summary>
    public static int ButtonSizeStep(Runtime runtime) => Math.Max(0, ButtonSizes.IndexOf(runtime.Prefs.GetInt(ButtonSizeKey, ButtonSizes[0])));

    public static float ButtonScale(Runtime runtime) => ButtonSizes[ButtonSizeStep(runtime)] / 100f;

    /// <summary>Stores a size step, wrapping round at either end, and lays the panel out again; returns the step stored.</summary>
    public static int SetButtonSizeStep(Runtime runtime, int step)
    {
        int count = ButtonSizes.Length;
        step = (step % count + count) % count;
        runtime.Prefs.SetInt(ButtonSizeKey, ButtonSizes[step]);
        Apply(runtime);
        return step;
    }

    /// <summary>Lays out the level's touch panel, if there is one, from the stored choices.</summary>
    public static void Apply(Runtime runtime) =>
        runtime.Find(SceneObjectNames.mobileCanvas)?.GetComponent<TouchLayout>()?.Apply();
}
