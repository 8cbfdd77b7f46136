using Latchkey.Engine;
using Latchkey.Engine.Application;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// The display page's quality level and resolution: a check mark per level, and a resolution chosen by stepping
/// through the screen's list (sizes that share a width or a height with the starting one are passed over) and
/// applied on confirmation. Both are stored and applied again at the next start.
/// </summary>
public class QualitySelector : Component
{
    /// <summary>Index in the screen's list of resolutions.</summary>
    public int currentResolution;

    public UiText? txt_Resolution;

    public List<UiButton?> l_QualityButtons = new();

    /// <summary>One check mark per quality level, in level order.</summary>
    public List<SceneObject?> l_QualityCheckmarks = new();

    /// <summary>The resolution a step started from.</summary>
    public int LastHeightResolution;
    public int LastWidthResolution;

    /// <summary>Scene start: the resolution of the screen is the chosen one, and the check marks show the level.</summary>
    protected override void Start()
    {
        var list = Runtime.Screen.Resolutions;
        int width = Runtime.Screen.Width, height = Runtime.Screen.Height;
        currentResolution = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Width == width && list[i].Height == height) currentResolution = i;
        ShowResolution();
        InitQualitySettingsOnScreen();
    }

    /// <summary>Check mark i shows exactly when i is the current quality level.</summary>
    public void InitQualitySettingsOnScreen()
    {
        int level = Runtime.Screen.QualityLevelIndex;
        for (int i = 0; i < l_QualityCheckmarks.Count; i++)
            if (l_QualityCheckmarks[i] is { } mark && mark.ActiveSelf != (i == level)) mark.SetActive(i == level);
    }

    /// <summary>Bound to the level buttons: the level is applied and stored at once.</summary>
    public void ChooseQualitySettings(int quality)
    {
        DisplaySettings.ApplyQuality(Runtime, quality);
        InitQualitySettingsOnScreen();
    }

    /// <summary>
    /// One step (+1 or -1) through the resolutions, wrapping at both ends, past every entry that shares the width or
    /// the height of the one the step started from; after a full pass without such an entry it ends where it began.
    /// </summary>
    public void ChooseResolution(int value)
    {
        var list = Runtime.Screen.Resolutions;
        if (list.Count == 0) return;
        currentResolution = Wrap(currentResolution, list.Count);
        LastWidthResolution = list[currentResolution].Width;
        LastHeightResolution = list[currentResolution].Height;
        int start = currentResolution;
        for (int steps = 0; steps < list.Count; steps++)
        {
            currentResolution = Wrap(currentResolution + Math.Sign(value), list.Count);
            if (list[currentResolution].Width != LastWidthResolution && list[currentResolution].Height != LastHeightResolution) break;
            if (steps == list.Count - 1) currentResolution = start;
        }
        ShowResolution();
    }

    /// <summary>Bound to the apply button: the window takes the chosen size in its current mode, and keeps it.</summary>
    public void ValidateResolution()
    {
        var list = Runtime.Screen.Resolutions;
        if (list.Count == 0) return;
        var chosen = list[Wrap(currentResolution, list.Count)];
        var mode = Runtime.Screen.Mode == WindowMode.Borderless ? WindowMode.Windowed : Runtime.Screen.Mode;
        DisplaySettings.Apply(Runtime, chosen.Width, chosen.Height, mode);
    }

    private void ShowResolution()
    {
        var list = Runtime.Screen.Resolutions;
        if (txt_Resolution != null && list.Count > 0) txt_Resolution.Text = list[Wrap(currentResolution, list.Count)].ToString();
    }

    private static int Wrap(int index, int count) => (index % count + count) % count;
}
