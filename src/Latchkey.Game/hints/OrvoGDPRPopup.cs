using System.Collections;
using Latchkey.Engine;
using Latchkey.Engine.Sequences;
using Latchkey.Engine.UI;

namespace Latchkey.Game;

/// <summary>
/// Asks the player once, across runs, whether advertisements may be shown: in the touch build, the first title screen
/// clicks <see cref="I_CreditBtntn"/>, which opens the question. The desktop build never asks; its players choose in
/// the options. Once answered, every start readies the service.
/// </summary>
public class OrvoGDPRPopup : Component
{
    /// <summary>The button whose click opens the consent question.</summary>
    public SceneObject? I_CreditBtntn;

    /// <summary>The question with its two answers; hidden once answered.</summary>
    public SceneObject? consentDialog;

    /// <summary>The answer a pad or the arrow keys start on.</summary>
    public SceneObject? firstSelected;

    protected override void Start()
    {
        if (Runtime.Ads.HasConsentBeenAsked) Runtime.Ads.Initialize();
        else if (Runtime.Application.IsTouchBuild) StartSequence(ShowGDPRPopup());
    }

    public IEnumerator ShowGDPRPopup()
    {
        yield return Wait.ForSeconds(0.1f);
        I_CreditBtntn?.GetComponent<UiButton>()?.InvokeClick();
        yield return null;
    }

    /// <summary>Bound to <see cref="I_CreditBtntn"/>: shows the question over the title.</summary>
    public void F_ShowConsentDialog()
    {
        consentDialog?.SetActive(true);
        Runtime.Ui.EventSystem?.SetSelectedGameObject(firstSelected);
    }

    public void SetconsentTrue() => Answer(true);

    public void SetconsentFalse() => Answer(false);

    private void Answer(bool allowed)
    {
        AdvertisingChoice.Set(Runtime, allowed);
        consentDialog?.SetActive(false);
    }
}
