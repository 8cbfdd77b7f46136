/*
 * Places objects around the player and checks which ones the detector registers with the HUD and
 * which icons it then shows. The two are separate: an object joins gameobjectList when it is in
 * the volume and qualifies, while line casts decide its entry in objVisible and can change it
 * later. Each test therefore sets up the scene, runs a few frames for the volume and the casts to
 * catch up, and only then reads the lists.
 */
using System.Numerics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game.Tests.Interaction;

/// <summary>The player's detector volume: which objects get an icon, and when line casts let the icon show.</summary>
public sealed class ItemDecectorTests
{
    /// <summary>
    /// At head height and 3 metres off, inside the detector's radius of 4 while the player stands
    /// at the origin.
    /// </summary>
    private static readonly Vector3 Ahead = new(0, 1.6f, 3);

    [Fact]
    public void An_item_behind_a_wall_is_hidden_until_the_player_steps_aside()
    {
        using var world = new InteractionWorld();
        var item = world.Item("Vase", new Vector3(0, 1.6f, 2.5f));
        world.Box("Wall", new Vector3(0, 1.6f, 1.5f), layer: InteractionWorld.WallLayer, size: new Vector3(2, 2, 0.2f));
        world.RunFrames(5);
        // Shows that the item is registered, so the next check fails only for visibility and not
        // because the entry is missing.
        Assert.True(world.IconIndex(item) >= 0);
        Assert.False(world.Visible(item));

        // The head is now about 3.9 metres from the item, still within the volume. The straight
        // line between them passes the wall's depth at x = 1.2, just outside its edge at 1.
        world.Player.Transform.Position = new Vector3(3, 0, 0);
        world.RunFrames(5);
        Assert.True(world.Visible(item));

        world.Player.Transform.Position = Vector3.Zero;
        world.RunFrames(5);
        Assert.False(world.Visible(item));
    }

    [Fact]
    public void Leaving_the_volume_removes_the_icon_and_coming_back_registers_it_once()
    {
        using var world = new InteractionWorld();
        var item = world.Item("Vase", Ahead);
        world.RunFrames(5);
        Assert.Single(world.Hud.gameobjectList);

        // Puts the item 13 metres away, far outside the volume.
        world.Player.Transform.Position = new Vector3(0, 0, -10);
        world.RunFrames(5);
        Assert.Empty(world.Hud.gameobjectList);

        world.Player.Transform.Position = Vector3.Zero;
        // More frames than elsewhere, so an object registered again on a later frame would show up
        // as a second entry.
        world.RunFrames(10);
        Assert.Equal([item], world.Hud.gameobjectList);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(1, 2, false)]
    [InlineData(null, null, false)]
    public void A_door_behind_a_blocker_shows_only_when_both_carry_the_same_order(int? blockerOrder, int? doorOrder, bool shown)
    {
        using var world = new InteractionWorld();
        var door = world.Box("Door", Ahead, "InteractObject");
        door.AddComponent<objTranslateRotate>();
        // The blocker is found by the first line cast only; the door's own cast does not see it.
        var blocker = world.Box("Curtain", new Vector3(0, 1.6f, 1.5f), "PlayerRayIsBlocked", layer: InteractionWorld.WallLayer,
            size: new Vector3(2, 2, 0.2f));
        world.Detector.myLayerMask2 = 1 << 0;
        // A null order adds no component at all, so the last case checks that two missing orders
        // do not count as equal ones.
        if (blockerOrder is { } b) blocker.AddComponent<_OrderInLayer>().intOrderInLayer = b;
        if (doorOrder is { } d) door.AddComponent<_OrderInLayer>().intOrderInLayer = d;
        world.RunFrames(5);

        Assert.Equal(shown, world.Visible(door));
        Assert.Null(world.Detector.ObjectInLayer13);
    }

    [Fact]
    public void A_hard_occluder_hides_every_kind_of_icon()
    {
        using var world = new InteractionWorld();
        var item = world.Item("Vase", new Vector3(-1, 1.6f, 3));
        var door = world.Box("Door", new Vector3(1, 1.6f, 3), "InteractObject");
        door.AddComponent<objTranslateRotate>();
        // Spans x from -2 to 2. The lines to both objects cross it at x = -0.5 and 0.5, so one
        // pane covers the two.
        var glass = world.Box("Glass", new Vector3(0, 1.6f, 1.5f), layer: InteractionWorld.OccluderLayer, size: new Vector3(4, 2, 0.1f));
        world.RunFrames(5);
        Assert.False(world.Visible(item));
        Assert.False(world.Visible(door));

        // Only the collider is switched off and the pane is still drawn, which shows that the
        // casts decide and not what is rendered.
        glass.GetComponent<Latchkey.Engine.Physics.BoxCollider>()!.Enabled = false;
        world.RunFrames(5);
        Assert.True(world.Visible(item));
        Assert.True(world.Visible(door));
    }

    [Fact]
    public void Objects_that_do_not_qualify_get_no_icon()
    {
        using var world = new InteractionWorld();
        var unlabelled = world.Box("Unlabelled", new Vector3(-1, 1.6f, 2), "Item");
        var unseen = world.Item("Unseen", new Vector3(0, 1.6f, 2));
        unseen.GetComponent<MeshRenderer>()!.Enabled = false;
        // Has the door tag but no objTranslateRotate on itself or a parent, so it does not count
        // as a door.
        var loose = world.Box("LooseDoor", new Vector3(1, 1.6f, 2), "InteractObject");
        // Stands behind the player, so its icon also shows that the volume takes objects on every
        // side.
        var handle = world.Box("Handle", new Vector3(1, 1.6f, -2), "InteractObject");
        // The handle carries no objTranslateRotate of its own and qualifies through this parent.
        world.Runtime.CreateObject("Hinge").AddComponent<objTranslateRotate>();
        handle.SetParent(world.Runtime.Find("Hinge"));
        world.RunFrames(5);

        Assert.Equal([handle], world.Hud.gameobjectList);
        Assert.DoesNotContain(unlabelled, world.Hud.gameobjectList);
        Assert.DoesNotContain(loose, world.Hud.gameobjectList);
    }

    [Fact]
    public void In_focus_mode_no_new_door_icons_appear_but_items_and_puzzles_still_do()
    {
        using var world = new InteractionWorld();
        world.Manager.b_focusModeIsActivated = true;
        var door = world.Box("Door", Ahead, "InteractObject");
        door.AddComponent<objTranslateRotate>();
        var item = world.Item("Key", new Vector3(1, 1.6f, 2));
        var puzzle = world.Box("Painting", new Vector3(-1, 1.6f, 2), "OnlyFocusIcon");
        world.RunFrames(5);
        // False sorts before true, so the painting always comes last and the comparison does not
        // depend on the order of registration.
        Assert.Equal([item, puzzle], world.Hud.gameobjectList.OrderBy(o => o!.Name == "Painting").ToList());

        world.Manager.b_focusModeIsActivated = false;
        // The door never left the volume, so it has to be considered again while inside and not
        // only on entering.
        world.RunFrames(3);
        Assert.Contains(door, world.Hud.gameobjectList);
    }

    [Fact]
    public void Nothing_registers_while_a_load_runs()
    {
        using var world = new InteractionWorld();
        // Uses the component already on the manager's object if there is one, so that a second is
        // not added.
        var save = world.Manager.GetComponent<SaveAndLoadManager>() ?? world.Manager.GameObject.AddComponent<SaveAndLoadManager>();
        world.Manager.saveAndLoadManager = save;
        save.b_IngameDataHasBeenLoaded = false;
        world.Item("Vase", Ahead);
        world.RunFrames(5);
        Assert.Empty(world.Hud.gameobjectList);

        save.b_IngameDataHasBeenLoaded = true;
        // As with the door after focus mode, the vase is picked up without having to leave and
        // come back.
        world.RunFrames(3);
        Assert.Single(world.Hud.gameobjectList);
    }
}
