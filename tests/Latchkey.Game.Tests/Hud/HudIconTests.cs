/*
 * Checks the icons the HUD draws over objects in the world. AutoInstantiateButton makes an icon
 * from a template and adds an entry to lists that run in parallel: gameobjectList, objrefList,
 * objVisible and objrefListCurrentScale, where one index means one object. The tests set
 * objVisible by hand as the in-reach flag, then run frames in which the HUD places, shows and
 * scales the icons. Other tests cover deactivateIcons and activateIcons, whose refresh ends a
 * frame later and drops entries of collected objects. Frames must run before a result is read,
 * since most changes do not show within the call.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

public sealed class HudIconTests
{
    /// <summary>A camera at the origin looking along +Z, a HUD, and one icon template per tag.</summary>
    private static UIVariousFunctions Scene(HudWorld world)
    {
        var camera = world.Runtime.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        camera.AddComponent<Camera>();
        // "Untagged" is not in this list, which makes it the case without a tag rule in
        // VisibilityRules.
        world.Manager.tagList = ["Item", "InteractObject", "PuzzleIcon", "OnlyFocusIcon"];
        return world.Hud();
    }

    private static SceneObject Template(HudWorld world, string tag)
    {
        // The template itself stays inactive; the HUD makes the visible icon from it. Its tag
        // matters, because the visibility rules follow the icon's tag: VisibilityRules varies only
        // this one and leaves the world object as "Item".
        var t = world.Runtime.CreateObject("Icon" + tag);
        t.Tag = tag;
        t.AddComponent<UiRect>().SizeDelta = new Vector2(48, 48);
        t.AddComponent<UiImage>();
        t.SetActive(false);
        return t;
    }

    private static SceneObject WorldObject(HudWorld world, string name, Vector3 position, string tag = "Item")
    {
        var o = world.Runtime.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = position;
        o.AddComponent<MeshRenderer>();
        return o;
    }

    /// <summary>
    /// Both sizes expect the anchored position (640, 360), because it is counted in canvas units.
    /// At 2560 by 1440 the canvas is scaled by two, so the same position lands on pixel (1280,
    /// 720), which the screen rectangle confirms.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void AnIconSitsOverItsObjectInCanvasUnitsAndGrowsToFullSize(int width, int height)
    {
        using var world = new HudWorld();
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;
        var hud = Scene(world);
        var sibling = world.Runtime.CreateObject("Hints", hud.GameObject);
        var vase = WorldObject(world, "Vase", new Vector3(0, 0, 5));
        world.RunFrame();

        hud.AutoInstantiateButton(vase, Template(world, "Item"), 1, false);
        var icon = hud.objrefList.Single();
        // A new icon goes in front of the existing children in sibling order, which moves "Hints"
        // from 0 to 1.
        Assert.Equal(0, icon.SiblingIndex);
        // Icons begin with no width or height and grow, so the full scale of 1 is expected only
        // after frames have run.
        Assert.Equal(Vector3.Zero with { Z = 1 }, icon.Transform.LocalScale);
        hud.objVisible[0] = true;
        world.RunSeconds(1);

        Assert.True(icon.ActiveSelf);
        Assert.Equal(new Vector2(640, 360), icon.GetComponent<UiRect>()!.AnchoredPosition);
        var rect = icon.GetComponent<UiRect>()!.GetScreenRect();
        Assert.Equal(width / 2f, rect.X + rect.Width / 2, 2);
        Assert.Equal(1, icon.Transform.LocalScale.X);
        Assert.Equal(1, hud.objrefListCurrentScale[0]);
        Assert.Equal(1, sibling.SiblingIndex);
    }

    /// <summary>
    /// "Item" needs only reach. "PuzzleIcon" needs reach and is hidden in focus mode, as is
    /// "OnlyFocusIcon". "InteractObject" may show in focus mode but depends on
    /// interactiveIconAvailable. An icon without a listed tag is shown even out of reach, in focus
    /// mode and with interactive icons off.
    /// </summary>
    [Theory]
    [InlineData("Item", true, false, true, true)]
    [InlineData("Item", false, false, true, false)]
    [InlineData("PuzzleIcon", true, false, true, true)]
    [InlineData("PuzzleIcon", true, true, true, false)]
    [InlineData("OnlyFocusIcon", true, true, true, false)]
    [InlineData("InteractObject", true, true, true, true)]
    [InlineData("InteractObject", true, false, false, false)]
    [InlineData("Untagged", false, true, false, true)]
    public void VisibilityRules(string tag, bool inReach, bool focusMode, bool interactiveAllowed, bool shown)
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var o = WorldObject(world, "Thing", new Vector3(0, 0, 5));
        hud.AutoInstantiateButton(o, Template(world, tag), -1, false);
        hud.objVisible[0] = inReach;
        world.Manager.b_focusModeIsActivated = focusMode;
        hud.interactiveIconAvailable = interactiveAllowed;
        world.RunSeconds(0.5f);

        var icon = hud.objrefList[0];
        Assert.Equal(shown, icon.ActiveSelf);
        // A hidden icon must also be back at scale zero, so that it grows again the next time it
        // is shown.
        if (!shown) Assert.Equal(0, icon.Transform.LocalScale.X);
    }

    /// <summary>
    /// Projection divides by depth, so a negative depth mirrors the point: y = -1 at depth -1.5
    /// gives about +0.67, in the upper half of the view. At depth 0 there is nothing valid to
    /// divide by. The last case is the same point in front of the camera and must be shown.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1.5f, false)] // straight behind: it would be drawn at the screen centre
    [InlineData(0, -1, -1.5f, false)] // behind and below: it would be drawn near the top edge
    [InlineData(3, 0, 0, false)] // beside the camera, at depth 0
    [InlineData(0, -1, 1.5f, true)]
    public void AnIconWhoseObjectIsBehindTheCameraIsHiddenAndCannotBeClicked(float x, float y, float z, bool shown)
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var key = WorldObject(world, "Key", new Vector3(x, y, z));
        hud.AutoInstantiateButton(key, Template(world, "Item"), 0, false);
        hud.objVisible[0] = true;
        world.RunSeconds(0.5f);

        var icon = hud.objrefList[0];
        Assert.Equal(shown, icon.ActiveInHierarchy);
        Assert.Equal(shown ? 1 : 0, icon.Transform.LocalScale.X);
    }

    [Fact]
    public void IconsStayHiddenBetweenDeactivateAndTheEndOfTheNextRefresh()
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var o = WorldObject(world, "Vase", new Vector3(0, 0, 5));
        hud.AutoInstantiateButton(o, Template(world, "Item"), 0, false);
        hud.objVisible[0] = true;
        world.RunSeconds(0.5f);

        hud.deactivateIcons(false);
        world.RunSeconds(0.5f);
        Assert.False(hud.objrefList[0].ActiveSelf);
        // Deactivating the icons also stops the player from walking.
        Assert.False(world.Manager.b_AllowCharacterMovment);

        hud.activateIcons();
        // activateIcons only starts the refresh. The icons become available once it has ended, a
        // frame later, so none is shown for an object the refresh is about to drop.
        Assert.False(hud.iconAvailable);
        world.RunFrame();
        Assert.True(hud.iconAvailable);
        Assert.True(hud.objrefList[0].ActiveSelf);
    }

    [Fact]
    public void LeavingTheViewerShowsAnExaminedItemAgainAndDropsTheIconOfACollectedOne()
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var inventory = world.Manager.currentInventory;
        // Builds an item with a child part and hides the renderers of both, the state in which the
        // viewer leaves an object. The id is its position in the inventory texts.
        SceneObject Item(string name, int id)
        {
            var o = WorldObject(world, name, new Vector3(0, 0, 5));
            var part = WorldObject(world, name + "Lid", Vector3.Zero);
            part.SetParent(o);
            var props = o.AddComponent<TextProperties>();
            props.textList = inventory;
            props.managerID = id;
            hud.AutoInstantiateButton(o, Template(world, "Item"), id, false);
            hud.F_rendererState(o, false);
            return o;
        }
        var examined = Item("Coin", 1);
        var collected = Item("Key", 0);
        // Only the key, id 0, is marked as held, so the coin counts as examined and put back.
        world.Manager.currentPlayerInventoryList.Add(0);

        hud.activateIcons();
        world.RunFrame();

        // The lid is checked along with the coin: for an item the whole hierarchy is shown again.
        Assert.All(examined.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
        Assert.All(collected.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.Enabled));
        Assert.Equal([examined], hud.gameobjectList);
        Assert.Single(hud.objrefList);
    }

    [Fact]
    public void ACollectedDocumentLosesItsIconAndAnUnreadOneReappearsWithoutTouchingItsParts()
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        SceneObject Document(string name, int id)
        {
            var o = WorldObject(world, name, new Vector3(0, 0, 5));
            var seal = WorldObject(world, name + "Seal", Vector3.Zero);
            seal.SetParent(o);
            // The seal is hidden from the start and must stay so. Unlike an item, a document gets
            // only its own renderer back, so showing the whole hierarchy would reveal parts meant
            // to be hidden.
            seal.GetComponent<MeshRenderer>()!.Enabled = false;
            var props = o.AddComponent<TextProperties>();
            props.textList = world.Manager.currentDiary;
            props.managerID = id;
            hud.AutoInstantiateButton(o, Template(world, "Item"), id, false);
            o.GetComponent<MeshRenderer>()!.Enabled = false;
            return o;
        }
        var read = Document("Letter", 1);
        var unread = Document("Note", 0);
        // The letter has id 1 in the diary, so only its entry is dropped.
        world.Manager.currentPlayerDiaryList.Add(1);

        hud.activateIcons();
        world.RunFrame();

        Assert.Equal([unread], hud.gameobjectList);
        Assert.True(unread.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(unread.FindChild("NoteSeal")!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.False(read.GetComponent<MeshRenderer>()!.Enabled);
    }

    [Fact]
    public void RemovingIconsKeepsTheParallelListsInStep()
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var a = WorldObject(world, "A", new Vector3(0, 0, 5));
        var b = WorldObject(world, "B", new Vector3(1, 0, 5));
        hud.AutoInstantiateButton(a, Template(world, "Item"), 0, false);
        hud.AutoInstantiateButton(b, Template(world, "Item"), 1, false);
        // Only B is in reach. When A's entry at index 0 goes, B moves there and its flag has to
        // move with it; dropping the wrong flag would leave B with A's false.
        hud.objVisible[1] = true;
        var iconOfA = hud.objrefList[0];

        hud.AutoDestroyButton(a);
        // The icon's destruction is checked after a frame, not straight after the call.
        world.RunFrame();

        Assert.True(iconOfA.IsDestroyed);
        Assert.Equal([b], hud.gameobjectList);
        Assert.Equal([true], hud.objVisible);
        Assert.Single(hud.objrefListCurrentScale);
        // Returns true here, with the lists already empty when the call comes back.
        Assert.True(hud.deleteAllButtons());
        Assert.Empty(hud.objrefList);
        Assert.Empty(hud.gameobjectList);
    }

    [Fact]
    public void AfterADoorMovesInFocusTheDoorIconsStayHiddenAndTheRefreshWaitsForUnpausedTime()
    {
        using var world = new HudWorld();
        var hud = Scene(world);
        var door = WorldObject(world, "Door", new Vector3(0, 0, 5), "InteractObject");
        hud.AutoInstantiateButton(door, Template(world, "InteractObject"), -1, false);
        hud.objVisible[0] = true;
        // Stands for an open focus view, the situation in which the door icons are to stay hidden
        // after the movement.
        world.Manager.navigationList.Add("Focus");
        hud.iconAvailable = false;
        world.Manager.b_Ingame_Pause = true;

        hud.MovementEnded_ActivateIcon();
        // A whole second passes while paused, yet the refresh must not end: its wait counts
        // unpaused time only. After the pause, 0.2 seconds are enough.
        world.RunSeconds(1);
        Assert.False(hud.interactiveIconAvailable);
        Assert.False(hud.iconAvailable);

        world.Manager.b_Ingame_Pause = false;
        world.RunSeconds(0.2f);
        Assert.True(hud.iconAvailable);
        // Icons in general are available again, but this one is an "InteractObject" and
        // interactiveIconAvailable is still false, so being in reach does not show it.
        Assert.False(hud.objrefList[0].ActiveSelf);
    }
}
