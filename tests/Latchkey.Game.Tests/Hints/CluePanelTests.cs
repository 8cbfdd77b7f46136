/*
 * Drives the clue panel by clicks, keys and pad, and reads it back from the scene's objects. The
 * constructor brings each test to the same point, a new game with the strongbox in focus, and
 * xUnit builds a new instance per test, so locks and pages never carry over. The helper properties
 * look their object up at every read, so they show the state after the latest frame. Many tests
 * set the wait or alter the box before calling Open.
 */
using System.Numerics;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Hints;

/// <summary>The clue panel's rules on the strongbox's box: padlocks, paging, a one-hint box, languages, reopening, and back in the same frame.</summary>
public sealed class CluePanelTests : IDisposable
{
    private const string Panel = "/Canvas_MainMenu/Clue";
    private const string ClueButton = "/Canvas_PlayerInfos/Grp_InfoPuzzle/btn_Clue";
    private readonly DemoGame _game = new();

    public CluePanelTests()
    {
        _game.StartNewGame();
        // Stands the character where the strongbox's icon is offered; the frames that follow let
        // the HUD list it.
        _game.PutCharacterAt(new Vector3(7.0f, 0, -5.77f));
        _game.Host.RunFrames(5);
        var hud = _game.Manager.canvasPlayerInfos!;
        // The two HUD lists run in parallel, so the index of the icon's position also finds its
        // button. An icon that is not listed gives -1, and the next line throws.
        int index = hud.gameobjectList.IndexOf(_game.Object("/Strongbox/IconPosition"));
        hud.objrefList[index].GetComponent<btn_Puzzle>()!.focusPuzzle();
        // Lets the focus on the puzzle finish before a test presses the clue button.
        _game.Host.RunSeconds(1.5f);
    }

    public void Dispose() => _game.Dispose();

    private Zel_Clue Box => _game.Object("/Strongbox/ClueBox").GetComponent<Zel_Clue>()!;

    private Zel_ClueUIManager Ui => _game.Object("/Canvas_MainMenu/ClueManager").GetComponent<Zel_ClueUIManager>()!;

    private string Padlock => _game.Object(Panel + "/Btn_Padlock").GetComponent<UiImage>()!.ImagePath;

    private string Counter => _game.Object(Panel + "/Txt_HowManyClues").GetComponent<UiText>()!.Text;

    private string Text => _game.Object(Panel + "/Txt_Clue").GetComponent<UiText>()!.Text;

    /// <summary>
    /// Reads the part's own flag only; it can be true while the panel above it is hidden.
    /// </summary>
    private bool Shown(string part) => _game.Object(Panel + "/" + part).ActiveSelf;

    private bool PanelShown => _game.Object(Panel).ActiveSelf;

    private void Open() => _game.Click(ClueButton);

    /// <summary>
    /// Holds Escape for exactly one frame, then gives the screens two frames to settle.
    /// </summary>
    private void Back()
    {
        _game.Runtime.Input.Press(KeyCode.Escape);
        _game.Host.RunFrame();
        _game.Runtime.Input.Release(KeyCode.Escape);
        _game.Host.RunFrames(2);
    }

    [Fact]
    public void Three_locked_hints_show_the_padlock_then_the_waiting_padlock_and_the_second_refuses_to_unlock()
    {
        // With no wait left, time cannot be the reason for the refusal below.
        Ui.f_HintWaitSeconds = 0f;
        Open();
        Assert.Equal(Ui.spriteLock, Padlock);
        Assert.False(Shown("Txt_Clue") || Shown("Img_Clue") || Shown("Txt_NoPicture"));
        _game.Click(Panel + "/Btn_Next");
        // The second hint shows the other padlock because the first is still locked.
        Assert.Equal(Ui.spriteNoneAvailable, Padlock);
        _game.Click(Panel + "/Btn_Padlock");
        Assert.All(Box.clueList, clue => Assert.True(clue.b_Lock));
    }

    [Fact]
    public void Paging_wraps_both_ways_and_a_reopened_panel_starts_again_on_the_first_hint()
    {
        Open();
        _game.Click(Panel + "/Btn_Previous");
        Assert.Equal("3/3", Counter);
        _game.Click(Panel + "/Btn_Next");
        Assert.Equal("1/3", Counter);
        // Leaves the panel on 3/3, so that 1/3 after reopening proves the page was reset and not
        // kept.
        _game.Click(Panel + "/Btn_Previous");
        Back();
        Open();
        Assert.Equal("1/3", Counter);
        _game.Click(Panel + "/Btn_Next");
        Assert.Equal("2/3", Counter);
    }

    [Fact]
    public void A_box_of_one_hint_hides_the_paging_and_the_counter()
    {
        // Leaves only the first of the three hints.
        Box.clueList.RemoveRange(1, 2);
        Open();
        Assert.False(Shown("Btn_Previous") || Shown("Btn_Next") || Shown("Txt_HowManyClues"));
    }

    /// <summary>
    /// Index 1 has its own text; index 3 lies beyond the two texts and falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(1, "the French text")]
    [InlineData(3, "the English text")]
    public void A_language_the_hint_has_no_text_for_shows_the_first_language(int language, string expected)
    {
        // Sets neither a lock nor a picture, so the text is expected at once, together with the
        // no-picture line.
        Box.clueList[0] = new Zel_Clue.clueParams { txt_Clue = ["the English text", "the French text"] };
        _game.Manager.currentLanguage = language;
        Open();
        Assert.Equal(expected, Text);
        Assert.True(Shown("Txt_NoPicture"));
        Assert.False(Shown("Img_Clue"));
    }

    [Fact]
    public void The_panel_opened_and_back_pressed_in_one_frame_leaves_the_stack_and_the_page_agreeing()
    {
        _game.Runtime.Input.Press(KeyCode.Escape);
        // Invoked directly after the key press, so that one RunFrame handles both the opening and
        // the Escape.
        _game.Object(ClueButton).GetComponent<UiButton>()!.InvokeClick();
        _game.Host.RunFrame();
        _game.Runtime.Input.Release(KeyCode.Escape);
        _game.Host.RunFrames(2);
        // Either the opening or the Escape may win; what matters is that stack, panel and pause
        // tell the same story.
        Assert.Equal(_game.Manager.IsTopScreen(ScreenNames.Clue), PanelShown);
        Assert.Equal(_game.Manager.IsTopScreen(ScreenNames.Clue), _game.Manager.b_Ingame_Pause);

        Back();
        Assert.False(PanelShown);
        Assert.False(_game.Manager.b_Ingame_Pause);
        // Searches the whole stack, as a leftover entry below the top would escape IsTopScreen.
        Assert.DoesNotContain(ScreenNames.Clue, _game.Manager.navigationList);
    }

    [Fact]
    public void With_a_pad_the_panel_selects_its_padlock_and_the_submit_button_unlocks_then_pages_on()
    {
        var input = _game.Runtime.Input;
        // One frame of stick movement switches the manager to pad mode; the axis returns to zero
        // before the panel opens.
        input.SetAxis("Joystick Left X", 0.6f);
        _game.Host.RunFrame();
        input.SetAxis("Joystick Left X", 0f);
        _game.Host.RunFrames(2);
        Assert.True(_game.Manager.b_Joystick);
        Ui.f_HintWaitSeconds = 0f;
        Open();
        Assert.Equal(_game.Object(Panel + "/Btn_Padlock"), _game.Runtime.Ui.EventSystem!.CurrentSelected);

        void Submit()
        {
            input.Press(KeyCode.JoystickButton0);
            _game.Host.RunFrame();
            input.Release(KeyCode.JoystickButton0);
            _game.Host.RunFrames(2);
        }
        Submit();
        Assert.False(Box.clueList[0].b_Lock);
        // Unlocking moves the selection to Next, which is why the same button pages on the second
        // time.
        Assert.Equal(_game.Object(Panel + "/Btn_Next"), _game.Runtime.Ui.EventSystem.CurrentSelected);
        Submit();
        Assert.Equal("2/3", Counter);
    }

    [Fact]
    public void Advertisements_allowed_but_no_video_to_show_close_the_panel_with_a_notice_and_unlock_nothing()
    {
        // Allowed in the store, but the service was never started: it has no video ready.
        _game.Runtime.Ads.SetConsent(true);
        Open();
        _game.Click(Panel + "/Btn_Padlock");
        Assert.False(PanelShown);
        // Only the clue screen is left; the puzzle stays in focus.
        Assert.Equal(ScreenNames.Focus, _game.Manager.TopScreen);
        Assert.False(_game.Manager.b_Ingame_Pause);
        Assert.True(Box.clueList[0].b_Lock);
        // Recognises the notice by the object it is listed under, not by its wording.
        Assert.Contains(_game.Object("/Canvas_MainMenu/ClueManager"), _game.Manager.canvasPlayerInfos!._infoUI!.listRefGameObject);
    }
}
