namespace Latchkey.Engine.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class UiToggleGroup : Component
{
    /// <summary>When false, the toggle that is on cannot be turned off by the player; another must be chosen.</summary>
    public bool AllowSwitchOff;

    private readonly List<UiToggle> _toggles = new();

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    internal void Add(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Remove(UiToggle toggle) => _toggles.Remove(toggle);

    internal void TurnedOn(UiToggle toggle)
    {
        for (int i = 0; i < _toggles.Count; i++)
            if (_toggles[i] != toggle && _toggles[i].IsOn) _toggles[i].SetIsOn(false);
    }
}
