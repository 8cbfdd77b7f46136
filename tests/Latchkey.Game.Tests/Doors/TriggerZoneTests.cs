/*
 * Checks what happens when the player enters a trigger zone. Most tests build a zone that calls a
 * lamp's method by name, move the player in and out, and read the lamp's glow to learn whether the
 * zone fired. A once-only zone records "T" after firing and is switched off when that record is
 * restored, while a repeating one keeps "F". The last test uses the demo game instead, and follows
 * a level change whose spawn point does not exist.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;
using Latchkey.Game.Tests.Interaction;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Doors;

/// <summary>Trigger zones fired by the player walking in: once or every time, their walking freeze, their record.</summary>
public sealed class TriggerZoneTests
{
    /// <summary>
    /// The zone's box reaches from z = 2 to z = 4, so the origin lies well clear of it.
    /// </summary>
    private static readonly Vector3 Outside = Vector3.Zero;
    private static readonly Vector3 Inside = new(0, 0, 3);

    /// <summary>A method-list zone at <see cref="Inside"/> that switches a lamp's glow on every firing.</summary>
    private static (TriggerManager zone, Zel_Lamp lamp) LampZone(InteractionWorld world, bool playOnce)
    {
        var lampObject = world.Runtime.CreateObject("Lamp");
        lampObject.Transform.Position = new Vector3(5, 3, 5);
        lampObject.AddComponent<MeshRenderer>();
        lampObject.AddComponent<Light>();
        var lamp = lampObject.AddComponent<Zel_Lamp>();
        var zoneObject = world.Runtime.CreateObject("Zone");
        zoneObject.Transform.Position = Inside + new Vector3(0, 1, 0);
        var box = zoneObject.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        var zone = zoneObject.AddComponent<TriggerManager>();
        // Type 2 makes the zone run its methodsList.
        zone.TriggerType = 2;
        zone.playOnce = playOnce;
        // The method is found by its name at run time; nameof keeps this text right if the method
        // is renamed.
        zone.methodsList = [new() { obj = lampObject, scriptRef = lamp, methodInfoName = nameof(Zel_Lamp.B_Zel_Emission_Change) }];
        world.RunFrames(2);
        return (zone, lamp);
    }

    private static void WalkInAndOut(InteractionWorld world)
    {
        // The player is placed, not walked. The frames after each move let the zone notice the
        // entry and then the exit; without the exit, the next call would not count as a new entry.
        world.Player.Transform.Position = Inside;
        world.RunFrames(3);
        world.Player.Transform.Position = Outside;
        world.RunFrames(3);
    }

    [Fact]
    public void ARepeatingZoneFiresOnEveryEntryAndTheLampGlowsAndDimsInTurn()
    {
        using var world = new InteractionWorld();
        var (zone, lamp) = LampZone(world, playOnce: false);
        var glow = lamp.GetComponent<MeshRenderer>()!;

        WalkInAndOut(world);
        // The lamp starts dark and each firing flips it, so the first entry gives white and the
        // second black.
        Assert.Equal(Color.White, glow.EmissionColor);
        WalkInAndOut(world);
        Assert.Equal(Color.Black, glow.EmissionColor);
        Assert.False(zone.alreadyPlayed);
        Assert.Equal("F", zone.ReturnSaveData());
    }

    [Fact]
    public void AOnceOnlyZoneFiresOnceIsSavedAndIsGoneAfterALoad()
    {
        string record;
        using (var world = new InteractionWorld())
        {
            var (zone, lamp) = LampZone(world, playOnce: true);
            WalkInAndOut(world);
            WalkInAndOut(world);
            // After two entries, white means a single firing: a second one would have turned the
            // lamp dark again.
            Assert.Equal(Color.White, lamp.GetComponent<MeshRenderer>()!.EmissionColor);
            record = zone.ReturnSaveData();
        }
        Assert.Equal("T", record);

        using var next = new InteractionWorld();
        var (restored, again) = LampZone(next, playOnce: true);
        restored.saveSystemInitGameObject(record);
        next.RunFrame();
        Assert.False(restored.GameObject.ActiveSelf);
        WalkInAndOut(next);
        // The new lamp is still dark, so the restored zone did not fire when walked through.
        Assert.Equal(Color.Black, again.GetComponent<MeshRenderer>()!.EmissionColor);
    }

    [Fact]
    public void AFreezeOfFiveSecondsWithATwoSecondPauseFreesWalkingSevenSecondsAfterEntry()
    {
        using var world = new InteractionWorld();
        var (zone, _) = LampZone(world, playOnce: false);
        zone.b_DisabledPlayerMovement = true;
        world.Player.Transform.Position = Inside;
        world.RunFrames(2);
        Assert.False(world.Manager.b_bodyMovement);

        world.RunSeconds(2);
        world.Manager.b_Ingame_Pause = true;
        world.RunSeconds(2);
        world.Manager.b_Ingame_Pause = false;
        // Unpaused time is now 2 + 2.8 = 4.8 seconds, just short of the five; the paused two do
        // not count. The next 0.4 seconds pass the limit, about seven seconds after entry by the
        // clock.
        world.RunSeconds(2.8f);
        Assert.False(world.Manager.b_bodyMovement);
        world.RunSeconds(0.4f);
        Assert.True(world.Manager.b_bodyMovement);
    }

    [Fact]
    public void ALevelChangeToASpawnPointTheLevelLacksLandsAtItsSpawnPositionFreeToWalk()
    {
        using var game = new DemoGame();
        game.StartNewGame();
        // The name is replaced on the threshold before the player walks through, so the arriving
        // level is asked for a point it does not have.
        game.Object("/DoorToLevel2/Threshold").GetComponent<TriggerManager>()!.spawnPointName = "NoSuchPoint";
        game.WalkThrough("DoorToLevel2", DemoGame.Level2);

        var spawn = game.Object("/spawnPosition").Transform.Position;
        Assert.True(DemoGame.Near(spawn, game.Player.Transform.Position), $"the player is at {game.Player.Transform.Position}");
        // The level change must also give back what it took: movement allowed, the body moved by
        // physics again and the capsule solid.
        Assert.True(game.Manager.b_AllowCharacterMovment);
        Assert.False(game.Player.GetComponent<PhysicsBody>()!.IsKinematic);
        Assert.False(game.Player.GetComponent<CapsuleCollider>()!.IsTrigger);
        // Two more seconds would show a player falling through the floor. He may settle up to 0.3
        // below the spawn point or stand up to 0.5 above it.
        game.Host.RunSeconds(2);
        Assert.InRange(game.Player.Transform.Position.Y, spawn.Y - 0.3f, spawn.Y + 0.5f);
    }
}
