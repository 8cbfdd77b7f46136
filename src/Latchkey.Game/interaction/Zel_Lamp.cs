using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>A lamp whose light and glow are switched from method lists; every switch returns true so it also serves as a check.</summary>
public class Zel_Lamp : Component
{
    public Color Emission_Off_ = Color.Black;
    public Color Emission_On = Color.White;

    /// <summary>The glowing mesh; the lamp's own when left empty.</summary>
    public MeshRenderer? rend;

    private MeshRenderer? Glow => rend ??= GetComponent<MeshRenderer>();

    public bool B_Zel_Emission_On() => SetEmission(Emission_On);

    public bool B_Zel_Emission_Off() => SetEmission(Emission_Off_);

    public bool B_Zel_Emission_Change() =>
        SetEmission(Glow != null && Glow.EmissionColor == Emission_Off_ ? Emission_On : Emission_Off_);

    public bool B_Zel_SwitchALight()
    {
        if (GetComponent<Light>() is { } light) light.Enabled = !light.Enabled;
        return true;
    }

    public bool B_Zel_Light_On() => SetLight(true);

    public bool B_Zel_Light_Off() => SetLight(false);

    private bool SetEmission(Color color)
    {
        if (Glow != null) Glow.EmissionColor = color;
        return true;
    }

    private bool SetLight(bool on)
    {
        if (GetComponent<Light>() is { } light) light.Enabled = on;
        return true;
    }
}
