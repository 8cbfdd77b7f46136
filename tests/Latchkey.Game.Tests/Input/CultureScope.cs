using System.Globalization;

namespace Latchkey.Game.Tests.Input;

/// <summary>Runs a test under another thread culture (French writes 0,5) and restores the old one.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo _old = CultureInfo.CurrentCulture;

    public CultureScope(string name = "fr-FR") => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = _old;
}
