/*
 * Verifies that the text IDs stored in a scene's components lead to an entry in the loaded text
 * databases. CheckTextIds collects IDs from labels, voiced objects and the reference lists named
 * in IdLists, and CheckId looks each one up language by language. The databases array is indexed
 * by database kind, and a null element stands for one that could not be loaded.
 */
using System.Collections;
using System.Reflection;
using Latchkey.Engine;
using Latchkey.Engine.Scenes;
using System.Collections.Immutable;

namespace Latchkey.Game;

public sealed partial class ProjectDataCheck
{
    // Lists of text references, by field name, and the database (documents, items, interface, feedback) each points into.
    private static readonly ImmutableArray<(string Field, int Database)> IdLists =
        [("diaryIDList", 0), ("inventoryIDList", 1), ("feedbackIDList", 3)];

    /// <summary>
    /// Names for fault messages, indexed by the same database number as the databases array, so the
    /// order must match.
    /// </summary>
    private static readonly ImmutableArray<string> DatabaseNames = ["wTextnVoices", "wItem", "wUI", "wFeedback"];

    /// <summary>Every label, voiced object and list of text references names an entry of its database in every language.</summary>
    private void CheckTextIds(SceneCheck scene, TextList?[] databases)
    {
        foreach (var o in AllObjects(scene))
            foreach (var component in o.GetComponents<Component>())
            {
                // Labels and voices carry their database number themselves in editorType, unlike
                // the lists below, whose database is fixed by field name.
                switch (component)
                {
                    case TextProperties label:
                        CheckId(scene, label, "managerID", label.editorType, label.managerID, databases);
                        break;
                    case VoiceProperties voice:
                        CheckId(scene, voice, "managerID", voice.editorType, voice.managerID, databases);
                        break;
                }
                // Lists are found by field name through reflection, whatever the component's type.
                // The Int32 test on "ID" guards the unboxing cast; elements that are null or have
                // no such field are skipped.
                foreach (var (field, database) in IdLists)
                    if (component.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(component) is IList list)
                        for (int i = 0; i < list.Count; i++)
                            if (list[i]?.GetType().GetField("ID") is { FieldType.Name: nameof(Int32) } id)
                                CheckId(scene, component, field, database, (int)id.GetValue(list[i])!, databases, $"{field}[{i}].ID");
            }
    }

    /// <summary>
    /// The field locates the fault in the scene, while shownField, when given, is what the message
    /// names: "feedbackIDList" against "feedbackIDList[2].ID".
    /// </summary>
    private void CheckId(SceneCheck scene, Component component, string field, int database, int id, TextList?[] databases, string? shownField = null)
    {
        // A number outside the array or a database that did not load ends the check silently, so
        // one unreadable database does not produce a fault for every ID that uses it.
        if (database < 0 || database >= databases.Length || databases[database] is not { } texts) return;
        for (int language = 0; language < texts.diaryList.Count; language++)
        {
            if (texts.r_Slot(language, id) != null) continue;
            // The language name list may be shorter than the list of texts; the index then stands
            // in for the name.
            var name = language < texts.listOfLanguage.Count ? texts.listOfLanguage[language] : $"language {language}";
            Fault(scene.Where(component, field), component.GameObject.Path, $"{component.GetType().Name}.{shownField ?? field}",
                $"text ID {id} is not in {DatabaseNames[database]} in {name} ({texts.diaryList[language]._languageSlot.Count} entries)");
            // One fault per ID: an ID missing from languages 1 and 2 is told for language 1 only.
            return;
        }
    }
}
