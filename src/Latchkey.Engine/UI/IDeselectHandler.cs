namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the object stops being the selection.</summary>
public interface IDeselectHandler
{
    /// <summary>Runs when the object stops being the selection.</summary>
    void OnDeselect();
}
