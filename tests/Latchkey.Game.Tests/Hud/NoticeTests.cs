/*
 * Follows notices from the queue to their removal. playAnimInfo only queues a notice and raises
 * creationCounter; later frames clone the template, slide the notice in by moving its pivot, count
 * its time and take it out again. The notice's data is spread over lists that share an index, such
 * as listUi_Info, listPosY, listTimer and listBack, so these have to grow and shrink together.
 * Tests therefore run frames between queueing and looking at the result.
 */
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

public sealed class NoticeTests
{
    /// <summary>
    /// The child names "Text" and "Logo" come from the template built by HudWorld.Notices, and the
    /// clones keep them.
    /// </summary>
    private static string TextOf(UiRect notice) => notice.GameObject.FindChild("Text")!.GetComponent<UiText>()!.Text;

    private static string LogoOf(UiRect notice) => notice.GameObject.FindChild("Logo")!.GetComponent<UiImage>()!.ImagePath;

    [Fact]
    public void ThreeNoticesQueuedInOneFrameAreCreatedHalfASecondApartAndPushTheOlderOnesDown()
    {
        using var world = new HudWorld();
        var notices = world.Notices();
        notices.inventoryID = 30;
        world.RunFrame();
        notices.playAnimInfo("Brass key", "Inventory");
        notices.playAnimInfo("Old coin", "Inventory");
        notices.playAnimInfo("Keeper's logbook", "Inventory");
        Assert.Equal(3, notices.creationCounter);

        var createdAt = new List<long>();
        // Creations fall 30 frames apart, so the third comes about 60 frames after the first; the
        // limit of 90 ends the loop if one never appears.
        for (int frame = 0; frame < 90 && createdAt.Count < 3; frame++)
        {
            int before = notices.listUi_Info.Count;
            world.RunFrame();
            if (notices.listUi_Info.Count > before) createdAt.Add(world.Runtime.Time.FrameCount);
        }

        Assert.Equal(3, createdAt.Count);
        Assert.Equal(30, createdAt[1] - createdAt[0]);
        Assert.Equal(30, createdAt[2] - createdAt[1]);
        // These are target positions, oldest first. A new notice gets 1.2 and pushes each older
        // one on by 1.2, so the first goes 1.2, 2.4, 3.6. Rounding absorbs the float error of the
        // repeated additions.
        Assert.Equal([3.6f, 2.4f, 1.2f], notices.listPosY.Select(y => MathF.Round(y, 4)));
        Assert.Equal(0, notices.creationCounter);
        var heading = world.Manager.currentInfo!.r_Title(0, 30);
        Assert.Equal(heading + "\nBrass key", TextOf(notices.listUi_Info[0]));
        Assert.Equal(heading + "\nKeeper's logbook", TextOf(notices.listUi_Info[2]));
        Assert.All(notices.listUi_Info, n => Assert.Equal("UI_Infos", n.GameObject.Name));

        world.RunSeconds(1);
        // The targets were set at creation, but the pivots slide towards them, so they are
        // compared only after another second.
        Assert.Equal([3.6f, 2.4f, 1.2f], notices.listUi_Info.Select(n => MathF.Round(infoUI.PivotY(n), 4)));
    }

    /// <summary>
    /// The heading depends on the overload. With an asking object, the inventory heading appears
    /// even though inventoryID is 999, so it does not come from that ID. Without one, the ID is
    /// looked up: 31 gives "New document", while 999 finds no title and leaves the bare name
    /// without a line break. Feedback has no heading.
    /// </summary>
    [Theory]
    [InlineData("Diary", true, "New document in the diary :\nLetter", "pictures/ui/notice-diary.png")]
    [InlineData("Inventory", true, "New Item in the inventory :\nLetter", "pictures/ui/notice-inventory.png")]
    [InlineData("Feedback", true, "Letter", "pictures/ui/notice-feedback.png")]
    [InlineData("Diary", false, "New document\nLetter", "pictures/ui/notice-diary.png")]
    [InlineData("Inventory", false, "Letter", "pictures/ui/notice-inventory.png")]
    public void EachKindFormsItsTextAndPicture(string kind, bool withObject, string text, string picture)
    {
        using var world = new HudWorld();
        var notices = world.Notices();
        notices.diaryID = 31;
        notices.inventoryID = 999;
        var asker = world.Runtime.CreateObject("Door");
        if (withObject) notices.playAnimInfo("Letter", kind, asker);
        else notices.playAnimInfo("Letter", kind);
        // The asker is recorded at queue time, before a frame has run; the overload without one
        // stores null, which keeps the list in step.
        Assert.Equal(withObject ? asker : null, notices.listRefGameObject.Single());

        world.RunFrame();

        var notice = Assert.Single(notices.listUi_Info);
        Assert.Equal(text, TextOf(notice));
        Assert.Equal(picture, LogoOf(notice));
    }

    /// <summary>
    /// Kinds are matched exactly, case included, so "feedback" is as unknown as "Clue". Both
    /// overloads are tried, and neither may leave a title or a count behind.
    /// </summary>
    [Fact]
    public void AnUnknownKindQueuesNothing()
    {
        using var world = new HudWorld();
        var notices = world.Notices();
        notices.playAnimInfo("Letter", "Clue", null);
        notices.playAnimInfo("Letter", "feedback");
        Assert.Equal(0, notices.creationCounter);
        Assert.Empty(notices.listTitle);
    }

    [Fact]
    public void ANoticeIsHiddenAndFrozenWhilePausedThenStaysItsFullTimeAndLeaves()
    {
        using var world = new HudWorld();
        var notices = world.Notices();
        var asker = world.Runtime.CreateObject("Puzzle");
        notices.playAnimInfo("Solved", "Feedback", asker);
        world.RunFrame();
        var notice = notices.listUi_Info.Single();
        world.RunSeconds(1);
        float timerBefore = notices.listTimer[0];
        float yBefore = infoUI.PivotY(notice);

        // Ten seconds is twice the notice's five-second stay, so a timer that kept running during
        // the pause would have removed it.
        world.Manager.b_Ingame_Pause = true;
        world.RunSeconds(10);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Equal(timerBefore, notices.listTimer[0]);
        Assert.Equal(yBefore, infoUI.PivotY(notice));

        world.Manager.b_Ingame_Pause = false;
        world.RunFrame();
        Assert.True(notice.GameObject.ActiveSelf);
        // Stops 0.1 s short of the five seconds. With a timer of about 1 that is 3.9 s more, and
        // the notice must still be there and not yet on its way out.
        world.RunSeconds(5 - timerBefore - 0.1f);
        Assert.Single(notices.listUi_Info);
        Assert.False(notices.listBack[0]);

        // Covers the remaining 0.1 s and the slide out, after which the entries are gone from the
        // lists and the object is destroyed.
        world.RunSeconds(0.5f);
        Assert.Empty(notices.listUi_Info);
        Assert.Empty(notices.listRefGameObject);
        Assert.True(notice.GameObject.IsDestroyed);
    }

    [Fact]
    public void ASlideInCurveThatStartsAtZeroDoesNotDestroyTheNewNotice()
    {
        using var world = new HudWorld();
        var notices = world.Notices();
        // The curve stays at 0 for its first half, so in its first frames the new notice sits
        // where a leaving one ends. That position alone must not get it removed.
        notices.animationCurve = new AnimationCurve(new(0, 0), new(0.5f, 0), new(1, 1));
        notices.playAnimInfo("Solved", "Feedback", null);
        world.RunFrame();
        world.RunFrame();
        Assert.Single(notices.listUi_Info);
        world.RunSeconds(1);
        Assert.Equal(1.2f, infoUI.PivotY(notices.listUi_Info[0]), 4);
    }
}
