namespace Latchkey.Game;

/// <summary>The record kept in a save part file: the part's whole text.</summary>
public sealed class ObjectsDatasInScene
{
    public string s_ObjectsDatas = "";
}
