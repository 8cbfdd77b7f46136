namespace Latchkey.Engine.Tests.Storage;

/// <summary>A data folder of its own for a host that only needs one to exist, so no test reads another's preferences.</summary>
public static class FreshDataDirectory
{
    public static string Path() =>
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), "latchkey-data-" + Guid.NewGuid().ToString("N"));
}
