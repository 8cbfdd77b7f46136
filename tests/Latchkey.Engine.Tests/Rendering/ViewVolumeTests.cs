/*
 * Checks whether a sphere may show in a camera's view. The test sets up one camera in a headless
 * host, builds a ViewVolume from it, and compares MayShow with the expected answer for spheres on
 * both sides of the volume's planes. Spheres that cannot be measured must count as showing.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class ViewVolumeTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { ContentRoot = Path.GetTempPath(), DataDirectory = Storage.FreshDataDirectory.Path() });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// At x = 5 the picture spans y from -4 to 6 and z from -10 to 10. A centre at y = 8 lies (7 -
    /// 5) / √2 = 1.41 outside the sloping top plane, more than its radius of 1, while y = 6.5 lies
    /// only 0.35 outside. At z = -11 the distance to the side plane is 1 / √5 = 0.45, more than
    /// 0.1.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Spheres => new()
    {
        // The camera stands at (0, 1, 0) turned a quarter right, so it looks along +X; 90 degrees high, twice as wide.
        { "straight ahead", new Vector3(10, 1, 0), 0.1f, true },
        { "behind", new Vector3(-3, 1, 0), 1f, false },
        { "behind but reaching past the near plane", new Vector3(-0.5f, 1, 0), 1f, true },
        { "past the far plane", new Vector3(120, 1, 0), 1f, false },
        { "above the picture", new Vector3(5, 8, 0), 1f, false },
        { "above the picture by less than its radius", new Vector3(5, 6.5f, 0), 1f, true },
        // To the right is -Z when looking along +X in a left-handed world; the picture is twice as wide as high.
        { "to the right, inside the wide picture", new Vector3(5, 1, -8), 0.1f, true },
        { "to the right, past the picture", new Vector3(5, 1, -11), 0.1f, false },
        { "to the left, past the picture", new Vector3(5, 1, 11), 0.1f, false },
        { "a sphere of no finite size", new Vector3(-3, 1, 0), float.PositiveInfinity, true },
        { "a centre that is not a number", new Vector3(float.NaN, 1, 0), 1f, true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void ASphereMayShowUnlessItLiesWhollyOutsideWhatTheCameraSees(string where, Vector3 center, float radius, bool shows)
    {
        var o = _host.Runtime.CreateObject("Camera");
        o.Transform.LocalPosition = new Vector3(0, 1, 0);
        // A turn of 90 degrees about Y points the camera along +X, the direction the cases are
        // written for.
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        var camera = o.AddComponent<Camera>();
        // This is the vertical angle, so half the picture's height equals the distance ahead; the
        // aspect of 2 below doubles that to the sides.
        camera.FieldOfView = 90;
        camera.NearClip = 0.1f;
        camera.FarClip = 100f;

        Assert.True(ViewVolume.Of(camera, aspect: 2f).MayShow(center, radius) == shows, where);
        // Run with every case, so the volume of everything must also accept the infinite radius
        // and the centre that is not a number.
        Assert.True(ViewVolume.Everything.MayShow(center, radius), $"{where}: the volume of everything leaves it out");
    }
}
