namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the submit input goes down while the object is selected.</summary>
public interface ISubmitHandler
{
    /// <summary>Runs when the submit input is pressed while the object is selected.</summary>
    void OnSubmit();
}
