using Latchkey.Engine;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Demo;

/// <summary>
/// Stop-gap keys for the save flow in the demo levels until their in-game menu and level-change zones exist:
/// save, change level, switch the demo's savable objects and go back to the title. The label shows the keys.
/// </summary>
public sealed class SaveFlowDemo : Component, IUpdate
{
    public UiText? label;

    public KeyCode saveKey = KeyCode.F5;
    public KeyCode changeLevelKey = KeyCode.G;
    public KeyCode switchKey = KeyCode.T;
    public KeyCode titleKey = KeyCode.Backspace;

    /// <summary>The level change of <see cref="changeLevelKey"/>: the scene and the spawn point there.</summary>
    public int targetScene = 1;
    public string targetSpawn = "";

    /// <summary>The savable objects that <see cref="switchKey"/> shows or hides.</summary>
    public List<isObjectActivated> switched = new();

    /// <summary>Turned by <see cref="switchKey"/>: a savable extension field.</summary>
    public DemoDial? dial;

    private string _status = "";

    protected override void Start() => Refresh();

    public void Update()
    {
        var saves = ingameGlobalManager.instance?.saveAndLoadManager;
        if (saves == null || !saves.b_IngameDataHasBeenLoaded || !saves.b_saveProcessFinished) return;
        LevelKeys(Runtime.Input, saves);
    }

    private void LevelKeys(InputState input, SaveAndLoadManager saves)
    {
        if (input.GetKeyDown(saveKey))
        {
            saves.F_SaveProcess();
            _status = "  (saved)";
        }
        else if (input.GetKeyDown(changeLevelKey)) saves.F_GoToAnotherLevel(targetSpawn, targetScene);
        else if (input.GetKeyDown(titleKey))
        {
            Runtime.Destroy(ingameGlobalManager.instance?.currentPlayer);
            saves.F_Load_MainMenu_Scene(0);
        }
        else if (input.GetKeyDown(switchKey))
        {
            foreach (var saved in switched) Switch(saved);
            dial?.Turn();
            _status = "";
        }
        else return;
        Refresh();
    }

    private static void Switch(isObjectActivated saved)
    {
        if (Renderers.Has(saved.GameObject)) saved.InitRenderer(saved.GameObject, !Renderers.IsEnabled(saved.GameObject));
        else saved.SwitchObjectEnabledState();
    }

    private void Refresh()
    {
        if (label == null) return;
        label.Text = $"F5: save    G: go to the other level    T: switch the objects    Backspace: title{_status}";
    }
}
