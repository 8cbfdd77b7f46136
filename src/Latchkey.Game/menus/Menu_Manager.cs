using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>A menu canvas that shows one of its pages at a time.</summary>
public class Menu_Manager : Component
{
}
