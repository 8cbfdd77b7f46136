using Latchkey.Engine.Input;

namespace Latchkey.Game;

/// <summary>
/// Reads the binding tables by slot for the player's components. A slot the table does not hold reads as the
/// key "None", an unnamed axis, a neutral factor 1 or a switch that is off.
/// </summary>
public static class PlayerBindings
{
    public static KeyCode Key(List<KeyCode>? table, int slot) =>
        table != null && slot >= 0 && slot < table.Count ? table[slot] : KeyCode.None;

    public static bool Held(InputState input, List<KeyCode>? table, int slot) => input.GetKey(Key(table, slot));

    public static bool Down(InputState input, List<KeyCode>? table, int slot) => input.GetKeyDown(Key(table, slot));

    public static float Axis(InputState input, List<string>? table, int slot) =>
        table != null && slot >= 0 && slot < table.Count ? input.GetAxisRaw(table[slot]) : 0f;

    /// <summary>
    /// A stick's vertical axis in the sense the movement and look arithmetic expects: pushed up reads negative.
    /// The engine's stick axes read up as positive, so the sign is turned here, once.
    /// </summary>
    public static float VerticalAxis(InputState input, List<string>? table, int slot) => -Axis(input, table, slot);

    public static float Float(List<float>? table, int slot) =>
        table != null && slot >= 0 && slot < table.Count ? table[slot] : 1f;

    public static bool Bool(List<bool>? table, int slot) =>
        table != null && slot >= 0 && slot < table.Count && table[slot];
}
