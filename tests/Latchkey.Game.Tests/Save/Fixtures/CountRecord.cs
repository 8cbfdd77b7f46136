using Latchkey.Engine;

namespace Latchkey.Game.Tests.Save.Fixtures;

/// <summary>A savable component whose record is one number, as many puzzle records are: another record makes it throw.</summary>
public sealed class CountRecord : Component
{
    public int count;

    public string ReturnSaveData() => SaveText.Int(count);

    public void saveSystemInitGameObject(string s_ObjectDatas)
    {
        count = s_ObjectDatas.Length == 0 ? 0 : int.Parse(s_ObjectDatas, System.Globalization.CultureInfo.InvariantCulture);
        LevelManager.ReportRestored(GameObject);
    }
}
