/*
 * Makes three kinds of message in one play-through, then reads them back on the diary's messages
 * page. The locked door comes first, the wrong strongbox code second and the letter read aloud
 * last; that order matters, because the page lists the newest first. Tap and Text send keys and
 * read labels, while PageOf turns pages for an entry that may have moved off the first one. A
 * second test works on a MessageLog by itself, without a game, to pin down its rules on line
 * breaks, repeats, blanks and capacity.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.PlayLevels;

namespace Latchkey.Game.Tests.Accessibility;

/// <summary>What was shown or said can be read again: notices, voice lines and sound captions go into the diary's messages.</summary>
public sealed class MessageLogTests
{
    private const string Messages = "/Canvas_Diary/Diary_All_Entry/Messages";

    /// <summary>
    /// The key stays down for one whole frame so that the game sees the press, and the two frames
    /// after the release let the result show before the caller checks it.
    /// </summary>
    private static void Tap(DemoGame game, KeyCode key)
    {
        game.Runtime.Input.Press(key);
        game.Host.RunFrame();
        game.Runtime.Input.Release(key);
        game.Host.RunFrames(2);
    }

    private static string Text(DemoGame game, string path) => game.Object(path).GetComponent<UiText>()!.Text;

    [Fact]
    public void The_locked_door_a_wrong_code_and_a_voice_line_are_each_found_in_the_diarys_messages()
    {
        using var game = new DemoGame();
        game.StartNewGame();

        // Step: the lighthouse door, without its key.
        DoorsPlayTests.StandAt(game, new Vector3(6.2f, 0, 5), 90);
        DoorsPlayTests.UseIcon(game, "/LighthouseDoor/Pivot/Leaf");
        // A second of play gives the door's notice time to appear, which is what should put it in
        // the log.
        game.Host.RunSeconds(1);

        // Step: a wrong code on the strongbox: the words stay under the display until the next key, with a caption.
        game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        game.Host.RunFrames(5);
        StrongboxTests.Enter(game);
        StrongboxTests.Type(game, "1234");
        game.Host.RunSeconds(1.5f);
        var wrong = game.Object("/Strongbox/DisplayCanvas/Display/WrongCode");
        Assert.True(wrong.ActiveSelf, "no words say the code was wrong");
        Assert.Equal("Wrong code", Text(game, "/Strongbox/DisplayCanvas/Display/WrongCode"));
        var caption = game.Object("/Captions/Line");
        Assert.True(caption.ActiveSelf, "the wrong-code sound has no caption");
        Assert.Equal("[A buzz from the keypad: wrong code]", Text(game, "/Captions/Line"));
        // One more digit is enough to take the words away, so a player who types slowly can still
        // read them until then.
        StrongboxTests.Type(game, "1");
        Assert.False(wrong.ActiveSelf, "the wrong-code words outlast the next key");
        Tap(game, KeyCode.Escape);
        game.Host.RunSeconds(1.5f);

        // Step: the letter, read aloud.
        var letter = game.Object("/KeepersLetter");
        // A document button is made in code under the player's canvas and tied to the letter by
        // its managerID, so the letter can be opened without first walking to it and picking it
        // up.
        var button = game.Runtime.CreateObject("DocumentButton", game.Manager.canvasPlayerInfos!.GameObject).AddComponent<btn_Check>();
        button.SetupButton(letter, letter.GetComponent<TextProperties>()!.managerID, false);
        button.VisualizeGameobject();
        game.Host.RunSeconds(1);
        Tap(game, KeyCode.Escape);

        // Step: the diary's messages, newest first.
        Tap(game, KeyCode.J);
        game.Object("/Canvas_Diary/Diary_All_Entry/Btn_Messages").GetComponent<UiButton>()!.InvokeClick();
        game.Host.RunFrames(2);
        Assert.True(game.Object(Messages).ActiveInHierarchy, "the messages do not show");
        var shown = Text(game, Messages + "/Txt_Messages");
        foreach (var expected in (string[])["Marthe: Dear Elias, the supply boat will be late this month.", "[A buzz from the keypad: wrong code]"])
            Assert.Contains(expected, shown);
        // A smaller index means higher on the page. The letter was read after the wrong code, so
        // its line must come first; the loop above has shown that both are present, so neither
        // index is -1.
        Assert.True(shown.IndexOf("Marthe", StringComparison.Ordinal) < shown.IndexOf("[A buzz", StringComparison.Ordinal), "the newest message is not first");
        // The door's notice is the oldest of the three and may have been pushed to a later page,
        // so it is searched for page by page.
        const string door = "The door to the lighthouse is locked. The keeper must have kept the key close.";
        Assert.True(PageOf(game, door) >= 0, $"the door's notice is not in the messages: {string.Join(" | ", MessageLog.Of(game.Runtime).Entries)}");
    }

    /// <summary>Turns the messages to the older pages until <paramref name="entry"/> shows; the page it showed on.</summary>
    private static int PageOf(DemoGame game, string entry)
    {
        var messages = game.Object(Messages).GetComponent<DiaryMessages>()!;
        // The text is read before each turn, so page 0 is the one showing at the call. The limit
        // of twenty ends the search with -1 when the entry is nowhere, and a successful search
        // leaves its page open.
        for (int page = 0; page < 20; page++)
        {
            if (Text(game, Messages + "/Txt_Messages").Contains(entry)) return page;
            messages.F_OlderMessages();
        }
        return -1;
    }

    [Fact]
    public void The_log_keeps_one_line_per_message_drops_repeats_and_keeps_the_newest_two_hundred()
    {
        var log = new MessageLog();
        // The line break turns into a space, so the entry is one line. The same text added again
        // straight after is dropped, and so is the one made of blanks, which leaves a single
        // entry.
        log.Add("New document in the diary :\nA letter");
        log.Add("New document in the diary :\nA letter");
        log.Add("   ");
        Assert.Equal(["New document in the diary : A letter"], log.Entries);
        // The log already holds the letter, so with a capacity of 200 these 205 notices make 206
        // messages. The six oldest go, namely the letter and notices 0 to 4, which leaves notice 5
        // first and notice 204 last.
        for (int i = 0; i < MessageLog.Capacity + 5; i++) log.Add($"notice {i}");
        Assert.Equal(MessageLog.Capacity, log.Entries.Count);
        Assert.Equal("notice 5", log.Entries[0]);
        Assert.Equal($"notice {MessageLog.Capacity + 4}", log.Entries[^1]);
    }
}
