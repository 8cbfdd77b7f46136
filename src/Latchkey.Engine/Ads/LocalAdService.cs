using System.Drawing;
using Latchkey.Engine.Input;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Ads;

/// <summary>
/// A stand-in advertising service: an in-game page that stays up for <see cref="DurationSeconds"/> and closes on its
/// own, or earlier through its close button (a click on <see cref="CloseButtonRect"/>, or <see cref="Close"/>).
/// A rewarded video counts as watched only when the page ran to its end. The consent answer is kept in the
/// preference store under <see cref="ConsentKey"/>.
/// </summary>
public sealed class LocalAdService : IAdvertisingService, IScreenOverlay
{
    /// <summary>The preference that keeps the player's consent answer between runs: 1 yes, 0 no, missing when never asked.</summary>
    public const string ConsentKey = "AdConsent";

    private readonly Runtime _runtime;
    private LocalAdPage? _page;
    private Action? _onClosed;
    private Action<bool>? _onFinished;

    /// <summary>A service whose consent lives in the runtime's preference store.</summary>
    public LocalAdService(Runtime runtime) => _runtime = runtime;

    /// <summary>Seconds an advertisement page stays up.</summary>
    public float DurationSeconds { get; set; } = 5f;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <summary>True while the local advertisement page is on screen.</summary>
    public bool IsShowing { get; private set; }

    /// <summary>What the page shows while <see cref="IsShowing"/>.</summary>
    public AdKind Kind { get; private set; }

    /// <summary>Seconds until the page closes on its own.</summary>
    public float SecondsLeft { get; private set; }

    /// <inheritdoc/>
    public bool HasConsentBeenAsked => _runtime.Prefs.HasKey(ConsentKey);

    /// <inheritdoc/>
    public void SetConsent(bool consent) => _runtime.Prefs.SetInt(ConsentKey, consent ? 1 : 0);

    /// <inheritdoc/>
    public bool GetConsent() => _runtime.Prefs.GetInt(ConsentKey) == 1;

    /// <inheritdoc/>
    public void Initialize() => IsInitialized = true;

    /// <inheritdoc/>
    public bool IsInterstitialReady => IsInitialized && !IsShowing;

    /// <inheritdoc/>
    public bool IsRewardedReady => IsInitialized && !IsShowing;

    /// <inheritdoc/>
    public void ShowInterstitial(Action? onClosed)
    {
        if (!IsInterstitialReady)
        {
            Report(() => onClosed?.Invoke());
            return;
        }
        _onClosed = onClosed;
        Open(AdKind.Interstitial);
    }

    /// <inheritdoc/>
    public void ShowRewarded(Action<bool>? onFinished)
    {
        if (!IsRewardedReady)
        {
            Report(() => onFinished?.Invoke(false));
            return;
        }
        _onFinished = onFinished;
        Open(AdKind.Rewarded);
    }

    /// <summary>The close button: ends the page now; a rewarded video closed before its end is not watched.</summary>
    public void Close()
    {
        if (IsShowing) Finish(watched: SecondsLeft <= 0f);
    }

    /// <summary>
    /// The stand-in's card in window pixels, centred: a plain titled card, so it never passes for a real advertisement.
    /// </summary>
    public RectangleF CardRect
    {
        get
        {
            float w = MathF.Min(_runtime.Screen.Width * 0.8f, MathF.Max(320f, _runtime.Screen.Height * 0.9f));
            float h = MathF.Max(200f, _runtime.Screen.Height * 0.42f);
            return new RectangleF((_runtime.Screen.Width - w) / 2f, (_runtime.Screen.Height - h) / 2f, w, h);
        }
    }

    /// <summary>The close button's place in window pixels, at the top right corner of the card.</summary>
    public RectangleF CloseButtonRect
    {
        get
        {
            var card = CardRect;
            float size = MathF.Max(32f, card.Height * 0.16f);
            return new RectangleF(card.Right - size * 1.25f, card.Top + size * 0.25f, size, size);
        }
    }

    /// <summary>Adds the page as a full-screen overlay while it shows: the game dimmed, the titled card, its seconds left, the close button.</summary>
    public void Draw(ScreenDrawList list)
    {
        if (!IsShowing) return;
        float w = _runtime.Screen.Width, h = _runtime.Screen.Height;
        list.AddRectangle(new RectangleF(0, 0, w, h), new Color(0.02f, 0.02f, 0.04f, 0.85f));
        var card = CardRect;
        list.AddRectangle(card, new Color(0.93f, 0.92f, 0.88f));
        float line = card.Height / 7f;
        list.AddText(new RectangleF(card.X, card.Y + line * 0.8f, card.Width, line * 1.2f), "Stand-in advertisement", line * 0.8f,
            new Color(0.1f, 0.1f, 0.12f), TextAlignment.MiddleCenter);
        list.AddText(new RectangleF(card.X + line * 0.5f, card.Y + line * 2.4f, card.Width - line, line * 1.6f),
            "Nothing is advertised: this card stands in for a video.", line * 0.42f,
            new Color(0.3f, 0.3f, 0.32f), TextAlignment.MiddleCenter);
        string left = Kind == AdKind.Rewarded
            ? $"Reward in {MathF.Ceiling(SecondsLeft):0} s"
            : $"Closes in {MathF.Ceiling(SecondsLeft):0} s";
        list.AddText(new RectangleF(card.X, card.Y + line * 4.5f, card.Width, line * 1.2f), left, line * 0.7f,
            new Color(0.1f, 0.1f, 0.12f), TextAlignment.MiddleCenter);
        var button = CloseButtonRect;
        list.AddRectangle(button, new Color(0.25f, 0.25f, 0.3f));
        list.AddText(button, "X", button.Height * 0.6f, Color.White, TextAlignment.MiddleCenter);
    }

    internal void Advance(float seconds)
    {
        if (!IsShowing) return;
        var input = _runtime.Input;
        if (input.GetKeyDown(KeyCode.Mouse0) && CloseButtonRect.Contains(input.MousePosition.X, input.MousePosition.Y))
        {
            Close();
            return;
        }
        SecondsLeft = MathF.Max(0f, SecondsLeft - seconds);
        if (SecondsLeft <= 0f) Finish(watched: true);
    }

    private void Open(AdKind kind)
    {
        Kind = kind;
        SecondsLeft = DurationSeconds;
        IsShowing = true;
        if (_page == null || _page.IsDestroyed)
        {
            var host = _runtime.CreateObject("LocalAdPage");
            _runtime.MarkToSurvive(host);
            _page = host.AddComponent<LocalAdPage>();
        }
        _page.Service = this;
    }

    private void Finish(bool watched)
    {
        IsShowing = false;
        SecondsLeft = 0f;
        var closed = _onClosed;
        var finished = _onFinished;
        _onClosed = null;
        _onFinished = null;
        Report(Kind == AdKind.Rewarded ? () => finished?.Invoke(watched) : () => closed?.Invoke());
    }

    // The game's callback must not switch off the page itself when it throws.
    private void Report(Action callback)
    {
        try { callback(); }
        catch (Exception ex) { _runtime.Log.Error($"Advertisement callback failed: {ex}"); }
    }
}
