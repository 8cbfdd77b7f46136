using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The "Feedback" notice a puzzle posts about itself: never a second one while its first is still on screen.</summary>
internal static class FeedbackNotice
{
    public static void Post(ingameGlobalManager gm, List<conditionsToAccessThePuzzle.idList> feedbackIDList, SceneObject owner)
    {
        var notices = UIVariousFunctions.Of(gm.Runtime)?._infoUI;
        if (notices == null || notices.listRefGameObject.Contains(owner)) return;
        int id = feedbackIDList.Count > 0 ? feedbackIDList[0].ID : 0;
        notices.playAnimInfo(gm.currentFeedback?.r_Title(gm.currentLanguage, id) ?? "", infoUI.Feedback, owner);
    }
}
