/*
 * Startup runs in a fixed order: the stored switches go into the sound service, the buttons and
 * status events are wired, the faces are drawn once, and a routine then fills the texts when their
 * table arrives. After that a tap only changes the sound service; the faces follow through its
 * status events, so no tap handler touches them directly. Disabling the component undoes the
 * wiring.
 */
using System.Collections;
using Escape.Engine.Diagnostics;
using Escape.Engine.Scenes;
using Escape.Engine.Ui;

namespace Escape.Game;

/// <summary>
/// The title screen: applies the stored sound switches (which starts the title music), keeps the faces of the two
/// sound buttons in step with the switches, opens the two social links and fills the title texts.
/// </summary>
public class TitleManagement : Component
{
    public string targetTableName = "TitleScene";

    public SceneObject? GO_TitleText;
    public SceneObject? GO_ConfirmationText;
    public SceneObject? GO_ConfirmationButtonYesText;
    public SceneObject? GO_ConfirmationButtonNoText;

    public string bgmName = "BGM1";

    public SceneObject? BGM_ON;
    public SceneObject? BGM_OFF;
    public SceneObject? SE_ON;
    public SceneObject? SE_OFF;

    public Button? LineButton;
    public Button? XButton;

    public string lineUrl = "";
    public string xUrl = "";

    /// <summary>
    /// The service whose events were subscribed to, kept so that OnDisable unsubscribes from that
    /// same object; null when none was alive at start.
    /// </summary>
    private SoundManager? _sound;

    protected override void OnStart()
    {
        _sound = SoundManager.Instance;
        if (!_sound.Alive())
        {
            Log.Error($"TitleManagement on {SceneObject.Path}: no SoundManager in the run; the sound switches and the music stay as they are.");
            // The later checks test only for null, so a reference that is no longer alive must be
            // cleared here.
            _sound = null;
        }
        else
        {
            // Only a stored 1 means on; a missing key falls back to 1, so a first run starts with
            // both switches on.
            _sound!.SetSEEnabled(Host.Store.GetInt("SEEnabled", 1) == 1);
            _sound.SetBGMEnabled(Host.Store.GetInt("BGMEnabled", 1) == 1, bgmName);
        }
        // The address is read at the click, not here, so a later change to the field takes effect.
        LineButton?.OnClick.AddListener(() => WebLinks.Open(Host, WebLinks.Chat, lineUrl));
        XButton?.OnClick.AddListener(() => WebLinks.Open(Host, WebLinks.Social, xUrl));
        if (_sound is not null)
        {
            _sound.OnSEStatusChanged += UpdateSEUI;
            _sound.OnBGMStatusChanged += UpdateBGMUI;
        }
        // The switches were applied before the handlers were attached, so the faces need this one
        // explicit draw.
        InitializeButtonStates();
        StartRoutine(InitializeLocalizedTextAsync());
    }

    protected override void OnDisable()
    {
        if (_sound is not null)
        {
            _sound.OnSEStatusChanged -= UpdateSEUI;
            _sound.OnBGMStatusChanged -= UpdateBGMUI;
        }
        // The click listeners are lambdas with no kept reference, so they cannot be removed one by
        // one.
        LineButton?.OnClick.RemoveAllListeners();
        XButton?.OnClick.RemoveAllListeners();
    }

    /// <summary>Bound to the effects button: flips the effects switch.</summary>
    public void SEVolumeChange()
    {
        if (SoundManager.Instance.Alive())
            SoundManager.Instance!.SetSEEnabled(!SoundManager.Instance.IsSEEnabled);
    }

    /// <summary>Bound to the music button: flips the music switch; on, the title music starts from its beginning.</summary>
    public void BGMVolumeChange()
    {
        if (SoundManager.Instance.Alive())
            SoundManager.Instance!.SetBGMEnabled(!SoundManager.Instance.IsBGMEnabled, bgmName);
    }

    /// <summary>Shows the face of each sound button that matches its switch.</summary>
    public void InitializeButtonStates()
    {
        // With no live service both faces show on, matching the default of the stored switches.
        var sound = SoundManager.Instance.Alive() ? SoundManager.Instance : null;
        UpdateUI(SE_ON, SE_OFF, sound?.IsSEEnabled ?? true);
        UpdateUI(BGM_ON, BGM_OFF, sound?.IsBGMEnabled ?? true);
    }

    private void UpdateSEUI(bool isEnabled) => UpdateUI(SE_ON, SE_OFF, isEnabled);

    private void UpdateBGMUI(bool isEnabled) => UpdateUI(BGM_ON, BGM_OFF, isEnabled);

    /// <summary>
    /// Exactly one face of a pair shows: false hides the on object and shows the off one. Either
    /// may be missing.
    /// </summary>
    private static void UpdateUI(SceneObject? onButton, SceneObject? offButton, bool isEnabled)
    {
        if (onButton.Alive())
            onButton!.SetActive(isEnabled);
        if (offButton.Alive())
            offButton!.SetActive(!isEnabled);
    }

    private IEnumerator InitializeLocalizedTextAsync()
    {
        var request = Host.Localization.GetTableAsync(targetTableName);
        // Resumes once the load has ended; until then, and after a failed load, the four labels
        // keep their existing text.
        yield return request;
        var table = request.Result;
        if (table is null)
        {
            LocalizedTexts.LogMissingTable(targetTableName);
            yield break;
        }
        LocalizedTexts.SetLocalizedText(GO_TitleText, table, "title");
        LocalizedTexts.SetLocalizedText(GO_ConfirmationText, table, "confirmationText");
        LocalizedTexts.SetLocalizedText(GO_ConfirmationButtonYesText, table, "confirmationButtonYes");
        LocalizedTexts.SetLocalizedText(GO_ConfirmationButtonNoText, table, "confirmationButtonNo");
    }
}
