using Raylib_cs;

namespace Latchkey.Desktop.Rendering;

/// <summary>Meshes whose vertex data lives on the GPU only once uploaded.</summary>
internal static unsafe class UploadedMesh
{
    /// <summary>
    /// Frees the processor's copy of an uploaded mesh's vertex arrays; the buffers the GPU draws from stay. The
    /// indices stay too: drawing reads them to choose an indexed draw. Unloading the mesh later frees what is left.
    /// </summary>
    public static void DropVertexCopies(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Tangents);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Tangents = null;
    }
}
