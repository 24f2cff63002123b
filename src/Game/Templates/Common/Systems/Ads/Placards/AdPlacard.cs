using System.Globalization;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Services;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// One full-screen placard where the phone would show an advert. An interstitial or app-open placard offers its
/// close button after <see cref="CloseDelay"/> seconds; a rewarded one counts down <see cref="RewardDelay"/>
/// seconds, then says whether the reward is earned and offers close. Time is unscaled: a paused game still counts.
/// </summary>
public class AdPlacard : Component
{
    public const float CloseDelay = 2f;
    public const float RewardDelay = 5f;

    public AdPresentation? Presentation;
    public Text? Badge;
    public Text? Title;
    public Text? Body;
    public Text? Status;
    public Text? CloseLabel;
    public SceneObject? CloseButton;

    private double _shownAt;
    private bool _textsLoaded;
    private string _countdown = "";
    private string _outcome = "";
    private int _shownCount = -1;

    /// <summary>Seconds the placard has been on screen.</summary>
    public double Elapsed => Host.Clock.UnscaledTime - _shownAt;

    public bool IsRewarded => Presentation?.Kind == AdKind.Rewarded;

    /// <summary>Whether the player can close the placard now.</summary>
    public bool CanClose => Elapsed >= (IsRewarded ? RewardDelay : CloseDelay) - 1e-6;

    protected override void OnCreate()
    {
        _shownAt = Host.Clock.UnscaledTime;
        CloseButton?.SetActive(false);
        if (CloseButton?.GetComponent<Button>() is { } button)
            button.OnClick.AddListener(PressClose);
        Host.Localization.GetTableAsync(AdPlacardTexts.Table).Completed += op =>
        {
            if (!IsAlive)
                return;
            _textsLoaded = true;
            ShowTexts(op.Result);
        };
    }

    protected override void OnUpdate()
    {
        if (!_textsLoaded)
            return;
        if (CanClose && CloseButton is { ActiveSelf: false })
            CloseButton.SetActive(true);
        if (IsRewarded)
            ShowStatus();
    }

    /// <summary>The close button's action: hands the close to the network (the placard goes when it is dismissed).</summary>
    public void PressClose()
    {
        if (CanClose)
            Presentation?.Close();
    }

    private void ShowTexts(StringTable? table)
    {
        Set(Badge, AdPlacardTexts.Get(table, AdPlacardTexts.Badge));
        Set(Title, AdPlacardTexts.Get(table, Presentation?.Kind switch
        {
            AdKind.Rewarded => AdPlacardTexts.RewardedTitle,
            AdKind.AppOpen => AdPlacardTexts.AppOpenTitle,
            _ => AdPlacardTexts.InterstitialTitle,
        }));
        Set(Body, AdPlacardTexts.Get(table, AdPlacardTexts.Body));
        Set(CloseLabel, AdPlacardTexts.Get(table, AdPlacardTexts.Close));
        Set(Status, "");
        if (!IsRewarded)
            return;
        _countdown = AdPlacardTexts.Get(table, AdPlacardTexts.RewardCountdown);
        _outcome = AdPlacardTexts.Get(table, Presentation?.Reward is null ? AdPlacardTexts.RewardWithheld : AdPlacardTexts.RewardGranted);
        ShowStatus();
    }

    private void ShowStatus()
    {
        if (!CanClose)
        {
            var left = Math.Max(1, (int)Math.Ceiling(RewardDelay - Elapsed - 1e-6));
            if (left != _shownCount)
                Set(Status, _countdown.Replace("{0}", left.ToString(CultureInfo.InvariantCulture)));
            _shownCount = left;
            return;
        }
        if (_shownCount == 0)
            return;
        _shownCount = 0;
        Set(Status, _outcome);
    }

    private static void Set(Text? label, string value)
    {
        if (label.Alive())
            label!.Value = value;
    }
}
