/*
 * Covers two things: how a drawer slides, stops and is restored, and how a moving object decides
 * whether it may open. MoveObject is the use of the object, ReturnSaveData writes its record and
 * saveSystemInitGameObject takes the record back. A record holds two letters, open first and
 * unlocked second, so "F_T" is closed and unlocked. The lock tests use the door from Doors and put
 * item ids straight into the manager's lists. A frame or two runs after building, before the
 * object is used.
 */
using System.Numerics;
using Latchkey.Game.Tests.Interaction;

namespace Latchkey.Game.Tests.Doors;

/// <summary>The sliding drawer's travel and record, and the locks every moving object shares.</summary>
public sealed class DrawerAndLockTests
{
    [Fact]
    public void TheDrawerSlidesToItsOpenMarkerAndBackWithoutOvershootOrDrift()
    {
        using var world = new InteractionWorld();
        var drawer = Doors.Drawer(world);
        world.RunFrames(2);
        drawer.saveSystemInitGameObject("");
        var box = drawer.rb!.GameObject;

        drawer.MoveObject();
        Assert.Equal("T_T", drawer.ReturnSaveData()); // a drawer reads open from the moment it starts out
        // Opening goes toward negative z, so the smallest z seen is the farthest point reached.
        float farthest = 0;
        // The loop is written out here, instead of using RunUntilAtRest, because the position has
        // to be sampled on each frame.
        for (int i = 0; i < 120 && !(drawer.rb.IsKinematic && !drawer.b_mo); i++)
        {
            world.RunFrame();
            farthest = MathF.Min(farthest, box.Transform.LocalPosition.Z);
        }
        Assert.True(drawer.rb.IsKinematic, "the drawer never arrived");
        // The comparison is exact: the box must end on the marker itself, not merely near it.
        Assert.Equal(new Vector3(0, 0, -0.5f), box.Transform.LocalPosition);
        // Allows 0.02 m past the marker on the way; a larger overshoot fails even if the box comes
        // back.
        Assert.InRange(farthest, -0.52f, 0f);
        world.RunSeconds(2);
        Assert.Equal(new Vector3(0, 0, -0.5f), box.Transform.LocalPosition);

        drawer.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, drawer));
        Assert.Equal(Vector3.Zero, box.Transform.LocalPosition);
        Assert.Equal("F_T", drawer.ReturnSaveData());
    }

    /// <summary>
    /// "T_T" puts the drawer at the open marker and "F_F" at the closed one. An empty record
    /// carries no state, so b_FirstTimeStartClose decides: false starts the drawer open, at -0.5,
    /// and not yet unlocked. The drawer needs no item, so the next use moves it even when the
    /// record says locked.
    /// </summary>
    [Theory]
    [InlineData("T_T", true, true, -0.5f)]
    [InlineData("F_F", true, false, 0f)]
    [InlineData("", false, false, -0.5f)]
    public void ADrawerRestoresAtTheMarkerOfItsRecordAndTheNextUseGoesTheOtherWay(string record, bool firstTimeClosed, bool unlocked, float z)
    {
        using var world = new InteractionWorld();
        var drawer = Doors.Drawer(world);
        drawer.b_FirstTimeStartClose = firstTimeClosed;
        world.RunFrames(2);
        drawer.saveSystemInitGameObject(record);
        world.RunFrames(2);
        var box = drawer.rb!.GameObject;
        Assert.Equal(z, box.Transform.LocalPosition.Z, 3);
        Assert.Equal(unlocked, drawer.b_unlocked);
        // After a restore targetPos is the marker the drawer stands at, no longer the box that the
        // builder put there.
        Assert.Same(z < 0 ? drawer.targetEndPosition : drawer.targetStartPosition, drawer.targetPos);

        drawer.MoveObject();
        Assert.True(Doors.RunUntilAtRest(world, drawer));
        Assert.Equal(z < 0 ? 0f : -0.5f, box.Transform.LocalPosition.Z, 3);
        // Restoring again after a use moves the body only: the markers keep their places.
        drawer.saveSystemInitGameObject("T_T");
        Assert.Equal(-0.5f, drawer.targetEndPosition!.Transform.LocalPosition.Z, 3);
        Assert.Equal(0f, drawer.targetStartPosition!.Transform.LocalPosition.Z, 3);
    }

    /// <summary>
    /// The door lists items 0 and 1, and the last entry, 1, settles the outcome. Holding 1 alone
    /// opens it, holding 0 alone does not, and holding both opens it.
    /// </summary>
    [Theory]
    [InlineData(new int[] { 1 }, true)]
    [InlineData(new int[] { 0 }, false)]
    [InlineData(new int[0], false)]
    [InlineData(new int[] { 0, 1 }, true)]
    public void OnlyTheLastNeededItemDecides(int[] held, bool opens)
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        door.inventoryIDList = [new() { ID = 0 }, new() { ID = 1 }];
        world.RunFrame();
        foreach (var id in held)
        {
            // The two lists run in parallel: the flag belongs to the id at the same index, so an
            // item must be added to both.
            world.Manager.currentPlayerInventoryList.Add(id);
            world.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        }
        door.MoveObject();
        Assert.Equal(opens, door.b_unlocked);
        Assert.Same(opens ? Doors.Unlocked : Doors.Locked, door._audio!.Clip);
    }

    [Fact]
    public void ALockedDoorRefusesWithItsNoticeAndOneVoiceThenOpensOnceTheKeyIsTakenMidTry()
    {
        using var world = new InteractionWorld();
        // The refusal adds the door to this component's list, so the HUD has to carry one before
        // the first try.
        var notices = world.Hud.GameObject.AddComponent<infoUI>();
        world.Hud._infoUI = notices;
        var door = Doors.Door(world);
        door.inventoryIDList = [new() { ID = 0 }];
        door.b_feedbackActivated = true;
        door.feedbackIDList = [new() { ID = 3 }];
        door.b_VoiceOverActivated = true;
        door.b_playVoiceOverOnlyOneTime = true;
        door.diaryIDList = [new() { ID = 2 }];
        world.Runtime.CreateObject("VoiceOver_Manager").AddComponent<VoiceOver_Manager>();
        world.RunFrame();

        door.MoveObject();
        Assert.False(door.b_unlocked);
        Assert.Same(Doors.Locked, door._audio!.Clip);
        Assert.True(door._audio.IsPlaying);
        Assert.Contains(door.GameObject, notices.listRefGameObject);
        Assert.Equal(1, door.howManyTimeVoiceOverWasPlayed);
        // A refused door never leaves its kinematic rest.
        Assert.True(door.rb!.IsKinematic);

        // The key is taken in the same frame as a second try: the notice is not queued twice, the door stays shut.
        door.MoveObject();
        world.Manager.currentPlayerInventoryList.Add(0);
        world.Manager.currentPlayerInventoryObjectVisibleList.Add(true);
        // The predicate counts only this door's entries, so a second notice for it would fail
        // here.
        Assert.Single(notices.listRefGameObject, o => o == door.GameObject);
        Assert.False(door.b_unlocked);

        world.RunFrame();
        door.MoveObject();
        Assert.True(door.b_unlocked);
        Assert.Same(Doors.Unlocked, door._audio.Clip);
        Assert.False(world.Manager.currentPlayerInventoryObjectVisibleList[0]); // the key is used up
        Assert.True(Doors.RunUntilAtRest(world, door));
        Assert.True(door.b_objStateOpen);

        // The unlock reaction is once only: closing plays the movement sound, not the unlock sound again.
        door.MoveObject();
        Assert.NotSame(Doors.Unlocked, door._audio.Clip);
    }

    [Fact]
    public void EverythingUnlockedOpensWithoutTheItemAndStillPlaysTheUnlockReactionOnce()
    {
        using var world = new InteractionWorld();
        var door = Doors.Door(world);
        door.inventoryIDList = [new() { ID = 4 }];
        door.activatedObjectList = [world.Runtime.CreateObject("Switched")];
        door.activatedObjectList[0]!.SetActive(false);
        world.RunFrame();

        door.MoveObject();
        Assert.False(door.b_unlocked);
        // The same door was refused a moment ago for lack of item 4, so this flag alone makes the
        // difference.
        world.Manager._D = true;
        door.MoveObject();
        Assert.True(door.b_unlocked);
        Assert.Same(Doors.Unlocked, door._audio!.Clip);
    }
}
