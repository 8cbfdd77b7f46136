namespace Latchkey.Engine.UI;

/// <summary>Keeps at most one of the active toggles that name it on: turning one on turns the others off.</summary>
public sealed class UiToggleGroup : Component
{
    /// <summary>When false, the toggle that is on cannot be turned off by the player; another must be chosen.</summary>
    public bool AllowSwitchOff;

    internal void TurnedOn(UiToggle toggle)
    {
        var all = Runtime.Ui.Selectables;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is UiToggle other && other != toggle && other.Group == this && other.IsOn) other.SetIsOn(false);
    }
}
