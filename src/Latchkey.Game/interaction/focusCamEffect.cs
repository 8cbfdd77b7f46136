using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The focus camera: glides the player's view to a close-up viewpoint and back.</summary>
public class focusCamEffect : Component
{
    /// <summary>The viewpoint of the glide in progress or last made.</summary>
    public SceneObject? targetFocusCamera;

    /// <summary>Where the view was when the last glide to focus started.</summary>
    public Vector3 oldPosition;

    public Quaternion oldQuaternion = new(0, 0, 0, 0);

    /// <summary>Finds the player and the camera holder when a scene starts.</summary>
    public void Init() { }

    /// <summary>The focus part of the manager's save record: target name, then position x, y, z and rotation x, y, z, w.</summary>
    public string saveFocusModeInformations() => string.Join(",",
        targetFocusCamera?.Name ?? "null",
        SaveText.Float(oldPosition.X), SaveText.Float(oldPosition.Y), SaveText.Float(oldPosition.Z),
        SaveText.Float(oldQuaternion.X), SaveText.Float(oldQuaternion.Y), SaveText.Float(oldQuaternion.Z), SaveText.Float(oldQuaternion.W));

    /// <summary>Reads seven floats: the position x, y, z, then the rotation x, y, z, w.</summary>
    public void loadFocusModeInformations(List<string> s_Datas)
    {
        oldPosition = new Vector3(SaveText.ParseFloat(s_Datas[0]), SaveText.ParseFloat(s_Datas[1]), SaveText.ParseFloat(s_Datas[2]));
        oldQuaternion = new Quaternion(SaveText.ParseFloat(s_Datas[3]), SaveText.ParseFloat(s_Datas[4]),
            SaveText.ParseFloat(s_Datas[5]), SaveText.ParseFloat(s_Datas[6]));
    }
}
