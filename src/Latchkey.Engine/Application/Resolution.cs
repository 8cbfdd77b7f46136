namespace Latchkey.Engine.Application;

/// <summary>A screen size in pixels with its refresh rate in hertz (0 when unknown).</summary>
public readonly record struct Resolution(int Width, int Height, int RefreshRate = 0)
{
    /// <summary>The size as "WIDTHxHEIGHT".</summary>
    public override string ToString() => $"{Width}x{Height}";
}
