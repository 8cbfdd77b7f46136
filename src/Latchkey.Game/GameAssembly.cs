namespace Latchkey.Game;

/// <summary>Marks the game assembly, so the engine's registry can find its component types.</summary>
public static class GameAssembly
{
    public static System.Reflection.Assembly Assembly => typeof(GameAssembly).Assembly;
}
