using System.Numerics;
using CsCheck;
using Latchkey.Engine.Input;
using Latchkey.Engine.UI;
using Latchkey.Game.Tests.Levels;

namespace Latchkey.Game.Tests.Menus;

/// <summary>
/// The menus' own keys on the controls page: confirm, the four directions and the way back are rebound like the
/// play controls, the menus follow them at once, and the usual keys keep working until another menu action takes them.
/// </summary>
public sealed class MenuKeysTests
{
    private const string Canvas = "/Canvas_MainMenu";
    private const string Page = Canvas + "/Inputs";
    private const string Menus = Page + "/MenusPanel";
    private const string Title = Canvas + "/MainMenu/TitleButtons";

    private static DemoGame OpenMenuKeys(DemoGame? started = null)
    {
        var game = started ?? new DemoGame();
        game.Click(Canvas + "/MainMenu/" + (started == null ? "TitleButtons" : "IngameButtons") + "/Btn_Options");
        game.Click(Canvas + "/Options/Btn_Controls");
        game.Click(Page + "/Btn_TabMenus");
        return game;
    }


    private static void BackToTitle(DemoGame game)
    {
        game.Click(Page + "/Btn_Back");
        game.Click(Canvas + "/Options/Btn_Back");
    }

    private static void SelectThenTap(DemoGame game, string from, KeyCode key)
    {
        game.Runtime.Ui.EventSystem!.SetSelectedGameObject(game.Object(from));
        game.Host.RunFrame();
        game.Tap(key);
    }

    private static string ShownPage(DemoGame game)
    {
        var menu = game.Object(Canvas).GetComponent<Menu_Manager>()!;
        return menu.List_GroupCanvas[menu.CurrentPage].GameObject.Name;
    }

    /// <summary>
    /// Each menu direction, bound to a letter on the Menus panel, moves the selection that way in the menus at once;
    /// the arrow it replaced still does, since no other menu action has it.
    /// </summary>
    [Theory]
    [InlineData("Slot23", KeyCode.K, Title + "/Btn_Load", Title + "/Btn_NewGame", KeyCode.UpArrow)]
    [InlineData("Slot24", KeyCode.M, Title + "/Btn_NewGame", Title + "/Btn_Load", KeyCode.DownArrow)]
    [InlineData("Slot25", KeyCode.N, Page + "/Btn_TabGamepad", Page + "/Btn_TabKeyboard", KeyCode.LeftArrow)]
    [InlineData("Slot26", KeyCode.B, Page + "/Btn_TabKeyboard", Page + "/Btn_TabGamepad", KeyCode.RightArrow)]
    public void A_rebound_direction_moves_the_menus_and_its_arrow_still_does(string slot, KeyCode key, string from, string to, KeyCode arrow)
    {
        using var game = OpenMenuKeys();
        game.Rebind(Menus + "/" + slot, key);
        Assert.Equal(key.ToString(), game.Object(Menus + "/" + slot + "/Label").GetComponent<UiText>()!.Text);
        if (from.StartsWith(Title)) BackToTitle(game);

        SelectThenTap(game, from, key);
        Assert.Same(game.Object(to), game.Runtime.Ui.EventSystem!.CurrentSelected);
        SelectThenTap(game, from, arrow);
        Assert.Same(game.Object(to), game.Runtime.Ui.EventSystem!.CurrentSelected);
    }

    [Fact]
    public void Keys_bound_on_the_title_move_the_in_game_menu_of_the_level_it_starts()
    {
        using var game = OpenMenuKeys();
        game.Rebind(Menus + "/Slot23", KeyCode.K);
        BackToTitle(game);
        game.StartNewGame();
        game.Tap(KeyCode.Escape);
        Assert.Equal(ScreenNames.MainMenuManager, game.Manager.TopScreen);
        SelectThenTap(game, Canvas + "/MainMenu/IngameButtons/Btn_Save", KeyCode.K);
        Assert.Same(game.Object(Canvas + "/MainMenu/IngameButtons/Btn_Resume"), game.Runtime.Ui.EventSystem!.CurrentSelected);
    }

    [Fact]
    public void A_rebound_confirm_opens_the_focused_button_and_Return_confirms_until_another_menu_action_takes_it()
    {
        using var game = OpenMenuKeys();
        game.Rebind(Menus + "/Slot22", KeyCode.Z);
        BackToTitle(game);
        SelectThenTap(game, Title + "/Btn_Options", KeyCode.Z);
        Assert.Equal(MenuPageNames.Options, ShownPage(game));
        game.Click(Canvas + "/Options/Btn_Back");
        SelectThenTap(game, Title + "/Btn_Options", KeyCode.Return);
        Assert.Equal(MenuPageNames.Options, ShownPage(game));

        // Escape moves from going back to confirming: it confirms, and goes back no more.
        game.Click(Canvas + "/Options/Btn_Controls");
        game.Click(Page + "/Btn_TabMenus");
        game.Rebind(Menus + "/Slot6", KeyCode.Backspace);
        game.Rebind(Menus + "/Slot22", KeyCode.Escape);
        var keys = game.Runtime.Ui.EventSystem!.Keys;
        Assert.Equal([KeyCode.Escape, KeyCode.Return, KeyCode.JoystickButton0], keys.Submit);
        Assert.Equal([KeyCode.Backspace, KeyCode.JoystickButton1], keys.Cancel);
        BackToTitle(game);
        SelectThenTap(game, Title + "/Btn_Options", KeyCode.Escape);
        Assert.Equal(MenuPageNames.Options, ShownPage(game));
        game.Tap(KeyCode.Backspace);
        Assert.Equal(MenuPageNames.MainMenu, ShownPage(game));
    }

    /// <summary>Menu keys that share a key with play: walking on Return confirms nothing in play and walks nowhere in menus.</summary>
    [Fact]
    public void A_key_both_walks_in_play_and_confirms_in_the_menus()
    {
        using var game = DemoGame.StartedAt(1, DemoGame.Level1);
        game.Host.RunFrames(5);
        game.Runtime.Input.Press(KeyCode.Escape);
        game.Host.RunFrame();
        game.Runtime.Input.Release(KeyCode.Escape);
        game.Host.RunFrames(3);
        OpenMenuKeys(game);
        game.Click(Page + "/Btn_TabKeyboard");
        game.Rebind(Page + "/KeyboardPanel/Slot0", KeyCode.Return);
        Assert.Equal(KeyCode.Return, game.Manager.inputListOfStringKeyboardButton[0]);
        Assert.Contains(KeyCode.Return, game.Runtime.Ui.EventSystem!.Keys.Submit);

        game.Click(Page + "/Btn_Back");
        game.Click(Canvas + "/Options/Btn_Back");
        SelectThenTap(game, Canvas + "/MainMenu/IngameButtons/Btn_Resume", KeyCode.Return);
        Assert.Null(game.Manager.TopScreen);
        var start = game.Player.Transform.Position;
        game.Runtime.Input.Press(KeyCode.Return);
        game.Host.RunSeconds(1f);
        game.Runtime.Input.Release(KeyCode.Return);
        Assert.True(Vector3.Distance(start, game.Player.Transform.Position) > 0.5f, "Return did not walk");
    }

    [Theory]
    [InlineData("Slot22", KeyCode.DownArrow)]   // menu down has it
    [InlineData("Slot23", KeyCode.Escape)]      // going back has it
    [InlineData("Slot6", KeyCode.Return)]       // confirm has it
    public void A_key_another_menu_action_has_is_refused_and_the_slot_waits(string slot, KeyCode key)
    {
        using var game = OpenMenuKeys();
        var before = game.Manager.inputListOfStringKeyboardButton.ToList();
        game.Rebind(Menus + "/" + slot, key);
        Assert.Equal(before, game.Manager.inputListOfStringKeyboardButton);
        Assert.StartsWith("Another action already uses this", game.Object(Page + "/Txt_PlayerInfo").GetComponent<UiText>()!.Text);
    }

    [Theory]
    [InlineData(KeyCode.Mouse1)]
    [InlineData(KeyCode.Keypad5)]
    public void Confirm_and_the_directions_refuse_a_key_a_player_could_lose(KeyCode key)
    {
        using var game = OpenMenuKeys();
        game.Rebind(Menus + "/Slot24", key);
        Assert.Equal(KeyCode.DownArrow, game.Manager.inputListOfStringKeyboardButton[24]);
        Assert.StartsWith("The menus' keys must stay on a key you can find again",
            game.Object(Page + "/Txt_PlayerInfo").GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void The_pads_confirm_and_back_follow_its_bindings_and_its_usual_buttons_serve_while_free()
    {
        using var game = OpenMenuKeys();
        game.Click(Page + "/Btn_TabGamepad");
        const string Pad = Page + "/GamepadPanel";
        game.Rebind(Pad + "/Slot7", KeyCode.JoystickButton6);   // back
        game.Rebind(Pad + "/Slot8", KeyCode.JoystickButton1);   // use and confirm
        var keys = game.Runtime.Ui.EventSystem!.Keys;
        Assert.Equal([KeyCode.Return, KeyCode.JoystickButton1, KeyCode.JoystickButton0], keys.Submit);
        Assert.Equal([KeyCode.Escape, KeyCode.JoystickButton6], keys.Cancel);

        BackToTitle(game);
        SelectThenTap(game, Title + "/Btn_Options", KeyCode.JoystickButton1);
        Assert.Equal(MenuPageNames.Options, ShownPage(game));
        game.Tap(KeyCode.JoystickButton6);
        Assert.Equal(MenuPageNames.MainMenu, ShownPage(game));
    }

    /// <summary>
    /// Stored layouts near the real one, damaged or not, rebuild the tables and the menus' keys without a fault: no
    /// "None" reaches the event system, and every menu action keeps a key, its usual one when its slot holds none.
    /// </summary>
    [Fact]
    public void Any_stored_layout_gives_the_event_system_real_keys_only()
    {
        using var game = new DemoGame();
        var menu = game.Object("/InputsManager").GetComponent<MM_MenuInputs>()!;
        string defaults = menu.loadInputs();
        var keys = game.Runtime.Ui.EventSystem!.Keys;
        Latchkey.Game.Tests.Save.Fixtures.SavedTextGen.Near([defaults, defaults.Replace("Return", "Escape").Replace("UpArrow", "None")], "_:").Sample(text =>
        {
            game.Runtime.Prefs.SetString(InputPreferenceKeys.InputList, text);
            game.Manager.initInputsValues();
            List<KeyCode>[] lists = [keys.Submit, keys.Cancel, keys.Up, keys.Down, keys.Left, keys.Right];
            Assert.DoesNotContain(KeyCode.None, lists.SelectMany(l => l));
            Assert.All(lists, l => Assert.InRange(l.Count, 1, 4));
        }, iter: 2000, threads: 1);
    }

    /// <summary>
    /// Whatever tables the controls page can make (no two slots acting in menus share a key), no key serves two
    /// menu actions, none is "None", and every menu action keeps at least one key.
    /// </summary>
    [Fact]
    public void Tables_the_page_can_make_give_every_menu_action_its_own_keys()
    {
        var rules = new MenuKeys();
        // The keyboard side takes no pad button, and the pad side only the buttons of any pad.
        var keyPool = Enum.GetValues<KeyCode>().Where(k => k != KeyCode.None && !JoystickButtons.IsGamepadButton(k)).Distinct().ToArray();
        var padPool = Enumerable.Range(0, JoystickButtons.ButtonsPerPad).Select(JoystickButtons.AnyPad).ToArray();
        var keyboardGen = Gen.Shuffle(keyPool, 28).SelectMany(keys => Gen.Int[0, 27].Array[0, 6].Select(shared => (keys, shared)));
        var padGen = Gen.Shuffle(padPool, 7);
        Gen.Select(keyboardGen, padGen).Sample((k, pad) =>
        {
            var keyboard = k.keys.ToList();
            // A play-only slot may take the key of a slot that acts only in menus.
            foreach (int i in k.shared)
                if (rules.playOnlyKeyboardSlots.Contains(i)) keyboard[i] = keyboard[rules.menuOnlyKeyboardSlots[i % rules.menuOnlyKeyboardSlots.Count]];
            var keys = new NavigationKeys();
            rules.Apply(keyboard, pad.ToList(), keys);
            List<KeyCode>[] lists = [keys.Submit, keys.Cancel, keys.Up, keys.Down, keys.Left, keys.Right];
            Assert.All(lists, list => Assert.NotEmpty(list));
            Assert.DoesNotContain(KeyCode.None, lists.SelectMany(l => l));
            var all = lists.SelectMany(l => l.Distinct()).ToList();
            Assert.Equal(all.Count, all.Distinct().Count());
        }, iter: 3000);
    }
}
