/*
 * Compares three ways of storing saved games by running the same save and load loop on each. For
 * each one, Run writes a small project to disk, starts a headless host on it, loads its only scene
 * and hands the SaveAndLoadManager to Measure, which alternates one save and one load. The content
 * has to exist before the host starts, and a save has to be finished, files included, before the
 * load that follows it. The caller owns the data folder and deletes it.
 */
using System.Diagnostics;
using System.Text;
using Latchkey.Engine;
using Latchkey.Engine.Hosting;
using Latchkey.Game;

namespace Latchkey.Bench;

/// <summary>
/// Save and load benchmark: a level of 200 savable objects (half shown by renderer, half by activation, every
/// other one with an extension field) under the persistent manager. Times what a full save (every part, the
/// character included) costs the frame it starts in, with the part files written in that frame and off it, and a
/// full load process (every part read, every object restored) on both back-ends, and prints the medians.
/// </summary>
public static class SaveLoadBenchmark
{
    /// <summary>
    /// Sets both the number of objects in the scene text and the range of the index Measure uses on
    /// the children of /Props.
    /// </summary>
    private const int Objects = 200;
    /// <summary>
    /// An odd count has a true middle: Stats.Median sorts the 41 samples and takes index 20.
    /// </summary>
    private const int Runs = 41;
    private const int Warmup = 5;

    public static void Run(string data)
    {
        foreach (var (saveSystem, background, name) in new[]
                 { (0, false, "preference store"), (1, false, "part files written in the frame"), (1, true, "part files written off the frame") })
        {
            // Each setup gets its own folder (backend0, backend1, backend1-background), so none
            // starts on saves left by another.
            var root = Path.Combine(data, "backend" + saveSystem + (background ? "-background" : ""));
            WriteContent(root, saveSystem);
            using var host = new HeadlessHost(new RuntimeOptions
            {
                ContentRoot = root,
                DataDirectory = Path.Combine(root, "data"),
                ComponentAssemblies = [GameAssembly.Assembly],
            }, backgroundFileWrites: background);
            GameSetup.Register(host.Runtime);
            host.Runtime.Scenes.LoadScene(0);
            host.RunFrames(3);
            var saves = host.Runtime.Find("ingameGlobalManager")!.GetComponent<SaveAndLoadManager>()!;
            var (save, load, bytes) = Measure(host, saves);
            Console.WriteLine($"Save and load, {Objects} savable objects, {name}: save in the frame median {save:0.000} ms, " +
                $"full load median {load:0.000} ms; object part {bytes} bytes");
        }
    }

    private static (double Save, double Load, int Bytes) Measure(HeadlessHost host, SaveAndLoadManager saves)
    {
        var saveTimes = new List<double>();
        var loadTimes = new List<double>();
        var objects = host.Runtime.Find("/Props")!.Children;
        // Runs -5 to -1 are the warm-up. Math.Abs keeps the object index from going negative,
        // since % keeps the sign in C#: run -5 and run 5 both switch object 5.
        for (int run = -Warmup; run < Runs; run++)
        {
            // A different state every run, so every part really changes.
            objects[Math.Abs(run) % Objects].GetComponent<isObjectActivated>()!.SwitchObjectEnabledState();
            // The measured span covers the call and the whole frame after it, so the frame's
            // ordinary work is part of the save time.
            long start = Stopwatch.GetTimestamp();
            saves.F_SaveProcess();
            host.RunFrame();
            double save = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            // Written off the frame, the save finishes in a later frame, once its files are on disk.
            host.Runtime.FileWrites.WaitForAll();
            host.RunFrames(2);
            if (!saves.b_saveProcessFinished) throw new InvalidOperationException("The save did not finish once its files were written.");

            start = Stopwatch.GetTimestamp();
            // The timing holds only if the whole load runs inside this call, so the flag is
            // checked before another frame can run.
            saves.StartSequence(saves.loadProcess());
            double load = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!saves.b_IngameDataHasBeenLoaded) throw new InvalidOperationException("The load did not finish at once.");
            host.RunFrames(2);
            // Warm-up runs drop out only here, so they pass the same two checks as the measured
            // ones.
            if (run < 0) continue;
            saveTimes.Add(save);
            loadTimes.Add(load);
        }
        return (Stats.Median(saveTimes), Stats.Median(loadTimes), saves.returnDataDependingHisType("_Objs").Length);
    }

    private static void WriteContent(string root, int saveSystem)
    {
        void Write(string path, string text)
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
        Write("project.yaml", "scenes:\n  - scenes/level.yaml\n");
        Write("Default/datasProjectManager.yaml", $"int_CurrentDatasSaveSystem: {saveSystem}\nbuildinList: [Level]\n");
        // The blank line at the end gives the text its last line break; without it the
        // LevelManager entry appended next would continue the position line. The appended entries
        // are indented by two spaces to join the objects list.
        var scene = new StringBuilder("""
            name: Level
            objects:
              - name: ingameGlobalManager
                components:
                  - type: ingameGlobalManager
                    dataFolder: Default/datasProjectManager.yaml
                    saveAndLoadManager: /ingameGlobalManager
                  - type: SaveAndLoadManager
              - name: Character
                components:
                  - type: PhysicsBody
                    useGravity: false
                  - type: CapsuleCollider
                  - type: savePlayerInformations
                    character: /Character
                    playerCamera: /Character/Head
                children:
                  - name: Head
                    tag: Head
                    position: [0, 1.6, 0]

            """);
        var list = string.Join(", ", Enumerable.Range(0, Objects).Select(i => $"/Props/Object{i}"));
        scene.Append($"  - name: LevelManager\n    components:\n      - type: LevelManager\n        listOfGameObjectForSaveSystem: [{list}]\n");
        scene.Append("  - name: Props\n    children:\n");
        for (int i = 0; i < Objects; i++)
        {
            var path = $"/Props/Object{i}";
            scene.Append($"      - name: Object{i}\n        components:\n");
            if (i % 2 == 0) scene.Append("          - type: MeshRenderer\n");
            scene.Append($"          - type: SaveData\n            methodsList: [{{ obj: {path}, scriptRef: isObjectActivated }}]\n");
            scene.Append("          - type: isObjectActivated\n            firstTimeEnabledObject: true\n");
            // Together with the renderer test above, this gives four combinations of 50 objects
            // each: i % 4 = 0 has renderer and dial, 1 the dial only, 2 the renderer only, 3
            // neither.
            if (i % 4 < 2)
                scene.Append($"            methodsListSaveExtend: [{{ obj: {path}, scriptRef: DemoDial, methodInfoName: r_Steps }}]\n")
                    .Append("          - type: DemoDial\n");
        }
        Write("scenes/level.yaml", scene.ToString());
    }
}
