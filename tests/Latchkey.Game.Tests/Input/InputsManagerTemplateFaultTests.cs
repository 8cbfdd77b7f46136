/*
 * Copies the template into a temporary content folder with one line repeated, and loads it through
 * a small scene that refers to it. The load may end in a SceneLoadException that names the
 * template; otherwise the menu's own check and its three default readers must get through. Any
 * other exception fails the case.
 */
using Latchkey.Engine.Scenes;

namespace Latchkey.Game.Tests.Input;

/// <summary>The bindings template with one line doubled, as a slip in an editor leaves it: a load error or sound tables, never a crash later.</summary>
public sealed class InputsManagerTemplateFaultTests : IDisposable
{
    private const string Template = "templates/inputs-manager.yaml";
    private static readonly string[] Lines = File.ReadAllLines(Path.Combine(GameHost.RealContentRoot, Template));
    private readonly string _root = Path.Combine(Path.GetTempPath(), "latchkey-inputs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Yields zero-based line indexes; blank and comment lines are left out because doubling them
    /// changes no data.
    /// </summary>
    public static TheoryData<int> EveryLine()
    {
        var lines = new TheoryData<int>();
        for (int i = 0; i < Lines.Length; i++)
            if (Lines[i].Trim().Length > 0 && !Lines[i].TrimStart().StartsWith('#')) lines.Add(i);
        return lines;
    }

    [Theory]
    [MemberData(nameof(EveryLine))]
    public void ADoubledLineIsALoadErrorNamingTheTemplateOrLeavesTablesThatRead(int doubled)
    {
        Directory.CreateDirectory(Path.Combine(_root, "templates"));
        Directory.CreateDirectory(Path.Combine(_root, "scenes"));
        File.WriteAllText(Path.Combine(_root, "project.yaml"), "scenes:\n  - scenes/inputs.yaml\n");
        File.WriteAllText(Path.Combine(_root, "scenes/inputs.yaml"), $"name: Inputs\nobjects:\n  - template: {Template}\n");
        // Keeps the lines through the chosen one, repeats it, then adds the rest: index 1 of a, b,
        // c gives a, b, b, c.
        File.WriteAllLines(Path.Combine(_root, Template), Lines.Take(doubled + 1).Append(Lines[doubled]).Concat(Lines.Skip(doubled + 1)));
        using var game = new GameHost(_root);

        try
        {
            game.Runtime.Scenes.LoadScene(0);
        }
        catch (SceneLoadException ex)
        {
            Assert.Equal(Template, ex.File);
            return;
        }
        var menu = game.Runtime.Find(SceneObjectNames.InputsManager)!.GetComponent<MM_MenuInputs>()!;
        // Null means no complaint; the readers below pass by not throwing.
        Assert.Null(menu.CheckSceneData());
        menu.returnDefaultInputs();
        menu.returnDefaultInputsFloatValue();
        menu.returnDefaultInputsBoolValue();
    }
}
