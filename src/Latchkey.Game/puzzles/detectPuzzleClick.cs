namespace Latchkey.Game;

/// <summary>Stand-in for the puzzle piece detector until the full class lands.</summary>
public class detectPuzzleClick
{
    public bool F_detectPuzzleObject(int myLayer, ingameGlobalManager gManager, int validationButtonJoystick) => false;
}
