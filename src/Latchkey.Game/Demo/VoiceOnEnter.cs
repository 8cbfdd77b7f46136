using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Demo;

/// <summary>
/// Sits on a trigger volume with a <see cref="VoiceProperties"/>: the player walking in starts its voice line, which
/// plays once when the properties say so (their played flag goes into the object's save record).
/// </summary>
public sealed class VoiceOnEnter : Component, ITriggerHandler
{
    public void OnTriggerEnter(Collider other)
    {
        if (TriggerManager.IsPlayer(other)) new variousVoiceOverMethods().voiceOver(GameObject);
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other) { }
}
