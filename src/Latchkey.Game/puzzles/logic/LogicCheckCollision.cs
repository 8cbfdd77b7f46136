using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>On a logic tile body: logs which tile it rests against (with the debug log on); tiles are never refused for touching.</summary>
public class LogicCheckCollision : GameComponent, ITriggerHandler
{
    public void OnTriggerEnter(Collider other) { }

    public void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag == TagNames.PuzzleObject && Manager is { showDebugLog: true } gm)
            gm.Runtime.Log.Info(other.GameObject.Name + " : " + GameObject.Name);
    }

    public void OnTriggerExit(Collider other) { }
}
