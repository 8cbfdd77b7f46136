using CsCheck;
using Latchkey.Game.Tests.Levels;
using Latchkey.Game.Tests.Save.Fixtures;

namespace Latchkey.Game.Tests.Menus;

/// <summary>
/// The key name table as read from the project's data, damaged or not, and the help lines filled from it: a table
/// either reads or is refused with a message, and no text it gives, nor any line asking for keys, breaks a label.
/// </summary>
public sealed class KeyNameTableReadingTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(GameHost.RealContentRoot, "Default", KeyNameTable.FileName));

    private static readonly string[] Stored = ["Escape", "Mouse0", "Mouse1", "JoystickButton5", "Joystick DPad Y", "None", "W", "", "x"];

    [Fact]
    public void Damaged_tables_read_or_are_refused_with_a_message_and_what_they_read_names_every_key()
    {
        SavedTextGen.Near([Shipped, "keys:\n  Escape: [Esc, Échap]\nshort:\n  Escape: [Esc]\ncaps: {}\n"], ":[],\n-").Sample(yaml =>
        {
            KeyNameTable table;
            try { table = KeyNameTable.Parse(yaml, "KeyNames.yaml"); }
            catch (FormatException ex) { Assert.StartsWith("KeyNames.yaml", ex.Message); return; }
            foreach (var key in Stored)
                foreach (int language in (int[])[-1, 0, 1, 7])
                {
                    Assert.NotNull(table.Show(key, language));
                    Assert.NotNull(table.ShowShort(key, language));
                    Assert.NotNull(table.ShowCap(key, language));
                }
        }, iter: 3000, threads: 1);
    }

    [Fact]
    public void Any_line_asking_for_keys_is_filled_without_a_placeholder_left()
    {
        using var game = new DemoGame();
        var table = KeyNameTable.Parse(Shipped, "KeyNames.yaml");
        string[] lines = ["{key:0,2,1,3}  walk", "{pad:4}: press", "{padAxis:4,5}", "{key:99999999999}", "{pad:-1}", "{key:}", "{speaker}: {line}"];
        SavedTextGen.Near(lines, "{}:,").Sample(line =>
        {
            foreach (int language in (int[])[0, 1])
                Assert.False(BoundKeyNames.Asks(BoundKeyNames.Fill(line, game.Manager, table, language)), line);
        }, iter: 2000, threads: 1);
    }
}
