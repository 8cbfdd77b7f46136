using System.Globalization;
using Latchkey.Engine;

namespace Latchkey.Game.Demo;

/// <summary>A dial turned in steps of 30 degrees; its step count is saved as an extension field of its object's record.</summary>
public sealed class DemoDial : Component
{
    public int steps;

    protected override void Start() => Apply();

    public void Turn()
    {
        steps = (steps + 1) % 12;
        Apply();
    }

    /// <summary>The step count, for the record's extension field.</summary>
    public string r_Steps() => SaveText.Int(steps);

    /// <summary>Takes the step count back from the last field of the whole record; a new game keeps the level's value.</summary>
    public void F_LoadSteps(string record)
    {
        var fields = record.Split('_');
        if (fields.Length > 1 && int.TryParse(fields[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var saved)) steps = saved;
        Apply();
    }

    private void Apply() => Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -30 * steps);
}
