using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game.Demo;

/// <summary>
/// A level-change doorway on a trigger volume: when the object tagged "Player" enters, the save manager saves
/// the level and loads the scene at <see cref="BuildInSceneIndex"/>, ending at the spawn point named
/// <see cref="spawnPointName"/>. It waits while a load or a save is still under way.
/// </summary>
public sealed class LevelDoorway : GameComponent, ITriggerHandler
{
    public const string PlayerTag = "Player";

    /// <summary>The object in the target scene where the player arrives.</summary>
    public string spawnPointName = "";

    /// <summary>The build index of the target scene.</summary>
    public int BuildInSceneIndex = 1;

    private bool _started;

    public void OnTriggerEnter(Collider other) => TryLeave(other);

    // A player standing in the doorway while a load finished is sent on as soon as the game is ready.
    public void OnTriggerStay(Collider other) => TryLeave(other);

    public void OnTriggerExit(Collider other) { }

    private void TryLeave(Collider other)
    {
        if (_started || !IsPlayer(other)) return;
        var saves = Manager?.saveAndLoadManager;
        if (saves == null || saves.IsDestroyed || !saves.b_IngameDataHasBeenLoaded || !saves.b_saveProcessFinished) return;
        _started = true;
        // The sequence belongs to the surviving save manager, so it outlives this level.
        saves.StartSequence(saves.I_GoToAnotherLevel(spawnPointName, BuildInSceneIndex));
    }

    /// <summary>The collider belongs to the player: its own object or its body's object is tagged "Player".</summary>
    internal static bool IsPlayer(Collider other) =>
        other.GameObject.Tag == PlayerTag || other.AttachedBody?.GameObject.Tag == PlayerTag;
}
