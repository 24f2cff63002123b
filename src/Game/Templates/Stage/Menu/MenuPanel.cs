using Escape.Engine.Diagnostics;
using Escape.Engine.Localization;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The stage menu: a panel sliding in from above with the two sound switches, the two links, the way back to the
/// title (through an interstitial advert) and the feedback form. Its labels come from a string table.
/// </summary>
public partial class MenuPanel : Component
{
    public const string TitleScene = "TitleScene";

    public SceneObject? panel;
    public SceneObject? insidePanel;
    public SceneObject? reportPart;
    public Toggle? seToggle;
    public Toggle? bgmToggle;
    public Button? LineButton;
    public Button? XButton;
    public string lineUrl = "";
    public string xUrl = "";
    public string gameName = "";
    public string localizedStringTable = "";
    public Text? confirmationMessageDisplay;
    public Text? resultMessageDisplay;
    public SceneObject? ReportInput;
    public SceneObject? Report;
    public SceneObject? AfterMessage;
    public Text? SendButton;

    private readonly PanelSlide _slide = new();
    private StringTable? stringTable;

    /// <summary>Whether the menu's backdrop is showing.</summary>
    public bool IsShown => panel.Alive() && panel!.ActiveSelf;

    protected override void OnCreate() => _slide.Raise(insidePanel);

    // The listeners follow the component, so the controls work again after the menu's object is hidden and shown.
    protected override void OnEnable()
    {
        seToggle?.OnValueChanged.AddListener(OnSEToggleChanged);
        bgmToggle?.OnValueChanged.AddListener(OnBGMToggleChanged);
        LineButton?.OnClick.AddListener(OpenLineUrl);
        XButton?.OnClick.AddListener(OpenXUrl);
    }

    protected override void OnDisable()
    {
        seToggle?.OnValueChanged.RemoveListener(OnSEToggleChanged);
        bgmToggle?.OnValueChanged.RemoveListener(OnBGMToggleChanged);
        LineButton?.OnClick.RemoveListener(OpenLineUrl);
        XButton?.OnClick.RemoveListener(OpenXUrl);
    }

    protected override void OnStart()
    {
        // The switches as they are now, without telling the sound service its own values back.
        if (SoundManager.Instance is { } sound)
        {
            seToggle?.SetIsOnWithoutNotify(sound.IsSEEnabled);
            bgmToggle?.SetIsOnWithoutNotify(sound.IsBGMEnabled);
        }
        inputField = ReportInput.Alive() ? ReportInput!.GetComponent<InputField>() : null;
        if (inputField is null)
            Log.Warning($"MenuPanel on {SceneObject.Path}: the feedback field has no text input; nothing can be sent.");
        else if (inputField.CharacterLimit <= 0 || inputField.CharacterLimit > FeedbackSettings.MaxTextLength)
            inputField.CharacterLimit = FeedbackSettings.MaxTextLength;
        StartRoutine(PanelTexts.Load(Host, localizedStringTable, ShowLabels));
    }

    public void Show()
    {
        SetActive(panel, true);
        SetActive(insidePanel, true);
        _slide.SlideIn();
        Log.Info("Menu panel displayed");
    }

    public void Hide()
    {
        SetActive(panel, false);
        SetActive(insidePanel, false);
        _slide.PutBack(Host);
        ReportPartHide();
        Log.Info("Menu panel hidden");
    }

    /// <summary>Back to the title once the interstitial is closed (at once when none is ready).</summary>
    public void MoveToTitleScene()
    {
        var interstitial = ShowInterstitialAds.Instance;
        if (!interstitial.Alive())
        {
            Log.Warning($"MenuPanel on {SceneObject.Path}: the stage has no interstitial advert; going back to the title at once.");
            BackToTitle();
            return;
        }
        interstitial!.ShowInterstitialAd(BackToTitle);
    }

    private void BackToTitle()
    {
        if (SoundManager.Instance is { } sound)
        {
            sound.PlaySFX(MenuManager.OpenSound);
            sound.StopBGM();
            sound.StopAmbience();
        }
        CameraManager.Instance?.ResetCurrentPositionName();
        Host.Scenes.LoadScene(TitleScene);
        ControlTapObject.onGoingEvent = false;
    }

    private void OnSEToggleChanged(bool isEnabled) => SoundManager.Instance?.SetSEEnabled(isEnabled);

    private void OnBGMToggleChanged(bool isEnabled) => SoundManager.Instance?.SetBGMEnabled(isEnabled, "BGM1");

    // The same pages as the title's and the ending's buttons; the settings file may name others.
    private void OpenLineUrl() => WebLinks.Open(Host, WebLinks.Chat, lineUrl ?? "");

    private void OpenXUrl() => WebLinks.Open(Host, WebLinks.Social, xUrl ?? "");

    // Both texts are looked up before either label is set.
    private void ShowLabels(StringTable table)
    {
        stringTable = table;
        var confirmation = GetMessage("Confirmation");
        var send = GetMessage("Send");
        PanelTexts.Set(confirmationMessageDisplay, confirmation);
        PanelTexts.Set(SendButton, send);
    }

    private string GetMessage(string key) => PanelTexts.Get(stringTable, key);

    private static void SetActive(SceneObject? obj, bool on)
    {
        if (obj.Alive())
            obj!.SetActive(on);
    }
}
