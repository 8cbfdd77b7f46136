namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the cancel input goes down while the object is selected.</summary>
public interface ICancelHandler
{
    /// <summary>Runs when the cancel input is pressed while the object is selected.</summary>
    void OnCancel();
}
