namespace Latchkey.Game;

/// <summary>A button that goes back from the screen on top, as the double tap does on touch builds.</summary>
public sealed class BackButton : GameComponent
{
    public void F_Back() => Manager?.GetComponent<backInputs>()?.F_GoBack();
}
