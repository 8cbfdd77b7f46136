using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Input;

/// <summary>
/// A headless game with a small "InputsManager" and a manager on an inactive object, so only the binding code runs.
/// Defaults: axes "Joystick Left Y:Joystick Left X", one pad button, no keyboard axis, keys "W:LeftShift";
/// pad value 0.5 and mouse values 2 and 0.25; pad switch False, mouse switch True.
/// </summary>
public sealed class BindingsGame : IDisposable
{
    public const string DefaultNames = "Joystick Left Y:Joystick Left X_JoystickButton0_NoInput_W:LeftShift";
    public const string DefaultFloats = "0.5_2:0.25";
    public const string DefaultBools = "False_True";

    public BindingsGame(string? contentRoot = null)
    {
        Game = new GameHost(contentRoot);
        var runtime = Game.Runtime;

        var managerObject = runtime.CreateObject("ingameGlobalManager");
        managerObject.SetActive(false);
        Manager = managerObject.AddComponent<ingameGlobalManager>();
        // Asleep, it never registers itself; the binding code still finds it as its game's manager.
        runtime.Services.TryAdd(Manager);

        var inputs = runtime.CreateObject(SceneObjectNames.InputsManager);
        Menu = inputs.AddComponent<MM_MenuInputs>();
        Menu.remapButtons =
        [
            Group(["Joystick Left Y", "Joystick Left X"], ["Mac Y", "Mac X"]),
            Group(["JoystickButton0"], ["JoystickButton0"]),
            Group([], []),
            Group(["W", "LeftShift"], ["W", "LeftCommand"]),
        ];
        Menu.floatValues =
        [
            new() { buttonsList = [Widget<UiSlider>(inputs, "PadSensitivity")], b_Values = [0.5f] },
            new() { buttonsList = [Widget<UiSlider>(inputs, "MouseSensitivity"), Widget<UiSlider>(inputs, "MouseSpeed")], b_Values = [2f, 0.25f] },
        ];
        Menu.boolValues =
        [
            new() { buttonsList = [Widget<UiToggle>(inputs, "PadInvert")], b_Values = [false] },
            new() { buttonsList = [Widget<UiToggle>(inputs, "MouseInvert")], b_Values = [true] },
        ];
    }

    public GameHost Game { get; }

    public Runtime Runtime => Game.Runtime;

    public ingameGlobalManager Manager { get; }

    public MM_MenuInputs Menu { get; }

    public void Store(string? names = null, string? floats = null, string? bools = null)
    {
        if (names != null) Runtime.Prefs.SetString(InputPreferenceKeys.InputList, names);
        if (floats != null) Runtime.Prefs.SetString(InputPreferenceKeys.InputList_Float, floats);
        if (bools != null) Runtime.Prefs.SetString(InputPreferenceKeys.InputList_Bool, bools);
    }

    public T WidgetOf<T>(int group, int slot) where T : Component
    {
        var widgets = typeof(T) == typeof(UiSlider) ? Menu.floatValues[group].buttonsList : Menu.boolValues[group].buttonsList;
        return widgets[slot]!.GetComponent<T>()!;
    }

    public void Dispose() => Game.Dispose();

    // The current names start out different from the defaults, so a reset to the defaults shows.
    private static MM_MenuInputs.RemapButtons Group(List<string> pc, List<string> mac) =>
        new() { inputNameList = pc.Select(_ => "Old").ToList(), defaultNamePC = pc, defaultNameMac = mac };

    private static SceneObject Widget<T>(SceneObject parent, string name) where T : Component, new()
    {
        var widget = parent.Runtime.CreateObject(name, parent);
        widget.AddComponent<T>();
        return widget;
    }
}
