using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The HUD reset button: sends the current puzzle back to its start layout through its save component.</summary>
public class resetPuzzleButton : GameComponent
{
    public void F_ButtonResetPuzzle()
    {
        var puzzle = LiveReference.Live(Manager?.currentPuzzle);
        puzzle?.GetComponent<SaveData>()?.ResetPuzzle("");
    }
}
