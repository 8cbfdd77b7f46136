using Latchkey.Engine;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>Extension fields and boolean steps for savable objects: a text it returns, the records it received, a step that holds after some frames.</summary>
public sealed class RecordProbe : Component
{
    public string value = "";
    public int framesBeforeReady;
    public List<string> received = new();
    public int stepCalls;

    public string ExtensionField() => value;

    public void ReceiveRecord(string record) => received.Add(record);

    public bool StepReady()
    {
        stepCalls++;
        return stepCalls > framesBeforeReady;
    }
}
