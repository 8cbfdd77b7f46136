/*
 * Runs ProjectDataCheck on a runtime that uses the caller's content store but keeps its data in a
 * new temporary folder, so the player's own saves stay out of the check.
 */
using Latchkey.Engine;
using Latchkey.Engine.Content;
using Latchkey.Game;

namespace Latchkey.Desktop;

/// <summary>--check-data: the project's data check without a window; prints each fault and exits 0 when clean, 4 otherwise.</summary>
internal static class DataCheckCommand
{
    /// <summary>
    /// DesktopOptions.Usage states this number too, so change both together.
    /// </summary>
    public const int FaultsFound = 4;

    public static int Run(ContentStore content)
    {
        // Keeps raylib's information lines out of the printed list of faults.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var data = Directory.CreateTempSubdirectory("latchkey-check-").FullName;
        try
        {
            // Disposed at the end of the try block, before the finally block deletes its data
            // folder.
            using var runtime = new Runtime(new RuntimeOptions
            {
                ContentRoot = content.Root,
                Content = content,
                DataDirectory = data,
                ComponentAssemblies = [GameAssembly.Assembly],
            });
            GameSetup.Register(runtime);
            var faults = ProjectDataCheck.Run(runtime, new RaylibMediaDecoder());
            foreach (var fault in faults) Console.WriteLine(fault);
            Console.WriteLine(faults.Count == 0 ? $"The data check of {content.Root} found nothing wrong." : $"The data check found {faults.Count} faults.");
            return faults.Count == 0 ? 0 : FaultsFound;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
