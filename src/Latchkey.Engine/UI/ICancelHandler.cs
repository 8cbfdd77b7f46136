namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the cancel input goes down while the object is selected.</summary>
public interface ICancelHandler
{
    void OnCancel();
}
