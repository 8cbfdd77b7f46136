namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the object becomes the event system's selection.</summary>
public interface ISelectHandler
{
    /// <summary>Runs when the object becomes the selection.</summary>
    void OnSelect();
}
