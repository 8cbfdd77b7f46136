namespace Latchkey.Engine.UI;

/// <summary>Told by the event system when the object becomes the event system's selection.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
