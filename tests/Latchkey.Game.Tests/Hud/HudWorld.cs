using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.UI;

namespace Latchkey.Game.Tests.Hud;

/// <summary>A headless game with a manager holding the real text databases, and builders for small HUD fixtures.</summary>
public sealed class HudWorld : IDisposable
{
    public HudWorld()
    {
        Game = new GameHost();
        Manager = GameFixture.AddManager(GameFixture.ManagerObject(Runtime));
        Game.Host.RunFrame(); // the manager's scene start, before the fixture's objects exist
    }

    public GameHost Game { get; }

    public Runtime Runtime => Game.Runtime;

    public ingameGlobalManager Manager { get; }

    public void RunFrame() => Game.Host.RunFrame();

    public void RunSeconds(float seconds) => Game.Host.RunSeconds(seconds);

    /// <summary>A canvas object carrying the HUD.</summary>
    public UIVariousFunctions Hud()
    {
        var canvas = Runtime.CreateObject("Canvas_PlayerInfos");
        canvas.AddComponent<Canvas>();
        var hud = canvas.AddComponent<UIVariousFunctions>();
        Manager.canvasPlayerInfos = hud;
        return hud;
    }

    /// <summary>A label: a text widget with its entry, optionally under a parent.</summary>
    public TextProperties Label(int editorType, int managerID, SceneObject? parent = null, string text = "scene text")
    {
        var o = Runtime.CreateObject("Label", parent);
        o.AddComponent<UiRect>();
        o.AddComponent<UiText>().Text = text;
        var label = o.AddComponent<TextProperties>();
        label.editorType = editorType;
        label.managerID = managerID;
        return label;
    }

    /// <summary>A notice area with its template (a root with a "Logo" image and a text).</summary>
    public infoUI Notices()
    {
        var area = Runtime.CreateObject("Notices");
        area.AddComponent<UiRect>();
        var notices = area.AddComponent<infoUI>();
        var template = Runtime.CreateObject("NoticeTemplate", area);
        var rect = template.AddComponent<UiRect>();
        rect.Pivot = new Vector2(0.5f, 1);
        template.AddComponent<UiImage>();
        Runtime.CreateObject("Logo", template).AddComponent<UiImage>();
        Runtime.CreateObject("Text", template).AddComponent<UiText>();
        template.SetActive(false);
        notices.refPrefabInfo = rect;
        notices.inventorySprite = "pictures/ui/notice-inventory.png";
        notices.diarySprite = "pictures/ui/notice-diary.png";
        notices.feedbackSprite = "pictures/ui/notice-feedback.png";
        return notices;
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
