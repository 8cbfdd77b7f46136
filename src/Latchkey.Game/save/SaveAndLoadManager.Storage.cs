using Latchkey.Engine;

namespace Latchkey.Game;

public partial class SaveAndLoadManager
{
    private const string DamagedLabel = "damaged";

    /// <summary>True when the project keeps one file per part in the data folder rather than using the preference store.</summary>
    private bool UsesFiles => (Manager?.dataFolder?.int_CurrentDatasSaveSystem ?? 0) != 0;

    private string SlotText => SaveText.Int(Manager?.currentSaveSlot ?? 0);

    /// <summary>
    /// The key of a part: "Slot" for the slot list, slot, "_", scene name and "_Objs" for a level's objects, and
    /// the slot followed by the name for the others ("0_InGameManager").
    /// </summary>
    public string pathOfTheSavePart(string s_Name) => s_Name switch
    {
        "_Objs" => SlotText + "_" + Runtime.Scenes.ActiveScene.Name + "_Objs",
        "Slot" => "Slot",
        _ => SlotText + s_Name,
    };

    /// <summary>Stores a part with the chosen back-end; each part is written whole.</summary>
    public void savedataDependingHisType(string savePartName, string s_ObjectsDatas)
    {
        if (UsesFiles) saveDAT(s_ObjectsDatas, savePartName);
        else Runtime.Prefs.SetString(pathOfTheSavePart(savePartName), s_ObjectsDatas);
    }

    /// <summary>Reads a part with the chosen back-end; the empty text when it is missing.</summary>
    public string returnDataDependingHisType(string s_Name) =>
        UsesFiles ? LoadDAT(s_Name) : Runtime.Prefs.GetString(pathOfTheSavePart(s_Name));

    /// <summary>Creates or replaces the part's file in the data folder.</summary>
    public void saveDAT(string s_ObjectsDatas, string savePartName)
    {
        var file = pathOfTheSavePart(savePartName) + ".dat";
        try
        {
            Runtime.Files.WriteAllBytes(file, ObjectsDatasInSceneCodec.Write(s_ObjectsDatas));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} could not be written: {ex.Message}");
        }
    }

    /// <summary>
    /// The text of the part's file; the empty text when there is none. A file that is not a valid record also
    /// reads as the empty text, and is kept aside under another name so it is not overwritten.
    /// </summary>
    public string LoadDAT(string s_NameOfTheSavePart)
    {
        var file = pathOfTheSavePart(s_NameOfTheSavePart) + ".dat";
        byte[] bytes;
        try
        {
            if (!Runtime.Files.Exists(file)) return "";
            bytes = Runtime.Files.ReadAllBytes(file);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} could not be read: {ex.Message}");
            return "";
        }
        try
        {
            return ObjectsDatasInSceneCodec.Read(bytes);
        }
        catch (FormatException ex)
        {
            SetAsideDamaged(file, ex.Message);
            return "";
        }
    }

    private void SetAsideDamaged(string file, string reason)
    {
        try
        {
            var kept = Runtime.Files.SetAside(file, DamagedLabel, Runtime.Clock.UtcNow);
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} is damaged ({reason}); it was kept as {kept} and reads as empty.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Runtime.Log.Error($"Save part {Runtime.Files.PathOf(file)} is damaged ({reason}) and could not be set aside ({ex.Message}); it reads as empty.");
        }
    }

    /// <summary>Removes a part of the current slot, by its key, from the chosen back-end.</summary>
    private void DeletePart(string key)
    {
        if (UsesFiles)
        {
            var file = key + ".dat";
            if (Runtime.Files.Exists(file)) Runtime.Files.Delete(file);
        }
        else if (Runtime.Prefs.HasKey(key)) Runtime.Prefs.DeleteKey(key);
    }
}
