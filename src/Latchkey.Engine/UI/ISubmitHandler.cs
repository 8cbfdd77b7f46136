namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the submit input goes down while the object is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
