using Raylib_cs;

namespace Latchkey.Desktop;

/// <summary>Writes what has been drawn so far this frame to a PNG file; call before EndDrawing.</summary>
internal static class Screenshot
{
    public static bool Write(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (folder != null) Directory.CreateDirectory(folder);
        // Whatever is still batched (the interface, usually) has to reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
